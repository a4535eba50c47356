using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.levels;

/// <summary>Level 5's tower as built for play: the wire tiles' circuit and its glow, the magnet box's batteries and the key it holds.</summary>
public sealed class Level5CageTests : StandingCage
{
    public Level5CageTests()
        : base(5, Level5Cage.Build)
    {
        Host.Step();
    }

    IEnumerable<bool> Glowing() => Enumerable.Range(1, 8)
        .SelectMany(k => Level5Cage.Wiring[k - 1].Select((_, g) => Own($"wire{k}Live{g}").Require<MeshRenderer>().Enabled));

    static int Cell(int place) => Level5Cage.Cells[place - 1].Row * 4 + Level5Cage.Cells[place - 1].Column;

    // Of every order of the eight tiles, only the solved one, give or take the two pairs of alike tiles, runs current through
    // every wire; so a closed circuit that leaves a tile dark is plainly not finished, and the finished one cannot be mistaken.
    [Fact]
    public void OnlyTheSolvedOrderCarriesCurrentThroughEveryWire()
    {
        int wires = Level5Cage.Wiring.Sum(tile => tile.Length);
        var looks = new HashSet<string>();
        var path = new HashSet<(int, int)>();
        foreach (var order in Orders([0, 1, 2, 3, 4, 5, 6, 7]))
        {
            var standing = new int[8];
            for (int place = 1; place <= 8; place++)
                standing[Cell(place)] = order[place - 1];
            if (Level5Cage.Circuit.Carrying(Level5Cage.Wiring, standing, Level5Cage.TerminalCells, path) && path.Count == wires)
                looks.Add(string.Join(" ", order.Select(tile => string.Join("+", Level5Cage.Wiring[tile]))));
        }
        var solved = string.Join(" ", Level5Cage.Wiring.Select(tile => string.Join("+", tile)));
        Assert.Equal([solved], looks);
    }

    // The glow follows the tiles where they stand, written as the piece on each place 1 to 8: all of it with the tiles in order,
    // the alike ones either way round; none with two tiles exchanged; and none for the order after the first two exchanges of
    // the play, whose line joins the terminals but leaves the right-hand tiles out, and which lit read as a finished circuit
    // whose battery did not come.
    [Theory]
    [InlineData("1 2 3 4 5 6 7 8", true, true)]
    [InlineData("1 2 6 4 8 3 7 5", true, true)]
    [InlineData("1 7 3 4 5 6 2 8", false, false)]
    [InlineData("1 2 6 5 8 3 7 4", false, true)]
    public void TheWiresGlowOnlyOnceEveryTileStandsInTheFinishedCircuit(string order, bool lit, bool joined)
    {
        var pieces = order.Split(' ').Select(int.Parse).ToArray();
        var cells = Enumerable.Range(1, 8).Select(place => cage[$"wirePlace{place}"].LocalPosition).ToArray();
        var standing = new int[8];
        for (int place = 1; place <= 8; place++)
        {
            cage[$"wirePlace{pieces[place - 1]}"].LocalPosition = cells[place - 1];
            standing[Cell(place)] = pieces[place - 1] - 1;
        }
        Host.Step();
        Assert.All(Glowing(), glowing => Assert.Equal(lit, glowing));
        Assert.Equal(joined, Level5Cage.Circuit.Carrying(Level5Cage.Wiring, standing, Level5Cage.TerminalCells, []));
    }

    // Taken out, the battery leaves the finished circuit dark.
    [Fact]
    public void TheFinishedCircuitIsDarkWithoutItsBattery()
    {
        Assert.All(Glowing(), Assert.True);
        cage["batteryWirePlace"].Active = false;
        Host.Step();
        Assert.All(Glowing(), Assert.False);
    }

