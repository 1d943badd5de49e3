namespace Sunstack.Desktop;

/// <summary>
/// The window library as the host starts it: the display check, opening the window and closing it.
/// Behind an interface so that a test can make opening fail, which no real screen does on request.
/// </summary>
internal interface IWindowSystem
{
    /// <summary>Null when a display can be reached; otherwise the line to print.</summary>
    string? DisplayProblem();

    /// <summary>Opens the window; true when it is ready to draw into.</summary>
    bool TryOpen(int width, int height, string title);

    void Close();
}
