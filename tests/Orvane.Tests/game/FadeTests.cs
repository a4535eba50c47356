/*
 * Runs a FadeScreen on a bare canvas in a stepped engine and checks how long its fades last, where
 * they lead and when the next level's scenes get built. The constructor replaces the named scenes
 * with empty ones, loads "Level3" and wires the fade's parts, so each test starts at the
 * level-start fade, which stays paused until the test clears fadingPaused. Scene changes happen
 * inside Host.Step, so the tests measure time by counting steps.
 */
using Orvane.Core;

namespace Orvane.Tests.game;

public sealed class FadeTests
{
    readonly FadeScreen fade;

    public FadeTests()
    {
        _ = new LoggedGame();
        foreach (var name in new[] { "Ads", "LevelSelect", "Level3" })
            Scenes.Define(name, _ => { });
        Scenes.Load("Level3");
        Host.Step();

        var canvas = Scenes.Current.Add(new SceneObject("fade"));
        canvas.Add(new Canvas());
        fade = canvas.Add(new FadeScreen
        {
            background = Part<Image>(canvas, "background"),
            levelStart = Part<Image>(canvas, "levelStart"),
            levelStartTxt = Part<Text>(canvas, "levelStartTxt"),
            levelComplete = Part<Image>(canvas, "levelComplete"),
            levelCompleteTxt = Part<Text>(canvas, "levelCompleteTxt"),
            dots = Part<Text>(canvas, "dots"),
        });
        Game.currentSelectedLevel = 2;
        // The selected level is set before this step because the title shows the index plus one: 2
        // gives "3".
        Host.Step();
    }

    static T Part<T>(SceneObject canvas, string name) where T : Graphic, new()
    {
        var part = new SceneObject(name, canvas);
        part.Add(new UiRect());
        return part.Add(new T());
    }

    /// <summary>
    /// Compares the first scene by reference, so a new build under the same name also counts as a
    /// change. The step that brings the change is not added to seconds, and null means the limit
    /// ran out.
    /// </summary>
    static string? SecondsUntilSceneChange(float limit, out float seconds)
    {
        var before = Scenes.All[0];
        for (seconds = 0; seconds < limit; seconds += Clock.Delta)
        {
            Host.Step();
            if (Scenes.All.Count > 0 && Scenes.All[0] != before)
                return Scenes.All[0].Name;
        }
        return null;
    }

    [Fact]
    public void TheLevelStartFadeClearsAfterFourAndAHalfSecondsAndHoldsWhilePaused()
    {
        Assert.Equal(FadeState.FromBlack, fade.state);
        Assert.Equal("3", fade.levelStartTxt.Value);
        for (int i = 0; i < 600; i++)
            Host.Step();
        Assert.Equal(FadeState.FromBlack, fade.state);

        fade.fadingPaused = false;
        // 4.4 × 60 gives 264 steps, just short of the end; the 12 after them make 276, or 4.6
        // seconds, just past it.
        for (int i = 0; i < 4.4f * 60; i++)
            Host.Step();
        Assert.Equal(FadeState.FromBlack, fade.state);
        for (int i = 0; i < 12; i++)
            Host.Step();
        Assert.Equal(FadeState.Idle, fade.state);
        Assert.False(fade.background.Owner.Active);
    }

    /// <summary>
    /// A negative delay lengthens the fade by its size: the menu takes 1.25 seconds at 0 and 1.25 +
    /// 2.5 = 3.75 at -2.5. The way to the next level takes 4.75 + 8 = 12.75.
    /// </summary>
    [Theory]
    [InlineData(FadeTo.NextLevel, 2, -8f, "Ads", 12.75f)]
    [InlineData(FadeTo.NextLevel, 7, -8f, "LevelSelect", 12.75f)]
    [InlineData(FadeTo.Menu, 2, 0f, "LevelSelect", 1.25f)]
    [InlineData(FadeTo.Menu, 2, -2.5f, "LevelSelect", 3.75f)]
    public void TheExitFadeLoadsWhatComesNextOnTime(FadeTo to, int nextLevel, float delay, string scene, float expected)
    {
        fade.fadingPaused = false;
        Game.currentSelectedLevel = nextLevel;
        fade.fadeToBlack(to, secretLevel: delay == -2.5f, delay);

        Assert.Equal(scene, SecondsUntilSceneChange(20, out float seconds));
        Assert.InRange(seconds, expected - 0.05f, expected + 0.05f);
    }

    [Fact]
    public void TheNextLevelIsBuiltBehindTheTitleAndTheLoadsAfterItTakeThatBuild()
    {
        var builtAt = new List<(string Scene, float Timer)>();
        void Counted(string name, Action<Scene>? more = null) =>
            Scenes.Define(name, scene =>
            {
                // Notes the fade's timer at the moment of each build. These definitions replace
                // the constructor's, so the "Level3" already running is not counted.
                builtAt.Add((name, fade.timer));
                more?.Invoke(scene);
            });
        Counted("Ads", scene => scene.Add("ads").Add(new AdsScreen()));
        Counted("Environment3", scene => scene.Add("loader").Add(new LoadCurrentLevelOnStart()));
        Counted("Level3");
        Counted("Bird");
        fade.fadingPaused = false;
        fade.fadeToBlack(FadeTo.NextLevel, delay: -8);

        var level = Scenes.All[0];
        // The old and the new level share a name, so only the reference tells when the new one has
        // arrived.
        for (int i = 0; i < 14 * 60 && !Scenes.All.Any(scene => scene.Name == "Level3" && scene != level); i++)
            Host.Step();

        Assert.Equal(["Environment3", "Level3"], Scenes.All.Select(scene => scene.Name));
        // Sorting leaves the build order open, but a scene built twice would appear twice and
        // fail.
        Assert.Equal(["Ads", "Bird", "Environment3", "Level3"], builtAt.Select(build => build.Scene).Order());
        // Not during the bird's flight, and before the title has gone.
        Assert.All(builtAt, build => Assert.InRange(build.Timer, 0, 3));
    }

    [Fact]
    public void TheEpilogueFadesToWhite()
    {
        // No step follows, so the call itself must set the colour, starting fully transparent.
        fade.fadeToBlack(FadeTo.Menu, secretLevel: true, delay: -2.5f);
        Assert.Equal(Colour.White with { A = 0 }, fade.background.Colour);
    }
}
