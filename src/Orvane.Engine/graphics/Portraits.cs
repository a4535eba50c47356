namespace Orvane.Engine;

/// <summary>Draws a few meshes alone, as the scene's renderer draws them, into a small square picture with nothing behind them.</summary>
public interface IPortraitPainter
{
    /// <summary>Premultiplied RGBA, top row first; or none where nothing can be drawn.</summary>
    /// <param name="camera">Where the meshes are seen from; its object need not be in a scene.</param>
    byte[]? Paint(IReadOnlyList<MeshRenderer> parts, Camera camera, int size);
}
