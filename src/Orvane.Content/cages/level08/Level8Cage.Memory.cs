using SkiaSharp;
using N = Orvane.Core.LevelBase8.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The memory box: twelve dominoes face down in three rows; two that match stay open and their pullers draw them into the board.
public static partial class Level8Cage
{
    /// <summary>The face each domino shows when turned: the pairs 1-11, 2-9, 3-10, 4-8, 5-6 and 7-12 share a face.</summary>
    static readonly int[] DominoFaces = [0, 1, 2, 3, 4, 4, 5, 3, 1, 2, 0, 5];

    const float DominoWidth = 40, DominoHeight = 54;

    /// <summary>How far the lit rim round the tiles stands out from the board's face: to the tiles' backs.</summary>
    const float RimStands = 12;

    static Material[]? dominoFaces;

    /// <summary>A finger pressing, dark on ivory: what is tapped, on the memory tiles and over the wing nut.</summary>
    static readonly Material PressSign = Finishes.Engraved(PressSigns.Finger(), Dark, Ivory);

    // Six pip patterns, one a face: each a number of pips from one to six, as on a die, so that a pair is read by count and layout.
    static Material[] DominoFaceMaterials() => dominoFaces ??= [.. Enumerable.Range(1, 6).Select(count => Finishes.Engraved(
        Engraving.Relief(96, 128, 2, canvas =>
        {
            using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRoundRect(6, 6, 84, 116, 10, 10, Scrollwork.Stroke(4));
            // The ace is a broad pip in a ring, as on a die, so that it is read as a face and not as a knob standing on the tile.
            if (count == 1)
            {
                canvas.DrawCircle(48, 64, 17, fill);
                canvas.DrawCircle(48, 64, 27, Scrollwork.Stroke(4));
            }
            foreach (var (px, py) in Pips(count))
                canvas.DrawCircle(48 + px * 24, 64 + py * 34, 9, fill);
        }, repeats: false), Ivory, Walnut))];

    static IEnumerable<(float, float)> Pips(int count) => count switch
    {
        // The ace is drawn on its own, broad and ringed.
        1 => [],
        2 => [(-1, -1), (1, 1)],
        3 => [(-1, -1), (0, 0), (1, 1)],
        4 => [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        5 => [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
        _ => [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
    };

    static void MemoryBox(CageBuilder cage, Spot face)
    {
        var faces = DominoFaceMaterials();
        for (int n = 1; n <= 12; n++)
        {
            int column = (n - 1) % 4, row = (n - 1) / 4;
            var at = new Vector2(-112 + column * 50, 62 - row * 64);
            cage.Part(N.boxMemory).Drawn(Dark, face, at, 0, mesh => mesh.Block(Vector3.Zero, new(DominoWidth + 6, DominoHeight + 6, 1), 0.3f, 3));
            var puller = cage.Placed(N.domPullerList[n - 1], face, at, 0);
            puller.Own(Steel, mesh => mesh.Block(new(0, 0, 2), new(10, DominoHeight + 2, 4), 0.8f, 1.5f));
            puller.Slide(-face.Out * 5, 0.4f);
            puller.Body.Add(Mechanisms.Socket());

            var domino = cage.Placed(N.dominoList[n - 1], face, at, 10);
            int shown = DominoFaces[n - 1];
            // The back is plain copper, riveted at its corners and with no knob in its middle, which a face of one pip was taken
            // for; the face, on the far side, comes round with a half turn about the upright.
            domino.Own(Copper, mesh => mesh.Block(new(0, 0, 2), new(DominoWidth, DominoHeight, 4), 1, 3));
            // Each back bears a finger pressing its middle, flat on the copper, so that the board reads as twelve tiles to press
            // and not as a grille on the drum.
            domino.Own(PressSign, mesh => mesh.Plate(Outline.Polygon(28, 16), 4, 4.4f, 0.2f, uvSize: new(32, 32)));
            domino.Own(Steel, mesh =>
            {
                foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                    mesh.Ball(new(x * (DominoWidth / 2 - 5), y * (DominoHeight / 2 - 5), 4), 1.6f, 6);
            });
            domino.Own(faces[shown], mesh => mesh.With(Matrix4x4.CreateRotationY(MathF.PI), () =>
                mesh.Plate(Outline.RoundedRectangle(DominoWidth - 2, DominoHeight - 2, 4), 0, 1, 0.4f, uvSize: new(DominoWidth - 2, DominoHeight - 2))));
            domino.Box(Vector3.Zero, new(DominoWidth, DominoHeight, 10));
            domino.Turn(face.Up, 180, 0.5f);
            domino.Body.Add(Mechanisms.Drum());
        }

        // A lit rim round the tiles, which the whole cage's view catches from across the room where the board stood dark. It
        // stands out from the face as far as the tiles do, so that from either side, where the drum turns the board away, its lit
        // edges still frame the tiles and call the eye round to them.
        cage.Part(N.boxMemory).Drawn(TubesLamp, face, new(-37, -2), 0, mesh =>
        {
            foreach (var (x, y, w, h) in new[] { (0f, 99f, 214f, 9f), (0f, -99f, 214f, 9f), (-102.5f, 0f, 9f, 207f), (102.5f, 0f, 9f, 207f) })
                mesh.Block(new(x, y, RimStands / 2), new(w, h, RimStands), 0.6f, 1);
        });
        Button(cage, N.empButton2, N.button2, N.bDList, face, new(105, 0));
        cage.Part(N.empBD);
        Zoom.Frame(cage, N.memoryZoom, N.camMemory, face, new(290, 206), depth: 60);
        Zoom.Camera(cage, N.camMemoryTop, face, new(290, 206), depth: 40, tilt: 20);
    }
}
