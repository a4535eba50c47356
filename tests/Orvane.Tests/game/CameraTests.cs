/*
 * Checks the orbit camera's arithmetic, its limits, and the way into a close view and back. Input
 * changes the target values, and cameraMotion moves the angle, height, distance and scene camera
 * towards them, so tests of input read the targets at once while tests of movement call
 * cameraMotion many times. Nearly all of this state is static on Game, and the constructor
 * therefore sets it back before each test. A close view needs its camera registered with a zoom
 * area before switchZoomCamera is called.
 */
using Orvane.Core;

namespace Orvane.Tests.game;

public sealed class CameraTests : IDisposable
{
    readonly Game game;

    public CameraTests()
    {
        Host.Boot(new Platform { DataFolder = "" });
        PlayerSave.current = new() { gameMode = GameMode.Normal };
        game = new SceneObject("controller").Add(new Game());
        game.sceneCamera = new SceneObject("camera").Add(new Camera());
        Game.instance = game;
        // Static values outlive a test; a restriction or a zoom left by one would change where the
        // next one starts.
        Game.cameraRestrictions = new();
        (Game.cameraZoomed, Game.cameraInIntroModeTimer, Game.cameraUnzoomSmoothCurrent) = (false, 0, 0);
        (Game.normalCameraAngle, Game.normalCameraHeight, Game.normalCameraDistance) = (0, 1, 1.75f);
        (Game.normalCameraAngleTarget, Game.normalCameraHeightTarget, Game.normalCameraDistanceTarget) = (0, 1, 1.75f);
        Game.unzoomRotation = Quaternion.Identity;
        LevelBase.initBase();
    }

    /// <summary>
    /// Clears the two references that other tests could trip over; the camera's numbers are left
    /// for the next constructor to set.
    /// </summary>
    public void Dispose() => (Game.instance, PlayerSave.current) = (null, null);

    [Theory]
    [InlineData(0.3f, 1.6f, 1.75f)]
    [InlineData(-2.5f, 2.35f, 1.2f)]
    [InlineData(1f, 1.45f, 2f)]
    public void TopSphereRoundTrips(float angle, float height, float distance)
    {
        // There and back must give the same three values, so a change to one conversion needs the
        // matching change in the other.
        var (a, h, d) = Game.topCageToPolar(Game.polarToTopCage(angle, height, distance));
        Assert.Equal(angle, a, 4);
        Assert.Equal(height, h, 4);
        Assert.Equal(distance, d, 4);
    }

    [Fact]
    public void CameraStraightAboveKeepsItsDistance()
    {
        // With x and z both 0 there is no sideways offset to work the distance out from. The
        // expected 2 is measured from a centre at height 1.4.
        var (_, _, distance) = Game.topCageToPolar(new Vector3(0, 3.4f, 0));
        Assert.Equal(2, distance, 4);
    }

    [Fact]
    public void DraggingDownRaisesTheCameraWithinItsLimits()
    {
        // A drag of -0.2 raises the target by 0.3, from 1 to 1.3. The two large drags then run
        // into the limits, 2.35 at the top and 1 at the bottom.
        Game.orbitInput(new(0, -0.2f));
        Assert.Equal(1.3f, Game.normalCameraHeightTarget, 4);
        Game.orbitInput(new(0, -5));
        Assert.Equal(2.35f, Game.normalCameraHeightTarget, 4);
        Game.orbitInput(new(0, 5));
        Assert.Equal(1, Game.normalCameraHeightTarget, 4);
    }

    [Fact]
    public void TurningPastHalfARoundWrapsTargetAndAngleTogether()
    {
        (Game.normalCameraAngle, Game.normalCameraAngleTarget) = (3.0f, 3.1f);
        // The drag adds 0.1, which takes the target to 3.2, past pi, so a full turn comes off. The
        // angle loses the same turn although it is still below pi; otherwise the camera would
        // travel almost a whole round to a target 0.2 away.
        Game.orbitInput(new(0.05f, 0));
        Assert.Equal(3.2f - MathF.Tau, Game.normalCameraAngleTarget, 4);
        Assert.Equal(3.0f - MathF.Tau, Game.normalCameraAngle, 4);
    }

    [Fact]
    public void RestrictedOrbitTurnsOneWayAndLocksAtItsAngle()
    {
        var move = new MoveRestriction { direction = DirectionRestriction.OnlyRight, snapCameraAngle = -1 };
        Game.setCameraRestrictions(move, noZoom: false, zoomArea: null, noBack: false);

        // The sideways part goes the forbidden way and is dropped, and the height does not move
        // either while the restriction holds.
        Game.orbitInput(new(0.1f, 0.3f));
        Assert.Equal(0, Game.normalCameraAngleTarget);
        Assert.Equal(1, Game.normalCameraHeightTarget);

        // Each drag turns by -0.2, so five should reach the snap angle of -1. The limit of ten
        // ends the loop if the snap never comes.
        for (int i = 0; i < 10 && !Game.isRestrictedCameraSnapped(); i++)
            Game.orbitInput(new(-0.1f, 0));
        Assert.True(Game.isRestrictedCameraSnapped());
        Assert.Equal(-1, Game.normalCameraAngleTarget);

        // Once snapped, the camera no longer turns even in the permitted direction.
        Game.orbitInput(new(-0.1f, 0));
        Assert.Equal(-1, Game.normalCameraAngleTarget);
    }