    // Once the wires are done the latch lets the first battery go: its clips fall open and it stands well out of its seat, lit
    // from behind, while the circuit it no longer touches goes dark, so that nothing says it is still needed there. Seated, it
    // shows no glow of its own and the finished circuit is lit.
    [Fact]
    public void TheLetGoBatteryStandsOutLitAndTheCircuitGoesDark()
    {
        var (latch, battery) = (cage["ballDoorSmallLeft"], cage["batteryWirePlace"]);
        var glow = Own("batteryWirePlaceGlow").Require<MeshRenderer>();
        var (seatedAt, closed) = (battery.Position, latch.LocalRotation);
        Assert.All(Glowing(), Assert.True);
        Assert.False(glow.Enabled);

        (latch.LocalPosition, latch.LocalRotation, _) = cage.Timeline(latch).Keys[^1].Pose;
        Host.Step();
        var outward = cage["putBatteryFront"].Rotation.Turn(Vector3.UnitZ);
        float proud = Vector3.Dot(battery.Position - seatedAt, outward);
        Assert.True(proud > 20 * Millimetre, $"the let-go battery stands only {proud / Millimetre:0.0} mm out of its seat");
        Assert.True(glow.Enabled, "the let-go battery is not lit");
        Assert.All(Glowing(), Assert.False);

        latch.LocalRotation = closed;
        Host.Step();
        Assert.All(Glowing(), Assert.True);
        Assert.False(glow.Enabled);
    }

    // Either side of each of the magnet box's buttons an ivory arrow points the way that button's face goes as it turns the box:
    // the magnet's face as clip 0 carries it round to the ball, the batteries' face as clip 1 brings it back.
    [Theory]
    [InlineData("buttonMagnet", 0)]
    [InlineData("buttonBattery", 1)]
    public void TheArrowsBesideAButtonPointTheWayItTurnsTheBox(string button, int clip)
    {
        var (box, seat) = (cage["magnetBox"], cage[button]);
        var timeline = cage.Timeline(box);
        float start = clip == 0 ? 0 : timeline.ClipEnds[0];
        void Pose(float time) => (box.LocalPosition, box.LocalRotation, _) = timeline.Keys.Last(key => key.Time <= time + 1e-4f).Pose;
        Pose(start);
        Host.Step();
        var (from, across, up) = (seat.Position, seat.Rotation.Turn(Vector3.UnitX), seat.Rotation.Turn(Vector3.UnitY));
        var renderer = box.Require<MeshRenderer>();
        var arrows = Enumerable.Range(0, renderer.Materials.Count).Where(k => renderer.Materials[k] == Finishes.Ivory)
            .SelectMany(k => renderer.Mesh.Indices.Skip(renderer.Mesh.Sections[k].Start).Take(renderer.Mesh.Sections[k].Count))
            .Select(i => box.ToWorld(renderer.Mesh.Vertices[i].Position) - from)
            .Where(p => MathF.Abs(Vector3.Dot(p, up)) < 10 * Millimetre && MathF.Abs(Vector3.Dot(p, across)) is > 18 * Millimetre and < 50 * Millimetre)
            .ToList();
        // The heads' barbs, standing off the shafts' line, lie towards the end each arrow points to.
        var barbs = arrows.Where(p => MathF.Abs(Vector3.Dot(p, up)) > 4 * Millimetre).ToList();
        Assert.True(barbs.Count > 0 && barbs.Any(p => Vector3.Dot(p, across) > 0) && barbs.Any(p => Vector3.Dot(p, across) < 0), $"{button} has no arrow on either side");
        List<float> Along(IEnumerable<Vector3> points, float side) => [.. points.Select(p => Vector3.Dot(p, across)).Where(x => MathF.Sign(x) == side)];

        Pose(start + 0.3f);
        Host.Step();
        float goes = MathF.Sign(Vector3.Dot(seat.Position - from, across));
        Assert.NotEqual(0, goes);
        foreach (float side in new[] { -1f, 1f })
        {
            var (whole, heads) = (Along(arrows, side), Along(barbs, side));
            float points = MathF.Sign(heads.Average() - (whole.Min() + whole.Max()) / 2);
            Assert.True(points == goes, $"{button}'s arrow on the {(side > 0 ? "right" : "left")} points against the way its face goes");
        }
    }

