namespace Orvane.Core;

/// <summary>A promotion: a picture and the link it opens, fetched in the background from the promotion endpoint.</summary>
public sealed class Promo
{
    public const string imagePath = "/internal/test2/promo.jpg";
    public const string linksPath = "/internal/test2/promo.txt";

    /// <summary>A link text longer than this is not one of ours.</summary>
    public const int longestLinkText = 4096;

    /// <summary>Seconds of game time after which an answer that has not come is given up.</summary>
    public const float requestTimeLimit = 30;

    public bool valid;
    public Task<byte[]>? imgRequest;
    public Task<byte[]>? linksRequest;
    public Texture? img;
    public Uri? link;
    public float startedAt;

    /// <summary>Starts both requests at once; with no endpoint none is made and the promotion stays invalid.</summary>
    public Promo(string imgURL, string linksURL)
    {
        startedAt = Clock.Now;
        if (Host.Platform.Web is not { } web || !Services.isWebAddress(Host.Platform.PromotionEndpoint, out var endpoint))
            return;
        imgRequest = fetch(web, endpoint, imgURL);
        linksRequest = fetch(web, endpoint, linksURL);
    }

    static Task<byte[]>? fetch(IWeb web, Uri endpoint, string path)
    {
        try
        {
            return web.Fetch(new Uri(endpoint, path));
        }
        catch (Exception error)
        {
            Services.log("Promo request error: " + error.Message);
            return null;
        }
    }
}