    [Fact]
    public void UnzoomingKeepsTheViewAndEasesIntoTheOrbit()
    {
        var zoomCamera = new Element { gameObject = new SceneObject("camZoom") { Position = new(0.3f, 0.9f, 0.5f) } };
        zoomCamera.gameObject.Rotation = Rotations.Euler(5, 200, 0);
        var area = new Element { gameObject = new SceneObject("zoom") };
        LevelBase.registerZoomArea(area, zoomCamera);

        Game.switchZoomCamera(zoomCamera);
        // The zoom area cannot be used while its own view is on; unzooming makes it usable again.
        Assert.False(area.usable);
        for (int i = 0; i < 180; i++)
            game.cameraMotion();
        var body = game.sceneCamera!.Owner;
        Assert.True(body.Position.IsNear(zoomCamera.gameObject.Position));

        // Taken before the unzoom so that the first motion after it can be compared: the view may
        // turn by less than one degree there.
        var rotationBefore = body.Rotation;
        Game.UnzoomCamera();
        Assert.True(area.usable);
        game.cameraMotion();
        Assert.True(Rotations.Angle(rotationBefore, body.Rotation) < 1, "the view jumped at the unzoom");

        for (int i = 0; i < 600; i++)
            game.cameraMotion();
        // The camera looks back at the cage, so its heading is the orbit's angle plus 180 degrees,
        // with the resting tilt of 15.
        Assert.True(Rotations.Angle(body.Rotation, Rotations.Euler(15, Game.normalCameraAngle * Maths.RadiansToDegrees + 180, 0)) < 0.5f);
        Assert.Equal(1.75f, Game.normalCameraDistance, 2);
    }

    // The orbit looks down 15 degrees from where it rests and 80 from the greatest height, and ever more steeply as it rises, so that
    // the cage that fills the resting view stays whole in the picture above it.
    [Fact]
    public void TheOrbitLooksDownMoreSteeplyAsItRises()
    {
        // Compares the view with a level one of the same heading, so the angle between them is the
        // tilt alone.
        float PitchAt(float height) =>
            Rotations.Angle(Game.orbitRotation(0, height), Rotations.Euler(0, 180, 0));
        Assert.Equal(15, PitchAt(1), 1);
        Assert.Equal(80, PitchAt(Game.cameraMaxHeight), 1);
        // The 28 heights run from 1 to 1 + 27 * 0.05 = 2.35, the whole range of the orbit, and
        // each tilt is compared with the next.
        var pitches = Enumerable.Range(0, 28).Select(i => PitchAt(1 + i * 0.05f)).ToList();
        Assert.All(pitches.Zip(pitches.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{pair.Second} after {pair.First}"));
    }

    // The way back keeps the close view's turn and height, no lower than the orbit's, and comes to rest on the orbit's own view.
    [Theory]
    [InlineData(0f, 1.34f, 0.39f, 1.34f)] // over a lantern's top, below the top sphere
    [InlineData(0.3f, 1.9f, 0.2f, 2.03f)] // over the top sphere
    [InlineData(0.9f, 0.22f, 0.5f, 1f)] // low at the cage's foot
    public void TheWayBackRestsOnTheOrbitAtTheViewsHeight(float x, float y, float z, float height)
    {
        var zoomCamera = new Element { gameObject = new SceneObject("camZoom") { Position = new(x, y, z) } };
        zoomCamera.gameObject.Rotation = Rotations.Looking(new Vector3(0, 0.5f, 0) - zoomCamera.gameObject.Position, Vector3.UnitY);
        LevelBase.registerZoomArea(new Element { gameObject = new SceneObject("zoom") }, zoomCamera);
        Game.switchZoomCamera(zoomCamera);
        // The close view must be reached first, as the way back takes its turn and height from
        // where the camera stands.
        for (int i = 0; i < 180; i++)
            game.cameraMotion();

        Game.UnzoomCamera();
        for (int i = 0; i < 600; i++)
            game.cameraMotion();
        var body = game.sceneCamera!.Owner;
        // The orbit's angle is measured from the z axis, hence x before z: the first row, with x =
        // 0, gives 0.
        float angle = MathF.Atan2(x, z);
        // Over the top sphere the height is not simply y, so 1.9 becomes 2.03; the low view at
        // 0.22 is raised to the orbit's least height, 1.
        Assert.Equal(height, Game.normalCameraHeight, 2);
        Assert.True((body.Position - Game.orbitPosition(angle, height, Game.cameraUnzoomedDistance)).Length() < 0.01f, $"the camera rests at {body.Position}");
        Assert.True(Rotations.Angle(body.Rotation, Game.orbitRotation(angle, height)) < 0.5f);
    }

    [Fact]
    public void AnUnregisteredCameraChangesNothing()
    {
        // This camera was never given to registerZoomArea, so the switch must be ignored.
        Game.switchZoomCamera(new Element { gameObject = new SceneObject("stray") });
        Assert.False(Game.cameraZoomed);
    }
}
