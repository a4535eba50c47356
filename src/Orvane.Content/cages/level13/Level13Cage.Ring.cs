using Orvane.Core;
using N = Orvane.Core.LevelBase13.Names;
using static Orvane.Content.Kit.Alchemy;

namespace Orvane.Content;

// The circle's box: four tiles on its front; on its back the ring of swapers round the sphere, and the plug that sets them out.
// Each small swaper carries one of the seven signs on ivory; each big one, riding its own collar on the spindle, carries the
// sign of the small one it belongs beside, so the answer is read by matching signs.
public static partial class Level13Cage
{
    /// <summary>Where the ring's middle lies on the back, and the radii of the small and big swapers' signs.</summary>
    static readonly Vector2 RingAt = new(-36, 0);
    // The big signs' outer rims stay within the panel's engraved border on every slot.
    const float SmallAt = 40, BigAt = 68, SmallSign = 12, BigSign = 15, Hub = 27, HubHeight = 56;

    /// <summary>The radius at which the small and big swapers' tallies meet, and how far aside one sign's tally stands from the next.</summary>
    const float Gap = 52.5f, TallyStep = 2.5f;

    /// <summary>How far in front of every sign the ring round the big swaper in the hand stands, so that it shows over any it passes.</summary>
    const float Lifted = 40;

    /// <summary>The first slot's angle as seen, anticlockwise from the right, the step between slots, and where the swapers wait.</summary>
    const float FirstSlot = -54, SlotStep = 48, Parked = -90;

    /// <summary>
    /// The depth of big swaper k's collar over the back, each its own so that they pass one another; and of the small swapers',
    /// in front of every big one's collar and arm, so that the seven inner signs stand whole over the spokes that run behind them.
    /// </summary>
    static float BigDepth(int k) => 5 + 3.4f * k;

    const float SmallDepth = 30;

    /// <summary>How far each tube of the holder's arm runs out of the sphere.</summary>
    const float Extrude = 28;

    static void CircleBox(CageBuilder cage, Spot middle)
    {
        var carrier = Box(cage, N.empCircle, middle);
        var front = carrier.Face(middle.Out, BoxSize.Z / 2);
        var back = carrier.Face(-middle.Out, BoxSize.Z / 2);
        cage.Part(N.Cylinder_005).At(back.World(0, 0), back.Rotation);
        var at = Meander4(new(0, -6), 76);
        Tiles(cage, carrier.Box, front, N.circleRotList, N.circleRotZoomList, at, new(-126, at[0].Y), new(126, at[3].Y));

        Ring(cage, carrier.Box, back);
        Plug(cage, carrier.Box, back);
        var shown = middle.Moved(0, 0, BoxSize.Z / 2);
        // The view comes in past the box's rim to what is worked on it: the ring and the plug on its back, the tiles and their line
        // on its front, so that each swaper's arm, its sign and the slots read on a small window.
        BoxView(cage, N.circleZoom, N.camCircle, shown, share: 0.04f, farther: 0.78f);
        // Once the ring is matched, the view comes face-on to the holder the sphere pushes out, centred on it and near enough that the
        // crank dropped on it and the key it brings out read large, clear of the inventory bar.
        cage.Part(N.Empty_006).At(shown.World(0, 0));
        Zoom.Frame(cage, N.circle2Zoom, N.camCircle2, shown, new(BoxSize.X + 16, BoxSize.Y + 16), Extrude + 64);
        var holder = shown.Moved(RingAt.X, RingAt.Y, 0);
        Zoom.Camera(cage, N.camCircle2, holder, new(150, 150), Extrude + HubHeight);
        // It stands a little left and back, so that the plug's knob at the box's right edge stays clear of the inventory bar.
        Zoom.Aside(cage, N.camCircle2, holder.World(0, 0, (Extrude + HubHeight) / 2), 0.12f, farther: 1.3f);
    }

    static float SlotDegrees(int slot) => FirstSlot + SlotStep * slot;

