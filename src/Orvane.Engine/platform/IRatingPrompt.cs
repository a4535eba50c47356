namespace Orvane.Engine;

/// <summary>Asks the player to rate the game in the platform's store.</summary>
public interface IRatingPrompt
{
    void Show();
}
