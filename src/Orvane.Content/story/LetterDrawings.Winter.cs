/*
 * Draws ten more letter pictures, each method working only through the pen it is given and keeping
 * no state. Coordinates in an outline are relative to the pen that draws it: At yields a pen
 * moved, sized and turned, while line weight and shadow stay in page units. A picture's place in
 * the Drawings table decides its letter and also seeds its random stream, so reordering the table
 * changes the wobble of the lines. Feathers are added last at the table's coordinates, and those
 * spots should be kept clear here.
 */
namespace Orvane.Content;

// Letters 1 to 10: the snow, the cages and the confession.
public static partial class LetterDrawings
{
    static void WaitingBird(Pen pen)
    {
        pen.At(50, 89, 1.15f).Ground();
        pen.At(46, 71, 0.95f).Bird();
        pen.Line("M33 71H57", 1.6f);
        pen.At(45, 88, 1.1f).Cage();
        pen.Line("M83 22V42", 0.6f);
        pen.At(83, 46, 0.9f).Key();
    }

    static void SnowedInVillage(Pen pen)
    {
        pen.At(5, 3).Snow(columns: 6, rows: 3, pitch: 15);
        pen.Solid("M40 66L70 30L80 44L85 40L97 66Z", Wash.Grey, shadow: 5);
        // Overlaps the farther mountain. The grey is translucent, but Solid clears the page first,
        // so the slope behind does not show through.
        pen.Solid("M4 68L20 44L25 48L38 22L68 68Z", Wash.Grey, shadow: 6);
        // The cap's outer corners sit on the slopes beneath, for example (30, 38) on the left
        // edge; reshape both together.
        pen.Solid("M38 22L48 37L43 35L40 41L36 35L30 38Z", Wash.Shell);
        pen.At(12, 82, 0.8f).Fir();
        pen.At(88, 84, 0.9f).Fir();
        pen.At(66, 80, 0.95f).Cottage();
        pen.At(38, 86, 1.25f).Cottage();
        pen.Line("M4 84Q22 82 27 86Q48 90 56 82Q70 79 96 86M20 93Q40 90 60 94M66 90Q76 88 86 92", 0.7f);
    }

    static void BirdInATeacup(Pen pen)
    {
        pen.At(45, 88).Ground();
        pen.Solid("M14 80Q44 75 74 80Q68 88 44 88Q20 88 14 80Z", Wash.Shell, shadow: 2);
        pen.Solid("M64 56C84 48 82 74 58 76L60 72C77 70 78 54 64 60Z", Wash.Shell);
        pen.Solid("M20 52C20 45 67 45 67 52C67 58 20 58 20 52Z", Wash.Grey);
        pen.At(42, 63, 1.9f, 12).Bird();
        // The near wall of the cup, drawn after the bird so that it hides everything below the
        // rim. It also covers the ends of the handle.
        pen.Solid("M20 52C24 59 63 59 67 52C67 70 60 77 53 80L55 83H33L35 80C27 77 20 70 20 52Z", Wash.Shell, shadow: 5);
        pen.At(42, 68, 0.7f, 80).Leaf();
        pen.At(38, 68, 0.7f, -80).Leaf();
        pen.At(40, 68).Flower();
        pen.Line("M22 38C16 30 28 26 22 17M31 32C26 25 36 20 31 11", 0.6f);
    }

    static void StoppedWatch(Pen pen)
    {
        // Links step 4 to the right along a parabola: y is 12, 11.5, 12, 13.5 and so on to 36 at
        // the ninth, so the chain lifts slightly and then drops.
        for (int link = 0; link < 9; link++)
            pen.At(57 + 4 * link, 12 + 0.5f * link * (link - 2)).Ring(2.2f, 0.8f);
        pen.At(48, 15).Ring(7, 1.8f);
        pen.Solid("M45 28V23H43V17H53V23H51V28Z", Wash.Brass, shadow: 2);
        // Its top edge is at y 26, which covers the foot of the winding stem at 28.
        pen.At(48, 58).Disc(32, Wash.Brass, shadow: 3);
        pen.At(48, 58, 2.7f).Dial();
        pen.At(49, 76, 0.6f).Bird();
        pen.At(48, 58, degrees: 6).Solid("M0-23L1.6-12L.5-10L1 4H-1L-.5-10L-1.6-12Z", Wash.Ink);
        // Half a turn is range enough, since the seed's outline looks the same after 180 degrees.
        for (int seed = 0; seed < 7; seed++)
            pen.At(72 + 3.3f * seed, pen.Between(87, 94), degrees: pen.Between(0, 180)).Solid("M-2 0Q0-2 2 0Q0 2-2 0Z", Wash.Wood);
    }

