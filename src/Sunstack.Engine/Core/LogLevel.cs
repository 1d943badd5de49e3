/*
 * Severity that goes to the sink with each message, lowest first.
 */
namespace Sunstack.Engine;

public enum LogLevel { Info, Warning, Error }
