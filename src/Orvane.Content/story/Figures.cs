namespace Orvane.Content;

/// <summary>The things that Ilse draws again and again, each about the pen's origin.</summary>
static class Figures
{
    /// <summary>Its blue tip points up; 30 long.</summary>
    public static void Feather(this Pen pen)
    {
        pen.Solid("M0-16C4-11 5.5-5 5 0L3 2L4.7 2C4 6 2 8 0 9C-3 7-5 3-5-1L-3-1L-5-3C-4.5-8-3-12 0-16Z", Wash.Shell);
        pen.Solid("M0-16C2.5-13 4-9.5 4.6-6L0-4L-4.4-6C-3.7-10-2.3-13 0-16Z", Wash.Blue);
        for (float y = -1; y < 8; y += 2)
            pen.At(0, y).Line("M-3.3-2.5L0 0L3.3-2.5", 0.5f);
        pen.Line("M0-12Q.5 2 0 15", 1.3f);
    }

    /// <summary>It stands on the origin and faces right; 20 tall.</summary>
    public static void Bird(this Pen pen, Wash wash = Wash.Brass, bool singing = false)
    {
        pen.Line("M-1-5L-1 0M-3 0H1M2-5L2.5 0M1 0H4.5");
        pen.Solid(singing ? "M8-18L12.5-20L9.5-16.5L13-15.5L8-15Z" : "M8-17.5L12.5-16L8-14.5Z", Wash.Ink);
        pen.Solid("M-17-2L-7-10C-4-13-1-14 0-17C2-22 9-21 9-16C10-9 7-4 1-4C-2-4-5-5-7-6L-15 0Z", wash, shadow: 1);
        pen.Solid("M3-12C1-15-4-13-10-6C-3-5 4-7 3-12Z", Wash.Wood);
        pen.Line("M-7-7L0-11M-4-7L1-9.5", 0.5f);
        pen.At(6, -17).Disc(0.5f, Wash.Ink);
    }

    /// <summary>A bird far off, on the wing.</summary>
    public static void Flier(this Pen pen) => pen.Line("M-5-1Q-2-3.5 0 0Q2-4 5-2", 1.2f);

    /// <summary>It stands on the origin; 44 wide and 76 tall. What it holds is drawn first.</summary>
    public static void Cage(this Pen pen)
    {
        foreach (var side in new[] { pen, pen.Mirrored() })
        {
            side.Line("M19-7V-42C19-57 9-63 0-65", 1.3f);
            side.Line("M14.5-7V-42C14.5-55 7-62 0-65M6-36V-42C6-54 3-61 0-65", 0.8f);
            side.Solid("M13-2H19L18 1H14Z", Wash.Brass);
        }
        pen.Line("M-11-7V-26C-11-39 11-39 11-26V-7");
        pen.Solid("M-20-43Q0-41 20-43V-40Q0-38-20-40Z", Wash.Brass);
        pen.Solid("M-20-9H20L22-2H-22Z", Wash.Brass, shadow: 2);
        for (float x = -16; x <= 16; x += 4)
            pen.At(x, -5.8f).Ring(0.7f, 0.6f);
        pen.At(0, -71).Ring(3.5f, 1.4f);
        pen.Solid("M-5-63Q0-72 5-63Z", Wash.Brass);
    }

    /// <summary>20 tall.</summary>
    public static void Egg(this Pen pen)
    {
        pen.Solid("M0-11C5-11 8-2 8 2C8 12-8 12-8 2C-8-2-5-11 0-11Z", Wash.Shell, shadow: 2);
        for (int i = 0; i < 16; i++)
            pen.At(pen.Between(-4.5f, 4), pen.Between(-6, 7)).Ring(pen.Between(0.03f, 0.15f), 0.7f);
    }

    /// <summary>It hangs from its bow; 28 long.</summary>
    public static void Key(this Pen pen)
    {
        pen.Solid("M1 20H7V22.5H4.5V24H7V26.5H1Z", Wash.Brass);
        pen.Solid("M-1 4H1V7H2V9H1V28H-1V9H-2V7H-1Z", Wash.Brass);
        pen.Disc(4.8f, Wash.Brass);
        pen.Disc(2.6f);
    }

