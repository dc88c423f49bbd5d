/*
 * Ranks severities by declaration order, which FileLogSink compares with its console threshold.
 */
namespace Orvanta.Engine.Core;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Exception,
}
