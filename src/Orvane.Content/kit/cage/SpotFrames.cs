namespace Orvane.Content.Kit;

/// <summary>Parts placed and drawn in a spot's own axes (x right as seen, y up, z out), so that a face's layout reads as drawn.</summary>
public static class SpotFrames
{
    /// <summary>Maps the spot's own axes at a point of it into the cage's upright space.</summary>
    public static Matrix4x4 Frame(this Spot spot, float x, float y, float z = 0)
    {
        var o = spot.At(x, y, z);
        return new(spot.Right.X, spot.Right.Y, spot.Right.Z, 0, spot.Up.X, spot.Up.Y, spot.Up.Z, 0,
            spot.Out.X, spot.Out.Y, spot.Out.Z, 0, o.X, o.Y, o.Z, 1);
    }

    /// <summary>Draws on the part in the spot's axes, at a point of the spot and a height out of it.</summary>
    public static Part Drawn(this Part part, Material material, Spot spot, Vector2 at, float z, Action<MeshBuilder> draw) =>
        part.Shape(material, mesh => mesh.With(spot.Frame(at.X, at.Y, z), () => draw(mesh)));

    /// <summary>Stands the part at a point of the spot, facing out of it.</summary>
    public static Part Placed(this CageBuilder cage, string name, Spot spot, Vector2 at, float z = 0) =>
        cage.Part(name).At(spot.World(at.X, at.Y, z), spot.Rotation);
}
