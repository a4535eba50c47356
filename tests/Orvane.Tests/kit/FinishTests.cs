/*
 * Reads generated pixels and finish values back to check the kit's surfaces: an engraved relief
 * and its blur, each style's floor against its trim, and the rosewood grain. The floor theory gets
 * its styles by name, from Styles through StyleNamed. The class keeps no fields, so each test
 * builds or fetches what it checks.
 */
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
        // Pixels lie row by row, four bytes each: (19, 32) starts at byte (32 * 64 + 19) * 4 =
        // 8268.
        byte At(int x, int y, int channel) => pixels[(y * Side + x) * 4 + channel];

        Assert.Equal(TextureKind.Data, relief.Kind);
        Assert.True(At(32, 32, 2) > 250 && At(2, 2, 2) < 5, "mask");
        // The circle spans x 18 to 46, so 19 and 45 sit just inside opposite edges.
        Assert.True(At(19, 32, 0) < 120 && At(45, 32, 0) > 136, "the slope across x changes sign over the figure");
        Assert.True(At(32, 19, 1) < 120 && At(32, 45, 1) > 136, "and so does the slope across y");
        Assert.InRange(At(32, 32, 0), 120, 136);
    }

    [Fact]
    public void BlurKeepsTheTotalAndWraps()
    {
        var ones = new float[16 * 8];
        // All the weight starts at (0, 0), whose neighbours across the seams are index 15 and
        // index 7 * 16 = 112.
        ones[0] = 16;
        var blurred = Engraving.Blur(ones, 16, 8, 2);
        Assert.Equal(16, blurred.Sum(), 3);
        Assert.True(blurred[15] > 0 && blurred[7 * 16] > 0, "the blur reaches across the texture's edges");
    }

    public static TheoryData<string> Styles => ["Garden", "Clockwork", "Clockwork with copper trim"];

    /// <summary>
    /// Any unlisted name falls through to the copper trim, so a new entry in Styles needs its own
    /// arm here.
    /// </summary>
    static Style StyleNamed(string name) => name switch
    {
        "Garden" => Style.Garden,
        "Clockwork" => Style.Clockwork,
        _ => Style.Clockwork with { Trim = Finishes.Copper },
    };

    // A flat floor in the trim's own polish mirrors the key light white across the whole of it.
    [Theory]
    [MemberData(nameof(Styles))]
    public void AFloorIsItsTrimBrushedDullAndUnderTheLightAlbedoLine(string name)
    {
        var style = StyleNamed(name);
        var (floor, trim) = (style.Floor, style.Trim);
        Assert.Same(floor, style.Floor);
        Assert.Equal((trim.Shading, trim.Metalness), (floor.Shading, floor.Metalness));
        Assert.InRange(floor.Roughness, 0.7f, 1);
        Assert.InRange(MathF.Max(floor.Colour.R, MathF.Max(floor.Colour.G, floor.Colour.B)), 0.1f, 0.6f);
        Assert.Equal(trim.Colour.R / trim.Colour.B, floor.Colour.R / floor.Colour.B, 3);
    }

    [Fact]
    public void ACageMayGiveItsOwnFloorWithoutChangingThePacks()
    {
        var own = Finishes.Plain(0x604020, 0.9f);
        var style = Style.Garden with { Floor = own };
        Assert.Same(own, style.Floor);
        // Same compares references, so Brushed has to return one shared instance per finish, not
        // an equal copy.
        Assert.Same(Finishes.Brushed(Finishes.Brass), Style.Garden.Floor);
        // Its own floor stays when the trim changes; a style without one brushes the new trim.
        Assert.Same(own, (style with { Trim = Finishes.Copper }).Floor);
    }

    [Fact]
    public void WoodIsOpaqueAndDark()
    {
        var pixels = Finishes.Rosewood.Texture!.Pixels;
        Assert.True(pixels.Where((_, i) => i % 4 == 3).All(alpha => alpha == 255), "grain has no holes");
        Assert.InRange(pixels.Where((_, i) => i % 4 == 0).Average(b => b), 80, 180);
    }
}