    static void Ring(CageBuilder cage, Part box, Spot back)
    {
        // The spindle: an ebony well with a silver collar, the sphere's six petals over its head.
        box.Drawn(Silver, back, RingAt, 0, mesh => mesh.Boss(Vector3.Zero, $"M0 0 L{Hub + 8} 0 L{Hub + 8} 2 L{Hub + 2} 4 L{Hub} {HubHeight} L0 {HubHeight}", 40));
        // The swapers' track, drawn over the seven slots only and closed by a silver stop at each end: no arm passes the gap below,
        // so a sign at either end goes only up and round, the way the ivory arrow beside its stop points.
        float from = SlotDegrees(0) - SlotStep / 2, to = SlotDegrees(6) + SlotStep / 2;
        Vector3 OnTrack(float degrees, float radius) => new(Outline.Direction(degrees * Maths.DegreesToRadians) * radius, 0);
        box.Drawn(Dark, back, RingAt, 0, mesh =>
            mesh.Wire([.. Enumerable.Range(0, 41).Select(k => Outline.Direction((from + (to - from) * k / 40) * Maths.DegreesToRadians) * Gap)], 0.8f));
        box.Drawn(Silver, back, RingAt, 0, mesh =>
        {
            foreach (float degrees in new[] { from, to })
                mesh.Tube([OnTrack(degrees, Gap - 7), OnTrack(degrees, Gap + 7)], 2.6f, 8);
        });
        // The gap between the two stops is one whole block, ebony in a silver rim, so that it reads as the track's closed end and not
        // as a slot with a broken sign in it.
        var block = Enumerable.Range(0, 9).Select(k => Outline.Direction((to + (from + 360 - to) * k / 8) * Maths.DegreesToRadians) * (Gap + 7))
            .Concat(Enumerable.Range(0, 9).Select(k => Outline.Direction((from + 360 - (from + 360 - to) * k / 8) * Maths.DegreesToRadians) * (Gap - 7)))
            .ToList();
        box.Drawn(Dark, back, RingAt, 0, mesh => mesh.Plate(block, 0, 1.8f, 0.4f));
        box.Drawn(Silver, back, RingAt, 1.8f, mesh => mesh.Wire(Outline.Closed(block), 1));
        box.Drawn(Ivory, back, RingAt, 0.8f, mesh =>
        {
            foreach (var (end, way) in new[] { (from, 1f), (to, -1f) })
            {
                float tail = end + way * 6, tip = end + way * 15;
                mesh.Tube([OnTrack(tail, Gap - 5), OnTrack(tip, Gap), OnTrack(tail, Gap + 5)], 1.2f, 6);
            }
        });
        // Through the seven big slots, one engraved ivory rail round the ring that the big signs ride on: a sign is carried along it to
        // any slot, and no mark between two neighbours looks like a thing to press to change them over.
        box.Drawn(Ivory, back, RingAt, 0.8f, mesh =>
            mesh.Tube([.. Enumerable.Range(0, 49).Select(k => OnTrack(SlotDegrees(0) + (SlotDegrees(6) - SlotDegrees(0)) * k / 48, BigAt))], 0.9f, 6));
        // Below the spindle, in the track's gap, the swapers' rest: a lacquered hood in a silver frame that they lie folded under
        // until the plug sets them out, so that they read as put away and not as a pile dropped at the spindle's foot.
        Hood(cage, box, back);
        var shells = N.sphereOpenList;
        string[] steps = [N.Empty_001, N.Empty_005, N.Empty_002, N.Empty_003, N.Empty, N.Empty_004];
        for (int k = 0; k < 6; k++)
            cage.Placed(steps[k], back, RingAt, HubHeight);
        Iris.Hinged(cage, shells, back, RingAt, HubHeight + 1, Hub - 1, Silver, swing: 105, seconds: 1.2f, thickness: 2);

        for (int k = 0; k < 7; k++)
        {
            Swaper(cage, N.swaperSmallList[k], back, k, big: false, depth: SmallDepth);
            Swaper(cage, N.swaperBigList[k], back, PartnerSign(k), big: true, depth: BigDepth(k));
        }
        MatchLamps(cage, box, back);
        TargetLamps(cage, box, back);
        Holder(cage, back);
    }

