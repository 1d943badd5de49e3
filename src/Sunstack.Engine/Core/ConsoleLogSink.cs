/*
 * Writes Info messages bare to standard output, other levels to standard error after their name.
 */
namespace Sunstack.Engine;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) =>
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
}
