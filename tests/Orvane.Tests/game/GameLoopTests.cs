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

    /// <summary>Ornament that rays meet by its triangles, as the kit's shaped parts are met.</summary>
    static SceneObject shaped = null!;

    /// <summary>What the script does with an event besides noting it; a test that needs a mechanism sets it.</summary>
    static Action<InteractionEvent>? script;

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
        script = null;
    }

    static void processEvent(InteractionEvent type)
    {
        if (type != InteractionEvent.Update)
            events.Add((type, knob.focused, LevelBase.changeRelative));
        script?.Invoke(type);
    }

    static void Build(Scene scene) => StandInLevel.Build(scene, "Cage_25", root =>
    {
        StandInLevel.Part(root, "knob", new(0.2f, 0.5f, 0.3f), 0.06f);
        StandInLevel.Part(root, "zoom#area", new(-0.2f, 0.5f, 0.3f), 0.08f);
        StandInLevel.ZoomCamera(root, new(-0.2f, 0.5f, 0.9f));
        StandInLevel.Part(root, "pickup", new(0, 0.9f, 0.3f), 0.05f);
        shaped = new SceneObject("shaped", root) { Position = new(0, 0.2f, 0.3f) };
        shaped.Add(new MeshCollider(workshop.BrokenCage.Cube(0.04f)));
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

    public static TheoryData<string> WaysToLoseATouch => ["cancelled", "second finger"];

    /// <summary>
    /// The frames of a touch lost at a point, the first of them the one that loses it, and then a frame with no finger, as there is
    /// before the next touch: the window cancels the touch, or a second finger comes down and then the first is lifted.
    /// </summary>
    static InputFrame[] Loss(string how, Vector2 at) => how == "cancelled"
        ? [new() { First = new(TouchPhase.Cancelled, at) }, default]
        :
        [
            new() { First = new(TouchPhase.Resting, at), Second = new(TouchPhase.Began, at + new Vector2(200, 0)) },
            new() { First = new(TouchPhase.Ended, at) },
            default,
        ];

    // A lost touch is no release: the script hears no DragEnd and no Up, even when the first of two fingers is lifted, the part
    // loses its focus in the frame that lost the touch, and the item in hand goes back to its slot, though it was over a zoom
    // area, where letting it go flies to the close view.
    [Theory]
    [MemberData(nameof(WaysToLoseATouch))]
    public void ALostTouchSendsNeitherDragEndNorUpAndPutsTheItemBack(string how)
    {
        LevelBase.takeItem(null, item);
        Host.Step();
        var at = OnStage(knob);
        Step(TouchPhase.Began, at);
        Step(TouchPhase.Moved, at + new Vector2(10, 0), new(10, 0));
        LevelBase.selectedItem = item;
        var over = OnStage(zoomArea);
        Step(TouchPhase.Moved, over, over - at - new Vector2(10, 0));
        Assert.True(zoomArea.hit && knob.focused, "the finger should be over the zoom area, still holding the knob");

        var frames = Loss(how, over);
        Host.Step(frames[0]);
        Assert.False(knob.focused);
        foreach (var frame in frames[1..])
            Host.Step(frame);

        Assert.Equal([InteractionEvent.Drag, InteractionEvent.Drag], events.Select(e => e.Event));
        Assert.Null(LevelBase.selectedItem);
        Assert.True(LevelBase.hasItem(item));
        Assert.False(Game.cameraZoomed);
    }

    // With no DragEnd, a dial that holds the camera still while it turns never lets go, and its grab stays: the next finger down
    // clears both, so that it turns the view round the cage and its release ends as any other.
    [Theory]
    [MemberData(nameof(WaysToLoseATouch))]
    public void AfterALostDragTheNextPressStartsClean(string how)
    {
        var (from, to) = (knob.gameObject.Position, knob.gameObject.Position + new Vector3(-0.2f, 0, 0));
        script = type =>
        {
            if (knob.focused && type is InteractionEvent.Drag or InteractionEvent.DragEnd)
            {
                LevelBase.dragFromTo(knob, from, to, type);
                Game.preventNonArCamMovement = type == InteractionEvent.Drag;
            }
        };
        var at = OnStage(knob);
        Step(TouchPhase.Began, at);
        Step(TouchPhase.Moved, at + new Vector2(10, 0), new(10, 0));
        foreach (var frame in Loss(how, at + new Vector2(10, 0)))
            Host.Step(frame);
        Assert.True(Game.preventNonArCamMovement && LevelBase.pointerDragStartOffsetFromMover != Vector3.Zero,
            "the lost drag should have left its hold on the camera and its grab");

        var open = new Vector2(Stage.Width * 0.9f, Stage.Height * 0.1f);
        float heading = Game.normalCameraAngleTarget;
        Step(TouchPhase.Began, open);
        Assert.False(Game.preventNonArCamMovement);
        Assert.Equal(Vector3.Zero, LevelBase.pointerDragStartOffsetFromMover);
        Step(TouchPhase.Moved, open + new Vector2(-40, 0), new(-40, 0));
        Assert.True(Game.normalCameraAngleTarget < heading, "the view did not turn after the lost drag");
        Step(TouchPhase.Ended, open + new Vector2(-40, 0));
        // The lost drag's one Drag, and the new one's drag and release.
        Assert.Equal([InteractionEvent.Drag, InteractionEvent.Drag, InteractionEvent.DragEnd, InteractionEvent.Up],
            events.Select(e => e.Event));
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
        // The finger goes on, for the first time, over a part that rays meet by its triangles: what a ray needs of a mesh is made
        // with its collider, not in the middle of the drag that first crosses it.
        var over = game.sceneCamera!.Project(shaped.Position).XY();
        var ray = game.sceneCamera!.RayThrough(over * CustomSizeRenderTarget.screenPercentage);
        Step(TouchPhase.Moved, over, over - (at + new Vector2(-40, 0)));
        for (int i = 0; i < 60; i++)
            Step(TouchPhase.Resting, over);
        for (int i = 0; i < 60; i++)
            Host.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(shaped.Require<Collider>().WorldBounds.IsCrossedBy(ray, out _), "the finger never went over the shaped part");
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
