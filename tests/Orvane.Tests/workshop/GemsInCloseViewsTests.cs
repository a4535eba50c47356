using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Pilot;

namespace Orvane.Tests.workshop;

/// <summary>
/// A gem that a close view shows is taken there by a press on it; one that the cage's far side shields from the finger must stay
/// out of that view, or it glints at the player and does nothing.
/// </summary>
public sealed class GemsInCloseViewsTests
{
    public static TheoryData<string> Levels => new() { "level01", "level02", "level03" };

    static readonly Dictionary<string, Func<Element[]>> gems = new()
    {
        ["level01"] = () => LevelBase1.gemList,
        ["level02"] = () => LevelBase2.gemList,
        ["level03"] = () => LevelBase3.gemList,
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void AGemSeenFromAZoomCameraIsTakenThere(string level)
    {
        using var session = LevelSession.Start(level);
        var eye = Camera.Main!;
        var faults = new List<string>();
        for (int i = 0; i < LevelBase.zoomAreasCount; i++)
        {
            if (LevelBase.zoomAreas[i] is not { } area || LevelBase.zoomCameras[i] is not { } view)
                continue;
            // Zoomed in, the game lets presses through the view's own area.
            bool usable = area.usable;
            area.usable = false;
            (eye.Owner.Position, eye.Owner.Rotation) = (view.gameObject.Position, view.gameObject.Rotation);
            foreach (var gem in gems[level]())
            {
                var centre = gem.gameObject.Position;
                var projected = eye.Project(centre);
                var point = projected.XY() / GameRay.RenderScale;
                if (projected.Z <= 0 || point.X < 0 || point.Y < 0 || point.X > Stage.Width || point.Y > Stage.Height)
                    continue;
                if (Sight.Nearest(GameRay.Through(point)) is not { } seen || !seen.Renderer.Owner.IsWithin(gem.gameObject))
                    continue;
                var reach = GameRay.At(point).Element;
                if (reach != gem && reach != gem.area)
                    faults.Add($"{view.localName} shows {gem.localName}, and a press on it at {point.X:0} {point.Y:0} of {Stage.Width} by {Stage.Height} reaches {reach?.localName ?? "nothing"}");
            }
            area.usable = usable;
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
