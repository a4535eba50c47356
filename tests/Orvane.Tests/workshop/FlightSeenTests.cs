using Orvane.Content.Birds;
using Orvane.Core;
using Orvane.Workshop.Commands;
using Orvane.Workshop.Pilot;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>
/// The end of every solved level as the player sees it: the whole cage in the picture before the bird leaves its perch, the bird
/// through the open door without passing through any bar, seen on the stage as it leaves, held in the doorway and outside the cage
/// long enough for a machine that draws three frames a second to show each, and the title only once it has gone.
/// </summary>
public sealed class FlightSeenTests
{
    /// <summary>Every cage stands within this radius of its axis, so a bird farther out has left it.</summary>
    const float CageRadius = 0.46f, CageHeight = 1.3f;

    /// <summary>The least time the bird is seen flying once it has left the perch.</summary>
    const float LeastSeenSeconds = 1.5f;

    /// <summary>
    /// The least time it is seen in the doorway, that is between the perch's reach and the rim of the largest cage, and then
    /// outside the cage: at three frames a second, two or three pictures of the one and half a dozen of the other.
    /// </summary>
    const float LeastAtTheDoorSeconds = 0.8f, LeastOutsideSeconds = 2, DoorwayFrom = 0.25f;

    /// <summary>The epilogue's cage holds an egg, which opens where it stands: no bird flies from it.</summary>
    public static TheoryData<string> Levels => [.. Solution.ByLevel.Keys.Where(level => level != "epilogue")];

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheBirdIsSeenLeavingThroughTheDoorBeforeTheTitle(string level)
    {
        var end = new End();
        var solution = Solution.ByLevel[level]();
        PlayCommand.PlayOnce(level, solution, new(Stepped: _ => end.Step(), Solved: () =>
        {
            // Until the title is up, which the level's fade puts eight seconds after the end.
            while (end.Seconds < 9)
                solution.Hand.Hold(Clock.Delta);
        }));

        Assert.True(end.LeftPerchAt >= 0, "the bird never left its perch");
        Assert.True(end.FramedWhenLeaving, $"the whole cage is not in the picture when the bird leaves its perch at {end.LeftPerchAt:0.00} s");
        Assert.Null(end.ThroughBars);
        Assert.True(end.CrossedAt >= 0, "the bird never left the cage");
        Assert.True(end.SeenCrossing, $"the bird is not seen as it leaves the cage at {end.CrossedAt:0.00} s");
        Assert.True(end.SeenSeconds >= LeastSeenSeconds, $"the bird is seen flying for {end.SeenSeconds:0.00} s only");
        Assert.True(end.AtTheDoorSeconds >= LeastAtTheDoorSeconds, $"the bird is seen in the doorway for {end.AtTheDoorSeconds:0.00} s only");
        Assert.True(end.OutsideSeconds >= LeastOutsideSeconds, $"the bird is seen outside the cage for {end.OutsideSeconds:0.00} s only");
        Assert.True(end.TitleOverBirdAt < 0, $"the title comes up at {end.TitleOverBirdAt:0.00} s while the bird is still on the stage");
    }

    /// <summary>What the steps after the level's end show, in seconds from it.</summary>
    sealed class End
    {
        int steps = -1;
        Vector3? perched, before;

        public float Seconds => steps * Clock.Delta;

        public float LeftPerchAt { get; private set; } = -1;
        public bool FramedWhenLeaving { get; private set; }
        public string? ThroughBars { get; private set; }
        public float CrossedAt { get; private set; } = -1;
        public bool SeenCrossing { get; private set; }
        public float SeenSeconds { get; private set; }
        public float AtTheDoorSeconds { get; private set; }
        public float OutsideSeconds { get; private set; }
        public float TitleOverBirdAt { get; private set; } = -1;

