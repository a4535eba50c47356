using Orvane.Content;
using Orvane.Content.Kit;

namespace Orvane.Tests.hud;

/// <summary>An item's icon, drawn without a device, at the size the inventory paints it.</summary>
public sealed class ItemPortraitTests
{
    static SceneObject Item(Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder(Finishes.Brass);
        draw(mesh);
        var (built, materials) = mesh.Build();
        var item = new SceneObject("item");
        item.Add(new MeshRenderer(built, materials));
        return item;
    }

    /// <summary>How much of the square the icon covers, and how much of that lies off the line from corner to corner.</summary>
    static (float Covered, float Aside) Coverage(byte[] pixels, int size)
    {
        float covered = 0, aside = 0;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float opacity = pixels[(y * size + x) * 4 + 3] / 255f;
                covered += opacity;
                // The distance from whichever diagonal is nearer, in pixels: a rod laid across the square lies along one.
                float off = MathF.Min(MathF.Abs(x - y), MathF.Abs(x + y - size)) / MathF.Sqrt(2);
                if (off > size * 0.08f)
                    aside += opacity;
            }
        }
        return (covered / (size * size), aside / (size * size));
    }

    // Seen side on, a door key was a thin rod with its bit behind the shank and its bow edge on: a line across the square, a
    // tenth of it covered and nearly all of that on the diagonal. Its bit in profile and its bow open as a ring reach off the line.
    [Fact]
    public void AKeysIconShowsItsBowAndBitBesideTheShank()
    {
        var pixels = ItemPortrait.Pixels(Item(mesh => mesh.DoorKey(60)), ItemIcons.Size);
        var (covered, aside) = Coverage(pixels, ItemIcons.Size);
        Assert.True(covered > 0.15f && aside > 0.06f, $"the key covers {covered:P1} of its square, {aside:P1} of it off its shank");
    }

    // The turn for slender items leaves a broad one as it was: face on, filling its square.
    [Fact]
    public void AFlatItemIsStillSeenFaceOn()
    {
        var pixels = ItemPortrait.Pixels(Item(mesh => mesh.Plate(Outline.Polygon(5, 40), 0, 6, 1.5f)), ItemIcons.Size);
        var (covered, _) = Coverage(pixels, ItemIcons.Size);
        Assert.True(covered > 0.4f, $"the plate covers {covered:P0} of its square");
    }

    /// <summary>The opaque part's bounding rows and columns, and how wide it is a quarter and three quarters of the way down.</summary>
    static (float Filled, int UpperWidth, int LowerWidth) Shape(byte[] pixels, int size)
    {
        bool Opaque(int x, int y) => pixels[(y * size + x) * 4 + 3] > 128;
        int top = size, bottom = -1, left = size, right = -1, opaque = 0;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                if (!Opaque(x, y))
                    continue;
                (top, bottom, left, right) = (Math.Min(top, y), Math.Max(bottom, y), Math.Min(left, x), Math.Max(right, x));
                opaque++;
            }
        }
        int Width(int y) => Enumerable.Range(0, size).Count(x => Opaque(x, y));
        int height = bottom - top;
        return (opaque / (float)((right - left + 1) * (height + 1)), Width(top + height / 4), Width(top + 3 * height / 4));
    }

    // A token is matched by its shape against a socket in the cage: a square tile showed as a diamond (rolled 40 degrees), and a
    // triangle whose own frame stood upside down in the cage pointed down in the bar while it pointed up on the panel.
    [Fact]
    public void ATokenIsShownUprightAsItStandsInTheCage()
    {
        var square = Item(mesh => mesh.Plate(Outline.RoundedRectangle(60, 60, 2), 0, 5, 1));
        var (filled, _, _) = Shape(ItemPortrait.Pixels(square, ItemIcons.Size), ItemIcons.Size);
        Assert.True(filled > 0.75f, $"the square tile fills {filled:P0} of its bounds, as a diamond does");

        // Its corner at its own -y, and its own frame turned upside down: in the cage it points up.
        var triangle = Item(mesh => mesh.Plate(Outline.Polygon(3, 36, -90), 0, 5, 1));
        triangle.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var (_, upper, lower) = Shape(ItemPortrait.Pixels(triangle, ItemIcons.Size), ItemIcons.Size);
        Assert.True(upper < lower, $"the triangle is {upper} px wide near its top and {lower} near its foot: it points down");
    }
}
