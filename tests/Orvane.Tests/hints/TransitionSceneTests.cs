using Orvane.Core;

namespace Orvane.Tests.hints;

public sealed class TransitionSceneTests : IDisposable
{
    readonly LoggedGame game = new();
    readonly List<string> loaded = [];

    public TransitionSceneTests()
    {
        foreach (string name in new[] { "LevelSelect", "Environment1", "Environment2", "Environment3", "Environment4", "Environment5" })
            Scenes.Define(name, scene => loaded.Add(scene.Name));
        // Of the levels tried, 5, 25, 998 and -1 get no scene here, and those are the ones
        // expected to lead back to the menu.
        foreach (int id in new[] { 0, 3, 12, 17, 22, Game.TutorialLevelIndex, Game.SecretLevelIndex })
            Scenes.Define(Game.levelSceneName(id), _ => { });
        Scenes.Define("Ads", scene => scene.Add(new SceneObject("ads")).Add(new AdsScreen()));
    }

    [Theory]
    [InlineData(0, "Environment1")]
    [InlineData(3, "Environment1")]
    [InlineData(12, "Environment1")]
    [InlineData(Game.TutorialLevelIndex, "Environment2")]
    [InlineData(Game.SecretLevelIndex, "Environment5")]
    [InlineData(17, "Environment4")]
    [InlineData(22, "Environment5")]
    [InlineData(25, "LevelSelect")]
    [InlineData(5, "LevelSelect")]
    [InlineData(-1, "LevelSelect")]
    [InlineData(998, "LevelSelect")]
    public void The_scene_between_levels_goes_to_the_levels_room_or_back_to_the_menu(int level, string expected)
    {
        Game.currentSelectedLevel = level;
        Scenes.Load("Ads");

        // Stops at the first recorded scene, and after four frames at most, so a transition that
        // never comes fails instead of hanging.
        for (int i = 0; i < 4 && loaded.Count == 0; i++)
            Host.Step();

        Assert.Equal([expected], loaded);
    }

    [Fact]
    public void The_first_fifteen_cages_take_turns_in_the_first_three_rooms() =>
        Assert.Equal(
            Enumerable.Range(0, 15).Select(id => "Environment" + (id % 3 + 1)),
            Enumerable.Range(0, 15).Select(AdsScreen.environmentFor));

    /// <summary>
    /// The selected level is static and would otherwise carry over into later tests.
    /// </summary>
    public void Dispose() => Game.currentSelectedLevel = 0;
}
