using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>Either options to run with, or what to tell the user before exiting (help or one error line).</summary>
internal sealed class CommandLineResult
{
    public const int BadArguments = 2;

    CommandLineResult(DesktopOptions? options, string? error, bool help)
    {
        Options = options;
        Error = error;
        HelpRequested = help;
    }

    public DesktopOptions? Options { get; }
    public string? Error { get; }
    public bool HelpRequested { get; }

    public static CommandLineResult Run(DesktopOptions options) => new(options, null, false);
    public static CommandLineResult Fail(string error) => new(null, error, false);
    public static CommandLineResult Help() => new(null, null, true);

    /// <summary>Prints help (with the scenes there are) or the error and returns the process exit code.</summary>
    public int Report(TextWriter output, TextWriter error, SceneRegistry scenes)
    {
        if (HelpRequested)
        {
            output.Write(CommandLine.Usage(scenes));
            return 0;
        }
        error.WriteLine($"sunstack: {Error} (see --help)");
        return BadArguments;
    }
}