    /// <summary>The hood over the swapers' rest, there while the first big swaper still lies folded in it.</summary>
    static void Hood(CageBuilder cage, Part box, Spot back)
    {
        const float Top = -30, Bottom = -87, Width = 84, Height = 36;
        var at = RingAt + new Vector2(0, (Top + Bottom) / 2);
        var size = new Vector2(Width, Top - Bottom);
        var signAt = SignAt(big: true);
        var folded = box.Body.ToLocal(back.World(RingAt.X + signAt.X, RingAt.Y + signAt.Y, BigDepth(0) + 3.6f));
        var owner = box.Body;
        bool Folded(SceneObject glyph) => Vector3.Distance(owner.ToLocal(glyph.Position), folded) < 0.002f;
        var shell = new Part(cage, new SceneObject("swaperRest", box.Body))
            .Drawn(Lacquer, back, at, 0, mesh => mesh.Block(new(0, 0, Height / 2), new(size, Height), 2, 6));
        var rim = new Part(cage, new SceneObject("swaperRestRim", box.Body))
            .Drawn(Silver, back, at, Height, mesh =>
            {
                mesh.Wire(Outline.RoundedRectangle(size.X - 4, size.Y - 4, 4), 1.6f);
                foreach (float x in new[] { -14f, 0f, 14f })
                    mesh.Tube([new(x - 5, -8, 0.5f), new(x, 2, 0.5f), new(x + 5, -8, 0.5f)], 1, 6);
            });
        Telltale.Watching(shell, $"{N.swaperBig1}Sign", Folded);
        Telltale.Watching(rim, $"{N.swaperBig1}Sign", Folded);
    }

    /// <summary>The sign a big swaper carries: its small partner's, from the level's own table of pairs.</summary>
    static int PartnerSign(int big)
    {
        for (int row = 0; row < Level13.circleBackSolution.GetLength(0); row++)
        {
            if (Level13.circleBackSolution[row, 0] == big)
                return Level13.circleBackSolution[row, 1];
        }
        throw new InvalidOperationException($"Big swaper {big} has no partner.");
    }

