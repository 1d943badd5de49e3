/*
 * Passes messages to the current engine's log sink; when no engine is running, they are silently
 * dropped.
 */
namespace Sunstack.Engine;

public static class Log
{
    static ILogSink? Sink => Engine.Current?.LogSink;
    public static void Info(string message) => Sink?.Write(LogLevel.Info, message);
    public static void Warning(string message) => Sink?.Write(LogLevel.Warning, message);
    public static void Error(string message) => Sink?.Write(LogLevel.Error, message);
}
