using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

/// <summary>
/// The area an item is taken from covers all of the item where it lies, however the part that shows it stands and is turned, so
/// that no press on what is seen of it falls on something behind; and it is never smaller than the box it is given.
/// </summary>
public sealed class PickupTests
{
    static readonly Spot Floor = Spot.OnCylinder(300, 140, 250).Moved(-20, 8, 6);

    public static TheoryData<string> Layings => new() { "on the area", "beside it", "turned across it" };

    [Theory]
    [MemberData(nameof(Layings))]
    public void ThePickupsAreaCoversAllOfTheItemWhereItLies(string laying)
    {
        var cage = new CageBuilder(1);
        var given = Bounds.Around(new(0, 0, 6), new(40, 30, 16));
        var shows = laying switch
        {
            "on the area" => null,
            "beside it" => cage.Part("Key").At(Floor.World(26, 0, 3), Floor.Rotation),
            _ => cage.Part("Key").At(Floor.World(-10, 4, 3), Rotations.Looking(Floor.Right, Floor.Out)),
        };
        var area = cage.Pickup("keyPickup", Floor, given, shows: shows, material: Finishes.Gold, item: mesh => mesh.DoorKey(70));
        cage.Finish();

        var touch = area.Body.Require<BoxCollider>().LocalBounds;
        Assert.True(touch.Contains(given.Min * 0.001f) && touch.Contains(given.Max * 0.001f), "the area is smaller than the box it was given");
        var drawn = shows ?? area;
        var points = drawn.Body.Require<MeshRenderer>().Mesh.Vertices.Select(vertex => area.Body.ToLocal(drawn.Body.ToWorld(vertex.Position))).ToList();
        Assert.All(points, p => Assert.True(Near(p, touch), $"the item's point at {p * 1000} mm lies outside its area"));
        // What the area was grown for is the item and nothing more: each side touches it or stays where it was given.
        for (int axis = 0; axis < 3; axis++)
        {
            float low = MathF.Min(given.Min[axis], points.Min(p => p[axis] * 1000)), high = MathF.Max(given.Max[axis], points.Max(p => p[axis] * 1000));
            Assert.Equal(low, touch.Min[axis] * 1000, 0.05f);
            Assert.Equal(high, touch.Max[axis] * 1000, 0.05f);
        }
    }

    static bool Near(Vector3 point, Bounds box) => Vector3.Distance(Vector3.Clamp(point, box.Min, box.Max), point) < 1e-5f;
}
