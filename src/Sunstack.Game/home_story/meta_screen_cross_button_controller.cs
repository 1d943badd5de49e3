using System.Collections;

namespace Sunstack.Game;

/// <summary>Fades the purchase screen's close button in (usable only at the end) and out.</summary>
public class meta_screen_cross_button_controller : Component
{
    public CanvasGroup? buttonCanvasGroup;
    public float fadeDuration = 2f;
    public RoutineHandle? fadeCoroutine;

    protected override void OnStart() => SetEnd(0f, false);

    public void FadeIn() => Fade(0f, 1f, true);

    public void FadeOut() => Fade(1f, 0f, false);

    void Fade(float from, float to, bool usable)
    {
        StopRoutine(fadeCoroutine);
        fadeCoroutine = StartRoutine(Fading(from, to, usable));
    }

    IEnumerator Fading(float from, float to, bool usable)
    {
        if (buttonCanvasGroup == null)
            yield break;
        // The button reacts only once the fade is done, so a tap meant for a card cannot close the screen.
        buttonCanvasGroup.interactable = false;
        buttonCanvasGroup.blocksRaycasts = false;
        float elapsed = 0f;
        while (elapsed < fadeDuration)
        {
            elapsed += Time.DeltaTime;
            buttonCanvasGroup.alpha = from + (to - from) * Mathx.Clamp01(elapsed / fadeDuration);
            yield return null;
        }
        SetEnd(to, usable);
        fadeCoroutine = null;
    }

    void SetEnd(float alpha, bool usable)
    {
        if (buttonCanvasGroup == null)
            return;
        buttonCanvasGroup.alpha = alpha;
        buttonCanvasGroup.interactable = usable;
        buttonCanvasGroup.blocksRaycasts = usable;
    }
}
