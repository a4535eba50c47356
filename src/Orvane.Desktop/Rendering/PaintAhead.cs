namespace Orvane.Desktop.Rendering;

/// <summary>
/// Paints the textures of a scene while it is built, side by side, so that the frame that first draws them only uploads them and
/// the window keeps answering while a level loads.
/// </summary>
static class PaintAhead
{
    public static void Textures(Scene scene)
    {
        var wanted = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        bool surfaces = false;
        foreach (var root in scene.Roots)
        {
            foreach (var renderer in root.AllInFamily<MeshRenderer>())
            {
                surfaces = true;
                foreach (var material in renderer.Materials)
                    Want(wanted, material.Texture);
            }
            foreach (var backdrop in root.AllInFamily<Backdrop>())
            {
                Want(wanted, backdrop.Wall);
                Want(wanted, backdrop.Floor);
            }
        }
        if (surfaces)
            Want(wanted, NoiseTexture.Shared);

        Parallel.ForEach(wanted, texture =>
        {
            _ = texture.Pixels;
            // Drawn meanwhile by a scene still on the screen: the device has the bytes already.
            if (texture.OnDevice)
                texture.Forget();
        });
    }

    static void Want(HashSet<Texture> wanted, Texture? texture)
    {
        if (texture is { OnDevice: false })
            wanted.Add(texture);
    }
}
