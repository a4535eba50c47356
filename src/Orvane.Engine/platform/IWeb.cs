namespace Orvane.Engine;

public interface IWeb
{
    /// <summary>Fetches a small file in the background, within limits of time and size.</summary>
    Task<byte[]> Fetch(Uri address);

    /// <summary>Shows a page in the player's browser.</summary>
    void Open(Uri address);
}
