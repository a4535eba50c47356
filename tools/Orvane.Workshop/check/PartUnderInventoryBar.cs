using System.Globalization;

namespace Orvane.Workshop.Check;

/// <summary>
/// A part that a close view is for, lying where the inventory bar stands: the bar hides it, and a press there may go to the bar's
/// items. The mend is the view's zoom camera, framed so that the part stands clear of the stage's right edge.
/// </summary>
sealed class PartUnderInventoryBar : IRule
{
    public IEnumerable<Finding> Find(CheckedLevel level) =>
        level.Views.UnderBar.Select(covered => new Finding(level.Name, covered.Part.name, string.Create(CultureInfo.InvariantCulture,
            $"lies under the inventory bar, or too near it for a fingertip, in the view of {covered.Camera}, at ({covered.Point.X:0}, {covered.Point.Y:0}): "
            + $"it reaches from x {covered.Seen.Min.X:0} to {covered.Seen.Max.X:0}, and the bar from {covered.Bar.Min.X:0}")));
}
