/*
 * Grades log lines; MemoryLog lists those at Error a second time.
 */
namespace Gleam.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
