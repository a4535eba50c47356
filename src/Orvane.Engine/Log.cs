/*
 * Hands each line and its level to the platform that Host holds at that moment, so Host.Boot
 * redirects later lines.
 */
namespace Orvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public static class Log
{
    public static void Info(string line) => Host.Platform.Log(LogLevel.Info, line);

    public static void Warning(string line) => Host.Platform.Log(LogLevel.Warning, line);

    public static void Error(string line) => Host.Platform.Log(LogLevel.Error, line);
}
