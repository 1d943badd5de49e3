namespace Sunstack.Engine;

public enum LogLevel { Info, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>Keeps every line; the test host reads them back.</summary>
public sealed class RecordingLogSink : ILogSink
{
    public List<(LogLevel Level, string Message)> Lines { get; } = new();
    public void Write(LogLevel level, string message) => Lines.Add((level, message));
    public bool Contains(string text) => Lines.Exists(l => l.Message.Contains(text, StringComparison.Ordinal));
}

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) =>
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
}

public static class Log
{
    static ILogSink? Sink => Engine.Current?.LogSink;
    public static void Info(string message) => Sink?.Write(LogLevel.Info, message);
    public static void Warning(string message) => Sink?.Write(LogLevel.Warning, message);
    public static void Error(string message) => Sink?.Write(LogLevel.Error, message);
}
