/*
 * Drives the hint screen through PlayHint and Back and checks which panels show and whether a hint
 * plays. Two tests reach wider: one clicks through a HUD to show that hint state held in statics
 * does not pass to the next level, and one takes a step from HintRecorder through archive, load
 * and replay.
 */
using Orvane.Core;
using Orvane.Workshop.Hints;
using static Orvane.Core.WalkthroughSystem;

namespace Orvane.Tests.hints;

public sealed class HintScreenTests : HintRig
{
    readonly hintAdScreen screen;

    public HintScreenTests()
    {
        var root = new SceneObject("hints");
        UiRect Panel(string name) => new SceneObject(name, root).Add(new UiRect());
        screen = root.Add(new hintAdScreen
        {
            hintScreen = Panel("hintScreen"),
            background = Panel("background"),
            title = Panel("title"),
            optionsButton = new SceneObject("options", root),
            replaying = new SceneObject("replaying", root),
        });
    }

    [Fact]
    public void A_played_hint_hides_the_panels_and_back_stops_it_and_closes_the_screen()
    {
        Bake(("0", Stream(Fitting())));
        StartLevel();
        // Only step "0" is baked, so the current puzzle must be 0 for the screen to find its hint.
        Game.currentPuzzle = 0;

        screen.PlayHint();
        Assert.True(isPlaying());
        Assert.False(screen.background.Owner.Active);
        Assert.True(screen.replaying!.Active);
        screen.Back();

        Assert.False(isPlaying());
        Assert.True(Cage.Active);
        // Active is an object's own flag: the background is switched on again, ready for the next
        // opening, although its root is now hidden.
        Assert.True(screen.background.Owner.Active);
        Assert.False(screen.Owner.Active);
        Assert.False(screen.replaying.Active);
    }

    [Fact]
    public void A_hint_that_cannot_be_loaded_leaves_the_screen_as_it_was()
    {
        // No archive is baked, so the load fails and the panels must stay shown.
        StartLevel();

        screen.PlayHint();

        Assert.False(isPlaying());
        Assert.True(screen.background.Owner.Active && screen.hintScreen.Owner.Active);
        screen.Back();
        Assert.False(screen.Owner.Active);
    }

    [Fact]
    public void The_next_level_never_replays_the_last_levels_hint()
    {
        Bake(("0", Stream(Fitting())));
        // Leaves the first level bound, with a step "0" that the next level could wrongly play.
        StartLevel();

        using var next = new hud.HudLevel();
        hud.HudLevel.Click(next.Find("Hud/NormalMode/HintButton"));
        hud.HudLevel.Click(next.Find("Hud/HintScreen/HintPanel/PlayHint"));

        Assert.False(isPlaying());
        Assert.Contains("Error loading hint!", next.Log.Lines);
        Assert.Null(hintsAssets);
    }

    [Fact]
    public void The_recorder_cuts_a_step_that_replays_what_it_saw()
    {
        StartLevel();
        var drawer = Cage.Find("drawer")!;
        var recorder = new HintRecorder(LevelId, Cage, Camera, () => 40);
        recorder.Start();
        for (int frame = 0; frame < 60; frame++)
        {
            Host.Step();
            // The drawer rests for 30 frames, then moves 1/30 a frame and ends at 29/30.
            drawer.Position = new(0, 0, frame < 30 ? 0 : (frame - 30) / 30f);
            recorder.Sample(frame < 30 ? FingerState.None : FingerState.Moving, new(0.5f, 0.5f));
        }
        Assert.Equal(0, recorder.Cut());
        BakeArchive(recorder.ArchiveBytes());
        // Binds the level again with a fresh hidden copy, now that the recorded archive is
        // written.
        StartLevel();
        loadWalkthrough(0, "0");
        play();

        while (Clock.Now - preview < 0.75f)
        {
            Host.Step();
            update(null, Camera, LevelBase.inventory, -1, FingerState.None, Vector2.Zero, true);
        }

        // At 60 frames a second, 0.75 s is frame 45, where the drawer stood at (45 - 30) / 30 =
        // 0.5. One decimal allows for a frame's shift.
        Assert.Equal(0.5f, Track(2).Position.Z, 1);
        // The lid never moved, so its position track keeps a single key.
        Assert.True(recordingCompressed!.data[0].position.Length == 1);
    }
}
