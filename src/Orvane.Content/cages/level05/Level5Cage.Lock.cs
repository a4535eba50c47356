using Orvane.Core;
using N = Orvane.Core.LevelBase5.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

// A drawer in the drum's flank: four symbol drums across its front, pips over each; the right signs let it slide out with the
// first battery lying in its tray.
public static partial class Level5Cage
{
    static void CombinationDrawer(CageBuilder cage, Spot spot)
    {
        const float Width = 250, Height = 120, Travel = 125, Depth = 140;
        // The fixed frame round the drawer's mouth, deep enough to hide the tray's ends against the curve of the drum.
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => mesh.With(Frame(spot), () =>
        {
            mesh.Block(new(0, Height / 2 + 9, -10), new(Width + 36, 14, 40), 2, 4);
            mesh.Block(new(0, -Height / 2 - 9, -10), new(Width + 36, 14, 40), 2, 4);
            mesh.Block(new(Width / 2 + 11, 0, -10), new(14, Height + 4, 40), 2, 4);
            mesh.Block(new(-Width / 2 - 11, 0, -10), new(14, Height + 4, 40), 2, 4);
            mesh.Use(Dark).Block(new(0, 0, -24), new(Width + 4, Height + 4, 2), 0.5f, 2);
        }));

        cage.Part(N.empCombLock).At(spot.World(0, 0), spot.Rotation);
        var drawer = cage.Drawer(N.combLockContainer, spot).Opens(Travel, 1.4f).Part;
        drawer.Shape(Brass, mesh => mesh.With(Frame(spot), () =>
        {
            mesh.Block(new(0, 0, 3), new(Width, Height, 8), 2, 6);
            // The tray behind the front: a floor, two ends and a back.
            mesh.Block(new(0, -6, -Depth / 2), new(Width - 30, 4, Depth), 1, 2);
            mesh.Block(new(Width / 2 - 17, 14, -Depth / 2), new(4, 40, Depth), 1, 2);
            mesh.Block(new(-Width / 2 + 17, 14, -Depth / 2), new(4, 40, Depth), 1, 2);
            mesh.Block(new(0, 14, -Depth + 2), new(Width - 30, 40, 4), 1, 2);
            mesh.Use(Finishes.Felt).Block(new(0, -3.5f, -Depth / 2), new(Width - 40, 1, Depth - 10), 0.3f, 1);
            // The cradle the battery lies in, at the tray's back where the view down over the front reaches it.
            mesh.Use(Brass).Block(new(-28, 2, -100), new(6, 12, 26), 0.8f, 1);
            mesh.Use(Brass).Block(new(28, 2, -100), new(6, 12, 26), 0.8f, 1);
            mesh.Use(Pack.Band).Block(new(0, 0, 7.4f), new(Width - 16, Height - 16, 1), 0.3f, 6);
        }));

        // A brass mask leaves each drum one window: only the face that looks out shows, and counts.
        drawer.Shape(Brass, mesh => mesh.With(Matrix4x4.CreateFromQuaternion(spot.Rotation) * Matrix4x4.CreateTranslation(spot.Origin), () =>
        {
            foreach (float y in new[] { -25.5f, 5.5f })
                mesh.Block(new(0, y, 27), new(4 * 56 + 8, 10, 14), 1, 2);
            // The stiles stand between the rails, so that no two fronts share the crossings.
            for (int k = 0; k <= 4; k++)
                mesh.Block(new((k - 2) * 56, -10, 27), new(8, 21, 14), 1, 2);
        }));

        // Their axles run across the drawer; the level turns each about its own x.
        cage.SymbolDrums(N.combLockList, spot, Symbols.Forge, turnsAbout: Vector3.UnitX, pitch: 56, at: new(0, -10), depth: 14, radius: 21, length: 40);
        for (int n = 1; n <= 4; n++)
        {
            // The dial's pips over it, as the clue plates show them, large enough to count from the drawer's view.
            int pips = n;
            drawer.Shape(Ivory, mesh =>
            {
                for (int i = 0; i < pips; i++)
                    mesh.Ball(spot.At((n - 2.5f) * 56 + (i - (pips - 1) / 2f) * 13, 36, 8), 5, 10);
            });
        }

        var battery = spot.Moved(0, 17, -100);
        cage.Pickup(N.batteryCombinationPlace, battery, Bounds.Around(Vector3.Zero, new(80, 36, 40)), item: Battery);
        Zoom.Frame(cage, N.rotatorsZoom, N.camRotators, spot, new(Width + 40, Height + 40), depth: 110, tilt: 32);
    }
}
