using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.game;

/// <summary>
/// A level scene with a cage of three parts and a script that notes every event, driven through the engine by input frames as
/// the window sends them.
/// </summary>
public sealed class GameLoopTests : IDisposable
{
    const int LevelIndex = 24;

    static readonly List<(InteractionEvent Event, bool KnobFocused, Vector2 Change)> events = new(capacity: 1000);
    static Element knob = null!, zoomArea = null!, zoomCamera = null!, pickup = null!, item = null!;

    readonly Game game;
    readonly Game.LevelDelegates? before = Game.levelDelegates[LevelIndex];

    public GameLoopTests()
    {
        _ = new LoggedGame();
        PlayerSave.current = new() { gameMode = GameMode.Normal };
        Game.currentSelectedLevel = LevelIndex;
        Game.cameraInIntroModeTimer = 0;
        Game.levelDelegates[LevelIndex] = new(init, processEvent);
        Scenes.Define("Level25", Build);
        Scenes.Load("Level25");
        Host.Step();
        game = Game.instance!;
        SkipIntro();
    }

    public void Dispose()
    {
        Game.levelDelegates[LevelIndex] = before;
        (Game.instance, PlayerSave.current) = (null, null);
    }

    static void init()
    {
        (knob, zoomArea, zoomCamera, pickup, item) = StandInLevel.Register("rootObject/knob");
        events.Clear();
    }

    static void processEvent(InteractionEvent type)
    {
        if (type != InteractionEvent.Update)
            events.Add((type, knob.focused, LevelBase.changeRelative));
    }

    static void Build(Scene scene) => StandInLevel.Build(scene, "Cage_25", root =>
    {
        StandInLevel.Part(root, "knob", new(0.2f, 0.5f, 0.3f), 0.06f);
        StandInLevel.Part(root, "zoom#area", new(-0.2f, 0.5f, 0.3f), 0.08f);
        StandInLevel.ZoomCamera(root, new(-0.2f, 0.5f, 0.9f));
        StandInLevel.Part(root, "pickup", new(0, 0.9f, 0.3f), 0.05f);
    });

    static void SkipIntro()
    {
        Game.cameraInIntroModeTimer = 0;
        for (int i = 0; i < 120; i++)
            Host.Step();
    }

    Vector2 OnStage(Element element) => game.sceneCamera!.Project(element.gameObject.Position).XY();

    static void Step(TouchPhase phase, Vector2 at, Vector2 movement = default) =>
        Host.Step(new InputFrame { First = new Touch(phase, at, movement) });

    [Fact]
    public void ADragOnAPartSendsDragsThenDragEndAndUp()
    {
        var at = OnStage(knob);
        Step(TouchPhase.Began, at);
        for (int i = 1; i <= 5; i++)
            Step(TouchPhase.Moved, at + new Vector2(10 * i, 0), new(10, 0));
        Step(TouchPhase.Ended, at + new Vector2(50, 0));

        Assert.Equal([.. Enumerable.Repeat(InteractionEvent.Drag, 5), InteractionEvent.DragEnd, InteractionEvent.Up],
            events.Select(e => e.Event));
        Assert.All(events, e => Assert.True(e.KnobFocused));
        Assert.Equal(10f / Stage.Width, events[0].Change.X, 5);
        Host.Step();
        Assert.False(knob.focused);
    }

    [Fact]
    public void ATapOnAZoomAreaFliesToItsCameraAndTheBackKeyReturns()
    {
        var at = OnStage(zoomArea);
        Step(TouchPhase.Began, at);
        Step(TouchPhase.Ended, at);
        Assert.True(Game.cameraZoomed, $"tap at {at}, hit {zoomArea.hit}, events {string.Join(",", events.Select(e => e.Event))}");
        Assert.Same(zoomCamera, Game.currentZoomCamera);
        Assert.False(zoomArea.usable);

        for (int i = 0; i < 120; i++)
            Host.Step();
        Assert.True(Vector3.Distance(game.sceneCamera!.Owner.Position, zoomCamera.gameObject.Position) < 0.005f);

        Host.Step(new InputFrame { Back = true });
        Assert.False(Game.cameraZoomed);
        Assert.True(zoomArea.usable);
    }

    [Fact]
    public void WithTheWayBackAndTheTapsShutTheBackKeyKeepsTheZoom()
    {
        Game.switchZoomCamera(zoomCamera);
        Game.setCameraRestrictions(null, noZoom: true, zoomArea: null, noBack: true);
        Host.Step(new InputFrame { Back = true });
        Assert.True(Game.cameraZoomed);

        Game.setCameraRestrictions(null, noZoom: false, zoomArea: null, noBack: true);
        Host.Step(new InputFrame { Pinch = 1 });
        Assert.False(Game.cameraZoomed);
    }

