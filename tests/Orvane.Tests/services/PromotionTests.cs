/*
 * Checks how promotions are fetched, parsed and opened, and which addresses may be opened at all.
 * FakeWeb holds each request as an unfinished task, so a test decides when and how it is answered.
 * One Services.update starts the requests and a later one collects the answers; nothing waits in
 * between.
 */
using Orvane.Core;
using SkiaSharp;

namespace Orvane.Tests.services;

public sealed class PromotionTests
{
    /// <summary>
    /// Encodes a real PNG so that the image answer can be decoded; its pixels do not matter.
    /// </summary>
    static byte[] Picture()
    {
        using var bitmap = new SKBitmap(4, 4);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    [Fact]
    public void WithNoAddressesNoRequestIsMadeAndNothingOpens()
    {
        using var rig = new ServiceRig();
        Services.update();
        Services.openOV2Link();
        Services.openPromo(Services.coverPromo);
        Assert.Empty(rig.Web.Requests);
        Assert.Empty(rig.Web.Opened);
        Assert.False(Services.hasOtherGame);
        Assert.False(Services.coverPromo.valid);
    }

    /// <summary>
    /// The first two parse as addresses but have the wrong scheme, and the third does not parse as
    /// an absolute address.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void OnlyAWebAddressIsTakenForTheOtherGame(string address)
    {
        using var rig = new ServiceRig(otherGame: address);
        Services.openOV2Link();
        Assert.Empty(rig.Web.Opened);
        Assert.False(Services.hasOtherGame);
    }

    [Theory]
    [InlineData("promo\nSee https://example.org/game", "https://example.org/game")]
    [InlineData("promo\nhttp://example.org/a\nthird line", "http://example.org/a")]
    [InlineData("only one line", null)]
    [InlineData("", null)]
    [InlineData("promo\nno address here", null)]
    [InlineData("promo\nhttp", null)]
    [InlineData("promo\nhttpx://example.org", null)]
    [InlineData("promo\nhttp:relative", null)]
    public void TheLinkComesFromTheSecondLineAndAMalformedAnswerLeavesThePromotionInvalid(string text, string? link)
    {
        using var rig = new ServiceRig(promotionEndpoint: "https://promo.example.org");
        Services.update();
        Assert.Equal(4, rig.Web.Requests.Count);
        // FakeWeb's keys begin with the request path, which tells image requests from text ones.
        foreach (var (path, answer) in rig.Web.Requests)
            answer.SetResult(path.StartsWith(Promo.imagePath, StringComparison.Ordinal) ? Picture() : System.Text.Encoding.UTF8.GetBytes(text));

        Services.update();
        Assert.Equal(link, Services.coverPromo.link?.AbsoluteUri.TrimEnd('/'));
        Assert.Equal(link is not null, Services.coverPromo.valid);

        Services.openPromo(Services.coverPromo);
        Assert.Equal(link is null ? [] : [link], rig.Web.Opened.Select(uri => uri.AbsoluteUri.TrimEnd('/')));
    }

    [Fact]
    public void AFailedOrSilentRequestIsLoggedAndNeverHoldsUpAFrame()
    {
        using var rig = new ServiceRig(promotionEndpoint: "https://promo.example.org");
        Services.update();
        // One request fails and the others are left unanswered, which covers both ways of getting
        // no promotion.
        rig.Web.Requests.Values.First().SetException(new HttpRequestException("refused"));
        Services.update();
        Assert.Contains("Promo img error: refused", rig.Lines);

        // Stepping one second past the limit moves the game's clock without real waiting; the next
        // update then drops the silent requests.
        for (int i = 0; i < (Promo.requestTimeLimit + 1) * Clock.StepsPerSecond; i++)
            Host.Step();
        Services.update();
        Assert.Null(Services.moreGamesPromo.imgRequest);
        Assert.Null(Services.moreGamesPromo.linksRequest);
        Assert.False(Services.moreGamesPromo.valid);
    }
}
