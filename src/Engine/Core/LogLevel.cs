/*
 * Levels rise in severity in declaration order, which FileLogSink relies on when it compares them
 * with >=.
 */
namespace Orvanta.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Exception,
}
