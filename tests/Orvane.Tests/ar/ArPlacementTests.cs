/*
 * Drives the game's AR cage placement one frame at a time against a fake AR facility. The
 * constructor builds a cage, camera and controller; Boot then starts the engine with or without
 * the facility and syncs the mode, and Frame runs single placement updates while counting
 * ResetCage events. Tests feed the fake a surface and a tracking report, then read the setup state
 * and the cage's position. Much of that state is static, so it is set before each test and put
 * back after it.
 */
using Orvane.Core;

namespace Orvane.Tests.ar;

public sealed class ArPlacementTests : IDisposable
{
    readonly FakeAr facility = new();
    readonly Game game;
    readonly SceneObject cage;
    int resetCages;

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each. The statics set at the end
    /// would otherwise carry over the last cage pose and drag.
    /// </summary>
    public ArPlacementTests()
    {
        cage = new SceneObject("cage");
        game = new SceneObject("controller").Add(new Game { cage = cage });
        game.sceneCamera = new SceneObject("camera").Add(new Camera());
        game.sceneCamera.Owner.Position = new(0, 0.5f, 2);
        (Game.cageLastRotation, Game.cageHeightLastScene, Game.cageLastScenePosition) = (Quaternion.Identity, -1, Vector3.Zero);
        (LevelBase.pointerPressed, LevelBase.changeRelative) = (false, Vector2.Zero);
    }

    /// <summary>
    /// Stops AR and leaves the setup done, because later test classes share the same statics.
    /// </summary>
    public void Dispose()
    {
        HollinAR.Stop();
        Game.currentSetupState = SetupState.SetupDone;
    }

    /// <summary>
    /// The saved mode and the setup state must be in place before syncArMode, which brings the
    /// level in line with them.
    /// </summary>
    void Boot(bool withAr, GameMode mode)
    {
        Host.Boot(new Platform { DataFolder = Path.Combine(Path.GetTempPath(), "orvane-tests"), Ar = withAr ? facility : null });
        PlayerSave.current = new PlayerSave { gameMode = mode };
        Game.currentSetupState = mode == GameMode.AR ? SetupState.LookingForLocation : SetupState.SetupDone;
        game.syncArMode();
    }

    void Frame() => game.updateArPlacement(type =>
    {
        if (type == InteractionEvent.ResetCage)
            resetCages++;
    });

    [Fact]
    public void ThePlacementFindsASurfacePlacesTheCageAndAssemblesItWithResetCageOnlyWhileAnimating()
    {
        Boot(withAr: true, GameMode.AR);
        Assert.True(HollinAR.isActive);
        // With no surface reported yet, a frame leaves the search where it is.
        Frame();
        Assert.Equal(SetupState.LookingForLocation, Game.currentSetupState);

        facility.Surface = new ArPose(new(0.3f, -0.4f, 1), Quaternion.Identity);
        facility.Report(trackingNormal: true);
        // Each frame moves the placement on by one state at most: the surface is found in this
        // one, and the cage is put on it in the next.
        Frame();
        Assert.Equal(SetupState.PlacingCage, Game.currentSetupState);
        Frame();
        Assert.Equal(SetupState.CageReady, Game.currentSetupState);
        Assert.Equal(new Vector3(0.3f, -0.4f, 1), cage.Position);
        Assert.Equal(0, resetCages);

        // The state is set by hand, as the prompt's play button would do. Each frame spent
        // animating sends one ResetCage, so two frames give 2, and moving the cage adds none.
        Game.currentSetupState = SetupState.AnimatingCage;
        Frame();
        Frame();
        Assert.Equal(2, resetCages);
        Assert.True(cage.Active);

        Game.currentSetupState = SetupState.MovingCage;
        Frame();
        Assert.Equal(2, resetCages);
    }

    [Fact]
    public void TheCageIsLiftedAQuarterOfTheDragWithinItsStandsReach()
    {
        Boot(withAr: true, GameMode.AR);
        Game.cageFloorPosition = cage.Position = Vector3.Zero;
        // A drag of 0.4 lifts the cage by 0.4 / 4 = 0.1 in a frame. Twenty more frames would reach
        // 2.1 but stop at 1.5 above the floor position, and the huge downward drag stops at the
        // floor.
        Game.currentSetupState = SetupState.MovingCage;
        (LevelBase.pointerPressed, LevelBase.changeRelative) = (true, new Vector2(0, 0.4f));
        Frame();
        Assert.Equal(0.1f, cage.Position.Y, 5);

        for (int i = 0; i < 20; i++)
            Frame();
        Assert.Equal(1.5f, cage.Position.Y, 5);
        LevelBase.changeRelative = new Vector2(0, -100);
        Frame();
        Assert.Equal(0, cage.Position.Y, 5);
    }

    [Fact]
    public void WithoutAFacilityTheLevelKeepsItsRoomAndTheWrapperNeverStarts()
    {
        Boot(withAr: false, GameMode.Normal);
        Assert.False(HollinAR.IsSupported());
        Assert.False(HollinAR.isActive);
        Assert.True(cage.Active);
        Assert.Equal(Vector3.One, cage.LocalScale);
        Assert.False(HollinAR.TestRaycastScreenSpace(new(100, 100)));
        Frame();
        Assert.Equal(SetupState.SetupDone, Game.currentSetupState);
        Assert.Equal(0, resetCages);
    }

    [Fact]
    public void NoSurfaceIsReportedWhileTrackingIsNotNormal()
    {
        Boot(withAr: true, GameMode.AR);
        facility.Surface = new ArPose(Vector3.One, Quaternion.Identity);
        facility.Report(trackingNormal: false);
        Assert.False(HollinAR.RaycastScreenSpace(new(10, 10), out _, out _));
        // The facility must not even be asked: the raycast gives up on the tracking state alone.
        Assert.Equal(0, facility.HitTests);
    }

    /// <summary>
    /// Answers with whatever Surface the test sets, and counts the hit tests so that a test can
    /// tell a miss from a question not asked.
    /// </summary>
    sealed class FakeAr : IArFacility
    {
        public event Action<ArFrame>? FrameUpdated;

        public event Action<ArPose>? EnvironmentProbeUpdated;

        public ArPose? Surface { get; set; }

        public int HitTests { get; private set; }

        public bool AttemptsRelocalization { set { } }

        public bool HasImage => true;

        public ArPose CameraPose => new(Vector3.Zero, Quaternion.Identity);

        public float FieldOfView => 60;

        /// <summary>
        /// Raises both events as the device would; the tracking flag is the part that tests vary.
        /// </summary>
        public void Report(bool trackingNormal)
        {
            FrameUpdated?.Invoke(new ArFrame(trackingNormal, "state", "reason", null));
            EnvironmentProbeUpdated?.Invoke(default);
        }

        public void Track(ArTracking tracking) { }

        public void Pause() { }

        public void SetClipPlanes(float near, float far) { }

        public ArPose? HitTest(Vector2 point, ArHitKind kind)
        {
            HitTests++;
            // Other hit kinds find nothing, so a placement succeeds only if it also tries feature
            // points.
            return kind == ArHitKind.FeaturePoint ? Surface : null;
        }

        public string AddAnchor(SceneObject anchored) => "anchor";

        public void RemoveAnchor(string identifier) { }
    }
}