    [Fact]
    public void TappingAPartThatCarriesAnItemPutsTheItemInTheInventory()
    {
        var at = OnStage(pickup);
        Step(TouchPhase.Began, at);
        Step(TouchPhase.Ended, at);
        Assert.Same(item, LevelBase.inventory[0]);
    }

    [Fact]
    public void ALostFocusEndsTheDragWithoutAReleaseAndPutsTheItemBack()
    {
        var at = OnStage(knob);
        Step(TouchPhase.Began, at);
        Step(TouchPhase.Moved, at + new Vector2(10, 0), new(10, 0));
        Step(TouchPhase.Cancelled, at + new Vector2(10, 0));
        Assert.Equal([InteractionEvent.Drag, InteractionEvent.DragEnd], events.Select(e => e.Event));
        Assert.False(knob.focused);

        LevelBase.takeItem(null, item);
        Host.Step();
        LevelBase.selectedItem = item;
        Step(TouchPhase.Cancelled, OnStage(zoomArea));
        Assert.Null(LevelBase.selectedItem);
        Assert.True(LevelBase.hasItem(item));
        Assert.False(Game.cameraZoomed);
    }

    [Fact]
    public void ASecondFingerEndsTheFirstOnesDragAndItsItemGoesBack()
    {
        LevelBase.takeItem(null, item);
        Host.Step();
        var at = OnStage(knob);
        Step(TouchPhase.Began, at);
        Step(TouchPhase.Moved, at + new Vector2(10, 0), new(10, 0));
        LevelBase.selectedItem = item;
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Resting, at), Second = new Touch(TouchPhase.Began, at + new Vector2(200, 0)) });
        Host.Step(new InputFrame { First = new Touch(TouchPhase.Ended, at) });

        Assert.Equal([InteractionEvent.Drag, InteractionEvent.DragEnd], events.Select(e => e.Event));
        Assert.Null(LevelBase.selectedItem);
        Assert.True(LevelBase.hasItem(item));
    }

    [Fact]
    public void ATapThatWandersIsNoZoom()
    {
        var at = OnStage(zoomArea);
        Step(TouchPhase.Began, at);
        Step(TouchPhase.Moved, at + new Vector2(0.033f * Stage.Width, 0), new(0.033f * Stage.Width, 0));
        Step(TouchPhase.Ended, at + new Vector2(0.033f * Stage.Width, 0));
        Assert.False(Game.cameraZoomed);
    }

    [Fact]
    public void OrbitingTurnsTheCameraAndStepsAllocateNothing()
    {
        var at = new Vector2(Stage.Width * 0.9f, Stage.Height * 0.1f);
        Step(TouchPhase.Began, at);
        Step(TouchPhase.Moved, at + new Vector2(-40, 0), new(-40, 0));
        Assert.True(Game.normalCameraAngleTarget < 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            Step(TouchPhase.Resting, at + new Vector2(-40, 0));
        for (int i = 0; i < 60; i++)
            Host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AFingerGoingDownForgetsADragThatEndedWithoutItsEnd()
    {
        (LevelBase.pointerInitialOffset, LevelBase.pointerDragStartOffsetFromMover, Game.preventNonArCamMovement) = (Vector3.One, Vector3.One, true);
        Step(TouchPhase.Began, OnStage(knob));
        Assert.Equal(Vector3.Zero, LevelBase.pointerInitialOffset);
        Assert.Equal(Vector3.Zero, LevelBase.pointerDragStartOffsetFromMover);
        Assert.False(Game.preventNonArCamMovement);
    }

    [Fact]
    public void AStoredQualityOutOfRangeIsDrawnAsTheNearestAndKeptInTheSave()
    {
        PlayerSave.current!.qualityLevel = (GraphicsQualityLevel)7;
        Game.applyGraphicsQualityLevel();
        Assert.Equal(2, Display.Quality);
        Assert.Equal(7, (int)PlayerSave.current.qualityLevel);
    }
}

/// <summary>A level whose clips cannot be read is left for the menu, with the reason in the log.</summary>
public sealed class UnreadableClipsTests
{
    [Fact]
    public void TheLevelGoesBackToTheMenu()
    {
        var log = new LoggedGame();
        PlayerSave.current = new() { gameMode = GameMode.Normal };
        bool menu = false;
        Scenes.Define("LevelSelect", _ => menu = true);
        Scenes.Define("Broken", scene =>
        {
            var cage = scene.Add("Cage_25");
            scene.Add("controller").Add(new Game { cage = cage, cageAnimation = [(byte)'Q', (byte)'T', (byte)'A', 1, 200, 0, 0, 0] });
        });
        Scenes.Load("Broken");
        for (int i = 0; i < 3; i++)
            Host.Step();
        Assert.True(menu);
        Assert.Contains(log.Errors, line => line.Contains("cannot be read", StringComparison.Ordinal));
        PlayerSave.current = null;
    }
}
