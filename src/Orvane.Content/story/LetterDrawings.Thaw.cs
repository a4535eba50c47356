/*
 * Draws ten of the letter pictures as strokes and filled outlines on a page 100 units square. Each
 * method is an entry in the Drawings table; Picture calls it with a pen at page scale, then adds
 * the letter's feather, if there is one, on top. Solid and Disc erase what lies beneath them, so
 * the order of statements is the order of depth, back to front. Pens derived from one another
 * share a random stream, so adding, removing or moving a stroke changes the waver and scatter of
 * whatever follows it in that picture.
 */
namespace Orvane.Content;

// Letters 11 to 20: the egg, and the long wait for a mild week.
public static partial class LetterDrawings
{
    static void EmptyCageAtTheWindow(Pen pen)
    {
        pen.Solid("M16 84V36C16-4 84-4 84 36V84Z", Wash.Wood, shadow: 2);
        // Laid inside the wooden outline, so a frame 5 units wide stays visible: x 21 against 16.
        pen.Solid("M21 84V36C21 3 79 3 79 36V84Z", Wash.Grey);
        pen.At(30, 17).Snow(columns: 4, rows: 2, pitch: 10);
        pen.At(23, 40).Snow(columns: 2, rows: 4, pitch: 10);
        pen.Line("M50 11V38M21 38H79", 2.2f);
        pen.Solid("M47 82V58C47 39 75 39 75 58V82Z", Wash.Shell);
        pen.At(61, 84, 0.7f).Cage();
        pen.Line("M55 71H67", 1.4f);
        pen.Solid("M9 84H91V90H9Z", Wash.Wood, shadow: 3);
    }

    static void EggInTheStraw(Pen pen)
    {
        pen.At(50, 46).Rays(31);
        pen.Solid("M16 68Q50 54 84 68Q78 90 50 90Q22 90 16 68Z", Wash.Brass, shadow: 5);
        pen.At(50, 51, 2.2f).Egg();
        // The bowl again, now with a sagging rim, as the near wall. Its middle lies at y 73 where
        // the far rim's lies at 61, so it erases the foot of the egg and leaves the egg sitting
        // inside.
        pen.Solid("M16 68Q50 78 84 68Q78 90 50 90Q22 90 16 68Z", Wash.Brass, shadow: 5);
        for (int straw = 0; straw < 70; straw++)
        {
            float across = pen.Between(-1, 1), depth = pen.Between(0, 1);
            // Follows the bowl's curve: in the middle, straws run from y 73 at the near rim to 88
            // near the bottom, while across 1 with depth 0 gives x 80, y 67.
            float y = 73 + 15 * depth - across * across * (6 + 8 * depth);
            pen.At(50 + across * (30 - 10 * depth), y, degrees: pen.Between(-18, 18) - 25 * across).Line("M-9-1Q0 2 9-1", 0.6f);
        }
    }

    /// <summary>
    /// The space round (75, 24) must stay free, because the feather is put there afterwards.
    /// </summary>
    static void AtticExperiment(Pen pen)
    {
        pen.At(50, 90, 1.25f).Ground();
        pen.Line("M18 90L23 66M48 90L43 66M20 66H46", 1.8f);
        pen.Solid("M33 70C40 78 37 83 33 83C29 83 26 78 33 70Z", Wash.Rose);
        pen.Solid("M26 90Q26 82 33 83Q40 82 40 90Z", Wash.Brass);
        pen.Solid("M27 21H39L37 24V36C54 42 50 66 33 66C16 66 12 42 29 36V24Z", Wash.Shell);
        pen.Solid("M20 50Q27 47 33 50T46 50C46 68 20 68 20 50Z", Wash.Leaf, shadow: 3);
        foreach (var (x, y, radius) in new[] { (30, 55, 1.5f), (35, 43, 1.8f), (32, 16, 2), (38, 10, 2.8f), (28, 7, 1.4f) })
            pen.At(x, y).Ring(radius, 0.7f);
        // Stacked from the ground up: each book is 8 high and each step is 8 (82, 74, 66), so a
        // book rests exactly on the one before.
        foreach (var (x, y, binding) in new[] { (57, 82, Wash.Wood), (60, 74, Wash.Rose), (58, 66, Wash.Leaf) })
        {
            pen.At(x, y).Solid("M2 0H32V8H2Q-1 4 2 0Z", binding, shadow: 1.5f);
            pen.At(x, y).Line("M6 0V8M27 0V8M12 4H21", 0.7f);
        }
        pen.At(74, 56.5f).Egg();
    }

