using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.levels;

/// <summary>
/// A part placed in a socket that a tap takes back again stands in front of its drop area all over where the two meet, so that a
/// tap on what is seen of it reaches the part and not the area behind it, which would take a second item instead.
/// </summary>
public sealed class TakenBackTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-cage").FullName;

    public TakenBackTests() => Host.Boot(new Platform { DataFolder = folder });

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(5, "putBatteryFront", "batteryWirePlace")]
    [InlineData(6, "gearLeft", "gearPlacedHandleBox")]
    [InlineData(6, "gearPlaceBottom", "gearStatic1KeyBox")]
    [InlineData(6, "gearPlaceTop", "gearPlacedKeyBox")]
    [InlineData(6, "putGearsRubber", "rubberGearPlaced1")]
    [InlineData(6, "putGearsRubber", "rubberGearPlaced2")]
    [InlineData(6, "doorLeftr", "gearMain1")]
    [InlineData(6, "doorRight", "gearMain2")]
    public void APlacedPartThatIsTakenBackStandsInFrontOfItsArea(int level, string areaName, string placedName)
    {
        var cage = new CageBuilder(level);
        (level == 5 ? (Action<CageBuilder>)Level5Cage.Build : Level6Cage.Build)(cage);
        var area = cage[areaName].Require<BoxCollider>();
        // What the finger meets of the placed part is the nearest of its own colliders.
        var placed = cage[placedName].AllInFamily<Collider>().Where(collider => collider.Owner == cage[placedName]).ToList();
        var outward = Vector3.Transform(Vector3.UnitZ, cage[areaName].Rotation);
        // Rays straight at the face over the placed part's middle and out towards its edges, wherever the area lies behind them.
        var middle = placed[0].WorldBounds.Centre;
        var (across, up) = (Vector3.Transform(Vector3.UnitX, cage[areaName].Rotation), Vector3.Transform(Vector3.UnitY, cage[areaName].Rotation));
        int crossed = 0;
        for (int i = -2; i <= 2; i++)
        {
            for (int j = -2; j <= 2; j++)
            {
                var ray = new Ray(middle + (across * i + up * j) * 0.008f + outward * 0.3f, -outward);
                float front = placed.Select(collider => collider.IsHitBy(ray, out float distance) ? distance : float.PositiveInfinity).Min();
                if (!area.IsHitBy(ray, out float behind) || float.IsPositiveInfinity(front))
                    continue;
                crossed++;
                Assert.True(front < behind, $"{i * 8}, {j * 8} mm from its middle, {placedName} lies behind {areaName}");
            }
        }
        Assert.True(crossed > 0, $"{placedName} stands nowhere over {areaName}");
    }
}