    // Sunk in the box's battery face, the seated batteries stand out of no side of it, whichever way it is turned.
    [Theory]
    [InlineData("batteryMagnetPlaced1")]
    [InlineData("batteryMagnetPlaced2")]
    public void ASeatedBatteryLiesWithinTheMagnetBox(string battery)
    {
        var box = cage["magnetBox"];
        var bounds = box.Require<MeshRenderer>().Mesh.Bounds;
        var inBox = WorldVertices(cage[battery]).Select(box.ToLocal).ToList();
        float beyond = inBox.Max(p => MathF.Max(MathF.Max(p.X - bounds.Max.X, bounds.Min.X - p.X), MathF.Max(p.Z - bounds.Max.Z, bounds.Min.Z - p.Z)));
        Assert.True(beyond < 0.5f * Millimetre, $"{battery} stands {beyond / Millimetre:0.0} mm out of the box's side");
    }

    // Each battery socket shows, inlaid on its bed, the outline of the battery it takes, so that an empty one asks for a battery:
    // of the magnet box's two, the one left empty sends the player back to the wire box for the first, and their outlines glow;
    // the wire box's, whose battery is to be taken away again, does not. The outline stands out of the bed, spans most of the
    // battery's length and width the way the battery lies there, and stays within its footprint so that a seated battery covers it.
    [Theory]
    [InlineData("putBatteryFront", "batteryWirePlace", false)]
    [InlineData("batteryMagnetArea1", "batteryMagnetPlaced1", true)]
    [InlineData("batteryMagnetArea2", "batteryMagnetPlaced2", true)]
    public void AnEmptySocketShowsTheOutlineOfItsBattery(string area, string placed, bool glows)
    {
        var (zone, battery) = (cage[area], cage[placed]);
        var renderer = zone.Require<MeshRenderer>();
        List<Vector3> Drawn(Func<Material, bool> chosen) => [.. Enumerable.Range(0, renderer.Materials.Count).Where(k => chosen(renderer.Materials[k]))
            .SelectMany(k => renderer.Mesh.Indices.Skip(renderer.Mesh.Sections[k].Start).Take(renderer.Mesh.Sections[k].Count))
            .Select(i => renderer.Mesh.Vertices[i].Position)];
        bool IsOutline(Material material) => material.Colour == Finishes.Ivory.Colour && material.Shading == Finishes.Ivory.Shading;
        var (outline, bed) = (Drawn(IsOutline), Drawn(material => material == Finishes.DarkMetal));
        Assert.NotEmpty(outline);
        Assert.All(renderer.Materials.Where(IsOutline), material => Assert.Equal(glows, material.EmissionColor is not null));
        Assert.True(outline.Max(p => p.Z) > bed.Max(p => p.Z) + 0.5f * Millimetre, $"the outline in {area} lies sunk in its bed");

        var footprint = battery.Require<MeshRenderer>().Mesh.Bounds;
        var seen = outline.Select(p => battery.ToLocal(zone.ToWorld(p))).ToList();
        Assert.All(seen, p => Assert.True(p.X > footprint.Min.X && p.X < footprint.Max.X && p.Y > footprint.Min.Y && p.Y < footprint.Max.Y,
            $"the outline in {area} shows beyond its battery at {p.X / Millimetre:0.0}, {p.Y / Millimetre:0.0} mm"));
        Assert.True(seen.Max(p => p.X) - seen.Min(p => p.X) > 0.8f * (footprint.Max.X - footprint.Min.X), $"the outline in {area} is short of its battery's length");
        Assert.True(seen.Max(p => p.Y) - seen.Min(p => p.Y) > 0.6f * (footprint.Max.Y - footprint.Min.Y), $"the outline in {area} is short of its battery's width");
    }

