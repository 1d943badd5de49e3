using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>
/// The game's log on the console: a player's run shows only real problems, each once (a warning raised
/// every frame would bury everything else); a developer run also shows the game's information lines.
/// </summary>
internal sealed class DesktopLogSink(bool developer, TextWriter output, TextWriter errors) : ILogSink
{
    const int MaxDistinct = 1000;

    readonly HashSet<string> said = new(StringComparer.Ordinal);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
        {
            if (developer) output.WriteLine(message);
            return;
        }
        if (said.Count >= MaxDistinct || !said.Add(message)) return;
        errors.WriteLine($"sunstack: {level.ToString().ToLowerInvariant()}: {message}");
    }
}
