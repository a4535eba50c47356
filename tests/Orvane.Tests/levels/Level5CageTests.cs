using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests;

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

    // The glow follows the tiles where they stand: all of it with the tiles in order and the battery in, none with two tiles
    // exchanged or the battery out.
    [Fact]
    public void TheWiresGlowOnlyWhileTheBatteryClosesTheFinishedCircuit()
    {
        Assert.All(Glowing(), Assert.True);

        var (second, seventh) = (cage["wirePlace2"], cage["wirePlace7"]);
        (second.LocalPosition, seventh.LocalPosition) = (seventh.LocalPosition, second.LocalPosition);
        Host.Step();
        Assert.All(Glowing(), Assert.False);

        (second.LocalPosition, seventh.LocalPosition) = (seventh.LocalPosition, second.LocalPosition);
        cage["batteryWirePlace"].Active = false;
        Host.Step();
        Assert.All(Glowing(), Assert.False);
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
