/*
 * Shows one option and passes taps to the card screen, which calls back to stretch, compress or
 * hide cards. Hiding fires the animator trigger and then waits for both is_HideCompleted and a
 * compressed panel before the card switches itself off. Panel moves run one at a time through
 * currentCoroutine.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Sunstack.Game;

/// <summary>
/// One option card of a card screen: its picture, an optional price, the appear and hide animations and
/// the selection panel that stretches when the card is previewed. The resort's room screen and the home's
/// purchase screen both drive it; its buttons are bound in the scene.
/// </summary>
public class purchase_item_card : Component
{
    public const float CompressedTop = 93f;
    public const float StretchedTop = 180f;

    public int card_number;
    public Image? object_image;
    public Text? amount;
    public Animator? card_animator;
    public UpgradeOptionUImanager? upgradeOptionUImanager;
    public UIElement? select_stretch_UI;
    public float duration = 0.01f;
    public RoutineHandle? currentCoroutine;
    /// <summary>
    /// This class only clears it; a hiding card stays active until it is set to true.
    /// </summary>
    public bool is_HideCompleted;
    public bool is_card_stretched;

    protected override void OnStart() => upgradeOptionUImanager = World.Find<UpgradeOptionUImanager>();

    protected override void OnEnable() => is_HideCompleted = false;

    protected override void OnDisable()
    {
        // The flag sits on the screen its cards share, so the first card to switch off clears it
        // for them all.
        if (upgradeOptionUImanager != null) upgradeOptionUImanager.is_clicked = false;
    }

    public void start_appear() => card_animator?.SetTrigger("appear");

    public void start_dissapear()
    {
        card_animator?.SetTrigger("dissapear");
        if (is_card_stretched) compress_item_card();
        StartRoutine(DeactivateWhenHidden());
    }

    IEnumerator DeactivateWhenHidden()
    {
        yield return Wait.Until(() => is_HideCompleted && !is_card_stretched);
        Owner.SetActive(false);
    }

    public void set_amount(int amo)
    {
        if (amount != null) amount.text = amo.ToString(CultureInfo.InvariantCulture);
    }

    public void set_image(string? sprite)
    {
        if (object_image == null) return;
        object_image.sprite = sprite;
        // A sprite without a listed colour keeps the tint of the previous image.
        if (SpriteColours.TryGet(sprite, out var colour)) object_image.color = colour;
    }

    public void stretch_item_card() => AnimatePanel(CompressedTop, StretchedTop, stretched: true);

    public void compress_item_card() => AnimatePanel(StretchedTop, CompressedTop, stretched: false);

    /// <summary>The card's buy button.</summary>
    public void purchase_object()
    {
        if (upgradeOptionUImanager == null || upgradeOptionUImanager.is_clicked) return;
        upgradeOptionUImanager.purchase_button_press_sequence(card_number);
        if (is_card_stretched) compress_item_card();
        upgradeOptionUImanager.is_clicked = true;
    }

    /// <summary>Tapping the card's picture.</summary>
    public void show_item()
    {
        Log.Info("shown item ........................");
        if (upgradeOptionUImanager != null && !upgradeOptionUImanager.is_clicked)
            upgradeOptionUImanager.only_show_object_sequence(card_number);
    }

    void AnimatePanel(float start, float end, bool stretched)
    {
        // Stopping a move midway skips its last lines, so is_card_stretched keeps the state of the
        // last finished move; the new move starts from its fixed top, not from where the panel
        // stands.
        if (currentCoroutine != null) StopRoutine(currentCoroutine);
        currentCoroutine = StartRoutine(MovePanelTop(start, end, stretched));
    }

    IEnumerator MovePanelTop(float start, float end, bool stretched)
    {
        if (select_stretch_UI != null)
        {
            float x = select_stretch_UI.offsetMax.X;
            // With a duration of 0.01 s, 0.005 s into a stretch the top is 93 + 0.5 * 87 = 136.5;
            // a longer frame goes straight to the end value. A zero duration skips the loop, so
            // the division never runs.
            for (float elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
            {
                select_stretch_UI.offsetMax = new Vector2(x, start + Mathx.Clamp01(elapsed / duration) * (end - start));
                yield return null;
            }
            select_stretch_UI.offsetMax = new Vector2(x, end);
        }
        // Set without a panel too, so that a hiding card's wait for the compressed state can still
        // end.
        is_card_stretched = stretched;
        currentCoroutine = null;
    }
}
