/*
 * Steps the real content from the transition scene, with level index 0 selected, until the new
 * level's own fade stands at FromBlack, and requires visible dots after each step. Game, save and
 * level state are static, so Dispose clears them for the tests that follow.
 */
using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.game;

/// <summary>The way from a finished level to the next, through the scene between levels and the room, the real content's.</summary>
public sealed class HandOverCoverTests : IDisposable
{
    public void Dispose()
    {
        (Game.instance, Game.currentEnvironment, LevelBase.cageObject, PlayerSave.current) = (null, null, null, null);
        LevelBase.initBase();
    }

    static bool DotsShown()
    {
        foreach (var canvas in Running<Canvas>.All)
        {
            if (canvas.Owner.Family().Any(part => part.IsLive && part.Get<Text>() is { Value: "· · ·", Colour.A: > 0.99f }))
                return true;
        }
        return false;
    }

    [Fact]
    public void EveryStepFromTheSceneBetweenLevelsToTheNextLevelsOwnCoverShowsTheDots()
    {
        _ = new LoggedGame();
        GameContent.Define();
        PlayerSave.current = new() { gameMode = GameMode.Normal };
        Game.currentSelectedLevel = 0;
        Scenes.Load(Screens.Transition);

        var seen = new List<string>();
        // The pattern also holds while the game or its fade is still null, so the loop goes on
        // until both exist, for at most 30 steps.
        for (int i = 0; i < 30 && Game.instance?.fadeScreenRefrence is not { state: FadeState.FromBlack }; i++)
        {
            Host.Step();
            string scenes = string.Join("+", Scenes.All.Select(scene => scene.Name));
            // Only a change in the loaded scenes is noted, so a stage lasting several steps
            // appears once.
            if (seen.Count == 0 || seen[^1] != scenes)
                seen.Add(scenes);
            Assert.True(DotsShown(), $"No dots over {scenes}");
        }

        Assert.Equal([Screens.Transition, "Environment1", "Environment1+Level1"], seen);
    }
}
