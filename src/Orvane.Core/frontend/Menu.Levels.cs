using System.Globalization;

namespace Orvane.Core;

/// <summary>The level tree: the pack dialog, the choice of a level with the tutorial first, the pack marks and the birds.</summary>
public sealed partial class Menu
{
    public const int levelsPerPack = 5;

    /// <summary>With this many levels finished every bird sits on the tree.</summary>
    public const int levelsForAllBirds = 20;

    public void showLevelDialog(int levelPack)
    {
        Log.Info("C");
        levelDialog?.Active = true;
        syncLevelButtonsNew(levelPack);
    }

    public void syncLevelButtonsNew(int pack)
    {
        for (int i = 0; i < levelSelectButtons.Length; i++)
        {
            var button = levelSelectButtons[i];
            int id = pack * levelsPerPack + i;
            bool known = id >= 0 && (id + 1) * 3 <= save.gemsCollected.Length;
            button.check?.Active = known && save.levelsFinished[id] != 0;
            button.title?.Value = (id + 1).ToString(CultureInfo.InvariantCulture);
            if (button.Owner.Get<Button>() is { } clickable)
                clickable.Clicked = () => levelButtonClick(id);

            int shown = 0;
            for (int j = 0; j < button.gems.Length; j++)
                button.gems[j]?.Active = false;
            for (int j = 0; j < 3 && known; j++)
            {
                if (save.gemsCollected[id * 3 + j] == 1 && shown < button.gems.Length)
                    button.gems[shown++]?.Active = true;
            }
        }
    }

    /// <summary>Starts a level, or the tutorial first while it is unfinished; -1 stands for a locked choice.</summary>
    public void levelButtonClick(int id)
    {
        buttonClick();
        if (id == -1)
        {
            if (Audio.lib is { } lib)
                Audio.playSound(lib.levelLocked);
            return;
        }

        bool tutorialFirst = save.gameMode switch
        {
            GameMode.Normal => !save.tutorialFinished,
            GameMode.AR => !save.tutorialFinishedAR,
            _ => false,
        };
        if (tutorialFirst)
        {
            Game.levelAfterTutorial = id;
            id = Game.TutorialLevelIndex;
        }
        playLevelIndex = id;
        Game.currentSelectedLevel = id;
        readyToStartGame = true;
    }

    /// <summary>How many of the tree's birds show for this many finished levels.</summary>
    public static int birdsShown(int levelsFinished, int birdCount) =>
        Math.Min(birdCount, (int)((float)levelsFinished / levelsForAllBirds * birdCount));

    public void setBirdsOnTree()
    {
        if (birds is null)
            return;
        int finished = save.levelsFinished.Count(entry => entry != 0);
        int count = birds.Children.Count, shown = birdsShown(finished, count);
        for (int i = 0; i < count; i++)
        {
            var child = birds.Children[i];
            child.Active = i < shown;
            child.Get<LowPolyBird>()?.changeTexture(i < 5 ? LowPolyBird.LowPolyTextureColor.Blue
                : i < 10 ? LowPolyBird.LowPolyTextureColor.Yellow : LowPolyBird.LowPolyTextureColor.Red);
        }
    }

    /// <summary>A pack's mark shows once its five levels are finished; only an entry of 1 counts.</summary>
    public static bool packFinished(int pack) =>
        Enumerable.Range(pack * levelsPerPack, levelsPerPack).All(id => PlayerSave.current!.levelsFinished[id] == 1);

    void syncPackChecks()
    {
        for (int i = 0; i < packChecks.Length; i++)
            packChecks[i]?.Active = packFinished(i);
    }
}