    static void TuningFork(Pen pen)
    {
        pen.At(52, 88, 1.15f).Ground();
        var fork = pen.At(30, 56, degrees: -10);
        fork.Solid("M-8-44H-4V-6C-4 1 4 1 4-6V-44H8V-6Q8 2 2 4V26H-2V4Q-8 2-8-6Z", Wash.Grey, shadow: 1.2f);
        // Placed from the fork's own pen, so it keeps the tilt and covers the end of the stem at y
        // 26.
        fork.At(0, 28).Disc(3.5f, Wash.Brass, shadow: 1);
        // Four arcs move away from the prongs and grow from size 1 to 2.05; the stroke keeps its
        // weight, since size scales only the outline.
        for (int ripple = 0; ripple < 4; ripple++)
            pen.At(38 + 6 * ripple, 24 + 3 * ripple, 1 + 0.35f * ripple, 25).Line("M0-7Q4 0 0 7", 0.7f);
        pen.Line("M11 14Q8 21 13 28M6 13Q2 22 8 32M82 54L88 49M85 61L92 59M77 49L79 42", 0.7f);
        pen.At(68, 71, 1.8f, 8).Egg();
    }

    static void Choir(Pen pen)
    {
        // Five lines, at 30, 40, 50, 60 and 70, matching the span of the upright bars below.
        for (float y = 30; y < 72; y += 10)
            pen.At(0, y).Line("M5 0Q50 3 95 0", 0.7f);
        pen.Line("M5 30V70M92 30V70M95 30V70", 1.6f);
        pen.At(21, 71, 0.8f).Bird(Wash.Rose, singing: true);
        pen.At(32, 41, 0.8f).Bird(singing: true);
        // Heights allow for the sag of the lines: halfway across, the one at 60 has dropped by
        // 1.5.
        pen.At(51, 61.5f, 0.8f).Bird(Wash.Leaf, singing: true);
        // Mirrored after At, so the flip is about the bird's own origin; the other way round, x
        // would land off the page at -66.
        pen.At(66, 31.5f, 0.8f).Mirrored().Bird(Wash.Rose, singing: true);
        pen.At(77, 71, 0.8f).Mirrored().Bird(singing: true);
        foreach (var (x, y) in new[] { (14, 22), (46, 15), (82, 47), (86, 18) })
            pen.At(x, y).Quaver();
    }

    static void Tower(Pen pen)
    {
        pen.At(50, 94).Ground();
        pen.Solid("M20 8C4 12 8 34 25 30C14 28 12 14 20 8Z", Wash.Brass);
        pen.At(54, 30, degrees: -35).Solid("M0-2H14V-3H28V3H14V2H0Z", Wash.Brass, shadow: 1);
        // Comes after the telescope, whose near end at (54, 30) falls inside the dome and is
        // hidden by it.
        pen.Solid("M34 40C34 18 64 18 64 40Z", Wash.Leaf, shadow: 4);
        pen.Solid("M36 45H62L66 94H32Z", Wash.Grey, shadow: 6);
        pen.Solid("M31 39H67L65 46H33Z", Wash.Wood, shadow: 2);
        pen.Solid("M45 64V56Q49 49 53 56V64Z", Wash.Brass);
        pen.Solid("M43 94V83Q49 74 55 83V94Z", Wash.Wood);
        pen.Line("M49 23V17M49 24Q42 28 42 39M36 54H42M39 54V58M35 70H46M40 70V74M37 74H44M50 70H57M34 85H40", 0.6f);
        foreach (var (x, y) in new[] { (88, 9), (36, 10), (90, 32), (12, 46), (62, 7) })
            pen.At(x, y, pen.Between(0.6f, 1.1f)).Star();
        pen.At(80, 54, 1.6f, -10).Flier();
        pen.At(19, 66, 1.2f, 15).Flier();
    }

