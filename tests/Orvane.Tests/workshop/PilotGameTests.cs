/*
 * Builds a small level in the slot of index 23 and lets the pilot play it through the real game
 * loop. The constructor runs before each test: it puts the level's delegates and scene in place,
 * loads it and attaches the pilot, and Dispose puts the shared game state back. The level's init
 * fills the static elements that the tests and the solution then use.
 */
using Orvane.Content;
using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Commands;
using Orvane.Workshop.Pilot;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>The pilot on a level scene with the real controller: a zoom area round a knob, and a pickup that hands over a gear.</summary>
public sealed class PilotGameTests : IDisposable
{
    /// <summary>
    /// Counts from zero, so index 23 goes with the scene "Level24" and the level name "level24".
    /// </summary>
    const int LevelIndex = 23;

    static Element knob = null!, zoomArea = null!, zoomCamera = null!, pickup = null!, item = null!;

    readonly Game.LevelDelegates? before = Game.levelDelegates[LevelIndex];
    readonly Pilot pilot = new();

    public PilotGameTests()
    {
        _ = new LoggedGame();
        PlayerSave.current = new() { gameMode = GameMode.Normal };
        Game.currentSelectedLevel = LevelIndex;
        Game.levelDelegates[LevelIndex] = new(init, processEvent);
        Scenes.Define("Level24", Build);
        Scenes.Load("Level24");
        Host.Step();
        Game.cameraInIntroModeTimer = 0;
        pilot.Attach("level24", frame => Host.Step(frame));
    }

    public void Dispose()
    {
        // The delegates' table is static and outlives this test, so the entry found before the
        // constructor wrote to it goes back.
        Game.levelDelegates[LevelIndex] = before;
        (Game.instance, PlayerSave.current) = (null, null);
    }

    [Fact]
    public void ZoomsTakesAndStepsBackAsAPlayerWould()
    {
        pilot.Zoom(zoomArea);
        Assert.Same(zoomCamera, Game.currentZoomCamera);
        pilot.Unzoom();
        pilot.Take(pickup);

        Assert.False(Game.cameraZoomed);
        Assert.True(LevelBase.hasItem(item));
        Assert.Null(PaceJudge.Fault(pilot.Hand.Frames));
    }

    [Fact]
    public void OrbitsToAnAngleByDraggingOnEmptyGround()
    {
        pilot.Orbit(-58);
        var camera = Camera.Main!.Owner.Position;
        // The angle is measured from +Z towards +X: a camera at about (-0.85, 0.53) times its
        // distance stands at -58 degrees, and four degrees either way pass.
        Assert.InRange(MathF.Atan2(camera.X, camera.Z) * Maths.RadiansToDegrees, -62, -54);
    }

    [Fact]
    public void PlaysASolutionTwiceFromFreshStartsOfTheLevel()
    {
        // A static hook, so the finally block restores it even when an assertion fails.
        var defined = LevelSession.DefineScenes;
        LevelSession.DefineScenes = () => Scenes.Define("Level24", Build);
        try
        {
            string first = PlayCommand.PlayOnce("level24", new TakeTheGear()), second = PlayCommand.PlayOnce("level24", new TakeTheGear());
            Assert.Equal("steps=1 gems=0 note=0", first);
            Assert.Equal(first, second);
        }
        finally
        {
            LevelSession.DefineScenes = defined;
        }
    }

    sealed class TakeTheGear : Solution
    {
        /// <summary>
        /// The field is read when the script runs, not when the solution is constructed.
        /// </summary>
        protected override void Script() => Take(pickup);
    }

    /// <summary>The gear in hand solves the level's one step.</summary>
    static void processEvent(InteractionEvent type)
    {
        // The check on levelCompleted lets this happen once a level; the one puzzle set here
        // agrees with the "steps=1" expected of the solution.
        if (type == InteractionEvent.Update && LevelBase.hasItem(item) && !LevelBase.levelCompleted)
            (Game.currentPuzzle, LevelBase.levelCompleted) = (1, true);
    }

    static void init()
    {
        (knob, zoomArea, zoomCamera, pickup, item) = StandInLevel.Register("rootObject/zoom#area/knob");
    }

    static void Build(Scene scene) => StandInLevel.Build(scene, "Cage_24", root =>
    {
        // The knob shares the area's centre, while the pickup hangs from the root 0.3 to the other
        // side, outside the area.
        var zoom = StandInLevel.Part(root, "zoom#area", new(-0.15f, 0.5f, 0.3f), 0.12f);
        StandInLevel.Part(zoom, "knob", new(-0.15f, 0.5f, 0.3f), 0.04f, drawn: true);
        StandInLevel.ZoomCamera(root, new(-0.15f, 0.5f, 0.7f));
        StandInLevel.Part(root, "pickup", new(0.15f, 0.8f, 0.3f), 0.08f, drawn: true);
    });
}
