namespace Orvane.Core;

/// <summary>Panels, the fade between them, the dialogs a finished level asks for, and leaving the scene.</summary>
public sealed partial class Menu
{
    /// <summary>Asks for a panel; the switch happens once the overlay has faded in. An index without a panel is refused.</summary>
    public void FadeToScreen(int screenId)
    {
        if (screenId < 0 || screenId >= screens.Length || !screens[screenId].Exists())
        {
            Log.Warning($"There is no menu screen {screenId}.");
            return;
        }
        nextScreenIndex = screenId;
    }

    public void StartGame() => readyToStartGame = true;

    /// <summary>The panel shown now, or -1.</summary>
    public int activeScreen => Array.FindIndex(screens, screen => screen is { Active: true });

    void routeFromGame()
    {
        var routing = Game.gameToMenu;
        if (routing.packFinishDialog != -1)
        {
            nextScreenIndex = levelSelectScreenIndex;
            show(packFinishDialog, routing.packFinishDialog);
        }
        else if (routing.gameFinishDialog)
        {
            nextScreenIndex = levelSelectScreenIndex;
            showGameFinished();
        }
        else if (routing.epilogueFinishDialog)
        {
            nextScreenIndex = levelSelectScreenIndex;
            epilogueFinishDialog?.Active = true;
            routing.epilogueFinishDialog = false;
            showMoreGamesSignal = true;
        }
        else if (routing.packShowDialog == -1)
        {
            nextScreenIndex = startScreenIndex;
        }
        else
        {
            nextScreenIndex = levelSelectScreenIndex;
            showLevelDialog(routing.packShowDialog);
        }
    }

    void showGameFinished()
    {
        gameFinishDialog?.Active = true;
        Game.gameToMenu.gameFinishDialog = false;
        showMoreGamesSignal = true;
    }

    /// <summary>Bound to the close buttons of the end dialogs: what was waiting behind the closed one comes up.</summary>
    public void packFinishDialogClosed()
    {
        if (showMoreGamesSignal)
            showCrossPromo();
        if (Game.gameToMenu.gameFinishDialog)
        {
            showGameFinished();
            showCrossPromo();
        }
    }

    /// <summary>With no other game to show, the cross-promotion screen stays away.</summary>
    void showCrossPromo()
    {
        if (Services.hasOtherGame)
            crossPromoScreen?.Active = true;
    }

    void setActiveScreen(int screenId)
    {
        foreach (var screen in screens)
            screen?.Active = false;
        if (screenId >= 0 && screenId < screens.Length)
            screens[screenId]?.Active = true;
    }

    void setFadeOverlayAlpha(float alpha)
    {
        if (fadeOverlay is null)
            return;
        fadeOverlay.Colour = fadeOverlay.Colour with { A = alpha };
        fadeOverlay.Owner.Active = alpha != 0;
    }

    void stepFade()
    {
        bool pending = nextScreenIndex != -1 || readyToStartGame;
        fadeTimer = Maths.Clamp01(fadeTimer + (pending ? 1 : -1) * Clock.Delta / fadeTime);
        setFadeOverlayAlpha(fadeTimer);
        if (fadeTimer != 1)
            return;

        if (nextScreenIndex != -1)
        {
            setActiveScreen(nextScreenIndex);
            if (nextScreenIndex == levelSelectScreenIndex && !isPromoShowed)
            {
                isPromoShowed = true;
                showCrossPromo();
            }
            nextScreenIndex = -1;
        }
        if (readyToStartGame)
        {
            loadLevel(playLevelIndex);
            playLevelIndex = -1;
        }
    }

    /// <summary>The scene between levels opens the level in <see cref="Game.currentSelectedLevel"/>.</summary>
    void loadLevel(int levelIndex)
    {
        LoadingStatic?.Active = true;
        readyToStartGame = false;
        Scenes.Load("Ads");
    }

    public void loadTreeScene() => Scenes.Load("Level0");

    static void show(SceneObject?[] panels, int index)
    {
        if (index >= 0 && index < panels.Length)
            panels[index]?.Active = true;
    }
}
