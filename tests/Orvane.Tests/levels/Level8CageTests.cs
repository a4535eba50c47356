using Orvane.Content;
using Orvane.Content.Birds;
using Orvane.Content.Kit;

namespace Orvane.Tests.levels;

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

    /// <summary>Points over every triangle of a body's mesh, in its own space: corners, edges and faces alike.</summary>
    static List<Vector3> Surface(SceneObject body, int steps = 4)
    {
        var mesh = body.Require<MeshRenderer>().Mesh;
        var points = new List<Vector3>();
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]].Position, b = mesh.Vertices[mesh.Indices[i + 1]].Position, c = mesh.Vertices[mesh.Indices[i + 2]].Position;
            for (int u = 0; u <= steps; u++)
            {
                for (int v = 0; u + v <= steps; v++)
                    points.Add(a + (b - a) * (u / (float)steps) + (c - a) * (v / (float)steps));
            }
        }
        return points;
    }

    /// <summary>The world's triangles of a body's mesh as it stands now, in millimetres.</summary>
    static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(SceneObject body)
    {
        var mesh = body.Require<MeshRenderer>().Mesh;
        var at = mesh.Vertices.Select(vertex => body.ToWorld(vertex.Position) / Millimetre).ToArray();
        return [.. Enumerable.Range(0, mesh.Indices.Length / 3).Select(i => (at[mesh.Indices[3 * i]], at[mesh.Indices[3 * i + 1]], at[mesh.Indices[3 * i + 2]]))];
    }

    static float Distance(Vector3 p, (Vector3 A, Vector3 B, Vector3 C) triangle)
    {
        var (a, b, c) = triangle;
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var onPlane = p - normal * Vector3.Dot(p - a, normal);
        bool inside = Vector3.Dot(Vector3.Cross(b - a, onPlane - a), normal) >= 0 && Vector3.Dot(Vector3.Cross(c - b, onPlane - b), normal) >= 0
            && Vector3.Dot(Vector3.Cross(a - c, onPlane - c), normal) >= 0;
        if (inside)
            return (p - onPlane).Length();
        return MathF.Min(ToSegment(p, a, b), MathF.Min(ToSegment(p, b, c), ToSegment(p, c, a)));

        static float ToSegment(Vector3 p, Vector3 a, Vector3 b) =>
            (p - (a + (b - a) * Math.Clamp(Vector3.Dot(p - a, b - a) / MathF.Max((b - a).LengthSquared(), 1e-12f), 0, 1))).Length();
    }

    /// <summary>
    /// How near a part, with all it carries, comes to the surfaces of another as it runs along its whole timeline, in millimetres,
    /// and when and where: a part that passes through the other comes to nothing. What lies within the bore of the moving part's
    /// own middle, where it is threaded on the other, is not measured.
    /// </summary>
    (float Gap, float Time, string Part, Vector3 Where) Clearance(string moving, string still, float bore)
    {
        var body = cage[moving];
        var carried = body.Family().Where(part => part.Get<MeshRenderer>() is not null)
            .Select(part => (part, Surface(part).Where(p => (body.ToLocal(part.ToWorld(p)) / Millimetre).Length() >= bore).ToList())).ToList();
        var keys = cage.Timeline(body).Keys;
        var origin = cage["CageRotationBase"].Position / Millimetre;
        var rest = (body.LocalPosition, body.LocalRotation, body.LocalScale);
        var triangles = Triangles(cage[still]);
        var low = triangles.Select(t => Vector3.Min(t.A, Vector3.Min(t.B, t.C))).Aggregate(Vector3.Min) - new Vector3(1);
        var high = triangles.Select(t => Vector3.Max(t.A, Vector3.Max(t.B, t.C))).Aggregate(Vector3.Max) + new Vector3(1);
        var nearest = (Gap: float.MaxValue, Time: 0f, Part: "", Where: Vector3.Zero);
        // Eight poses between each pair of keys; a part without a timeline of its own is measured where it stands.
        var poses = keys.Count < 2 ? [(0f, new Pose(body.LocalPosition, body.LocalRotation, body.LocalScale))]
            : Enumerable.Range(0, keys.Count - 1).SelectMany(k => Enumerable.Range(0, 9).Select(step => (
                keys[k].Time + (keys[k + 1].Time - keys[k].Time) * step / 8,
                new Pose(Vector3.Lerp(keys[k].Pose.Position, keys[k + 1].Pose.Position, step / 8f),
                    Quaternion.Slerp(keys[k].Pose.Rotation, keys[k + 1].Pose.Rotation, step / 8f), Vector3.One)))).ToList();
        foreach (var (time, pose) in poses)
        {
            (body.LocalPosition, body.LocalRotation) = (pose.Position, pose.Rotation);
            // Only what comes within the other's bounds can meet it, and only a triangle's neighbours are measured against it.
            var cells = carried.SelectMany(pair => pair.Item2.Select(p => (Part: pair.part.Name, At: pair.part.ToWorld(p) / Millimetre)))
                .Where(p => Vector3.Clamp(p.At, low, high) == p.At).ToLookup(p => Cell(p.At));
            foreach (var triangle in triangles)
            {
                var (near, far) = (Cell(Vector3.Min(triangle.A, Vector3.Min(triangle.B, triangle.C)) - Vector3.One),
                    Cell(Vector3.Max(triangle.A, Vector3.Max(triangle.B, triangle.C)) + Vector3.One));
                for (int x = near.X; x <= far.X; x++)
                {
                    for (int y = near.Y; y <= far.Y; y++)
                    {
                        for (int z = near.Z; z <= far.Z; z++)
                        {
                            foreach (var p in cells[(x, y, z)])
                            {
                                float gap = Distance(p.At, triangle);
                                if (gap < nearest.Gap)
                                    nearest = (gap, time, p.Part, p.At - origin);
                            }
                        }
                    }
                }
            }
        }
        (body.LocalPosition, body.LocalRotation, body.LocalScale) = rest;
        return nearest;

        static (int X, int Y, int Z) Cell(Vector3 p) => ((int)MathF.Floor(p.X / 8), (int)MathF.Floor(p.Y / 8), (int)MathF.Floor(p.Z / 8));
    }

    // Each runs its whole way clear of what stands round it: the drawer, with the drums and the key it carries, out of its housing
    // past the lips that close over it; the key on its tray clear of the drums' backs; the dial's arm round the deck over the
    // letter lying there; and the wing nut's wings, all round their spin, clear of the board behind and of the carriage's cheeks.
    [Theory]
    [InlineData("boxDoor", "Doors", 0)]
    [InlineData("key", "combLock2", 0)]
    [InlineData("key", "combLock3", 0)]
    [InlineData("rotatorTop", "note", 0)]
    [InlineData("butterfly", "Doors", 9)]
    [InlineData("butterfly", "sliderMech", 0)]
    public void AMovingPartRunsClearOfWhatStandsRoundIt(string moving, string still, float bore)
    {
        var (gap, time, part, where) = Clearance(moving, still, bore);
        Assert.True(gap > 0.5f, $"{part} comes within {gap:0.00} mm of {still} at {time:0.00} s, at {where:0} from the turning base");
    }

    // From the drums' view, the drawer drawn out hangs well clear over the wing nut below it: however the nut stands in its spin,
    // a strip of the board shows between the drawer's underside and the nut's upper wing, so that the drawer is not seen to pass
    // over it.
    [Fact]
    public void SeenFromTheDrumsTheDrawnDrawerLeavesTheWingNutClearBelowIt()
    {
        var view = cage["camCombination"];
        var drawer = cage["boxDoor"];
        var end = cage.Timeline(drawer).Keys[^1].Pose;
        (drawer.LocalPosition, drawer.LocalRotation) = (end.Position, end.Rotation);
        // Heights on the stage, as a share of its height from its middle.
        float Height(Vector3 p) => view.Rotation.Inverse().Turn(p - view.Position) is var seen ? seen.Y / seen.Z / (2 * 0.364f / 0.75f) : 0;
        float underside = drawer.Family().Where(part => part.Get<MeshRenderer>() is not null).SelectMany(WorldVertices).Min(Height);
        var nut = cage["butterfly"];
        foreach (var (time, pose) in cage.Timeline(nut).Keys)
        {
            (nut.LocalPosition, nut.LocalRotation) = (pose.Position, pose.Rotation);
            float top = WorldVertices(nut).Max(Height);
            Assert.True(underside - top > 0.02f, $"at {time:0.00} s of its spin the wing nut reaches {(top - underside) * 100:0.0} % of the stage up to the drawer's underside");
        }
    }

    // Each view over the deck sees deck out to every corner of the stage, and none of the dark beyond its rim.
    [Theory]
    [InlineData("camRotatorRound")]
    [InlineData("camLeverUp")]
    [InlineData("camMemoryUp")]
    [InlineData("camRotatorsUp")]
    [InlineData("camTubesUp")]
    public void AViewOverTheDeckSeesDeckToEveryCorner(string camera)
    {
        var view = cage[camera];
        // The dial's own origin lies far down its axis; its steel disc sits on the deck's middle.
        var centre = cage["rotatorMetal"].Position;
        const float HalfWidth = 0.364f, HalfHeight = HalfWidth / 0.75f;
        foreach (var (x, y) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var way = view.Rotation.Turn(new Vector3(x * HalfWidth, y * HalfHeight, 1));
            Assert.True(way.Y < 0, $"{camera}'s corner at ({x}, {y}) looks above the deck");
            var onDeck = view.Position + way * ((centre.Y - view.Position.Y) / way.Y);
            float round = new Vector2(onDeck.X - centre.X, onDeck.Z - centre.Z).Length() / Millimetre;
            Assert.True(round < DeckBody.DeckRadius - 8, $"{camera}'s corner at ({x}, {y}) reaches the deck {round:0} mm from its middle, past its rim");
        }
    }

    // The dial's view frames the arm it is for: the hub's ivory cap, which a finger takes the arm by, and the arrows round the hub
    // stand well up from the stage's foot, and the grip at the arm's end inside its top.
    [Fact]
    public void TheDialsViewShowsTheHubsCapWellUpFromItsFootAndTheGripInsideItsTop()
    {
        var view = cage["camRotatorRound"];
        var centre = cage["rotatorMetal"].Position;
        const float HalfWidth = 0.364f, HalfHeight = HalfWidth / 0.75f;
        Vector2 OnStage(float x, float y, float z)
        {
            var way = Quaternion.Inverse(view.Rotation).Turn(centre + new Vector3(x, y, z) * Millimetre - view.Position);
            return new(way.X / way.Z / HalfWidth, way.Y / way.Z / HalfHeight);
        }
        // In millimetres from the deck's middle: the cap's foot nearest the stage's foot, and the heads of the hub's arrows.
        foreach (var (what, x, y, z) in new[] { ("the cap", 0f, 84f, -11f), ("an arrow's head", 40f, 13f, -34f), ("an arrow's head", -40f, 13f, -34f) })
        {
            var seen = OnStage(x, y, z);
            Assert.True(seen.Y > -0.8f, $"{what} stands {(seen.Y + 1) / 2:0.00} of the stage up from its foot");
            Assert.True(MathF.Abs(seen.X) < 0.8f, $"{what} stands {seen.X:0.00} of the stage's half width off its middle");
        }
        var grip = OnStage(0, 79, 304);
        Assert.True(grip.Y < 1, $"the grip stands {(grip.Y - 1) / 2:0.00} of the stage above its top");
    }

    public static TheoryData<string, string, string[]> BoardViews => new()
    {
        // Come in by the star set, every dial of the board is worked from its view.
        { "camRotatorsBottom", "rotatorsBottomZoom", ["starRotator1", "starRotator2", "starRotator3", "starRotator4", "complexRotator1", "complexRotator2", "complexRotator3", "complexRotator4"] },
        // The script flies here when the star set is home, and the toothed set is left.
        { "camRotators", "rotatorsMiddleZoom", ["complexRotator1", "complexRotator2", "complexRotator3", "complexRotator4"] },
    };

    /// <summary>
    /// In a view of the dial board, whose own area cannot be tapped there, a finger anywhere on a dial's face takes the dial and
    /// not another view's area standing in front of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoardViews))]
    public void AFingerOnADialInTheBoardsViewTakesTheDial(string camera, string ownArea, string[] dials)
    {
        var view = cage[camera];
        var (right, up) = (view.Rotation.Turn(Vector3.UnitX), view.Rotation.Turn(Vector3.UnitY));
        foreach (var dial in dials)
        {
            foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) })
            {
                var point = cage[dial].Position + (right * x + up * y) * (15 * Millimetre);
                var hit = FirstHit(view.Position, point, cage[ownArea]);
                Assert.True(hit == cage[dial], $"from {camera} a press {x * 15:0}, {y * 15:0} mm off {dial}'s middle takes {hit?.Name ?? "nothing"}");
            }
        }
    }

    // The lit window round each joint says when a press holds: the copper pipe's end comes inside the window's near post just as
    // its swing passes the four fifths at which the script lets a clamp hold, and stays outside it before.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ThePipesEndEntersTheLitWindowWhenACatchWouldHold(int stage)
    {
        var pipe = cage[Orvane.Core.LevelBase8.Names.pipeDList[stage]];
        var keys = cage.Timeline(pipe).Keys;
        Vector3 At(float value)
        {
            float time = value * keys[^1].Time;
            int k = Math.Clamp(keys.Count(key => key.Time <= time) - 1, 0, keys.Count - 2);
            float t = (time - keys[k].Time) / (keys[k + 1].Time - keys[k].Time);
            return pipe.Parent!.ToWorld(Vector3.Lerp(keys[k].Pose.Position, keys[k + 1].Pose.Position, t)) / Millimetre;
        }
        var (from, to) = (At(0), At(1));
        var along = Vector3.Normalize(to - from);
        // The window's lamps are the lit ones that lie along this pipe's path; its near post is the nearest of them to the pipe.
        var box = cage["boxTubes"];
        var renderer = box.Require<MeshRenderer>();
        var lit = renderer.Mesh.Sections.Select((section, s) => (section, s)).Where(pair => renderer.Materials[pair.s].EmissionColor is not null)
            .SelectMany(pair => Enumerable.Range(pair.section.Start, pair.section.Count).Select(i => box.ToWorld(renderer.Mesh.Vertices[renderer.Mesh.Indices[i]].Position) / Millimetre))
            .Where(p => (p - from - along * Vector3.Dot(p - from, along)).Length() < 14).ToList();
        Assert.NotEmpty(lit);
        // The post is 2 mm wide: the pipe's end is inside once it passes the post's middle.
        float post = lit.Min(p => Vector3.Dot(p - from, along)) + 1;
        for (float value = 0.5f; value <= 1; value += 0.01f)
        {
            bool inside = Vector3.Dot(At(value) - from, along) > post;
            if (MathF.Abs(value - 0.8f) > 0.015f)
                Assert.True(inside == value > 0.8f, $"at {value:0.00} of stage {stage + 1}'s swing the copper pipe's end is {(inside ? "inside" : "outside")} the lit window");
        }
    }

    // Each row's lamp over its joint lights exactly while a press would clamp that row: its copper pipe past four fifths of its
    // swing and its sleeve still open; the other rows' lamps stay dark meanwhile.
    [Theory]
    [InlineData(0, 0.5f, false, false)]
    [InlineData(0, 0.77f, false, false)]
    [InlineData(0, 0.83f, false, true)]
    [InlineData(0, 1f, false, true)]
    [InlineData(0, 1f, true, false)]
    [InlineData(1, 0.77f, false, false)]
    [InlineData(1, 0.9f, false, true)]
    [InlineData(1, 0.9f, true, false)]
    [InlineData(2, 0.2f, false, false)]
    [InlineData(2, 0.85f, false, true)]
    [InlineData(2, 1f, true, false)]
    public void EachRowsLampLightsWhileAPressWouldClampIt(int stage, float value, bool sleeveOn, bool lit)
    {
        var pipe = cage[Orvane.Core.LevelBase8.Names.pipeDList[stage]];
        var keys = cage.Timeline(pipe).Keys;
        float time = value * keys[^1].Time;
        int k = Math.Clamp(keys.Count(key => key.Time <= time) - 1, 0, keys.Count - 2);
        float t = (time - keys[k].Time) / (keys[k + 1].Time - keys[k].Time);
        pipe.LocalPosition = Vector3.Lerp(keys[k].Pose.Position, keys[k + 1].Pose.Position, t);
        if (sleeveOn)
            AtEndOfClip(cage[Orvane.Core.LevelBase8.Names.grabbersList[stage]]);
        Host.Step();
        for (int row = 0; row < 3; row++)
        {
            bool shown = Own($"tubesMeet{row + 1}").Require<MeshRenderer>().Enabled;
            Assert.True(shown == (row == stage && lit), $"with stage {stage + 1}'s pipe at {value:0.00}, row {row + 1}'s lamp is {(shown ? "lit" : "dark")}");
        }
    }

    // A press on any row, from the box's view, meets no control: neither the catch button, whose box stays below the rows, nor a
    // pipe or sleeve of another row. Only the first row swings at first, by itself; a press on the others moves nothing.
    [Fact]
    public void APressOnARowInTheTubesViewMeetsNoControl()
    {
        var view = cage["camTubes"];
        var right = view.Rotation.Turn(Vector3.UnitX);
        var controls = new[] { "buttonPipes", "buttonPipesZoom", "button4" }.Select(name => cage[name])
            .Concat(Enumerable.Range(0, 3).SelectMany(k => new[] { cage[Orvane.Core.LevelBase8.Names.pipeDList[k]], cage[Orvane.Core.LevelBase8.Names.pipeTList[k]], cage[Orvane.Core.LevelBase8.Names.grabbersList[k]] }))
            .ToHashSet();
        for (int k = 0; k < 3; k++)
        {
            var joint = (cage[Orvane.Core.LevelBase8.Names.pipeDList[k]].Position + cage[Orvane.Core.LevelBase8.Names.pipeTList[k]].Position) / 2;
            foreach (float x in new[] { -60f, -30f, 0f, 30f, 60f })
            {
                var hit = FirstHit(view.Position, joint + right * (x * Millimetre), cage["tubesZoom"]);
                Assert.True(hit is null || !controls.Contains(hit), $"a press {x:0} mm along row {k + 1} takes {hit?.Name}");
            }
        }
    }

    // The catch button's sign is what its view sees of its face, all across it: the engraved face stands over the ivory cap
    // rather than sinking into it, wherever the cap's dome or the face's size may go.
    [Fact]
    public void TheTubesViewSeesTheCatchButtonsSignAllAcrossItsFace()
    {
        var eye = cage["camTubes"].Position;
        var cap = cage["buttonPipesZoom"];
        var renderer = cap.Require<MeshRenderer>();
        var mesh = renderer.Mesh;
        var at = mesh.Vertices.Select(vertex => cap.ToWorld(vertex.Position)).ToArray();
        foreach (var (x, y) in new[] { (0f, 0f), (12f, 0f), (-12f, 0f), (0f, 12f), (0f, -12f), (9f, 9f), (-9f, -9f) })
        {
            var target = cap.ToWorld(new Vector3(x, y, 8.2f) * Millimetre);
            var ray = new Ray(eye, Vector3.Normalize(target - eye));
            var (nearest, section) = (float.PositiveInfinity, -1);
            for (int s = 0; s < mesh.Sections.Length; s++)
            {
                var (start, count) = (mesh.Sections[s].Start, mesh.Sections[s].Count);
                for (int i = start; i < start + count; i += 3)
                {
                    if (Hit(ray, at[mesh.Indices[i]], at[mesh.Indices[i + 1]], at[mesh.Indices[i + 2]]) is float d && d < nearest)
                        (nearest, section) = (d, s);
                }
            }
            Assert.True(section >= 0, $"the view's ray to the catch button's face at ({x}, {y}) mm misses the cap");
            Assert.True(renderer.Materials[section].Shading == Shading.Engraved, $"at ({x}, {y}) mm the view sees the cap's ivory over its sign");
        }

        // Where a ray meets a triangle, from either side, or null. A ray along the edge that two triangles share meets both: the
        // round face is a fan, and the points above lie on its spokes.
        static float? Hit(Ray ray, Vector3 a, Vector3 b, Vector3 c)
        {
            Vector3 ab = b - a, ac = c - a, p = Vector3.Cross(ray.Direction, ac);
            float det = Vector3.Dot(ab, p);
            if (MathF.Abs(det) < 1e-12f)
                return null;
            var t = ray.Origin - a;
            float u = Vector3.Dot(t, p) / det;
            var q = Vector3.Cross(t, ab);
            float v = Vector3.Dot(ray.Direction, q) / det, d = Vector3.Dot(ac, q) / det;
            const float Edge = 1e-4f;
            return u < -Edge || v < -Edge || u + v > 1 + Edge || d <= 0 ? null : d;
        }
    }
}
