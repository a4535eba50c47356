/*
 * Reports level starts and completions, each with one named value. Platform falls back on the
 * version that logs, so by default there is something to call.
 */
namespace Orvane.Engine;

public interface IUsageStatistics
{
    void LevelStarted(int levelIndex, string parameter, string value);

    void LevelCompleted(int levelIndex, string parameter, string value);
}

/// <summary>Writes the events to the log and sends them nowhere.</summary>
sealed class LoggedUsageStatistics : IUsageStatistics
{
    public void LevelStarted(int levelIndex, string parameter, string value) => Log.Info($"Level {levelIndex} started, {parameter}={value}");

    public void LevelCompleted(int levelIndex, string parameter, string value) =>
        Log.Info($"Level {levelIndex} completed, {parameter}={value}");
}
