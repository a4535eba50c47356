/*
 * Checks a PageScroll of five pages and five marker images, built in code: the widths, the stop at
 * the last page, and the choice of a page by level number. The constructor loads the scene and
 * steps it once, so the layout is done before a test reads a size or moves a page.
 */
using Orvane.Core;

namespace Orvane.Tests.frontend;

public sealed class PageScrollTests
{
    /// <summary>
    /// Made before the constructor's body runs; the errors it gathers are what the last test
    /// counts.
    /// </summary>
    readonly LoggedGame game = new();
    readonly PageScroll view;

    public PageScrollTests()
    {
        Scenes.Define("Pages", scene =>
        {
            var canvas = scene.Add("Canvas");
            canvas.Add(new Canvas());
            canvas.Add(new UiRect { Anchors = Rect.Unit });
            var holder = MenuRig.Panel(canvas, "holder", active: true);
            var content = MenuRig.Panel(holder, "content", active: true);
            holder.Add(new PageScroll
            {
                content = content.Require<UiRect>(),
                contentPages = [.. Enumerable.Range(0, 5).Select(i => MenuRig.Panel(content, "page" + i, active: true).Require<UiRect>())],
                currentContentPageImages = [.. Enumerable.Range(0, 5).Select(i => MenuRig.Panel(holder, "dot" + i, active: true).Add(new Image()))],
            });
        });
        Scenes.Load("Pages");
        Host.Step();
        view = Scenes.Current.Roots[0].AllInFamily<PageScroll>().Single();
    }

    [Fact]
    public void ThePagesAreEachAsWideAsTheView()
    {
        float width = view.Owner.Require<UiRect>().Size.X;
        Assert.Equal(5 * width, view.content!.Size.X);
        Assert.All(view.contentPages, page => Assert.Equal(width, page.Size.X));
    }

    [Fact]
    public void MovingOnFromTheLastPageStaysThere()
    {
        // Page 4 is the last of five and lies at position 1, so one page further must leave the
        // target at 1.
        view.MoveToPage(4);
        view.MovePages(1);
        Assert.Equal(1, view.targetPosition);
    }

    [Fact]
    public void ALevelNumberChoosesItsPackPageAndTheMarkerFollows()
    {
        view.SetLevelPage(12);
        // The step lets the markers follow; the page's image takes one colour and the others keep
        // the second.
        Host.Step();
        Assert.Equal(2, view.currentPage);
        Assert.Equal(view.currentPageColor, view.currentContentPageImages[2]!.Colour);
        Assert.Equal(view.otherPageColor, view.currentContentPageImages[0]!.Colour);

        // Neither request has a page. Each must log one error, so exactly two lines are expected.
        view.SetLevelPage(25);
        view.MoveToPage(-1);
        Assert.Equal(2, game.Errors.Count);
        Assert.All(game.Errors, line => Assert.StartsWith("Can not set page", line));
    }
}