    static void BrassVine(Pen pen)
    {
        // Gives five bars, at x 22, 36, 50, 64 and 78. Their feet reach y 74, and the rail that
        // follows hides them from 73.
        for (float x = 22; x < 80; x += 14)
            pen.At(x, 0).Solid("M-1 12L-2.5 9L0 3L2.5 9L1 12V74H-1Z", Wash.Brass);
        pen.Solid("M14 73H86V78H14Z", Wash.Brass, shadow: 2);
        pen.Line("M16 72C20 50 40 66 48 48S70 40 82 20M48 48C46 34 30 38 28 26M58 38C66 42 70 56 78 56", 2);
        pen.Line("M36 58C44 58 48 68 42 68C38 68 39 63 42 64M70 34C58 30 56 18 62 18C66 18 65 24 62 23", 0.8f);
        foreach (var (x, y, turn) in new[] { (22, 61, -40), (33, 58, -10), (50, 45, 150), (38, 36, -120), (42, 39, 15), (75, 30, 110) })
            pen.At(x, y, 1.15f, turn).Leaf();
        // The flower's x doubles as its angle in degrees, so each is turned differently, and
        // moving one sideways also turns it.
        foreach (var (x, y) in new[] { (27, 24), (82, 19), (79, 56) })
            pen.At(x, y, 1.7f, x).Flower();
    }

    static void PadlockByCandlelight(Pen pen)
    {
        pen.At(50, 87, 1.25f).Ground();
        pen.At(79, 29).Rays(10);
        pen.Solid("M79 20C83 28 83 34 79 35C75 34 75 28 79 20Z", Wash.Brass);
        pen.Line("M79 32V39");
        pen.Solid("M75 39Q79 41 83 37V80H75Z", Wash.Shell, shadow: 2);
        pen.Solid("M73 77H85L83 82L92 83L89 87H69L66 83L75 82Z", Wash.Brass, shadow: 1);
        // One outline runs up the outer edge and back along the inner, so the gap under the arch
        // is not erased. The lock's body then covers both feet.
        pen.Solid("M21 50V34C21 11 53 11 53 34V50H47V34C47 19 27 19 27 34V50Z", Wash.Grey, shadow: 2);
        pen.Solid("M13 46Q37 38 61 46C65 68 54 82 37 87C20 82 9 68 13 46Z", Wash.Brass, shadow: 4);
        pen.Line("M17 49Q37 43 57 49C59 67 51 78 37 82C23 78 15 67 17 49Z", 0.5f);
        pen.Solid("M35 62C29 53 45 53 39 62L41 72H33Z", Wash.Ink);
        pen.At(22, 53).Ring(1.2f);
        pen.At(52, 53).Ring(1.2f);
    }

    static void HallClock(Pen pen)
    {
        pen.At(50, 92, 1.2f).Ground();
        pen.Solid("M22 36H44V76H48V92H18V76H22Z", Wash.Wood, shadow: 3);
        pen.Solid("M18 38V14H16V11H24Q33 0 42 11H50V14H48V38Z", Wash.Wood, shadow: 3);
        pen.At(33, 24, 1.1f).Dial();
        pen.Solid("M26 42H40V74H26Z", Wash.Grey);
        // The open door, hinged on the left edge of the case's opening at x 26 and swung outwards.
        pen.Solid("M26 42L12 46V79L26 74Z", Wash.Wood);
        pen.Line("M33 42V64M23 80H43V88H23Z");
        // The bob's top is at y 63, so it covers the rod's end at 64.
        pen.At(33, 67).Disc(4, Wash.Brass);
        pen.At(68, 76, 1.5f).Gear(14);
        pen.At(79, 54, 1, 10).Gear();
        pen.At(65, 42, 0.8f).Gear(10);
        pen.At(88, 86, 0.55f).Gear(8);
    }

