using System.Numerics;

namespace Sunstack.Desktop;

/// <summary>What the pause screen offers, top to bottom.</summary>
internal enum PauseChoice { Resume, Settings, Quit }

/// <summary>
/// The pause screen's buttons, laid out in the middle of the window at the HUD's scale, so the host can
/// draw them and find which one a click lands on.
/// </summary>
internal static class PauseMenu
{
    static readonly Vector2 ButtonSize = new(280, 60);
    const float Gap = 18f;
    const float FirstButtonY = -20f;

    public static readonly PauseChoice[] All = [PauseChoice.Resume, PauseChoice.Settings, PauseChoice.Quit];

    public static string Label(PauseChoice choice) => choice switch
    {
        PauseChoice.Resume => "RESUME",
        PauseChoice.Settings => "SETTINGS",
        _ => "QUIT",
    };

    /// <summary>The button's rectangle in window pixels: top-left corner and size.</summary>
    public static (Vector2 Min, Vector2 Size) Rect(PauseChoice choice, Vector2 screenSize)
    {
        var map = UiTransform.ForScreen(screenSize);
        var size = ButtonSize * map.Scale;
        float y = screenSize.Y * 0.5f + (FirstButtonY + (int)choice * (ButtonSize.Y + Gap)) * map.Scale;
        return (new Vector2((screenSize.X - size.X) * 0.5f, y), size);
    }

    /// <summary>The button under this window point, if any; offered lists the buttons shown.</summary>
    public static PauseChoice? Hit(Vector2 point, Vector2 screenSize, Func<PauseChoice, bool> offered)
    {
        foreach (var choice in All)
        {
            if (!offered(choice)) continue;
            var (min, size) = Rect(choice, screenSize);
            if (point.X >= min.X && point.Y >= min.Y && point.X <= min.X + size.X && point.Y <= min.Y + size.Y) return choice;
        }
        return null;
    }
}
