namespace Orvane.Core;

/// <summary>
/// The level's hint screen: it offers the hint of the current step, and while that plays only its back button stays, which
/// stops the hint and closes the screen.
/// </summary>
public sealed class hintAdScreen : Component
{
    public UiRect hintScreen = null!;
    public UiRect background = null!, title = null!;
    public SceneObject? optionsButton;
    public SceneObject? backButton;
    public UiRect? stopHintButton;
    public SceneObject? hintsScreenDiamondsButton;
    public SceneObject? hintsScreenNotesButton;

    /// <summary>Shown only while the hint plays: says that the cage on screen is a replay, and how to get back to one's own.</summary>
    public SceneObject? replaying;

    protected override void OnEnabled()
    {
        hintScreen.Owner.Active = true;
        if (replaying is not null)
            replaying.Active = false;
        if (hintsScreenDiamondsButton is not null)
            hintsScreenDiamondsButton.Active = Game.currentSelectedLevel is not (Game.TutorialLevelIndex or Game.SecretLevelIndex);
        if (hintsScreenNotesButton is not null)
            hintsScreenNotesButton.Active = Game.currentSelectedLevel < 20;
    }

    /// <summary>Plays the current step's hint. When it cannot be loaded the screen stays as it is, so the player can go back.</summary>
    public void PlayHint()
    {
        int step = Math.Clamp(Game.currentPuzzle, 0, LevelBase.questNames.Length - 1);
        WalkthroughSystem.loadWalkthrough(0, LevelBase.questNames[step]);
        WalkthroughSystem.play();
        if (WalkthroughSystem.isPlaying())
            showPanels(false);
    }

    public void Back()
    {
        if (WalkthroughSystem.isPlaying())
        {
            WalkthroughSystem.stop();
            showPanels(true);
        }
        Owner.Active = false;
    }

    void showPanels(bool shown)
    {
        background.Owner.Active = title.Owner.Active = hintScreen.Owner.Active = shown;
        if (optionsButton is not null)
            optionsButton.Active = shown;
        if (replaying is not null)
            replaying.Active = !shown;
    }
}
