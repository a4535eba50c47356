
namespace Orvane.Content;

/// <summary>The few real things that stand near the table's edge, out of the way of the cage and the camera.</summary>
static class TableProps
{
    static readonly Material Wax = Finishes.Plain(0xb8a890, 0.5f);
    static readonly Material Flame = new(Shading.Unlit) { Colour = new(1, 0.8f, 0.5f), EmissionColor = new(6, 3.6f, 1.4f) };

    /// <summary>Where a thing stands: on the side of the table towards a camera at that orbit angle, this far from the middle.</summary>
    public static SceneObject Place(SceneObject room, string name, float orbitDegrees, float distance, float turnDegrees = 0)
    {
        var thing = new SceneObject(name, room);
        var (sin, cos) = MathF.SinCos(orbitDegrees * Maths.DegreesToRadians);
        thing.LocalPosition = new(distance * sin, 0, distance * cos);
        thing.LocalRotation = Rotations.About(Vector3.UnitY, orbitDegrees + turnDegrees);
        return thing;
    }

    public static void Show(SceneObject thing, MeshBuilder mesh, bool castsShadow = true)
    {
        var (built, materials) = mesh.Build();
        thing.Add(new MeshRenderer(built, materials) { CastsShadow = castsShadow });
    }

    /// <summary>A turned brass candlestick, short enough to stay under the orbit camera's view, its candle lit.</summary>
    public static void Candlestick(SceneObject room, float orbitDegrees, float distance)
    {
        var stick = Place(room, "Candlestick", orbitDegrees, distance);
        var mesh = new MeshBuilder(Finishes.Brass);
        mesh.Lathe("M0 0 L62 0 Q70 0 70 7 Q70 14 58 16 Q30 20 22 34 L15 60 Q12 120 14 170 Q30 172 34 180 Q34 188 20 190 L0 190", 40);
        mesh.Use(Wax);
        mesh.Lathe("M0 186 L13 186 L13 300 Q13 304 8 306 L0 306", 20);
        Show(stick, mesh);

        var flame = new MeshBuilder(Flame);
        flame.Lathe("M0 310 Q10 318 8 332 Q6 346 0 356", 12);
        Show(stick, flame, castsShadow: false);
    }
}