    // The key the magnet holds hangs with its shank against the pole faces, on both sides of its middle; the bow and the bit's
    // end, past the poles, are left out.
    [Fact]
    public void TheHeldKeyHangsAgainstBothPoles()
    {
        var key = cage["keyPickupable"];
        var along = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, key.Rotation));
        float Along(Vector3 p) => Vector3.Dot(p - key.Position, along) / Millimetre;
        var shank = WorldVertices(key).Where(p => MathF.Abs(Along(p)) < 25).ToList();
        Assert.NotEmpty(shank);
        float top = shank.Max(p => p.Y);
        var (low, high) = (WorldVertices(key).Min(Along), WorldVertices(key).Max(Along));
        var faces = WorldVertices(cage["magnetBox"]).Where(p => p.Y > top - 0.2f * Millimetre && p.Y < top + 1.5f * Millimetre
            && Along(p) > low && Along(p) < high && Vector3.Distance(p.Without(along) with { Y = 0 }, key.Position.Without(along) with { Y = 0 }) < 12 * Millimetre).ToList();
        Assert.Contains(faces, p => Along(p) < -10);
        Assert.Contains(faces, p => Along(p) > 10);
    }

    // Where a body's mesh lies with an object of the cage stood at a pose of its parent's space.
    void Stand(string name, Pose pose) => (cage[name].LocalPosition, cage[name].LocalRotation) = (pose.Position, pose.Rotation);

    // The key in the open bowl is strapped down to its rest, the strap over its shank and down both sides of it, so that it is
    // plainly held; drawn by the magnet, it rises out of the bowl over its rim, never through its shell, with the strap let go
    // to hang limp below its way out and the bowl's post and the chimney's open lids clear of it all the way to the poles.
    [Fact]
    public void TheKeyLeavesItsStrapAndTheBowlOverTheRim()
    {
        foreach (string part in new[] { "keyHolder1", "keyHolder2", "keyHolder3", "keyHolder4", "bottomDoor1", "bottomDoor2" })
            Stand(part, cage.Timeline(cage[part]).Keys[^1].Pose);
        Host.Step();
        var key = cage["keyInBall"];
        var bowl = cage["empBallOpen"].Position;
        var strap = Own("keyStrap");
        float rim = bowl.Y;

        // At rest the strap lies on the shank where it crosses it, close above its top, and runs down both sides of it below its
        // middle.
        var (loose, middle) = (Own("keyStrapLoose"), key.Position.Y);
        Assert.True(strap.Require<MeshRenderer>().Enabled && !loose.Require<MeshRenderer>().Enabled, "the strap at rest is not the one drawn");
        var taut = WorldVertices(strap).ToList();
        var along = Vector3.Transform(Vector3.UnitZ, key.Rotation);
        var crossing = taut.Aggregate(Vector3.Zero, (sum, p) => sum + p) / taut.Count;
        // The shank's top where the strap crosses it, found by a ray down onto the key.
        var over = crossing with { Y = key.Position.Y } + Vector3.UnitY * (20 * Millimetre);
        var down = new Ray(key.ToLocal(over), Vector3.Normalize(key.ToLocal(over - Vector3.UnitY * Millimetre) - key.ToLocal(over)));
        var keyMesh = key.Require<MeshRenderer>().Mesh;
        float depth = keyMesh.Sections.Select(section => keyMesh.IsHitBy(down, section, out float d) ? d : float.PositiveInfinity).Min();
        Assert.True(float.IsFinite(depth), "the strap crosses the key nowhere");
        float top = (key.ToWorld(down.Origin + down.Direction * depth)).Y;
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        float Across(Vector3 p) => Vector3.Dot(p - key.Position, across);
        Assert.Contains(taut, p => MathF.Abs(Across(p)) < 2 * Millimetre && p.Y > top && p.Y < top + 3 * Millimetre);
        foreach (float side in new[] { -1f, 1f })
            Assert.Contains(taut, p => side * Across(p) > 0 && side * Across(p) < 12 * Millimetre && p.Y < middle - 1 * Millimetre);

        var keys = cage.Timeline(key).Keys;
        var obstacles = new[] { "bottomDoor1", "bottomDoor2" }.Select(name => cage[name]).ToList();
        var wasInside = new bool?[WorldVertices(key).Count()];
        for (int k = 1; k < keys.Count; k++)
        {
            for (int s = 1; s <= 20; s++)
            {
                var (from, to) = (keys[k - 1].Pose, keys[k].Pose);
                key.LocalPosition = Vector3.Lerp(from.Position, to.Position, s / 20f);
                key.LocalRotation = Quaternion.Slerp(from.Rotation, to.Rotation, s / 20f);
                Host.Step();
                foreach (var (p, i) in WorldVertices(key).Select((p, i) => (p, i)).ToList())
                {
                    float d = Vector3.Distance(p, bowl);
                    bool above = p.Y >= rim, inside = d < (41 - 3 - 0.3f) * Millimetre, outside = d > (41 + 0.3f) * Millimetre;
                    Assert.True(above || inside || outside, $"the key passes through the bowl's shell between keys {k - 1} and {k}");
                    if (above)
                        wasInside[i] = null;
                    else
                    {
                        Assert.False(wasInside[i] is { } was && was != inside, $"the key goes through the bowl below its rim between keys {k - 1} and {k}");
                        wasInside[i] = inside;
                    }
                    foreach (var lid in obstacles)
                    {
                        var bounds = lid.Require<MeshRenderer>().Mesh.Bounds;
                        var q = lid.ToLocal(p);
                        bool within = q.X > bounds.Min.X && q.X < bounds.Max.X && q.Y > bounds.Min.Y && q.Y < bounds.Max.Y && q.Z > bounds.Min.Z && q.Z < bounds.Max.Z;
                        Assert.False(within, $"the key passes through {lid.Name} between keys {k - 1} and {k}");
                    }
                }
                // Once the key has begun to rise, the strap drawn is the loose one: it hangs from its rivet below the shank's rest, so
                // that nothing of it stands over the bowl's middle, where the key goes up, and inside the bowl's shell.
                if (Vector3.Distance(key.LocalPosition, keys[0].Pose.Position) > 5 * Millimetre)
                {
                    Assert.True(!strap.Require<MeshRenderer>().Enabled && loose.Require<MeshRenderer>().Enabled, "the strap let go is not the one drawn");
                    var hanging = WorldVertices(loose).ToList();
                    Assert.DoesNotContain(hanging, p => Vector3.Distance(p with { Y = 0 }, bowl with { Y = 0 }) < 30 * Millimetre && p.Y > middle);
                    Assert.All(hanging, p => Assert.True(Vector3.Distance(p, bowl) < (41 - 3 - 0.3f) * Millimetre, "the loose strap passes through the bowl"));
                    Assert.True(hanging.Min(p => p.Y) < middle - 15 * Millimetre, "the strap, let go, does not hang");
                }
            }
        }
    }

    // Once its doors open, the second battery is seen to lie in something: straight behind it, all along, is the niche's dark
    // bed, into which it is sunk, not the ornamented face of the box; and a brass clip stands against each of its ends.
    [Fact]
    public void TheSecondBatteryLiesInTheBedOfItsNicheBetweenClips()
    {
        var (battery, box) = (cage["batteryWireReward"], cage["wireBox"]);
        var renderer = box.Require<MeshRenderer>();
        (Material Material, float Distance)? First(Vector3 from, Vector3 direction)
        {
            var ray = new Ray(box.ToLocal(from), Vector3.Normalize(box.ToLocal(from + direction) - box.ToLocal(from)));
            (Material, float)? nearest = null;
            for (int k = 0; k < renderer.Mesh.Sections.Length; k++)
            {
                if (renderer.Mesh.IsHitBy(ray, renderer.Mesh.Sections[k], out float distance) && (nearest is not { } n || distance < n.Item2))
                    nearest = (renderer.Materials[k], distance);
            }
            return nearest;
        }

        var (along, back) = (Vector3.Transform(Vector3.UnitX, battery.Rotation), -Vector3.Transform(Vector3.UnitZ, battery.Rotation));
        for (float x = -24; x <= 24; x += 8)
        {
            var behind = First(battery.Position + along * (x * Millimetre), back);
            Assert.True(behind is { } hit && hit.Material == Finishes.DarkMetal && hit.Distance < 8 * Millimetre,
                $"{x} mm along the battery, behind it lies {(behind is { } found ? $"a surface coloured {found.Material.Colour.Rgb}" : "nothing")} {behind?.Distance / Millimetre:0.0} mm back");
        }
        foreach (float end in new[] { -1f, 1f })
        {
            var clip = First(battery.Position + along * (end * 20 * Millimetre), along * end);
            Assert.True(clip is { } hit && hit.Material == Finishes.Brass && hit.Distance < 10 * Millimetre, $"no clip holds the battery's end at {end * 20} mm");
        }
    }

    static IEnumerable<int[]> Orders(int[] items)
    {
        if (items.Length <= 1)
        {
            yield return items;
            yield break;
        }
        for (int i = 0; i < items.Length; i++)
        {
            foreach (var rest in Orders([.. items[..i], .. items[(i + 1)..]]))
                yield return [items[i], .. rest];
        }
    }
}
