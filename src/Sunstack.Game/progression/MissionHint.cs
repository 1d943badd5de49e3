namespace Sunstack.Game;

/// <summary>
/// The hint banner line an objective of a resort's first missions shows while it runs: shown once, hidden
/// once, and nothing at all for an objective with no hint.
/// </summary>
internal sealed class MissionHint
{
    bool shown;

    public void Set(string text, bool on)
    {
        if (on == shown || text.Length == 0) return;
        shown = on;
        var banner = World.Find<tutorial_Text_Controller>();
        if (on) banner?.Show_Text(text);
        else banner?.HideText();
    }
}
