using Orvane.Core;
using Orvane.Workshop.Commands;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>
/// Level 16's gate discs as a player meets them: round each hub an arrow each way, lit where the disc may turn now and dark where
/// a neighbour's lug holds it, shown only while the disc is on the gate and the gate is unsolved.
/// </summary>
public sealed class Level16DiscWaysTests
{
    [Fact]
    public void EachDiscLightsTheWaysItMayTurnNowAndDarkensTheWayALugHolds()
    {
        // Which anticlockwise arrows are lit with every disc at 0, and with disc 3 turned a quarter; clockwise is free in both.
        var expected = new Dictionary<string, bool[]>
        {
            ["0000"] = [false, false, false, false],
            ["0010"] = [true, false, true, false],
        };
        var seen = new HashSet<string>();
        bool hiddenBeforePlaced = true, hiddenOnceSolved = true;
        PlayCommand.PlayOnce("level16", Solution.ByLevel["level16"](), new(Stepped: _ =>
        {
            var discs = Level16.rotPlacedList;
            if (discs.Length < 4)
                return;
            var arrows = Enumerable.Range(1, 4).Select(n => (
                Clockwise: Scenes.Find($"{LevelBase16.Names.rotPlacedList[n - 1]}WayClockwise")!.Get<MeshRenderer>()!,
                Anticlockwise: Scenes.Find($"{LevelBase16.Names.rotPlacedList[n - 1]}WayAnticlockwise")!.Get<MeshRenderer>()!)).ToArray();
            static bool Lit(MeshRenderer arrow) => arrow.Materials[0].EmissionColor is not null;
            for (int i = 0; i < 4; i++)
            {
                bool shown = arrows[i].Clockwise.Enabled || arrows[i].Anticlockwise.Enabled;
                if (!discs[i].visible)
                    hiddenBeforePlaced &= !shown;
                if (!discs[i].usable)
                    hiddenOnceSolved &= !shown;
            }
            // Read only while every disc rests on a quarter, not mid-turn.
            if (!discs.All(disc => disc.visible && disc.usable && Math.Abs(disc.current * 4 - MathF.Round(disc.current * 4)) < 0.01f))
                return;
            string at = string.Concat(discs.Select(disc => disc.currentHotspot));
            if (!expected.TryGetValue(at, out var anticlockwise))
                return;
            seen.Add(at);
            for (int i = 0; i < 4; i++)
            {
                Assert.True(Lit(arrows[i].Clockwise), $"disc {i + 1} at {at}: its clockwise arrow is dark");
                Assert.True(Lit(arrows[i].Anticlockwise) == anticlockwise[i], $"disc {i + 1} at {at}: its anticlockwise arrow is {(anticlockwise[i] ? "dark" : "lit")}");
            }
        }));

        Assert.Equal(expected.Keys.Order(), seen.Order());
        Assert.True(hiddenBeforePlaced, "an arrow shows round a seat with no disc on it");
        Assert.True(hiddenOnceSolved, "an arrow still shows once the discs stand solved");
    }
}
