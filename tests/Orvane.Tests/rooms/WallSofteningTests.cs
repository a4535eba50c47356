/*
 * Tests the two steps that follow the painting of a wall: WallPainting.Soften, which blurs the
 * pixels in place, and WallPainting.Reduced, which returns a smaller image. Wall makes black and
 * white test images, and Spread measures what has become of a thin white line by its total, centre
 * and width. Left and right ends of the wall must blur into each other, while top and bottom must
 * not.
 */
using Orvane.Content;

namespace Orvane.Tests.rooms;

public sealed class WallSofteningTests
{
    const int Width = WallPainting.Width, Height = WallPainting.Height;

    /// <summary>A black, opaque wall with white painted where the predicate says.</summary>
    static byte[] Wall(Func<int, int, bool> white)
    {
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                pixels[i + 3] = 255;
                if (white(x, y))
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            }
        }
        return pixels;
    }

    /// <summary>
    /// One channel is enough to measure, since Wall gives red, green and blue the same value.
    /// </summary>
    static int Red(byte[] pixels, int x, int y) => pixels[(y * Width + x) * 4];

    /// <summary>The sum of a profile of red, its mean offset from the line, and its spread, with offsets from -reach to reach.</summary>
    static (double Sum, double Mean, double Deviation) Spread(Func<int, int> red, int reach)
    {
        // These are the running sums for the zeroth, first and second moments. Two equal values at
        // offsets -1 and 1 give a mean of 0 and a deviation of 1. A profile that is black
        // throughout would divide by zero, so callers check a line that is there.
        double sum = 0, first = 0, second = 0;
        for (int offset = -reach; offset <= reach; offset++)
        {
            double value = red(offset);
            (sum, first, second) = (sum + value, first + value * offset, second + value * offset * offset);
        }
        double mean = first / sum;
        return (sum, mean, Math.Sqrt(second / sum - mean * mean));
    }

    [Fact]
    public void A_line_across_the_seam_spreads_evenly_to_both_ends_of_the_wall_as_a_soft_lens_would()
    {
        var pixels = Wall((x, _) => x == 0);
        WallPainting.Soften(pixels);

        // Column 0 is the seam, so half of the profile lies at the far end of the row. Width is
        // added before the remainder because % keeps the sign of a negative number: offset -20
        // reads column Width - 20.
        var (sum, mean, deviation) = Spread(offset => Red(pixels, (offset + Width) % Width, Height / 2), reach: 20);
        // The line was one pixel of 255, so a sum near 255 shows that the blur spreads the light
        // without adding or losing any beyond rounding.
        Assert.InRange(sum, 250, 260);
        Assert.InRange(mean, -0.25, 0.25);
        Assert.InRange(deviation, 2.9, 3.5);
        for (int offset = 1; offset <= 8; offset++)
            Assert.InRange(Red(pixels, offset, 100) - Red(pixels, Width - offset, 100), -1, 1);
        Assert.Equal(0, Red(pixels, Width / 2, Height / 2));
    }

    [Fact]
    public void A_line_along_the_wall_spreads_up_and_down_but_never_over_the_top_to_the_bottom()
    {
        // The line in the middle is for measuring, and the one on row 0 is there to show whether
        // the blur wraps from top to bottom.
        var pixels = Wall((_, y) => y == Height / 2 || y == 0);
        WallPainting.Soften(pixels);

        var (sum, mean, deviation) = Spread(offset => Red(pixels, 1234, Height / 2 + offset), reach: 20);
        Assert.InRange(sum, 250, 260);
        Assert.InRange(mean, -0.25, 0.25);
        Assert.InRange(deviation, 2.9, 3.5);
        Assert.True(Red(pixels, 1234, 2) > 20, "the line at the top softens downwards");
        // Light from row 0 would turn up in these bottom rows if the blur wrapped vertically as it
        // does horizontally.
        Assert.Equal(0, Red(pixels, 1234, Height - 1));
        Assert.Equal(0, Red(pixels, 1234, Height - 12));
    }

    [Fact]
    public void The_wall_stays_opaque()
    {
        // Blocks of 7 by 5 pixels, one in three of them white, put edges in both directions all
        // over the wall.
        var pixels = Wall((x, y) => (x / 7 + y / 5) % 3 == 0);
        WallPainting.Soften(pixels);
        for (int i = 3; i < pixels.Length; i += 4)
            Assert.True(pixels[i] == 255, $"a transparent pixel at {i / 4 % Width}, {i / 4 / Width}");
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(255, 255, 255)]
    [InlineData(90, 90, 90)]
    // Half black and half white is half the light, which is paler than the mean of the two bytes.
    [InlineData(0, 255, 186)]
    public void Each_kept_pixel_is_the_mean_in_light_of_the_painted_pixels_it_covers(int left, int right, int kept)
    {
        // Each block of Kept columns is painted half left and half right, so each reduced pixel
        // covers both values equally. For 0 and 255 the light is 0.5, and 255 times 0.5 to the
        // power 1/2.2 is about 186, where a mean of the bytes would give about 128.
        const int Kept = WallPainting.Kept;
        var pixels = Wall((x, _) => false);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = (byte)(x % Kept < Kept / 2 ? left : right);
            }
        }

        var reduced = WallPainting.Reduced(pixels);

        Assert.Equal(WallPainting.KeptWidth * WallPainting.KeptHeight * 4, reduced.Length);
        // The samples take in the first pixel, the last column and the last row, where a wrong
        // stride or a block cut short would show.
        foreach (var (x, y) in new[] { (0, 0), (WallPainting.KeptWidth - 1, 7), (300, WallPainting.KeptHeight - 1) })
        {
            int i = (y * WallPainting.KeptWidth + x) * 4;
            Assert.InRange(reduced[i], kept - 1, kept + 1);
            Assert.Equal(reduced[i], reduced[i + 2]);
            Assert.Equal(255, reduced[i + 3]);
        }
    }
}
