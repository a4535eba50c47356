using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;

namespace Orvane.Tests.workshop;

/// <summary>
/// A click on a part that only a drag moves, and that moved nothing, shows an ivory arrow at the part the way it is dragged: a
/// straight one along a slider's run as seen, a curved one round a dial's, a key's or a hinge's axis. A drag on the same part, a
/// click on a button or on a close view's area shows none; the next touch ends it. Each case is played on a real level, its own
/// solution played up to the moment, so that the kit's own parts carry the marks.
/// </summary>
public sealed class DragSignTests
{
    /// <summary>The level, the gesture its solution is played up to, the part clicked, the part that the drag moves, and the arrow.</summary>
    public static TheoryData<string, string, string, string, string> Clicks => new()
    {
        { "tutorial", "Slide(sliderSmall", "slider", "sliderSmall", "along" },
        { "level08", "Slide(magnifierGlass", "magnifierGlass", "magnifierGlass", "along" },
        { "level01", "Slide(slot1", "leftLock", "slot1", "along" },
        { "level03", "Slide(cupboardDoor1", "cupboardDoor1", "cupboardDoor1", "around" },
        { "level03", "Turn(starKeyPlacer", "starKeyPlaced", "starKeyPlacer", "around" },
        { "level08", "Slide(rotatorTop", "rotatorTop", "rotatorTop", "around" },
        // The picture's drums, the first dragged parts that strangers meet, each round the upright axle; the fourth starts right.
        { "level02", "Spin(ImageRotator1", "ImageRotator1", "ImageRotator1", "around" },
        { "level02", "Spin(ImageRotator1", "ImageRotator2", "ImageRotator2", "around" },
        { "level02", "Spin(ImageRotator1", "ImageRotator3", "ImageRotator3", "around" },
        { "level02", "Spin(ImageRotator1", "ImageRotator4", "ImageRotator4", "around" },
        { "level16", "Spin(r1_r2", "r1_r2", "r1_r2", "around" },
        { "level08", "Press(button1", "button1", "button1", "none" },
        { "level08", "Zoom(memoryZoom", "memoryZoom", "memoryZoom", "none" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void AClickOnADraggedPartShowsWhichWayItGoes(string levelName, string gesture, string clicked, string moved, string sign)
    {
        using var session = LevelSession.Start(levelName);
        var hand = Played.UpTo(levelName, gesture);
        hand.Hold(2);
        var (part, mover) = (Named(clicked), Named(moved));
        var at = Aim(part);
        var game = Game.instance!;
        var (along, around) = (game.dragSignAlong!, game.dragSignAround!);
        float current = mover.current;

        hand.Reach(at);
        hand.Press();
        hand.Hold(0.15f);
        hand.Release();
        hand.Hold(0.3f);

        if (sign != "none")
            Assert.Equal(current, mover.current);
        Assert.Equal((sign == "along", sign == "around"), (along.Owner.IsLive, around.Owner.IsLive));
        if (sign == "along")
        {
            // Along the run of the part that moves, as the stage shows it, either way round.
            var way = RunOnStage(mover);
            float angle = along.Angle * Maths.DegreesToRadians;
            Assert.True(MathF.Abs(Vector2.Dot(way, new(MathF.Cos(angle), MathF.Sin(angle)))) > 0.97f, $"the arrow lies at {along.Angle:0} degrees, the run at {MathF.Atan2(way.Y, way.X) / Maths.DegreesToRadians:0}");
            // Beside the part, not over the point the finger took it by.
            Assert.False(along.Contains(at), "the arrow covers the part");
        }
        if (sign == "around")
        {
            // Round the part that turns, as the stage shows it: about its axis for a dial or a key, over the leaf for a hinge.
            var (low, high) = SeenBox(mover);
            var margin = new Vector2(0.02f * Stage.Height);
            Assert.True(Vector2.Clamp(around.Position, low - margin, high + margin) == around.Position, $"the arrow turns round {around.Position}, off the part at {low} to {high}");
            Assert.True(around.Size.X * Canvas.ScaleFactor > 0.1f * Stage.Height, "the arrow is too small to read");
        }
        if (sign == "none")
            return;

        // It lasts to be seen at a few frames a second, then fades out.
        hand.Hold(1);
        Assert.True(game.dragSignShown);
        hand.Hold(1);
        Assert.False(along.Owner.IsLive || around.Owner.IsLive);

        // Shown again, the next touch ends it at once.
        hand.Reach(at);
        hand.Press();
        hand.Release();
        hand.Hold(0.3f);
        Assert.True(game.dragSignShown);
        hand.Press();
        Assert.False(along.Owner.IsLive || around.Owner.IsLive);
        hand.Release();
    }

    /// <summary>A real drag on the same parts shows no arrow.</summary>
    [Theory]
    [InlineData("tutorial", "Slide(sliderSmall", "slider", "sliderSmall")]
    [InlineData("level03", "Turn(starKeyPlacer", "starKeyPlaced", "starKeyPlacer")]
    public void ADragShowsNoArrow(string levelName, string gesture, string clicked, string moved)
    {
        using var session = LevelSession.Start(levelName);
        var hand = Played.UpTo(levelName, gesture);
        hand.Hold(2);
        var (part, mover) = (Named(clicked), Named(moved));
        var at = Aim(part);
        float current = mover.current;

        hand.Reach(at);
        hand.Press();
        hand.Hold(0.1f);
        // The key is held by a grip off its shank, and circled round the shank as seen.
        if (moved == "starKeyPlacer")
            hand.Circle(OnStage(mover.gameObject.Position), -60);
        else
            hand.Drag(at + 0.08f * Stage.Height * RunOnStage(mover));
        hand.Release();
        // The tutorial's knob, let go short of its end, runs home again: it is judged as it is let go.
        Assert.NotEqual(current, mover.current);
        hand.Hold(0.5f);
        Assert.False(Game.instance!.dragSignShown);
    }

    static Element Named(string name)
    {
        for (int i = 0; i < LevelBase.elementCount; i++)
        {
            if (LevelBase.elements[i].localName.Split('#')[0] == name)
                return LevelBase.elements[i];
        }
        throw new InvalidOperationException($"No element {name}.");
    }

    /// <summary>Where the finger takes the part: the middle of what it meets there, checked to be the part.</summary>
    static Vector2 Aim(Element part)
    {
        var body = part.gameObject;
        var box = body.AllInFamily<Collider>().First(collider => collider.Owner == body).WorldBounds;
        var at = OnStage(box.Centre);
        Assert.Same(part, GameRay.At(at).Element);
        return at;
    }

    /// <summary>The corners of what the finger meets on the part, as far as the stage shows them.</summary>
    static (Vector2 Low, Vector2 High) SeenBox(Element element)
    {
        var body = element.gameObject;
        var corners = body.AllInFamily<Collider>().Where(collider => collider.Owner == body).SelectMany(collider =>
        {
            var box = collider.LocalBounds;
            return Enumerable.Range(0, 8).Select(i => OnStage(body.ToWorld(new((i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z))));
        }).ToList();
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    static Vector2 OnStage(Vector3 world) => Camera.Main!.Project(world).XY() / GameRay.RenderScale;

    /// <summary>The straight path that the level's own line drags carry the part along, as the stage shows it.</summary>
    static Vector2 RunOnStage(Element element)
    {
        var ends = typeof(LevelBase).GetMethod("clipEndsInWorld", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        var (start, end) = ((Vector3, Vector3))ends.Invoke(null, [element])!;
        return Vector2.Normalize(OnStage(end) - OnStage(start));
    }
}