    /// <summary>
    /// A swaper about the ring's middle: a collar round the spindle at its own depth, an arm, and its sign at the end. Clip 0 brings
    /// it from where it waits to the first slot; clip 1 carries it anticlockwise through all seven.
    /// </summary>
    static void Swaper(CageBuilder cage, string name, Spot back, int sign, bool big, float depth)
    {
        var part = cage.Placed(name, back, RingAt, 0);
        float radius = big ? BigAt : SmallAt, size = big ? BigSign : SmallSign;
        var down = Outline.Direction(Parked * Maths.DegreesToRadians);
        var across = new Vector2(-down.Y, down.X);
        var signAt = SignAt(big);
        part.Drawn(Silver, back, RingAt, depth, mesh =>
        {
            mesh.Wire(Outline.Closed(Outline.Polygon(24, Hub + 3 + depth * 0.05f)), 1.4f);
            // A big swaper's arm leaves its collar half a slot behind its sign and runs out between the small signs, so that it
            // crosses none of them on its way to its own.
            var aside = Outline.Direction((Parked - SlotStep / 2) * Maths.DegreesToRadians);
            // It then runs round along the track to under its sign and out to it, so that the seven arms read as one tidy wheel of
            // spokes and not a tangle of chords.
            float from = Parked - SlotStep / 2, to = MathF.Atan2(signAt.Y, signAt.X) * Maths.RadiansToDegrees;
            Vector3[] arm = big
                ? [new(aside * (Hub + 4), 0), .. Enumerable.Range(0, 7).Select(k => new Vector3(Outline.Direction((from + (to - from) * k / 6) * Maths.DegreesToRadians) * Gap, 0)),
                    new(Vector2.Normalize(signAt) * (signAt.Length() - size + 1), 0)]
                : [new(down * (Hub + 4), 0), new(down * (radius - size + 1), 0)];
            mesh.Tube(arm, big ? 2.2f : 1.8f, 8);
            // A big sign stands raised on a milled boss, a ring of grips round its edge; a small one lies sunk in a cup whose wall stands
            // above its face: the outer signs read as the ones to take hold of, the inner ones as set into the works.
            mesh.Boss(new(signAt, -1), big
                ? $"M0 0 L{size} 0 L{size} 2 L{size - 1.2f} 3 L0 3"
                : $"M0 0 L{size + 0.6f} 0 L{size + 0.6f} 5.4 L{size - 1.4f} 5.4 L{size - 1.4f} 3.6 L0 3.6", 28);
            if (big)
            {
                for (int k = 0; k < 16; k++)
                    mesh.Ball(new(signAt + Outline.Direction(MathF.Tau * k / 16) * (size + 0.4f), 1.6f), 1.3f, 6);
            }
        });
        part.Drawn(big ? Lacquer : Ebony, back, RingAt + signAt, depth + 3, mesh => mesh.Disc(Vector3.Zero, $"M0 0 L{size - 2} 0 L{size - 2} 0.6 L0 0.6", 28));
        if (big)
        {
            var rim = PushButton.Glowing(Ivory) with { EmissionColor = Ivory.Colour * 0.55f };
            part.Drawn(rim, back, RingAt + signAt, depth + 3, mesh => mesh.Wire(Outline.Closed(Outline.Polygon(28, size - 1.2f)), 0.8f));
        }
        // The sign turns back about its own middle as the arm carries it round, so that it reads upright on every slot and a big
        // one is matched with a small one by eye before it is moved.
        var glyph = new Part(cage, new SceneObject($"{name}Sign", part.Body)).At(back.World(RingAt.X + signAt.X, RingAt.Y + signAt.Y, depth + 3.6f), back.Rotation);
        // A big one's sign is bright ivory on the lacquer; a small one's is engraved, dull silver let into the ebony.
        glyph.Drawn(big ? Ivory : Silver, back, RingAt + signAt, big ? depth + 3.6f : depth + 3.1f, mesh => Sign(mesh, sign, size * 0.72f));
        TurnsWith.Geared(glyph, part.Body, back.Out, back.Out, -1);
        if (big)
            Lift(cage, glyph, name, back, signAt, sign);
        // The sign's tally: a bar across the gap between the rings, set aside by the sign, so that a big swaper beside the small one
        // with its sign continues that one's bar in a straight line, and beside any other breaks it.
        var tally = across * (sign - 3) * TallyStep;
        part.Drawn(big ? Ivory : Dark, back, RingAt, depth + 3.6f, mesh => mesh.Tube(big
            ? [new(tally + down * Gap, 0), new(tally + down * (BigAt - BigSign + 5), 0)]
            : [new(tally + down * (SmallAt + SmallSign - 4), 0), new(tally + down * Gap, 0)], 1.5f, 6));
        // Quick enough that the ring has spread out and is ready within three seconds of the plug's pull.
        part.Turn(back.Out, -(SlotDegrees(0) - Parked), 0.8f);
        part.Turn(back.Out, -6 * SlotStep, 2.4f, eased: false);
        part.Body.Add(big ? Mechanisms.Dial() : new AudioTag());
        // A big one is carried round the ring by its sign, and dropped on a slot changes places with the one there: its arrow runs
        // round the ring's middle, along the track. A small one is never taken.
        if (big)
            part.TurnedAbout(back.Out);
        // What the finger takes is the sign at the arm's end, a thin plate at the sign's own depth: where two signs share a slot the
        // nearer takes the press over its own face, and the other over the rim that peeks out beside it.
        // The part's own x runs against the back's, which is turned to be read as seen. A small one's is no wider than its sign, since
        // it stands in front of the big ones and must leave them their inner rims.
        float grip = big ? 2 * size + 4 : 2 * size;
        part.Box(new(-signAt.X, signAt.Y, depth + 3), new(grip, grip, 3));
    }

