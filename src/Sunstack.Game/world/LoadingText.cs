namespace Sunstack.Game;

/// <summary>The "Loading" label of a loading panel: it appears a second after the panel and steps its dots every half second.</summary>
public sealed class LoadingText : Component
{
    const string Word = "Loading";
    const float ShowDelay = 1f;
    const float StepTime = 0.5f;
    const int DotsWrap = 4;

    public Text? loadingText;
    public bool loadingEnabled;
    public int dots;
    public float timer;

    protected override void OnEnable()
    {
        loadingEnabled = false;
        if (loadingText != null) loadingText.text = "";
        CallLater(nameof(delay), ShowDelay);
    }

    protected override void OnDisable() => CancelCallLater(nameof(delay));

    public void delay()
    {
        if (loadingText != null) loadingText.text = Word;
        loadingEnabled = true;
    }

    protected override void Update()
    {
        // Dots join the word only once it is shown; before that the panel reads empty.
        if (!loadingEnabled) return;
        if (timer < StepTime)
        {
            timer += Time.DeltaTime;
            return;
        }
        timer = 0f;
        StepDots();
    }

    // Counted in twos, so the label reads the word, one dot, two dots, and the word again.
    void StepDots()
    {
        dots += 1;
        if (dots >= DotsWrap)
        {
            if (loadingText != null) loadingText.text = Word;
            dots = 0;
            return;
        }
        dots += 1;
        if (loadingText != null) loadingText.text += ".";
    }
}
