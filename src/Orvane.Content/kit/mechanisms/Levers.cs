
namespace Orvane.Content.Kit;

/// <summary>Levers that the finger swings: one hinged on a pin across a face, pulled over by its ivory ball, and a switch turned by its bar.</summary>
public static class Levers
{
    /// <summary>
    /// Stands the lever on its pin at the spot, pointing up the face: a barrel on the pin, a stem leaning out from the face and the
    /// ivory ball at its end, 46 mm up from the pin. Its clip is one even swing about the pin, since a drag scrubs it: a positive
    /// swing brings the ball out towards the player and down, over the pin to below it. The finger meets a ball round the knob; the
    /// lever is heard as a lever. <paramref name="reach"/> is the touch ball's radius: smaller where other parts stand close by.
    /// </summary>
    public static Part Lever(this CageBuilder cage, string name, Spot pin, float degrees = 150, float seconds = 1, float reach = 30)
    {
        var lever = cage.Part(name).At(pin.World(0, 0), pin.Rotation);
        lever.Shape(Finishes.Brass, mesh =>
        {
            // The boss is a barrel along the pin, so that it turns in itself as the lever swings over and never dips into the face.
            var (down, along, o) = (-pin.Up, pin.Right, pin.Origin);
            var barrel = new Matrix4x4(down.X, down.Y, down.Z, 0, along.X, along.Y, along.Z, 0, pin.Out.X, pin.Out.Y, pin.Out.Z, 0, o.X, o.Y, o.Z, 1);
            mesh.With(barrel, () => mesh.Lathe("M0 -11 L5 -11 L6.5 -9.5 L6.5 9.5 L5 11 L0 11", 20));
            mesh.Tube([pin.At(0, 0, 4), pin.At(0, 40, 14)], 3.4f, 8);
        });
        var knob = pin.At(0, 46, 16);
        lever.Shape(Finishes.Ivory, mesh => mesh.Ball(knob, 9, 14));
        lever.Sphere(Vector3.Transform(knob * 0.001f - pin.World(0, 0), Quaternion.Inverse(pin.Rotation)) * 1000, reach);
        lever.Body.Add(Mechanisms.Lever());
        // About the face's right a positive turn carries up into the face; the lever swings the other way, out over its pin.
        return lever.Turn(pin.Right, -degrees, seconds, eased: false).TurnedAbout(pin.Right);
    }

    /// <summary>The switch's boss: a dark, dull steel, as a turned and blackened part is, that reads as solid from any side.</summary>
    static readonly Material Boss = Finishes.Metal(0.26f, 0.27f, 0.29f, 0.62f);

    /// <summary>
    /// Stands a switch at the spot: a dark steel boss with a rolled rim on the face, an ivory bar across it to turn it by, its tip marked, pointing up
    /// the face at rest. Its clip is one even turn about the face's normal, since a drag circling it scrubs it: positive degrees turn
    /// it clockwise as seen, as a key turns. It is heard as a lever; the finger meets its touch area, which the level places.
    /// </summary>
    public static Part Switch(this CageBuilder cage, string name, Spot at, float degrees = 90, float seconds = 0.6f)
    {
        var knob = cage.Part(name).At(at.World(0, 0), at.Rotation)
            .Own(Boss, mesh => mesh.Disc(new(0, 0, 6), "M0 0 L20 0 L24 2 L24 6 L0 6", 32))
            // The boss stands proud of the face it is set in, where its face lay level with it and flickered through it as a ghost
            // behind the bar; a rolled steel rim round its edge catches the light from any side.
            .Own(Finishes.Steel, mesh => mesh.Tube([.. Enumerable.Range(0, 25).Select(i =>
            {
                var d = Outline.Direction(MathF.Tau * i / 24) * 22.5f;
                return new Vector3(d.X, d.Y, 5);
            })], 2, 6))
            .Own(Finishes.Ivory, mesh => mesh.Block(new(0, 0, 10), new(8, 40, 8), 2, 2))
            .Own(Finishes.Copper, mesh => mesh.Plate([new(-4, 20), new(0, 26), new(4, 20)], 14, 15, 0.2f));
        knob.Turn(at.Out, degrees, seconds, eased: false).Body.Add(Mechanisms.Lever());
        return knob.TurnedAbout(at.Out);
    }
}