        public void Step()
        {
            if (!LevelBase.levelCompleted || Flyer() is not { } bird || Camera.Main is not { } camera)
                return;
            float now = ++steps * Clock.Delta;
            var (centre, axis) = (bird.Centre, bird.Perch);
            // Its idle hops and turns move it a centimetre or so; leaving the perch is more than that.
            perched ??= centre;
            bool onStage = OnStage(camera, centre);

            if (LeftPerchAt < 0 && Vector3.Distance(centre, perched.Value) > 0.03f)
            {
                LeftPerchAt = now;
                FramedWhenLeaving = WholeCageOnStage(camera, axis);
            }
            float out_ = new Vector2(centre.X - axis.X, centre.Z - axis.Z).Length();
            if (LeftPerchAt >= 0 && before is { } last && out_ < CageRadius + 0.2f && ThroughBars is null)
                ThroughBars = Crossing(last, centre, bird.Owners) is { } bar ? $"at {now:0.00} s the bird passes through {bar}" : null;
            if (CrossedAt < 0 && out_ > CageRadius)
                (CrossedAt, SeenCrossing) = (now, Seen(camera, centre, bird.Owners));
            if (LeftPerchAt >= 0 && out_ >= DoorwayFrom && out_ <= CageRadius && Seen(camera, centre, bird.Owners))
                AtTheDoorSeconds += Clock.Delta;
            if (onStage && out_ > CageRadius)
                OutsideSeconds += Clock.Delta;
            if (LeftPerchAt >= 0 && onStage)
            {
                SeenSeconds += Clock.Delta;
                var fade = Game.instance!.fadeScreenRefrence!;
                if (TitleOverBirdAt < 0 && (fade.background.Colour.A > 0 || fade.levelCompleteTxt.Colour.A > 0))
                    TitleOverBirdAt = now;
            }
            before = centre;
        }

        /// <summary>The bird in the cage, whichever kind: where its body's middle is, where its perch stands, and what it is drawn as.</summary>
        readonly record struct Flying(Vector3 Centre, Vector3 Perch, SceneObject[] Owners);

        static Flying? Flyer()
        {
            if (Game.bird is { } songbird)
            {
                var body = songbird.Owner.Find("BirdBody")!;
                return new(body.ToWorld(SongbirdShape.InBody(new(0, 66, 6))), songbird.Owner.Position, [songbird.Owner]);
            }
            // The eagle hands over to its flying twin as it leaves; whichever is shown carries the body.
            if (Game.eagle is { } eagle && eagle.flyObject is { } flying)
            {
                var shown = flying.Active ? flying : eagle.Owner;
                var body = shown.Find("EagleBody")!;
                return new(body.ToWorld(EagleShape.Metres(EagleShape.BodyCentre)), eagle.Owner.Position, [eagle.Owner, flying]);
            }
            return null;
        }

        /// <summary>Whether the point is on the stage and the bird is what is drawn there, in front of every bar.</summary>
        static bool Seen(Camera camera, Vector3 point, SceneObject[] bird) => OnStage(camera, point)
            && Sight.Nearest(new Ray(camera.Owner.Position, (point - camera.Owner.Position).Normalized())) is { } seen
            && bird.Any(owner => seen.Renderer.Owner.IsWithin(owner));

        static bool OnStage(Camera camera, Vector3 point)
        {
            var seen = camera.Project(point);
            var stage = seen.XY() / GameRay.RenderScale;
            return seen.Z > 0 && stage.X >= 0 && stage.Y >= 0 && stage.X <= Stage.Width && stage.Y <= Stage.Height;
        }

        /// <summary>The rims of the room that any cage takes, at its foot and its head, eight points round each.</summary>
        static bool WholeCageOnStage(Camera camera, Vector3 axis) => Enumerable.Range(0, 16).All(i =>
        {
            float angle = MathF.Tau * (i % 8) / 8;
            var rim = new Vector3(MathF.Cos(angle) * CageRadius, i < 8 ? 0 : CageHeight, MathF.Sin(angle) * CageRadius);
            return OnStage(camera, new Vector3(axis.X, 0, axis.Z) + rim);
        });

        /// <summary>The first drawn part, other than the bird and its perch, that the stretch from one point to the next cuts.</summary>
        static string? Crossing(Vector3 from, Vector3 to, SceneObject[] bird)
        {
            float length = Vector3.Distance(from, to);
            if (length < 1e-5f)
                return null;
            var ray = new Ray(from, (to - from) / length);
            foreach (var renderer in Running<MeshRenderer>.All)
            {
                if (bird.Any(owner => renderer.Owner.IsWithin(owner)) || renderer.Materials.All(m => m.IsSeeThrough || m.Colour.A <= 0))
                    continue;
                if (Matrix4x4.Invert(renderer.Owner.LocalToWorld, out var toLocal)
                    && renderer.Mesh.IsHitBy(ray.Transformed(toLocal), out float distance) && distance <= length)
                    return renderer.Owner.Name;
            }
            return null;
        }
    }
}
