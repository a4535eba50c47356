using Orvane.Core;
using N = Orvane.Core.LevelBase2.Names;
using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

public static partial class Level2Cage
{
    const float TrackStart = -175, StopStep = 34;
    static readonly float[] TrackHeights = [55, 0, -55];

    // Three grooves across the pane's left, a sphere in each; at the right four folding doors close a niche on the second half circle.
    static void Spheres(CageBuilder cage, Spot pane)
    {
        var plate = pane.Moved(-60, 0, 1);
        var chart = Finishes.Engraved(TrackPlate(), Brass, Pack.Ground);
        cage.Part(N.CageRotationBase).Shape(chart, mesh => On(mesh, plate, () => mesh.Block(new(0, 0, 2), new(260, 190, 4), 1, 6)));
        for (int i = 0; i < 3; i++)
        {
            // It runs evenly along its groove to the right, under the finger, its seven stops a step apart.
            var run = new Run(pane, new(TrackStart, TrackHeights[i]), new(6 * StopStep, 0));
            cage.Part(N.CageRotationBase).Slot(run, margin: 10, depth: 1, z: 5);
            var sphere = cage.Slider(N.SphereList[i], run, height: 20);
            int sign = i;
            sphere.Own(Ivory, mesh => mesh.Ball(Vector3.Zero, 16, 16));
            sphere.Own(Finishes.Engraved(SignBadge(sign), Brass, Finishes.DarkMetal), mesh =>
                mesh.With(Spot.AsSeen, () => mesh.Block(new(0, 0, 14), new(18, 18, 4), 1, 4)));
            sphere.Sphere(Vector3.Zero, 24);
        }

        var niche = pane.Moved(110, 0, 0);
        cage.Part(N.CageRotationBase).Shape(Dark, mesh => On(mesh, niche, () => mesh.Block(new(0, 0, 1), new(110, 170, 2), 0.2f, 3)));
        cage.Part(N.CageRotationBase).Shape(Brass, mesh => On(mesh, niche, () =>
        {
            // The rails end at the stiles, so that no two faces share the corners.
            mesh.Block(new(0, 89, 6), new(110, 8, 12), 1, 2);
            mesh.Block(new(0, -89, 6), new(110, 8, 12), 1, 2);
            mesh.Block(new(-59, 0, 6), new(8, 186, 12), 1, 2);
            mesh.Block(new(59, 0, 6), new(8, 186, 12), 1, 2);
            // The sill between the doors above and the letter's open rack below.
            mesh.Block(new(0, LeafBottom - 4, 6), new(110, 6, 12), 1, 2);
        }));
        // The half circle stands on the sill, behind the doors, against the niche's back.
        var holder = niche.Moved(0, LeafBottom - 1 + HalfCircleFoot, 2);
        cage.Pickup(N.HalfCircle2, holder, Bounds.Around(HalfCircleBox, HalfCircleSize), material: Ivory, item: HalfCircle);
        var shelf = niche.Moved(0, -51, 6);
        cage.Letter(N.note, shelf.World(0, 0), Rotations.Looking(-shelf.Up, shelf.Out));

        // Each side folds in two: the outer leaf swings out on the frame, the inner one folds back on it.
        foreach (var (outer, inner, side) in new[] { (N.SphereDoor1, N.SphereDoor2, -1f), (N.SphereDoor4, N.SphereDoor3, 1f) })
        {
            var hinge = niche.Moved(side * 54, (LeafTop + LeafBottom) / 2, 12);
            // The outer leaf hangs on knuckles at the frame, the inner one on knuckles at the outer leaf's edge.
            var first = cage.Hang(outer, hinge, leaf: -side * hinge.Right)
                .Barrel(cage.Part(N.CageRotationBase), Brass, LeafTop - LeafBottom, 2.6f).Opens(100, 1.2f);
            Leaf(first.Leaf, hinge, side);
            var second = first.Folding(cage.Part(inner), 27).Barrel(first.Leaf, Brass, LeafTop - LeafBottom, 2.2f).Folds(160, 1.2f);
            Leaf(second.Leaf, second.At, side);
        }
        Zoom.Frame(cage, N.draggerZoom, N.camDragger, pane.Moved(-30, 0, 0), new(340, 200), depth: 60);
        // The folding doors and the letter stand at the pane's right, where the inventory bar would hide them.
        Zoom.Aside(cage, N.camDragger, pane.World(-30, 0, 30), 0.1f, farther: 1.12f);
    }

    /// <summary>The folding doors cover the niche's upper part, over the half circle; the letter stands open below them.</summary>
    const float LeafTop = 85, LeafBottom = -10;

    static void Leaf(Part leaf, Spot hinge, float side)
    {
        const float Height = LeafTop - LeafBottom;
        leaf.Shape(Brass, mesh => On(mesh, hinge, () => mesh.Block(new(-side * 13.5f, 0, 1), new(26, Height, 3), 0.8f, 2)));
        leaf.Shape(Pack.Band, mesh => On(mesh, hinge, () => mesh.Block(new(-side * 13.5f, 0, 2.8f), new(20, Height - 14, 0.6f), 0.2f, 1)));
    }

    /// <summary>
    /// The grooves' plate: seven notches along each groove, and at the stop where its sphere belongs that sphere's own sign,
    /// inlaid above the groove so that the sphere resting there does not hide it.
    /// </summary>
    static Texture TrackPlate() => Engraving.Relief(520, 380, 2, canvas =>
    {
        canvas.DrawRoundRect(8, 8, 504, 364, 16, 16, Scrollwork.Stroke(5));
        for (int i = 0; i < 3; i++)
        {
            // The plate is 260 by 190 mm round x = -60 of the pane, two pixels a millimetre.
            float y = (95 - TrackHeights[i]) * 2;
            for (int k = 0; k <= 6; k++)
            {
                float x = (TrackStart + k * StopStep + 60 + 130) * 2;
                canvas.DrawLine(x, y - 16, x, y + 16, Scrollwork.Stroke(3));
                if (k == Level2.sphereCorrectPositions[i])
                    Symbols.Heavens.Draw(canvas, i, x - 20, y - 56, 40);
            }
        }
    }, repeats: false);

    static Texture SignBadge(int sign) => Engraving.Relief(128, 128, 2, canvas =>
    {
        canvas.DrawCircle(64, 64, 58, Scrollwork.Stroke(5));
        Symbols.Heavens.Draw(canvas, sign, 22, 22, 84);
    }, repeats: false);
}
