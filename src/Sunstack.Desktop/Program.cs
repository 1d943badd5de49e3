/*
 * Runs the host if parsing yields options, else returns the report's exit code.
 */
using Sunstack.Desktop;

var parsed = CommandLine.Parse(args, Environment.GetEnvironmentVariable);
if (parsed.Options is not { } options) return parsed.Report(Console.Out, Console.Error, Sunstack.Game.SunstackGame.CreateScenes());
return new DesktopHost(options).Run();
