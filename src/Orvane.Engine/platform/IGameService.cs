namespace Orvane.Engine;

/// <summary>Keeps the player's achievements. Answers come on the game's thread.</summary>
public interface IGameService
{
    void Initialise();

    void SignIn(Action<bool> answered);

    void SignOut();

    void ReportProgress(string achievementId, double percent, Action<bool> answered);

    void ShowAchievements();
}
