using Orvane.Content;
using Orvane.Content.Birds;
using Orvane.Content.Kit;

namespace Orvane.Tests;

/// <summary>Level 8's barrel as built for play: the door's drawer housing against the bowed bars round it, and the wing nut.</summary>
public sealed class Level8CageTests : StandingCage
{
    const float BarTube = 3.2f, HoopTube = 4.5f, HoopRadius = DeckBody.BulgeRadius + 1.5f, DrawerPull = 56;


    public Level8CageTests()
        : base(8, Level8Cage.Build)
    {
        Host.Step();
    }

    /// <summary>
    /// Points over the surfaces of the door and of the drawer and drums in it at the housing's height, in the cage's millimetres:
    /// a grid over every triangle, so that a bar meeting a broad face between its corners is found too.
    /// </summary>
    List<Vector3> DoorBox()
    {
        var origin = cage["CageRotationBase"].Position - new Vector3(0, DeckBody.GalleryFloor / 1000, 0);
        var points = new List<Vector3>();
        foreach (var body in new[] { "Doors", "boxDoor", "combLock1", "combLock2", "combLock3", "combLock4" }.Select(name => cage[name]))
        {
            var mesh = body.Require<MeshRenderer>().Mesh;
            var at = mesh.Vertices.Select(vertex => (body.ToWorld(vertex.Position) - origin) * 1000).ToArray();
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                Vector3 a = at[mesh.Indices[i]], b = at[mesh.Indices[i + 1]], c = at[mesh.Indices[i + 2]];
                if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < 560 || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > 665)
                    continue;
                for (int u = 0; u <= 4; u++)
                {
                    for (int v = 0; u + v <= 4; v++)
                        points.Add(a + (b - a) * (u / 4f) + (c - a) * (v / 4f));
                }
            }
        }
        return [.. points.Where(p => p.Y > 560 && p.Y < 665)];
    }

    /// <summary>The directions from the axis in which the gallery's bars stand: every one of the body's 44 but the doorway's.</summary>
    static readonly Vector2[] BarDirections = [.. Enumerable.Range(0, 44).Select(i => MathF.Tau * i / 44)
        .Where(turn => MathF.Abs(MathF.IEEERemainder(turn, MathF.Tau)) >= MathF.Atan2(DeckBody.DoorHalf + 12, DeckBody.DoorFront))
        .Select(turn => new Vector2(MathF.Sin(turn), MathF.Cos(turn)))];

    /// <summary>Where the gallery's bars stand at a height.</summary>
    static IEnumerable<Vector2> Bars(float height) => BarDirections.Select(direction => direction * DeckBody.BarRadius(height));

    static float Round(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);

    // Shut, nothing of the box on the door stands out past the round of the bars; swinging open with its drawer drawn, it passes
    // every bar and the hoop; and open, it leaves the doorway as wide as the bird's reach either side of its middle.
    [Fact]
    public void TheDrawersHousingStaysWithinTheBarsAndClearOfThemAsTheDoorSwings()
    {
        foreach (var p in DoorBox())
            Assert.True(Round(p) < DeckBody.BarRadius(p.Y), $"the door's box stands {Round(p) - DeckBody.BarRadius(p.Y):0.0} mm past the bars");

        var door = cage["Doors"];
        var rest = door.Rotation;
        var drawer = cage["boxDoor"];
        drawer.Position += drawer.Rotation.Turn(Vector3.UnitZ) * DrawerPull * 0.001f;
        float middle = (DeckBody.GalleryFloor + DeckBody.GalleryTop) / 2, hoopGap = MathF.Asin((DeckBody.DoorHalf + 8) / HoopRadius);
        for (float degrees = 0; degrees >= -110; degrees -= 5)
        {
            door.Rotation = Rotations.About(Vector3.UnitY, degrees) * rest;
            foreach (var p in DoorBox())
            {
                var plan = new Vector2(p.X, p.Z);
                Assert.False(Bars(p.Y).Any(bar => Vector2.Distance(plan, bar) < BarTube), $"the door's box runs into a bar at {degrees}°, at {p}");
                bool onHoop = MathF.Abs(p.Y - middle) < HoopTube && MathF.Abs(MathF.Atan2(p.X, p.Z)) > hoopGap;
                Assert.False(onHoop && MathF.Abs(Round(p) - HoopRadius) < HoopTube, $"the door's box runs into the hoop at {degrees}°");
            }
        }
        Assert.DoesNotContain(DoorBox(), p => p.Z > DeckBody.DoorFront - 60 && MathF.Abs(p.X - Birds.FromTurningBase.X * 1000) < SongbirdShape.Reach * 1000);
    }

    // The wing nut is a closed solid: every edge of its mesh, its welded seams and poles included, joins exactly two of its triangles
    // running opposite ways, so that no face is missing and none is turned inside out; and it encloses a positive volume.
    [Fact]
    public void TheWingNutIsAClosedSolidFacingOutwards()
    {
        var mesh = cage["butterfly"].Require<MeshRenderer>().Mesh;
        var welded = mesh.Vertices.Select(vertex => (Vector3.Round(vertex.Position * 1e5f) is var p ? (p.X, p.Y, p.Z) : default)).ToArray();
        var edges = new Dictionary<((float, float, float), (float, float, float)), int>();
        float volume = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var corners = new[] { mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2] };
            if (corners.Select(k => welded[k]).Distinct().Count() < 3)
                continue;
            for (int k = 0; k < 3; k++)
            {
                var edge = (welded[corners[k]], welded[corners[(k + 1) % 3]]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
            Vector3 a = mesh.Vertices[corners[0]].Position, b = mesh.Vertices[corners[1]].Position, c = mesh.Vertices[corners[2]].Position;
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"an edge of the wing nut is run {count} times the same way, at {from}");
            Assert.True(edges.ContainsKey((to, from)), $"an edge of the wing nut joins one triangle only, at {from}: a face is missing");
        }
        Assert.True(volume > 0, "the wing nut's faces point inwards");
    }

    // All along its spin the wing nut turns true on its screw: each point of it keeps its distance from the screw's axis and its
    // place along it, so that the nut is never tipped, squashed or scaled.
    [Fact]
    public void TheWingNutTurnsTrueOnItsScrewThroughItsWholeSpin()
    {
        var nut = cage["butterfly"];
        var slider = cage.Timeline(cage["sliderMech"]).Keys;
        var parent = cage["sliderMech"].Parent!;
        var axis = Vector3.Normalize(parent.ToWorld(slider[^1].Pose.Position) - parent.ToWorld(slider[0].Pose.Position));
        var local = nut.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => vertex.Position).ToArray();
        var centre = nut.ToWorld(Vector3.Zero);
        var rest = local.Select(p => Place(nut.ToWorld(p))).ToArray();
        var keys = cage.Timeline(nut).Keys;
        Assert.True(keys.Count > 12, "the wing nut has no spin to follow");
        foreach (var (time, pose) in keys)
        {
            (nut.LocalPosition, nut.LocalRotation, nut.LocalScale) = (pose.Position, pose.Rotation, pose.Scale);
            for (int i = 0; i < local.Length; i++)
            {
                var (along, off) = Place(nut.ToWorld(local[i]));
                Assert.True(MathF.Abs(along - rest[i].Along) < 0.05f && MathF.Abs(off - rest[i].Off) < 0.05f,
                    $"at {time:0.00} s a point of the wing nut stands {off - rest[i].Off:0.00} mm further from the screw and {along - rest[i].Along:0.00} mm along it");
            }
        }

        // In millimetres: how far along the screw's axis, from the nut's middle, and how far from the axis.
        (float Along, float Off) Place(Vector3 p)
        {
            var from = (p - centre) * 1000;
            float along = Vector3.Dot(from, axis);
            return (along, (from - axis * along).Length());
        }
    }
}