    /// <summary>
    /// While a big swaper is in the hand, its sign shows lifted in front of every other, on a lit disc in a bright ring: the one taken
    /// reads plainly as taken, and never goes behind another as it is carried round.
    /// </summary>
    static void Lift(CageBuilder cage, Part glyph, string name, Spot back, Vector2 signAt, int sign)
    {
        int index = Array.IndexOf(N.swaperBigList, name);
        var glow = PushButton.Glowing(Lacquer) with { EmissionColor = Lacquer.Colour * 0.8f };
        var bright = PushButton.Glowing(Ivory) with { EmissionColor = Ivory.Colour * 1.6f };
        var lifted = new Part(cage, new SceneObject($"{name}Lifted", glyph.Body))
            .Drawn(glow, back, RingAt + signAt, Lifted, mesh => mesh.Disc(Vector3.Zero, $"M0 0 L{BigSign + 1} 0 L{BigSign + 1} 0.6 L0 0.6", 28))
            .Drawn(bright, back, RingAt + signAt, Lifted + 0.6f, mesh => Sign(mesh, sign, BigSign * 0.72f))
            .Drawn(bright, back, RingAt + signAt, Lifted + 0.6f, mesh => mesh.Wire(Outline.Closed(Outline.Polygon(28, BigSign + 2)), 1.6f));
        Telltale.Watching(lifted, name, _ => Level13.swaperBigList is { Length: > 0 } bigs && bigs[index].focused);
    }

    /// <summary>
    /// Round each big slot on the panel, a bright ring that lights while the swaper in the hand stands nearest it: the slot it will
    /// land on if let go, whose sign then takes the slot it left.
    /// </summary>
    static void TargetLamps(CageBuilder cage, Part box, Spot back)
    {
        var bright = PushButton.Glowing(Ivory) with { EmissionColor = Ivory.Colour * 1.6f };
        for (int slot = 0; slot < 7; slot++)
        {
            int here = slot;
            var at = Outline.Direction(SlotDegrees(slot) * Maths.DegreesToRadians) * BigAt;
            var lamp = new Part(cage, new SceneObject($"swaperTarget{slot}", box.Body))
                .Drawn(bright, back, RingAt + at, 1.5f, mesh => mesh.Wire(Outline.Closed(Outline.Polygon(32, BigSign + 5)), 1.6f));
            Telltale.Watching(lamp, N.swaperBig1, _ => Level13.swaperBigList is { Length: > 0 } bigs
                && Array.Exists(bigs, held => held.focused && LevelBase.getCurrentHotspot(held) == here));
        }
    }

    /// <summary>Where a swaper's sign stands on the back, from the ring's middle, while the swaper waits below the spindle.</summary>
    static Vector2 SignAt(bool big)
    {
        var down = Outline.Direction(Parked * Maths.DegreesToRadians);
        // Every big sign stands square on its slot's line, so that the seven slots keep their places whichever sign stands on them
        // and the double arrows between them are never covered.
        return down * (big ? BigAt : SmallAt);
    }

    /// <summary>
    /// Round each small sign and round the big slot beside it, a bold gold ring that lights while the big swaper carrying the same
    /// sign stands on that slot and stays lit while it does: a pair set right shows it, and the ring is matched when all seven are lit.
    /// </summary>
    static void MatchLamps(CageBuilder cage, Part box, Spot back)
    {
        var lit = PushButton.Glowing(Gold) with { EmissionColor = Gold.Colour * 2.4f };
        var centre = back.World(RingAt.X, RingAt.Y);
        for (int big = 0; big < 7; big++)
        {
            int slot = PartnerSign(big);
            float turn = -(SlotDegrees(slot) - Parked), depth = BigDepth(big);
            var home = Rotations.About(back.Out, turn);
            var signAt = SignAt(big: true);
            var glyphThere = centre + home.Turn(back.World(RingAt.X + signAt.X, RingAt.Y + signAt.Y, depth + 3.6f) - centre);
            var expected = box.Body.ToLocal(glyphThere);
            var smallAt = Outline.Direction(SlotDegrees(slot) * Maths.DegreesToRadians) * SmallAt;
            var bigAt = Outline.Direction(SlotDegrees(slot) * Maths.DegreesToRadians) * BigAt;
            var lamp = new Part(cage, new SceneObject($"{N.swaperBigList[big]}Match", box.Body))
                .Drawn(lit, back, RingAt + smallAt, SmallDepth + 0.2f, mesh => mesh.Wire(Outline.Closed(Outline.Polygon(28, SmallSign + 1.6f)), 2))
                .Drawn(lit, back, RingAt + bigAt, 1.2f, mesh => mesh.Wire(Outline.Closed(Outline.Polygon(32, BigSign + 2.5f)), 2.2f));
            var owner = box.Body;
            Telltale.Watching(lamp, $"{N.swaperBigList[big]}Sign", glyph => Vector3.Distance(owner.ToLocal(glyph.Position), expected) < 0.002f);
        }
    }

