using Orvane.Content.Kit;
using Orvane.Content.Sound;
using N = Orvane.Core.LevelBase8.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The lever box: a lever in a long slot, which must be pulled right down to stay; its button rises beside it.
public static partial class Level8Cage
{
    const float LeverTravel = 130;

    static void LeverBox(CageBuilder cage, Spot face)
    {
        var top = new Vector2(-60, 70);
        var box = cage.Part(N.boxLever);
        // The slot shows the lever's whole travel, and a copper stop plate its end.
        box.Drawn(Dark, face, top + new Vector2(0, -LeverTravel / 2), 0, mesh => mesh.Block(Vector3.Zero, new(14, LeverTravel + 26, 1.2f), 0.3f, 6));
        box.Drawn(Steel, face, top + new Vector2(0, -LeverTravel / 2), 0, mesh =>
        {
            mesh.Tube([new(-11, -LeverTravel / 2 - 14, 1), new(-11, LeverTravel / 2 + 14, 1)], 2.4f, 6);
            mesh.Tube([new(11, -LeverTravel / 2 - 14, 1), new(11, LeverTravel / 2 + 14, 1)], 2.4f, 6);
        });
        box.Drawn(Copper, face, top + new Vector2(6, -LeverTravel - 12), 0, mesh => mesh.Block(Vector3.Zero, new(52, 6, 4), 1, 1.5f));
        // One long arrow down the slot's side, from the lever's rest to the stop: the lever goes all the way, not to a notch.
        box.Drawn(Copper, face, top + new Vector2(26, -LeverTravel / 2 - 4), 0, mesh =>
        {
            mesh.Block(Vector3.Zero, new(6, LeverTravel - 24, 2), 0.5f, 1);
            mesh.Plate([new(-11, -LeverTravel / 2 + 18), new(11, -LeverTravel / 2 + 18), new(0, -LeverTravel / 2 - 5)], 0, 2, 0.5f);
        });

        var lever = cage.Placed(N.lever, face, top, 2);
        lever.Own(Steel, mesh => mesh.Block(new(0, 0, 4), new(30, 12, 8), 1.5f, 2));
        // The knob stands close to the board on a stout stem, so that its shadow falls against its foot and within the slot
        // rather than as a loose blob below it.
        lever.Own(Steel, mesh => mesh.Tube([new(0, 0, 6), new(0, 0, 18)], 5, 10));
        lever.Own(Ivory, mesh => mesh.Ball(new(0, 0, 22), 11, 16));
        lever.Sphere(new(0, 0, 20), 22);
        lever.Slide(-face.Up * LeverTravel, 1.2f, eased: false);
        lever.Body.Add(Mechanisms.Lever());

        cage.Part(N.empAD);
        Button(cage, N.empButton1, N.button1, N.aDList, face, new(55, 0));
        Zoom.Frame(cage, N.leverZoom, N.camLever, face, new(250, 200), depth: 60);
    }
}
