using Orvane.Content.Kit;
using Orvane.Core;
using Orvane.Tests.workshop;
using Orvane.Workshop;
using static Orvane.Core.LevelBase4;

namespace Orvane.Tests.levels;

/// <summary>Level 4's lock played by its solution: what the stops at the shutters' rails show of a shutter left short of home.</summary>
public sealed class Level4LockTests
{
    // The first shutter is put back where a finger might leave it, the second stays home as the solution drew it. Before the key is
    // in, a shutter between shut and home lights its stop's lamp; with the key in, that shutter's lamp blinks instead; a shutter that
    // has run home, and one still shut before the key, light nothing.
    [Theory]
    [InlineData("Use(itemKey", 0f, "dark", "dark")]
    [InlineData("Use(itemKey", 0.6f, "lit", "dark")]
    [InlineData("Use(itemKey", 0.96f, "dark", "dark")]
    [InlineData("Turn(CageDoorKey", 0.6f, "dark", "blinks")]
    [InlineData("Turn(CageDoorKey", 0.96f, "dark", "dark")]
    public void AShutterShortOfItsStopLightsItsLampAndBlinksWhileTheKeyWaitsOnIt(string gesture, float drawn, string stop, string waits)
    {
        using var session = LevelSession.Start("level04");
        Played.UpTo("level04", gesture);
        Level4.doorSlidersSolved = false;
        doorWood1.current = doorWood1.commited = drawn;

        var seen = new Dictionary<string, HashSet<bool>>();
        for (int i = 0; i < Clock.StepsPerSecond * 2; i++)
        {
            LevelSession.Step(default);
            foreach (string lamp in new[] { "doorWood1Stop", "doorWood1Waits", "doorWood2Stop", "doorWood2Waits" })
            {
                bool lit = OwnCage.Find(Doors.gameObject, body => body.Name == lamp)!.Get<MeshRenderer>()!.Enabled;
                (seen.TryGetValue(lamp, out var states) ? states : seen[lamp] = []).Add(lit);
            }
        }

        Assert.Equal((stop, waits, "dark", "dark"),
            (Seen(seen["doorWood1Stop"]), Seen(seen["doorWood1Waits"]), Seen(seen["doorWood2Stop"]), Seen(seen["doorWood2Waits"])));
    }

    static string Seen(HashSet<bool> states) => states.Count == 2 ? "blinks" : states.Contains(true) ? "lit" : "dark";
}
