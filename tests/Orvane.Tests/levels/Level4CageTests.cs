using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests;

/// <summary>Level 4's onion cage as built for play: what lies in its niches against their velvet, and how its gems are held.</summary>
public sealed class Level4CageTests : StandingCage
{
    public Level4CageTests()
        : base(4, Level4Cage.Build)
    {
        Host.Step();
    }

    static IEnumerable<Vector3> WorldVertices(SceneObject body, Func<Material, bool>? only = null)
    {
        var renderer = body.Require<MeshRenderer>();
        var mesh = renderer.Mesh;
        var sections = mesh.Sections.Select((section, k) => (section, material: renderer.Materials[k]));
        return sections.Where(s => only?.Invoke(s.material) ?? true)
            .SelectMany(s => mesh.Indices.Skip(s.section.Start).Take(s.section.Count))
            .Distinct().Select(index => body.ToWorld(mesh.Vertices[index].Position));
    }

    // The drum's niches face straight out from the cage's axis.
    static Vector3 Outward(Vector3 point) => Vector3.Normalize(point with { Y = 0 });

    // What lies in a niche rests on its velvet: its lowest point neither sunk into the lining nor standing off it.
    [Theory]
    [InlineData("ScrewdriverPickup")]
    [InlineData("BallHandlePickup")]
    [InlineData("Key")]
    public void WhatLiesInANicheRestsOnItsVelvet(string name)
    {
        var part = cage[name];
        var outward = Outward(part.Position);
        float lowest = WorldVertices(part).Min(p => Vector3.Dot(p, outward)) / Millimetre;
        var velvet = cage.Cage.Family().Where(body => body.Get<MeshRenderer>() is not null)
            .SelectMany(body => WorldVertices(body, material => material == Level4Cage.Velvet))
            .Where(p => (p - part.Position).Without(outward).Length() < 70 * Millimetre).ToList();
        Assert.NotEmpty(velvet);
        float top = velvet.Max(p => Vector3.Dot(p, outward)) / Millimetre;
        Assert.True(MathF.Abs(lowest - top) <= 0.5f, $"{name}'s lowest point stands {lowest - top:0.0} mm off the velvet's top");
    }

    // The dome's gem is held from the front, as a setting holds a stone: brass of the cage's own stands before its bezel's rim and
    // over the stone inside it, and none of it reaches onto the table in the middle.
    [Fact]
    public void TheDomeGemsClawsHoldItsStoneFromTheFront()
    {
        var gem = cage["gem2"];
        var front = Vector3.Normalize(gem.Rotation.Turn(Vector3.UnitZ));
        var local = WorldVertices(gem).Select(p => (p - gem.Position) / Millimetre).ToList();
        float rim = local.Max(p => Vector3.Dot(p, front));
        float stone = WorldVertices(gem, material => material == Finishes.HiddenGem).Max(p => (p - gem.Position).Without(front).Length()) / Millimetre;
        var claws = WorldVertices(cage["CageRotationBase"]).Select(p => (p - gem.Position) / Millimetre)
            .Where(p => p.Without(front).Length() < stone && Vector3.Dot(p, front) is > 2 and < 12).ToList();
        Assert.Contains(claws, p => Vector3.Dot(p, front) > rim - 3);
        float inmost = claws.Min(p => p.Without(front).Length());
        Assert.True(inmost > stone * 0.62f, $"a claw reaches {inmost:0.0} mm from the stone's middle, onto its table");
    }
}