    /// <summary>
    /// One of the seven signs, about a circle of the size given: sun, moon, fire, air, salt, earth and the square of the four
    /// elements. No two are alike however they are turned, since a swaper carries its sign round with it.
    /// </summary>
    static void Sign(MeshBuilder mesh, int sign, float size)
    {
        float w = MathF.Max(0.7f, size * 0.13f);
        var ring = Outline.Closed(Outline.Polygon(20, size * 0.85f));
        var triangle = Outline.Closed(Outline.Polygon(3, size, 90));
        switch (sign)
        {
            case 0:
                mesh.Wire(ring, w);
                mesh.Ball(Vector3.Zero, w * 1.6f, 8);
                break;
            case 1:
                mesh.Tube([.. Enumerable.Range(0, 11).Select(k => new Vector3(Outline.Direction((60 + 240f * k / 10) * Maths.DegreesToRadians) * size * 0.9f, 0))], w, 6);
                mesh.Tube([.. Enumerable.Range(0, 11).Select(k => new Vector3(Outline.Direction((75 + 210f * k / 10) * Maths.DegreesToRadians) * size * 0.6f - new Vector2(size * 0.3f, 0), 0))], w, 6);
                break;
            case 2:
                mesh.Wire(triangle, w);
                break;
            case 3:
                mesh.Wire(triangle, w);
                mesh.Tube([new(-size * 0.62f, -size * 0.1f, 0), new(size * 0.62f, -size * 0.1f, 0)], w, 6);
                break;
            case 4:
                mesh.Wire(ring, w);
                mesh.Tube([new(-size * 0.85f, 0, 0), new(size * 0.85f, 0, 0)], w, 6);
                break;
            case 5:
                mesh.Wire(ring, w);
                mesh.Tube([new(-size * 0.85f, 0, 0), new(size * 0.85f, 0, 0)], w, 6);
                mesh.Tube([new(0, -size * 0.85f, 0), new(0, size * 0.85f, 0)], w, 6);
                break;
            default:
                mesh.Wire(Outline.Closed(Outline.Polygon(4, size * 0.95f, 45)), w);
                break;
        }
    }

    // The plug: an ivory knob on a silver stem in a slot to the ring's right, pulled down to set the swapers out.
    static void Plug(CageBuilder cage, Part box, Spot back)
    {
        var run = new Run(back, new(112, 56), new(0, -96));
        box.Slot(run, width: 12, margin: 12, rails: Silver);
        cage.Placed(N.Cylinder_156, back, run.From);
        cage.Placed(N.Doors_001, back, run.From);
        var plug = cage.Slider(N.plug, run, height: 2, seconds: 0.5f);
        plug.Own(Silver, mesh => mesh.Block(new(0, 0, 4), new(22, 14, 8), 1.2f, 2.5f));
        plug.Knob(radius: 10, trim: Silver, seat: 8);
        plug.Box(new(0, 0, 10), new(36, 36, 26));
        box.Drawn(Ivory, back, new(112, -52), 0, mesh => mesh.Plate([new(0, -6), new(6, 4), new(-6, 4)], 0, 1.6f, 0.3f));
    }

    /// <summary>How far from the holder's middle the key lies, in millimetres: past the crank's boss, within the spindle.</summary>
    const float KeyOut = 11;

