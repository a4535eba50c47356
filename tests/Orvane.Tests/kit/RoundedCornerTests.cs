using Orvane.Content.Kit;

namespace Orvane.Tests.kit;

public sealed class RoundedCornerTests
{
    /// <summary>The middle of the corner's arc nearest a point of the outline.</summary>
    static Vector2 ArcCentre(Vector2 point, float width, float height, float radius) =>
        new(MathF.Sign(point.X) * (width / 2 - radius), MathF.Sign(point.Y) * (height / 2 - radius));

    // Blocks' millimetre corners, a plate's larger ones, and a corner as large as the block allows.
    [Theory]
    [InlineData(16, 4, 1, 5)]
    [InlineData(30, 12, 0.8f, 5)]
    [InlineData(40, 30, 2, 5)]
    [InlineData(40, 30, 3, 5)]
    [InlineData(8, 8, 4, 5)]
    public void ACornersStepsStayWithinTheToleranceOfItsArcAndNoMoreThanAsked(float width, float height, float radius, int steps)
    {
        var outline = Outline.RoundedRectangle(width, height, radius, steps);
        radius = MathF.Min(radius, MathF.Min(width, height) / 2);

        Assert.InRange(outline.Count, 4, 4 * (steps + 1));
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Count];
            // Every point lies on the rounded rectangle, and where a step cuts across a corner its middle falls inside the arc by
            // no more than the tolerance: the block keeps its silhouette.
            bool onSide = MathF.Abs(MathF.Abs(a.X) - width / 2) < 1e-3f || MathF.Abs(MathF.Abs(a.Y) - height / 2) < 1e-3f;
            Assert.True(onSide || MathF.Abs(Vector2.Distance(a, ArcCentre(a, width, height, radius)) - radius) < 1e-3f, $"point {a} is off the outline");
            var middle = (a + b) / 2;
            var centre = ArcCentre(middle, width, height, radius);
            bool inCorner = MathF.Abs(middle.X) > width / 2 - radius + 1e-3f && MathF.Abs(middle.Y) > height / 2 - radius + 1e-3f;
            if (inCorner)
                Assert.InRange(Vector2.Distance(middle, centre), radius - Outline.CornerTolerance - 1e-4f, radius + 1e-4f);
        }
    }

    // A large corner, and one whose caller asked for fewer steps than the tolerance wants: the caller's steps are kept.
    [Theory]
    [InlineData(60, 60, 12, 5)]
    [InlineData(50, 20, 3, 3)]
    public void ACornerThatTheToleranceWouldStepMoreFinelyKeepsTheStepsAsked(float width, float height, float radius, int steps)
    {
        Assert.Equal(4 * (steps + 1), Outline.RoundedRectangle(width, height, radius, steps).Count);
    }

    [Fact]
    public void ASmallCornerTakesFewerStepsThanALargeOne()
    {
        int small = Outline.RoundedRectangle(16, 4, 1).Count, large = Outline.RoundedRectangle(60, 40, 10).Count;
        Assert.True(small < large, $"a corner of a millimetre took {small} points, one of a centimetre {large}");
        // A corner rounded by less than the tolerance is a chamfer, its two ends alone.
        Assert.Equal(8, Outline.RoundedRectangle(16, 4, Outline.CornerTolerance / 2).Count);
    }
}