    static void LastSledge(Pen pen)
    {
        pen.At(4, 24).Snow(columns: 6, rows: 2, pitch: 15);
        pen.Line("M3 62Q30 52 60 60T97 56", 0.7f);
        pen.At(15, 59, 1.4f).Fir();
        pen.At(31, 56, 0.9f).Fir();
        pen.Line("M28 88H80C93 88 95 72 87 72C83 72 83 77 87 77M40 88L43 78M70 88L67 78", 2);
        pen.Solid("M50 68V55Q60 50 70 55V68Z", Wash.Wood, shadow: 2);
        pen.Line("M55 53V68M65 53V68");
        // Drawn after the runner's struts and the load, whose lower edges it hides.
        pen.Solid("M30 54C42 52 40 68 54 67H68C74 67 76 62 81 61C82 74 77 80 68 80H42C33 80 35 62 30 54Z", Wash.Rose, shadow: 2.5f);
        pen.Line("M40 66Q41 75 50 75H70M4 92Q14 88 25 88M10 96Q24 91 60 92", 0.6f);
    }

    static void OrvaneSinging(Pen pen)
    {
        pen.At(46, 42).Rays(29);
        pen.Solid("M3 82Q30 70 56 71Q76 71 95 62Q78 75 56 75Q30 75 4 89Z", Wash.Wood, shadow: 1.5f);
        // Twice the usual size, yet its outline is no heavier than that of the leaves, because the
        // pen strokes a path after scaling it.
        pen.At(46, 71, 2, -8).Bird(Wash.Grey, singing: true);
        foreach (var (x, y, turn) in new[] { (20, 80, 150), (70, 73, 140), (78, 69, 20), (88, 66, 130) })
            pen.At(x, y, degrees: turn).Leaf();
        pen.At(66, 73, 1.1f).Flower();
        pen.At(91, 62).Flower();
        pen.At(80, 24).Quaver();
        pen.At(88, 15, degrees: 12).Quaver();
        pen.At(91, 31, degrees: 20).Quaver();
    }

    static void MusicBox(Pen pen)
    {
        pen.At(52, 89, 1.15f).Ground();
        pen.Solid("M32 54L29 24H77L80 54Z", Wash.Wood, shadow: 2);
        pen.Solid("M36 50L34 28H73L75 50Z", Wash.Rose);
        pen.At(56, 48, 0.85f).Bird();
        // Follows the bird, so anything of it reaching below y 54 disappears into the box.
        pen.Solid("M22 66L32 54H80L72 66Z", Wash.Grey);
        pen.Solid("M36 57H68Q71 61 66 65H33Q31 60 36 57Z", Wash.Brass);
        // Twelve pins, from x 37 to 64.5, at random heights within the cylinder. A radius this
        // small is less than half the stroke's width, so each ring fills in as a dot.
        for (float x = 37; x < 67; x += 2.5f)
            pen.At(x, pen.Between(59, 63)).Ring(0.15f);
        // The shadow equals the panel's width of 8, so the lit copy shifts clear of it and the
        // whole side is hatched.
        pen.Solid("M72 66L80 54V77L72 89Z", Wash.Wood, shadow: 8);
        pen.Solid("M22 66H72V89H22Z", Wash.Wood);
        pen.Line("M26 70H68V85H26Z", 0.5f);
        // The centre of the inlaid border above: halfway between 26 and 68, and between 70 and 85.
        pen.At(47, 77.5f).Flower();
        pen.Line("M77 72H86V62H92", 2);
        pen.At(93, 62).Disc(2, Wash.Shell);
        foreach (var (x, y) in new[] { (48, 18), (62, 13), (76, 17) })
            pen.At(x, y).Quaver();
    }
}
