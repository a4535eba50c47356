using SDL;
using static SDL.SDL3;

namespace Orvane.Desktop;

/// <summary>Small downloads in the background, and links shown in the player's browser.</summary>
sealed class Web : IWeb, IDisposable
{
    const int MostBytes = 1 << 20;

    readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(10), MaxResponseContentBufferSize = MostBytes };

    public async Task<byte[]> Fetch(Uri address)
    {
        if (!IsWebAddress(address))
            throw new ArgumentException($"Only http and https addresses are fetched, not {address}.", nameof(address));
        return await client.GetByteArrayAsync(address).ConfigureAwait(false);
    }

    public void Open(Uri address)
    {
        // Handed to the system's opener directly, never to a shell, and only a web address at that.
        if (!IsWebAddress(address))
            Log.Warning($"Only http and https addresses are opened, not {address}.");
        else if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    public static bool IsWebAddress(Uri address) => address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    public void Dispose() => client.Dispose();
}
