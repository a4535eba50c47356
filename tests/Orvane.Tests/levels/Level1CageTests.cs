using Orvane.Content;

namespace Orvane.Tests.levels;

/// <summary>Level 1's round cage as built for play: the locker's flap raised over the niche it covered, and the barrel in its housing.</summary>
public sealed class Level1CageTests : StandingCage
{
    public Level1CageTests()
        : base(1, Level1Cage.Build)
    {
        Risen();
    }

    // Raised, the locker's flap stands out from its plate under the plate's top edge, and does not poke up over the frame round it.
    [Fact]
    public void TheRaisedFlapStaysUnderTheLockerPlatesTop()
    {
        var hinge = cage["cageMiniDoorsEmpty"];
        AtEndOfClip(hinge);
        float plateTop = WorldVertices(cage["locker"]).Max(p => p.Y);
        float flapTop = WorldVertices(cage["cageMiniDoors"]).Max(p => p.Y);
        Assert.True(flapTop < plateTop, $"the raised flap stands {(flapTop - plateTop) / Millimetre:0.0} mm over the locker plate's top");
    }

    // The barrel rolls clear of its housing: every way out from its axle across the hood and the sill, short of the drum it is sunk
    // in, the housing stands further off than anything on the barrel reaches, the ball key in its cup included, which the first roll
    // stands up under the hood.
    [Fact]
    public void TheRollingBarrelSweepsClearOfItsHoodAndSill()
    {
        var barrel = cage["CombinationBox"];
        var (axle, along) = (barrel.Position, barrel.Rotation.Turn(Vector3.UnitX));
        float FromAxle(Vector3 p) => Vector3.Cross(p - axle, along).Length();
        float reach = barrel.Family().Where(body => body.Get<MeshRenderer>() is not null).SelectMany(WorldVertices).Max(FromAxle);
        var (up, outward) = (barrel.Rotation.Turn(Vector3.UnitY), barrel.Rotation.Turn(Vector3.UnitZ));
        var housing = cage["CageRotationBase"].Require<MeshRenderer>();
        Assert.True(Matrix4x4.Invert(housing.Owner.LocalToWorld, out var toLocal));
        int met = 0;
        foreach (float x in new[] { -0.1f, 0, 0.1f })
        {
            for (int degrees = -10; degrees <= 80; degrees += 5)
            {
                foreach (float side in new[] { 1f, -1f })
                {
                    var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
                    var way = Vector3.Normalize(side * cos * up + sin * outward);
                    var ray = new Ray(axle + along * x, way);
                    if (!housing.Mesh.IsHitBy(ray.Transformed(toLocal), out float at) || at > 0.15f)
                        continue;
                    met++;
                    Assert.True(at > reach, $"{(side > 0 ? "over" : "under")} the barrel at {degrees}° the housing stands {at * 1000:0.0} mm from the axle, within the {reach * 1000:0.0} mm it sweeps");
                }
            }
        }
        Assert.True(met > 0, "no ray met the hood or the sill");
    }

    // The cup on the crown takes only the ball; seen from the orbit, a tap on it opens the crown's view, where the slot is met (from
    // behind and below, the view of the gem on the crown's back).
    [Fact]
    public void ATapOnTheCrownsCupFromTheOrbitOpensTheCrownsView()
    {
        var faults = OrbitTapsMissing(cage["topSlot"].Position, [-150, -90, -30, 0, 30, 90, 150, 180], [0.6f, 1f, 1.4f], [Vector3.Zero],
            cage["topZoom"], cage["gem1Zoom2"]);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The crown's body, from every side and height a player looks from: a tap on it opens the crown's view, where the cage key
    // and the gem on the back are met in front of it, and the cup on top is met once the view is open.
    [Theory]
    [InlineData(1000)]
    [InlineData(1010)]
    [InlineData(1030)]
    [InlineData(1046)]
    public void ATapOnTheCrownsBodyFromAnySideOpensTheCrownsView(float height)
    {
        var faults = OrbitTapsMissing(new Vector3(0, height * Millimetre, 0), [-150, -120, -90, -60, -30, 0, 30, 60, 90, 120, 150, 180],
            [0.6f, 1f, 1.4f], [Vector3.Zero, new(0.05f, 0, 0), new(0, 0, 0.05f)], cage["topZoom"], cage["gem1Zoom2"], cage["keyPickup"]);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

