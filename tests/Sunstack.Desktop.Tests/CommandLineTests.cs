/*
 * Checks how arguments and environment variables become the game's options, all inside the test
 * process and without opening a window. The tests hand the parser words and a lookup function in
 * place of the real environment, then read either the options or the error. A failed parse has
 * null options, and its Report writes to the given writers and returns the exit code, which is how
 * the error and help tests see what a player would see. The small scene registry is there because
 * the help text lists scenes.
 */
using System.Numerics;

namespace Sunstack.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// HOME has to be present even here, since a parse that finds no data folder fails. The
    /// dictionary is shared by the tests, so those that need another variable add it to a copy.
    /// </summary>
    static readonly Dictionary<string, string?> NoEnvironment = new() { ["HOME"] = "/home/player" };

    /// <summary>
    /// Splits on runs of spaces, so an empty line gives no arguments at all and a value can hold
    /// neither a space nor nothing. A variable missing from the dictionary reads as null.
    /// </summary>
    static CommandLineResult Parse(string line, Dictionary<string, string?>? env = null)
    {
        var vars = env ?? NoEnvironment;
        return CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), k => vars.GetValueOrDefault(k));
    }

    [Fact]
    public void No_arguments_start_the_default_scene_with_saves_under_the_home_folder()
    {
        var o = Parse("").Options!;
        Assert.Equal("/home/player/.local/share/sunstack", o.DataDir);
        Assert.False(o.Dev);
        Assert.Null(o.Frames);
        Assert.Null(o.Screenshot);
        Assert.Null(o.Scene);
        Assert.Null(o.Seed);
        Assert.Null(o.ScriptMove);
        Assert.False(o.Stats);
    }

    /// <summary>
    /// The expected text is in Describe's form. Where an option is repeated the last one counts:
    /// "--seed 1 --seed 2" gives "seed=2".
    /// </summary>
    [Theory]
    [InlineData("--dev", "dev")]
    [InlineData("--seed 42", "seed=42")]
    [InlineData("--seed -7", "seed=-7")]
    [InlineData("--seed=9", "seed=9")]
    [InlineData("--scene 0", "scene=0")]
    [InlineData("--scene 3", "scene=3")]
    [InlineData("--frames 200", "frames=200")]
    [InlineData("--frames 200 --screenshot /tmp/shot.png", "frames=200 shot=/tmp/shot.png")]
    [InlineData("--screenshot=/tmp/a.png --frames=5", "frames=5 shot=/tmp/a.png")]
    [InlineData("--data-dir /srv/saves", "data=/srv/saves")]
    [InlineData("--script-move 0,1", "move=0,1")]
    [InlineData("--script-move -0.5,0.25", "move=-0.5,0.25")]
    [InlineData("--seed 1 --seed 2", "seed=2")]
    [InlineData("--stats", "stats")]
    [InlineData("--stats --frames 3", "frames=3 stats")]
    [InlineData("--frames 900 --paced", "frames=900 paced")]
    public void Good_arguments_set_their_options(string line, string expected)
    {
        var o = Parse(line).Options;
        Assert.NotNull(o);
        Assert.Equal(expected, Describe(o));
    }

    /// <summary>
    /// Lists what differs from the defaults, in a fixed order and not the typed one:
    /// "--screenshot=/tmp/a.png --frames=5" becomes "frames=5 shot=/tmp/a.png". Comparing the whole
    /// text also catches an option that was set without being asked for.
    /// </summary>
    static string Describe(DesktopOptions o)
    {
        var parts = new List<string>();
        if (o.Dev) parts.Add("dev");
        if (o.Seed is int s) parts.Add($"seed={s}");
        // Tests for null and not for zero, so scene 0 still shows as "scene=0".
        if (o.Scene is int n) parts.Add($"scene={n}");
        if (o.Frames is int f) parts.Add($"frames={f}");
        if (o.Screenshot is { } shot) parts.Add($"shot={shot}");
        // Must stay equal to the folder that follows from the HOME in NoEnvironment, or every
        // description gains a "data=" part.
        if (o.DataDir != "/home/player/.local/share/sunstack") parts.Add($"data={o.DataDir}");
        // Invariant formatting keeps the decimal point; a culture with decimal commas would print
        // -0.5,0.25 as "-0,5,0,25".
        if (o.ScriptMove is Vector2 m) parts.Add(FormattableString.Invariant($"move={m.X},{m.Y}"));
        if (o.Stats) parts.Add("stats");
        if (o.Paced) parts.Add("paced");
        return string.Join(' ', parts);
    }

    /// <summary>
    /// Each message is a fragment of the line. In "--frames --dev" the second flag is not swallowed
    /// as a value, yet "--scene -1" does take -1 and refuses it for its range. The seed 99999999999
    /// is a whole number, but lies beyond the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("-x", "unknown option '-x'")]
    [InlineData("play", "unexpected argument 'play'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames --dev", "--frames needs a value")]
    [InlineData("--frames=", "--frames needs a value")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1; got '0'")]
    [InlineData("--frames ten", "--frames needs a whole number of at least 1; got 'ten'")]
    [InlineData("--frames 1.5", "got '1.5'")]
    [InlineData("--scene -1", "--scene needs a whole number of at least 0; got '-1'")]
    [InlineData("--seed 99999999999", "--seed needs a whole number; got '99999999999'")]
    [InlineData("--screenshot out.png", "--screenshot needs --frames N")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--script-move 1", "--script-move needs two numbers x,y")]
    [InlineData("--script-move a,b", "--script-move needs two numbers x,y")]
    [InlineData("--script-move 1,2,3", "--script-move needs two numbers x,y")]
    [InlineData("--script-move NaN,0", "--script-move needs two numbers x,y")]
    [InlineData("--stats=1", "--stats takes no value; got '1'")]
    [InlineData("--paced=1", "--paced takes no value; got '1'")]
    public void Bad_arguments_give_one_line_and_exit_code_2(string line, string message)
    {
        var result = Parse(line);
        Assert.Null(result.Options);
        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(2, result.Report(output, error, TwoScenes));
        // Errors go to the error writer alone, so standard output stays empty.
        Assert.Equal("", output.ToString());
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(message, lines[0]);
    }

    /// <summary>
    /// The last case shows that help wins over a bad value given before it.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames 0 --help")]
    public void Help_prints_the_usage_and_exits_cleanly(string line)
    {
        var output = new StringWriter();
        Assert.Equal(0, Parse(line).Report(output, new StringWriter(), TwoScenes));
        Assert.Contains("--screenshot FILE", output.ToString());
        // The scenes listed are the registry's, whatever this build holds.
        Assert.Contains("--scene N           start in the scene with build index N: 1 (Park), 4 (Peak)", output.ToString());
    }

    /// <summary>Each developer key the game reads in a developer run, with what it does.</summary>
    [Theory]
    [InlineData("Ctrl+X    100000 coins and 10 wood")]
    [InlineData("Ctrl+Z    coins, home money and wood back to 0")]
    [InlineData("Ctrl+Q    2 home money; in a resort, every mission's start runs again")]
    [InlineData("Ctrl+S    one star more")]
    [InlineData("Ctrl+U    the next axe")]
    [InlineData("Ctrl+R    in a resort, the glowing tree group is felled at once")]
    [InlineData("Ctrl+T    in a resort, the player swings the axe")]
    public void Help_lists_the_developer_keys_and_what_each_does(string line)
    {
        var output = new StringWriter();
        Parse("--help").Report(output, new StringWriter(), TwoScenes);
        // The match includes the run of spaces between key and description, so realigning the
        // help's columns breaks these cases.
        Assert.Contains(line, output.ToString());
    }

    /// <summary>
    /// Peak is registered before Park, while the usage test expects 1 (Park) first, so that test
    /// also fixes the listing's order by index.
    /// </summary>
    static readonly Sunstack.Engine.SceneRegistry TwoScenes = Registry((4, "Peak"), (1, "Park"));

    static Sunstack.Engine.SceneRegistry Registry(params (int Index, string Name)[] scenes)
    {
        var registry = new Sunstack.Engine.SceneRegistry();
        // The scene's action is left empty because these tests only list scenes by index and name.
        foreach (var (index, name) in scenes) registry.Register(index, name, _ => { });
        return registry;
    }

    // The shell passes an empty word as its own argument, which a line split on spaces cannot show.
    [Theory]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a value")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--seed", "" }, "--seed needs a value")]
    [InlineData(new[] { "--dev=maybe" }, "--dev takes no value, or 1 or 0; got 'maybe'")]
    public void An_empty_or_unknown_value_is_an_error_never_the_default(string[] args, string message)
    {
        var result = CommandLine.Parse(args, k => NoEnvironment.GetValueOrDefault(k));
        Assert.Null(result.Options);
        Assert.Contains(message, result.Error);
    }

    /// <summary>
    /// The flag beats the variable in both directions: "0" with --dev is on, "1" with --dev=0 is
    /// off. An empty variable counts as off.
    /// </summary>
    [Theory]
    [InlineData("1", "", true)]
    [InlineData("0", "", false)]
    [InlineData("", "", false)]
    [InlineData("0", "--dev", true)]
    [InlineData("0", "--dev=1", true)]
    [InlineData("0", "--dev=0", false)]
    [InlineData("1", "--dev=0", false)]
    [InlineData("0", "--dev=false", false)]
    public void Developer_shortcuts_come_from_the_flag_or_the_environment(string variable, string line, bool dev)
    {
        var env = new Dictionary<string, string?>(NoEnvironment) { ["SUNSTACK_DEV"] = variable };
        Assert.Equal(dev, Parse(line, env).Options!.Dev);
    }

    [Fact]
    public void A_scripted_move_comes_from_the_environment_and_the_flag_overrides_it()
    {
        // The space after the comma is part of the test: "1, 0" must still read as (1, 0).
        var env = new Dictionary<string, string?>(NoEnvironment) { ["SUNSTACK_SCRIPT_MOVE"] = "1, 0" };
        Assert.Equal(new Vector2(1, 0), Parse("", env).Options!.ScriptMove);
        Assert.Equal(new Vector2(0, -1), Parse("--script-move 0,-1", env).Options!.ScriptMove);
    }

    [Fact]
    public void A_malformed_scripted_move_in_the_environment_is_an_error()
    {
        var env = new Dictionary<string, string?>(NoEnvironment) { ["SUNSTACK_SCRIPT_MOVE"] = "north" };
        Assert.Contains("SUNSTACK_SCRIPT_MOVE must be two numbers", Parse("", env).Error);
    }

    /// <summary>
    /// The requested folder comes back as given, while XDG gains "/sunstack" and HOME gains
    /// "/.local/share/sunstack". An empty or relative XDG value is passed over without a problem
    /// being reported, so "relative/data" ends at the HOME folder.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/player", "/home/player/.local/share/sunstack")]
    [InlineData(null, "/xdg/data", "/home/player", "/xdg/data/sunstack")]
    [InlineData(null, "", "/home/player", "/home/player/.local/share/sunstack")]
    [InlineData(null, "relative/data", "/home/player", "/home/player/.local/share/sunstack")]
    [InlineData("/chosen", "/xdg/data", "/home/player", "/chosen")]
    public void The_data_folder_is_the_one_asked_for_else_xdg_else_home(string? requested, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(requested, k => env.GetValueOrDefault(k), out var problem));
        Assert.Null(problem);
    }

    // A save must never land under whatever folder the game was started from.
    [Theory]
    [InlineData(null, null, "HOME is not set")]
    [InlineData("", null, "HOME is not set")]
    [InlineData("", "", "HOME is not set")]
    [InlineData(null, "relative/data", "HOME is not set")]
    [InlineData("home", null, "HOME ('home') is not an absolute path")]
    public void Without_an_absolute_home_or_xdg_folder_the_game_refuses_and_asks_for_a_data_dir(string? home, string? xdg, string message)
    {
        // A null stored here reads the same as a variable that is not there.
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = xdg };
        var result = Parse("--frames 5", env);
        Assert.Null(result.Options);
        var error = new StringWriter();
        Assert.Equal(2, result.Report(new StringWriter(), error, TwoScenes));
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line);
        Assert.Contains("pass --data-dir", line);

        // Either folder named outright is enough.
        Assert.Equal("/chosen", Parse("--data-dir /chosen", env).Options!.DataDir);
        // Set only after the --data-dir check above, so that check passes on the flag alone. From
        // here an absolute XDG folder makes the unusable HOME irrelevant.
        env["XDG_DATA_HOME"] = "/xdg/data";
        Assert.Equal("/xdg/data/sunstack", Parse("", env).Options!.DataDir);
    }

    [Fact]
    public void A_relative_data_folder_is_made_absolute()
    {
        var o = Parse("--data-dir saves").Options!;
        // Both sides resolve against the test process's current directory, so the expected path is
        // computed and not written out.
        Assert.Equal(Path.GetFullPath("saves"), o.DataDir);
    }
}
