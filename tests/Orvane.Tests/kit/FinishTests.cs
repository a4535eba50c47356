using Orvane.Content.Kit;
using SkiaSharp;

namespace Orvane.Tests.kit;

public sealed class FinishTests
{
    [Fact]
    public void ReliefMasksTheFigureAndSlopesAtItsEdges()
    {
        const int Side = 64;
        var relief = Engraving.Relief(Side, Side, 2, canvas => canvas.DrawCircle(32, 32, 14, new SKPaint { Color = SKColors.White }));
        var pixels = relief.Pixels;
        byte At(int x, int y, int channel) => pixels[(y * Side + x) * 4 + channel];

        Assert.Equal(TextureKind.Data, relief.Kind);
        Assert.True(At(32, 32, 2) > 250 && At(2, 2, 2) < 5, "mask");
        Assert.True(At(19, 32, 0) < 120 && At(45, 32, 0) > 136, "the slope across x changes sign over the figure");
        Assert.True(At(32, 19, 1) < 120 && At(32, 45, 1) > 136, "and so does the slope across y");
        Assert.InRange(At(32, 32, 0), 120, 136);
    }

    [Fact]
    public void BlurKeepsTheTotalAndWraps()
    {
        var ones = new float[16 * 8];
        ones[0] = 16;
        var blurred = Engraving.Blur(ones, 16, 8, 2);
        Assert.Equal(16, blurred.Sum(), 3);
        Assert.True(blurred[15] > 0 && blurred[7 * 16] > 0, "the blur reaches across the texture's edges");
    }

    [Fact]
    public void WoodIsOpaqueAndDark()
    {
        var pixels = Finishes.Rosewood.Texture!.Pixels;
        Assert.True(pixels.Where((_, i) => i % 4 == 3).All(alpha => alpha == 255), "grain has no holes");
        Assert.InRange(pixels.Where((_, i) => i % 4 == 0).Average(b => b), 80, 180);
    }
}
