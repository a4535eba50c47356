using N = Orvane.Core.LevelBase8.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The lever box: a lever in a long slot, which must be pulled right down to stay; its button rises beside it.
public static partial class Level8Cage
{
    /// <summary>How far the lever runs down its slot, in millimetres: nearly the panel's height, so that it keeps up with the hand.</summary>
    const float LeverTravel = 150;

    /// <summary>
    /// How far behind its knob the lever's origin lies, in millimetres, inside the drum. The script pulls the lever by the stroke
    /// times its origin's distance from the view: at the knob's own distance it lagged at four fifths of the hand, and a hand at
    /// the foot of the arrow let it go short of where the pull counts, so it sprang back.
    /// </summary>
    const float LeverReach = 136;

    static void LeverBox(CageBuilder cage, Spot face)
    {
        var run = new Run(face, new(-60, LeverTravel / 2), new(0, -LeverTravel));
        // The slot shows the lever's whole travel between its rails, and a copper stop plate its end.
        var box = cage.Part(N.boxLever).Slot(run, width: 14, margin: 13, rails: Steel);
        box.Drawn(Copper, face, run.To + new Vector2(6, -12), 0, mesh => mesh.Block(Vector3.Zero, new(52, 6, 4), 1, 1.5f));
        // One long arrow down the slot's side, from the lever's rest to the stop: the lever goes all the way, not to a notch.
        box.Drawn(Copper, face, run.Middle + new Vector2(26, -4), 0, mesh =>
        {
            mesh.Block(Vector3.Zero, new(6, LeverTravel - 24, 2), 0.5f, 1);
            mesh.Plate([new(-11, -LeverTravel / 2 + 18), new(11, -LeverTravel / 2 + 18), new(0, -LeverTravel / 2 - 5)], 0, 2, 0.5f);
        });

        // The knob stands close to the board on a stout stem, so that its shadow falls against its foot and within the slot
        // rather than as a loose blob below it.
        var lever = cage.Part(N.lever).At(run.World(2) - face.Out * (LeverReach * 0.001f), face.Rotation).Travel(run, 1.2f, lever: true);
        lever.Own(Steel, mesh => mesh.Block(new(0, 0, LeverReach + 4), new(30, 12, 8), 1.5f, 2))
            .Own(Steel, mesh => mesh.Tube([new(0, 0, LeverReach + 6), new(0, 0, LeverReach + 18)], 5, 10))
            .Own(Ivory, mesh => mesh.Ball(new(0, 0, LeverReach + 22), 11, 16))
            .Sphere(new(0, 0, LeverReach + 20), 22);

        cage.Part(N.empAD);
        Button(cage, N.empButton1, N.button1, N.aDList, face, new(55, 0));
        Zoom.Frame(cage, N.leverZoom, N.camLever, face, new(250, 200), depth: 60);
    }
}