    static void Comet(Pen pen)
    {
        var sun = pen.At(38, 64);
        sun.Rays(7);
        sun.Disc(5, Wash.Brass);
        sun.Ring(20, 0.5f);
        sun.Ring(30, 0.5f);
        foreach (var year in sun.Around(60))
            year.Line("M0-30V-32", 0.5f);
        // Lies about 19.8 from the sun, almost on the ring of 20, and erases the piece of ring
        // behind it.
        sun.At(-14, -14).Disc(2.6f, Wash.Leaf, shadow: 1);
        sun.Line("M22-36C-50 10 0 50 42-20", 0.5f);
        // The orbit above begins at page point (60, 28), which the comet's head covers, so head
        // and orbit must move together.
        var comet = pen.At(63, 27, degrees: -33);
        comet.Solid("M0-4Q16-7 33-8L25-3L36 0L25 3L33 8Q16 7 0 4Z", Wash.Brass);
        comet.Line("M6-2L22-4M6 0H26M6 2L22 4", 0.5f);
        comet.Disc(4.6f, Wash.Shell, shadow: 1.2f);
        foreach (var (x, y) in new[] { (14, 16), (36, 12), (88, 54), (82, 82) })
            pen.At(x, y, pen.Between(0.7f, 1.2f)).Star();
    }

    static void RingOfKeys(Pen pen)
    {
        var ring = pen.At(50, 21);
        ring.Ring(15, 2.4f);
        // Swings each key about the ring's centre, then turns it back by a quarter: 52 places it
        // at about (36, 32), leaning 39 degrees. The float loop variable matters, as integer
        // division would make 18 / 4 into 4.
        foreach (float swing in new[] { -52, 52, -18, 18 })
            ring.Turned(swing).At(0, 18, 1.4f, -swing / 4).Key();
        pen.Solid("M50 6C36-3 34 14 50 6C66-3 64 14 50 6Z", Wash.Rose);
        pen.Line("M50 6Q48 13 43 16M50 6Q53 13 57 15", 1.4f);
    }

    static void Pavilion(Pen pen)
    {
        pen.At(50, 58).Rays(33);
        pen.At(50, 90, 1.25f).Ground();
        foreach (float x in new[] { 28, 41, 59, 72 })
            pen.At(x, 0).Solid("M-2.5 47H2.5L1.5 51V81H-1.5V51Z", Wash.Shell, shadow: 1);
        pen.Line("M29 56Q34 46 40 56M42 56Q50 44 58 56M60 56Q66 46 71 56M28 71H41M59 71H72M32 71V81M37 71V81M63 71V81M68 71V81", 0.8f);
        // Hides the tops of the columns, which start at 47, one unit above the eaves.
        pen.Solid("M19 44C36 42 32 28 50 20C68 28 64 42 81 44L78 48H22Z", Wash.Leaf, shadow: 3);
        pen.Line("M50 20Q42 34 39 48M50 20Q58 34 61 48", 0.6f);
        pen.At(50, 20, 0.55f).Bird(Wash.Shell);
        pen.Solid("M23 81H77V85H82V90H18V85H23Z", Wash.Grey, shadow: 2);
        foreach (float x in new[] { 10, 90 })
        {
            pen.At(x, 90).Line("M0 0Q-1-7 0-14");
            pen.At(x, 89, 0.7f, 40).Leaf();
            pen.At(x, 74, 0.9f).Flower();
        }
        pen.At(16, 18).Flier();
        pen.At(84, 14, 1.2f).Flier();
    }

    static void LastCage(Pen pen)
    {
        pen.At(42, 92).Ground();
        // A glow erases nothing and would tint whatever it was painted over, so it goes before the
        // egg.
        pen.At(42, 64).Glow(20, Wash.Brass);
        pen.At(42, 69, 1.1f).Egg();
        pen.Solid("M33 77Q42 82 51 77L48 82H36Z", Wash.Rose);
        pen.At(42, 91, 1.15f).Cage();
        foreach (var (x, y) in new[] { (12, 20), (72, 12), (84, 26), (9, 42), (76, 38) })
            pen.At(x, y, pen.Between(0.8f, 1.3f), pen.Between(-20, 20)).Flier();
    }
}
