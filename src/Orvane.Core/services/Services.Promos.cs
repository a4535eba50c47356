namespace Orvane.Core;

/// <summary>The promotions' requests and links, and the link to our other game.</summary>
public static partial class Services
{
    static Promo? cover, moreGames;

    /// <summary>Its requests start on its first use in the run.</summary>
    public static Promo coverPromo => cover ??= new(Promo.imagePath, Promo.linksPath);

    public static Promo moreGamesPromo => moreGames ??= new(Promo.imagePath, Promo.linksPath);

    static void resetPromos() => (cover, moreGames) = (null, null);

    /// <summary>An absolute http or https address; anything else is never requested or opened.</summary>
    public static bool isWebAddress(string text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text.Trim(), UriKind.Absolute, out address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>Takes whichever of the promotion's answers has arrived, without ever waiting for one.</summary>
    public static void updatePromo(Promo promo)
    {
        bool late = Clock.Now - promo.startedAt > Promo.requestTimeLimit;
        if (take(ref promo.imgRequest, late, "Promo img error: ") is { } picture)
        {
            promo.img = Painter.Decode(picture);
            if (promo.img is null)
                log("Promo img error: not a picture");
        }
        if (take(ref promo.linksRequest, late, "Promo links error: ") is { } text)
            promo.link = promoLink(text);
        promo.valid = promo.img is not null && promo.link is not null;
    }

    /// <summary>The address on the second line of a link text, from its "http" on; none when the text has no such line.</summary>
    public static Uri? promoLink(byte[] text)
    {
        if (text.Length > Promo.longestLinkText)
            return null;
        string[] parts = System.Text.Encoding.UTF8.GetString(text).Split('\n', 3);
        if (parts.Length < 2)
            return null;
        int start = parts[1].IndexOf("http", StringComparison.Ordinal);
        return start >= 0 && isWebAddress(parts[1][start..], out var address) ? address : null;
    }

    /// <summary>Opens the link of a valid promotion.</summary>
    public static void openPromo(Promo promo)
    {
        if (promo is { valid: true, link: { } link })
            Host.Platform.Web?.Open(link);
    }

    /// <summary>Whether there is another game of ours to show: without one its buttons are hidden.</summary>
    public static bool hasOtherGame => isWebAddress(Host.Platform.OtherGameAddress, out _);

    /// <summary>Opens the store page of our other game; with none set nothing happens.</summary>
    public static void openOV2Link()
    {
        if (isWebAddress(Host.Platform.OtherGameAddress, out var address))
            Host.Platform.Web?.Open(address);
    }

    static byte[]? take(ref Task<byte[]>? request, bool late, string errorPrefix)
    {
        if (request is null)
            return null;
        if (!request.IsCompleted)
        {
            if (late)
            {
                log(errorPrefix + "no answer in time");
                request = null;
            }
            return null;
        }

        var done = request;
        request = null;
        if (done.IsCompletedSuccessfully)
            return done.Result;
        log(errorPrefix + (done.Exception?.GetBaseException().Message ?? "cancelled"));
        return null;
    }
}
