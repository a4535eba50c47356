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
}