    // The holder's arm: two tubes that run out of the sphere, and on the second the holder, a disc that the lever turns half round
    // to bring the key out from under its cover.
    static void Holder(CageBuilder cage, Spot back)
    {
        float z = 4;
        cage.Placed(N.extrudeBase, back, RingAt, z).Drawn(Dark, back, RingAt, z, mesh => mesh.Boss(Vector3.Zero, "M0 0 L22 0 L22 4 L0 4", 32));
        var mid = cage.Placed(N.extrudeMid, back, RingAt, z + 4);
        mid.Drawn(Silver, back, RingAt, z + 4, mesh => mesh.Tube([Vector3.Zero, new(0, 0, HubHeight - 18)], 18, 24));
        mid.ShapeCollider();
        mid.Slide(back.Out * Extrude, 0.8f);
        var along = cage.Placed(N.extrudeLong, back, RingAt, z + 6);
        along.Drawn(Silver, back, RingAt, z + 6, mesh => mesh.Tube([Vector3.Zero, new(0, 0, HubHeight - 22)], 14, 24));
        // The cover over the holder's lower half, which the key lies under until the holder turns.
        along.Drawn(Silver, back, RingAt, HubHeight - 5.5f, mesh => mesh.Plate(
            [.. Enumerable.Range(0, 13).Select(k => Outline.Direction((180 + 180f * k / 12) * Maths.DegreesToRadians) * 25)], 0, 1.6f, 0.4f));
        // The crank's half turn is drawn only once the crank is in the bar or seated, until it has made the turn: before that it would
        // ask for a turn of nothing, and after it the arrow would run across the key's bow that the turn brings up.
        var track = new Part(cage, new SceneObject($"{N.extrudeLong}CrankTrack", along.Body)).At(along.Body.Position, along.Body.Rotation);
        track.Drawn(Silver, back, RingAt, HubHeight - 3.9f, mesh => CrankTrack(mesh, Silver));
        track.Drawn(Ivory, back, RingAt, HubHeight - 3.9f, mesh => CrankTrack(mesh, Ivory));
        Telltale.Watching(track, N.extrudeLong, _ => !Level13.circleBackHandleTurned && (Level13.leverPlaced is { visible: true }
            || (Level13.itemLever is { } crank && LevelBase.hasItem(crank))));
        along.Slide(back.Out * Extrude, 0.8f);
        float face = HubHeight - 16;
        var holder = cage.Placed(N.keyHolder, back, RingAt, face);
        holder.Drawn(Lacquer, back, RingAt, face, mesh => mesh.Boss(Vector3.Zero, "M0 0 L24 0 L24 4 L22 5 L0 5", 32));
        // At its middle the crank's square socket, let into the lacquer flush with it: a square hole the size of the crank's boss, its
        // walls dark and its depth black inside a thin silver lip. A raised collar round it read with the cover below as a padlock's
        // shackle and body.
        holder.Drawn(Dark, back, RingAt, face + 5, mesh => mesh.Plate(Outline.RoundedRectangle(14, 14, 1), 0, 0.25f, 0.1f));
        holder.Drawn(BlackLacquer, back, RingAt, face + 5, mesh => mesh.Plate(Outline.RoundedRectangle(9, 9, 0.6f), 0.25f, 0.35f, 0.05f));
        holder.Drawn(Silver, back, RingAt, face + 5, mesh => mesh.Wire(Outline.Closed(Outline.RoundedRectangle(15, 15, 1.2f)), 0.55f, 0.2f));
        // A lit gold ring round the holder's rim: once the sphere has pushed it out, it reads as the place the lever goes.
        var lit = PushButton.Glowing(Gold) with { EmissionColor = Gold.Colour * 1.5f };
        holder.Drawn(lit, back, RingAt, face + 5.2f, mesh => mesh.Wire(Outline.Closed(Outline.Polygon(32, 22.5f)), 1.1f));
        holder.Box(new(0, 0, 3), new(48, 48, 8));
        // While the crank is in the bar a brighter ring lights round the holder's edge, as the triangle's and the square's sockets do.
        holder.Asks(cage, Gold, () => Level13.itemLever, mesh => mesh.Wire(Outline.Closed(Outline.Polygon(32, 25.4f)), 1.2f, 5.4f));
        // Once the holder is out and the crank is in the bar, the crank's own outline lights standing up from the socket, where the
        // seated crank will stand: the holder plainly waits for that piece.
        var ghostLit = PushButton.Glowing(Gold) with { EmissionColor = Gold.Colour * 2.2f };
        var ghost = new Part(cage, new SceneObject($"{N.keyHolder}Crank", holder.Body)).At(holder.Body.Position, holder.Body.Rotation);
        ghost.Drawn(ghostLit, back, RingAt, face + 8.4f, mesh => mesh.With(Spot.AsSeen, () =>
        {
            mesh.Wire(Outline.Closed(Outline.RoundedRectangle(16, 16, 1.5f)), 1.1f);
            mesh.Tube([new(0, 10, 0), new(0, 34, 0)], 1.3f, 8);
            mesh.With(Matrix4x4.CreateTranslation(0, 42, 0), () => mesh.Wire(Outline.Closed(Outline.Polygon(24, 7.5f, 0)), 1.3f));
        }));
        Telltale.Watching(ghost, N.keyHolder, _ => Level13.keyHolder is { usable: true } && Level13.itemLever is { } had && LevelBase.hasItem(had));
        holder.Turn(back.Out, 180, 1.2f, eased: false);

        // The key lies loose and flat across the holder, raised on two silver rests so that it stands proud of the lacquer and reads as a
        // thing to take, not a part of the works. It lies as far out from the middle as the spindle leaves room for, so that, turned
        // up, its shank stands clear above the crank's boss, which half hid it where it lay nearer.
        var keyAt = RingAt + new Vector2(0, -KeyOut);
        holder.Drawn(Silver, back, keyAt, face + 5, mesh =>
        {
            foreach (float x in new[] { -12f, 12f })
                mesh.Block(new(x, 0, 1), new(4, 10, 2), 0.5f, 1);
        });
        var key = cage.Part(N.key).At(back.World(keyAt.X, keyAt.Y, face + 8.6f), Rotations.Looking(back.Right, back.Up));
        cage.Pickup(N.keyPickup, back.Moved(keyAt.X, keyAt.Y, face + 5), Bounds.Around(new(0, 0, 4), new(50, 26, 12)), shows: key,
            material: Gold, item: mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, 5), () => mesh.DoorKey(34)));
        // A bright frame round the key, lit on the key's own part, so that it shines round it from the moment it comes out until it is
        // taken, and goes with it.
        var bright = PushButton.Glowing(Gold) with { EmissionColor = Gold.Colour * 2.2f };
        new Part(cage, new SceneObject($"{N.key}Glow", key.Body)).Drawn(bright, back, keyAt, face + 5.3f,
            mesh => mesh.Wire(Outline.Closed(Outline.RoundedRectangle(38, 14, 7)), 1.3f));

        var lever = cage.Placed(N.leverPlaced, back, RingAt, HubHeight - 4);
        lever.Drawn(Silver, back, RingAt, HubHeight - 4, mesh => mesh.With(Spot.AsSeen, () => Crank(mesh)));
        lever.Sphere(new(0, 42, 16), 16);
        lever.Turn(back.Out, 180, 1.2f, eased: false).TurnedAbout(back.Out).Body.Add(Mechanisms.Lever());
    }

    /// <summary>
    /// On the cover, round the crank's boss, the half turn it makes: an ivory arrow clockwise round the right from a tick where the
    /// knob starts, straight up, to a stop where it ends, straight down. The back's own x already runs to the right as seen, since
    /// the box has turned over to show it; and the arrow stays within the spindle until the holder comes out.
    /// </summary>
    static void CrankTrack(MeshBuilder mesh, Material material)
    {
        const float Reach = 20;
        Vector3 At(float degrees, float radius, float z = 0) => new(Outline.Direction(degrees * Maths.DegreesToRadians) * radius, z);
        if (material == Silver)
        {
            mesh.Tube([.. Enumerable.Range(0, 13).Select(k => At(90 - 90f * k / 12, Reach))], 2.2f, 8);
            mesh.Boss(At(-90, Reach, 0), "M0 0 L3 0 L3 3 L2 4 L0 4", 12);
            return;
        }
        mesh.Tube([.. Enumerable.Range(0, 25).Select(k => At(90 - 160f * k / 24, Reach, 1.6f))], 1, 8);
        mesh.Tube([At(90, Reach - 4, 1.6f), At(90, Reach + 4, 1.6f)], 1, 8);
        var tip = At(-76, Reach, 1.6f);
        foreach (float side in new[] { -3.5f, 3.5f })
            mesh.Tube([tip, At(-62, Reach + side, 1.6f)], 1, 8);
    }
}
