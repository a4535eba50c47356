using Orvane.Core;

namespace Orvane.Tests.hud;

/// <summary>The icons a device draws are spread over the steps after the level's start, which would otherwise wait for all of them.</summary>
public sealed class InventoryIconTests
{
    /// <summary>Draws every icon as one flat colour and notes the moment of the game's clock at which it was asked.</summary>
    sealed class NotingPainter : IPortraitPainter
    {
        public readonly List<double> Asked = [];

        public byte[]? Paint(IReadOnlyList<MeshRenderer> parts, Camera camera, int size)
        {
            Asked.Add(Clock.Now);
            return [.. Enumerable.Repeat((byte)200, size * size * 4)];
        }
    }

    [Fact]
    public void NoIconIsDrawnInTheStepThatStartsTheLevelAndEachLaterStepDrawsOneAtMost()
    {
        var painter = new NotingPainter();
        using var level = new HudLevel(portraits: painter);

        Assert.Equal(HudLevel.items.Length, painter.Asked.Count);
        Assert.All(painter.Asked, asked => Assert.True(asked > level.Game.startTimestamp, $"an icon was drawn at {asked}, as the level started"));
        Assert.Equal(painter.Asked.Count, painter.Asked.Distinct().Count());
        foreach (var icon in Game.items2d.Where(icon => icon is not null))
            Assert.NotNull(icon.Owner.Get<Image>()!.Sprite);
    }
}