    /// <summary>10 in radius.</summary>
    public static void Gear(this Pen pen, int teeth = 12)
    {
        foreach (var tooth in pen.Around(teeth))
            tooth.Solid("M-1.4-8L-.9-10.5H.9L1.4-8Z", Wash.Brass);
        pen.Disc(8.4f, Wash.Brass);
        foreach (var gap in pen.Around(4))
            gap.Solid("M1-2.3V-6.2A6.3 6.3 0 0 1 6.2-1H2.3Z");
        pen.Disc(0.7f, Wash.Ink);
    }

    /// <summary>A clock's face without its hands; 10 in radius.</summary>
    public static void Dial(this Pen pen)
    {
        pen.Disc(10, Wash.Shell);
        foreach (var hour in pen.Around(12))
            hour.Line("M0-9V-7.3");
        pen.Disc(0.5f, Wash.Ink);
    }

    public static void Flower(this Pen pen)
    {
        foreach (var petal in pen.Around(5))
            petal.Solid("M0 0C-6-7 6-7 0 0Z", Wash.Rose);
        pen.Disc(1.3f, Wash.Brass);
    }

    /// <summary>It grows upwards from the origin.</summary>
    public static void Leaf(this Pen pen)
    {
        pen.Solid("M0 0C-5-3-3-8 0-11C3-8 5-3 0 0Z", Wash.Leaf);
        pen.Line("M0 0V-8", 0.5f);
    }

    /// <summary>It stands on the origin; 30 tall.</summary>
    public static void Fir(this Pen pen)
    {
        pen.Line("M0 0V-5", 2.5f);
        pen.Solid("M0-30Q2-24 5-21L3-21Q5-15 8-12L5-12Q7-7 10-4Q0-2-10-4Q-7-7-5-12L-8-12Q-5-15-3-21L-5-21Q-2-24 0-30Z", Wash.Leaf, 2.5f);
    }

    /// <summary>It stands on the origin; 22 wide.</summary>
    public static void Cottage(this Pen pen)
    {
        pen.Solid("M4-14V-22H7V-14Z", Wash.Rose);
        pen.Solid("M-9 0V-11L0-19L9-11V0Z", Wash.Wood, shadow: 2);
        pen.Solid("M-12-9L0-22L12-9Q9-8 0-17Q-9-8-12-9Z", Wash.Shell);
        pen.Solid("M-6 0V-7H-2V0Z", Wash.Ink);
        pen.Solid("M1-8H5V-4H1Z", Wash.Brass);
    }

    public static void Quaver(this Pen pen)
    {
        pen.Solid("M1.5 0C1.5 2-2.5 2.5-2.5.7C-2.5-1 1.5-2 1.5 0Z", Wash.Ink);
        pen.Line("M1.5 0V-8C2-5 6-5 4-2");
    }

    public static void Star(this Pen pen) => pen.Solid("M0-4L.9-.9L4 0L.9.9L0 4L-.9.9L-4 0L-.9-.9Z", Wash.Brass);

    /// <summary>Flakes scattered over a box whose top left corner is the origin.</summary>
    public static void Snow(this Pen pen, int columns, int rows, float pitch)
    {
        for (int i = 0; i < columns * rows; i++)
        {
            float x = (i % columns + pen.Between(0.15f, 0.85f)) * pitch, y = (i / columns + pen.Between(0.15f, 0.85f)) * pitch;
            pen.At(x, y, pen.Between(0.5f, 1.1f), pen.Between(0, 60)).Line("M0-2V2M-1.7-1L1.7 1M-1.7 1L1.7-1", 0.6f);
        }
    }

    /// <summary>Light that spreads from a circle of the given radius.</summary>
    public static void Rays(this Pen pen, float radius)
    {
        pen.Glow(radius, Wash.Brass);
        foreach (var (i, ray) in pen.Around(32).Index())
            ray.At(0, -radius).Line(i % 2 == 0 ? "M0 0V-7" : "M0-1V-4", 0.6f);
    }

    /// <summary>The shadow that sets a thing on the ground; 60 wide.</summary>
    public static void Ground(this Pen pen)
    {
        pen.Hatch("M-24 0H28Q22 4 2 4Q-16 4-24 0Z");
        pen.Line("M-30 0H30M-35 0H-32M32 0H36", 0.7f);
    }
}
