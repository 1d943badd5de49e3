/*
 * Turns the arguments and environment into a CommandLineResult: options to run with, a request for
 * help, or one error message. Parse reads the environment first, so that arguments override it,
 * then walks the arguments once and stops at the first error. Checks that involve several options,
 * and the choice of data folder, come after the walk. Usage and SceneList build the help text from
 * the scene registry, which CommandLineResult.Report prints.
 */
using System.Globalization;
using System.Numerics;
using Sunstack.Engine;

namespace Sunstack.Desktop;

/// <summary>Reads the command line and the few environment variables the desktop game honours.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Only the exact value "1" turns developer mode on; the words that --dev=VALUE accepts do not
    /// count here.
    /// </summary>
    public const string DevVariable = "SUNSTACK_DEV";
    public const string ScriptMoveVariable = "SUNSTACK_SCRIPT_MOVE";

    /// <summary>The help text, listing the scenes this build has.</summary>
    public static string Usage(SceneRegistry scenes) => UsageText.Replace("{scenes}", SceneList(scenes), StringComparison.Ordinal);

    /// <summary>"1 (RV_Park), 2 (Snow_Resort)": the build indices there are, with their names.</summary>
    public static string SceneList(SceneRegistry scenes) =>
        string.Join(", ", scenes.All.Select(e => string.Create(CultureInfo.InvariantCulture, $"{e.BuildIndex} ({e.Name})")));

    const string UsageText =
        """
        Usage: sunstack [options]

          --data-dir DIR      keep saves and analytics in DIR
                              (default: $XDG_DATA_HOME/sunstack, else ~/.local/share/sunstack)
          --dev               developer shortcuts on, with Ctrl held (also SUNSTACK_DEV=1;
                              --dev=0 turns them off)
          --seed N            seed the random generator with N: runs with the same input repeat
          --scene N           start in the scene with build index N: {scenes}
          --frames N          run N frames, then exit
          --screenshot FILE   with --frames: save the last frame as a PNG
          --paced             with --frames: play at the player's 60 frames a second, not as
                              fast as possible, so input sent from outside lands as a player's
          --script-move X,Y   hold this movement for the whole run (also SUNSTACK_SCRIPT_MOVE)
          --stats             at exit, print the frame time (average, 99th percentile) and
                              the garbage allocated per frame
          --help              show this text

        Keys: WASD or arrows to move (or drag with the left mouse, or a gamepad's left stick),
        Esc pauses, F11 or Alt+Enter toggles fullscreen.

        Developer keys (with --dev, Ctrl held):
          Ctrl+X    100000 coins and 10 wood
          Ctrl+Z    coins, home money and wood back to 0
          Ctrl+Q    2 home money; in a resort, every mission's start runs again
          Ctrl+S    one star more
          Ctrl+U    the next axe, for the wood it costs
          Ctrl+R    in a resort, the glowing tree group is felled at once;
                    at home, the room's walls go back to the old look
          Ctrl+T    in a resort, the player swings the axe (Ctrl+F stops it);
                    at home, the room's walls take the new look
          Ctrl+O, Ctrl+C, Ctrl+E   RV bodies play their open, closed and empty looks

        """;

    /// <summary>
    /// The environment comes in as a function, so a caller can supply its own variables. When an
    /// option is repeated, the last one wins.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args, Func<string, string?> env)
    {
        // Help wins wherever it stands, even beside a wrong option. Only the exact argument
        // matches, so "--help=1" ends up as an unknown option.
        if (args.Contains("--help") || args.Contains("-h")) return CommandLineResult.Help();

        string? dataDir = null, screenshot = null;
        bool dev = env(DevVariable) == "1", stats = false, paced = false;
        int? seed = null, frames = null, scene = null;
        Vector2? scriptMove = null;

        // An empty variable counts as unset. A malformed one fails the run even if a valid
        // --script-move is given too.
        var fromEnv = env(ScriptMoveVariable);
        if (!string.IsNullOrEmpty(fromEnv))
        {
            if (!TryParseVector(fromEnv, out var v))
                return CommandLineResult.Fail($"{ScriptMoveVariable} must be two numbers x,y such as 0,1; got '{fromEnv}'");
            scriptMove = v;
        }

        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // The split is at the first '=', so "--data-dir=a=b" gives the value "a=b". Requiring
            // eq > 2 means at least one letter of name: "--=5" stays whole and is reported as
            // unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            // Value and Integer, the local functions below, set this variable too; it is checked
            // once after the switch.
            string? error = null;
            switch (name)
            {
                case "--dev":
                    // The value must be attached with '='. In "--dev 0" the 0 is read as a
                    // separate argument and rejected.
                    if (inlineValue == null) dev = true;
                    else if (inlineValue is "1" or "true" or "on" or "yes") dev = true;
                    else if (inlineValue is "0" or "false" or "off" or "no") dev = false;
                    else error = $"--dev takes no value, or 1 or 0; got '{inlineValue}'";
                    break;
                case "--stats":
                    if (inlineValue != null) error = $"--stats takes no value; got '{inlineValue}'";
                    else stats = true;
                    break;
                case "--paced":
                    if (inlineValue != null) error = $"--paced takes no value; got '{inlineValue}'";
                    else paced = true;
                    break;
                case "--data-dir":
                    if (Value(out var dir)) dataDir = dir;
                    break;
                case "--screenshot":
                    if (Value(out var file)) screenshot = file;
                    break;
                case "--seed":
                    // With int.MinValue as the limit, any int is accepted, negative ones included.
                    if (Value(out var s)) seed = Integer(s, int.MinValue);
                    break;
                case "--frames":
                    if (Value(out var f)) frames = Integer(f, 1);
                    break;
                case "--scene":
                    if (Value(out var n)) scene = Integer(n, 0);
                    break;
                case "--script-move":
                    if (Value(out var m))
                    {
                        if (TryParseVector(m, out var v)) scriptMove = v;
                        else error = $"--script-move needs two numbers x,y such as 0,1; got '{m}'";
                    }
                    break;
                default:
                    // The argument is quoted as typed, with any "=value" part, rather than the
                    // shortened name.
                    return CommandLineResult.Fail(arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'");
            }
            if (error != null) return CommandLineResult.Fail(error);

            // Takes the value after '=' if there is one, else the next argument. On failure it
            // sets error and returns false, so the case leaves its option alone.
            bool Value(out string value)
            {
                if (inlineValue != null)
                {
                    value = inlineValue;
                    if (value.Length > 0) return true;
                }
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    // An empty value (--data-dir '') is a slip, never a request for the default.
                    value = args[++i];
                    if (value.Length > 0) return true;
                }
                value = "";
                error = $"{name} needs a value";
                return false;
            }

            int? Integer(string text, int min)
            {
                // Only digits with an optional leading sign pass: spaces, separators and decimals
                // fail, and so does a number too large for int, such as 99999999999.
                if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v >= min) return v;
                // The lower limit is named in the message only when there is a real one.
                error = min > int.MinValue
                    ? $"{name} needs a whole number of at least {min}; got '{text}'"
                    : $"{name} needs a whole number; got '{text}'";
                return null;
            }
        }

        // Tested after the loop so that the two options may come in either order.
        if (screenshot != null && frames == null)
            return CommandLineResult.Fail("--screenshot needs --frames N to know when to take it");

        string? resolved;
        string? noFolder;
        try
        {
            // Resolve also runs when --data-dir is absent and dataDir is null. A null result means
            // that no folder was found, and noFolder must then hold the message to show.
            resolved = DataFolder.Resolve(dataDir, env, out noFolder);
        }
        catch (ArgumentException e)
        {
            return CommandLineResult.Fail($"--data-dir is not a usable path: {e.Message}");
        }
        if (resolved == null) return CommandLineResult.Fail(noFolder!);

        return CommandLineResult.Run(new DesktopOptions
        {
            DataDir = resolved,
            Dev = dev,
            Seed = seed,
            Frames = frames,
            Screenshot = screenshot == null ? null : Path.GetFullPath(screenshot),
            Scene = scene,
            ScriptMove = scriptMove,
            Stats = stats,
            Paced = paced,
        });
    }

    /// <summary>
    /// Reads "x,y" with a point for decimals whatever the system's language. Spaces around each
    /// number and exponents are accepted, while "1,2,3" fails on the count of parts. The size is
    /// not limited, so "5,0" passes as it is; on failure value stays (0, 0).
    /// </summary>
    static bool TryParseVector(string text, out Vector2 value)
    {
        value = default;
        var parts = text.Split(',');
        if (parts.Length != 2) return false;
        const NumberStyles style = NumberStyles.Float;
        if (!float.TryParse(parts[0].Trim(), style, CultureInfo.InvariantCulture, out var x)) return false;
        if (!float.TryParse(parts[1].Trim(), style, CultureInfo.InvariantCulture, out var y)) return false;
        // TryParse accepts "NaN" and "Infinity", so these are refused here before they can become
        // a movement.
        if (!float.IsFinite(x) || !float.IsFinite(y)) return false;
        value = new Vector2(x, y);
        return true;
    }
}
