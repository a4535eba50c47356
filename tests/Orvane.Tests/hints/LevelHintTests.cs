using System.Globalization;
using Orvane.Core;
using Orvane.Workshop;
using Orvane.Workshop.Commands;
using Orvane.Workshop.Pilot;
using Orvane.Workshop.Solutions;
using Xunit.Sdk;

namespace Orvane.Tests.hints;

/// <summary>
/// Every step of every level with a solution, in one play of it: where the solution comes to a step, the hint is opened through
/// the HUD as a finger would, played to its end, and closed, and then the solution goes on, to the next step's hint and the end.
/// </summary>
public sealed class LevelHintTests : IDisposable
{
    /// <summary>The tutorial has no hints: its hint button opens the options.</summary>
    public static TheoryData<string> Levels => [.. Solution.ByLevel.Keys.Where(level => level != "tutorial")];

    public LevelHintTests() => LevelSession.BakedFolder = BakedHints.Folder;

    public void Dispose() => LevelSession.BakedFolder = "";

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachHintShowsItsStepAndLeavesTheLevelAsItWas(string level)
    {
        var reference = BakedHints.Of(level);
        var solution = Solution.ByLevel[level]();
        var shown = new List<int>();
        SceneObject[] cage = [];

        string result = PlayCommand.PlayOnce(level, solution, new(Begun: pilot => pilot.BeforeGesture = (_, _) =>
        {
            // Taken items leave the cage for the inventory: its objects are those it had when play began.
            if (cage.Length == 0)
                cage = BakedHints.CageObjects();
            int step = Game.currentPuzzle;
            if (shown.Contains(step) || step >= reference.Ends.Count)
                return;
            shown.Add(step);
            try
            {
                WatchTheHint(solution.Hand, cage, reference, step, byKey: step % 2 == 1);
            }
            catch (Exception fault)
            {
                throw new XunitException($"{level}, the hint of step {step}: {fault.Message}", fault);
            }
        }));

        var missed = Enumerable.Range(0, reference.Ends.Count).Except(shown).ToList();
        Assert.True(missed.Count == 0, $"{level} never stood at step {string.Join(", ", missed)}");
        Assert.Equal(reference.Result, result);
    }

    static void WatchTheHint(Hand hand, SceneObject[] cage, BakedHints.Reference reference, int step, bool byKey)
    {
        var game = Game.instance!;
        // A pendulum or a pipe that swings by itself is not the hint's doing: whatever moves while nobody touches it is let be.
        // It is watched all through the wait, since a swing can bring it back near where it was at the wait's two ends.
        var still = BakedHints.Snapshot(cage);
        var selfMoving = new bool[cage.Length];
        const int Looks = 6;
        for (int look = 0; look < Looks; look++)
        {
            hand.Hold(Pace.StudySeconds / Looks);
            var now = BakedHints.Snapshot(cage);
            for (int j = 0; j < cage.Length; j++)
                selfMoving[j] |= still[j].Active && !now[j].IsNear(still[j]);
        }
        var before = BakedHints.Snapshot(cage);
        int?[] inventory = [.. LevelBase.inventory.Select(item => item?.itemId)];
        byte[] save = SaveBytes();

        Press(hand, game.helpButton!);
        var screen = game.hintAdScreenRefrence!;
        Assert.True(screen.Active, "the hint button did not open the hint screen");
        Press(hand, screen.Find("HintPanel/PlayHint")!.Get<UiRect>()!);
        Assert.True(WalkthroughSystem.isPlaying(), "the hint screen's button did not start the hint");

        // The replay repeats: its end is the last step before it starts over, with half a step to spare for rounding.
        float duration = WalkthroughSystem.recordingCompressed!.duration;
        bool fingerShown = false;
        var dragsAstray = new List<float>();
        while (Clock.Now - WalkthroughSystem.preview + 1.5f * Clock.Delta < duration)
        {
            hand.Hold(Clock.Delta);
            fingerShown |= game.pointer!.Owner.Active;
            if (!HeldItemFollowsTheFinger(game, Clock.Now - WalkthroughSystem.preview))
                dragsAstray.Add(Clock.Now - WalkthroughSystem.preview);
        }
        Assert.True(fingerShown, "the hint never shows its finger");
        Assert.True(dragsAstray.Count == 0, $"the dragged item is not beside the finger at {string.Join(", ", dragsAstray.Take(3))} s");
        var copy = WalkthroughSystem.playbackObjects.Select(marker => marker.Owner).ToArray();
        Assert.True(cage.Length == copy.Length, "the copy and the cage differ in their marked objects: "
            + string.Join(", ", copy.Select(o => o.Name).Except(cage.Select(o => o.Name))));
        var wrong = reference.MovedBy(step).Where(j => !PartPose.Of(copy[j]).IsNear(reference.Ends[step][j]))
            .Select(j => Describe(copy[j], PartPose.Of(copy[j]), reference.Ends[step][j])).ToList();
        Assert.True(wrong.Count == 0, $"at the hint's end: {string.Join("; ", wrong)}");

        if (byKey)
            hand.Back();
        else
            Press(hand, screen.Get<hintAdScreen>()!.backButton!.Get<UiRect>()!);
        // The items in the inventory ease back after the camera.
        hand.Hold(2 * Pace.StudySeconds);

        Assert.False(WalkthroughSystem.isPlaying());
        Assert.False(screen.Active, "the hint screen stays open");
        Assert.True(game.cage!.Active && !WalkthroughSystem.hiddenClone!.Active);
        // A hidden object's place is not seen: the items in the inventory keep theirs in front of the camera.
        var changed = Enumerable.Range(0, cage.Length)
            .Where(j => !selfMoving[j] && (before[j].Active ? !PartPose.Of(cage[j]).IsNear(before[j]) : cage[j].Active))
            .Select(j => Describe(cage[j], PartPose.Of(cage[j]), before[j])).ToList();
        Assert.True(changed.Count == 0, $"the hint changed the cage: {string.Join("; ", changed)}");
        Assert.Equal(inventory, LevelBase.inventory.Select(item => item?.itemId));
        Assert.Null(LevelBase.selectedItem);
        Assert.Equal(save, SaveBytes());
    }

    /// <summary>While the recording drags an item, its icon is shown beside the finger.</summary>
    static bool HeldItemFollowsTheFinger(Game game, float t)
    {
        var recording = WalkthroughSystem.recordingCompressed!;
        var finger = recording.finger.LastOrDefault(sample => sample.timestamp < t);
        var items = recording.inventory.LastOrDefault(sample => sample.timestamp <= t);
        if (items.selected == 255 || finger.state != (byte)FingerState.Moving || Game.items2d[items.selected] is not { } icon)
            return true;
        return icon.Owner.Active && Vector2.Distance(icon.Position, game.pointer!.Rect.Position) < icon.OnStage.Size.X;
    }

    /// <summary>Reaches a button and taps it.</summary>
    static void Press(Hand hand, UiRect button)
    {
        hand.Reach(button.OnStage.Centre);
        hand.Tap();
        hand.Hold(Pace.PauseSeconds);
    }

    /// <summary>The save as it would be written, less the play time, which runs on.</summary>
    static byte[] SaveBytes()
    {
        var save = PlayerSave.current!;
        double played = save.playTime;
        save.playTime = 0;
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
            PlayerSave.writeSave(writer);
        save.playTime = played;
        return bytes.ToArray();
    }

    static string Describe(SceneObject target, PartPose seen, PartPose expected) => string.Create(CultureInfo.InvariantCulture,
        $"{target.Name} at {seen.Position} {(seen.Active ? "shown" : "hidden")} turned {Rotations.Angle(seen.Rotation, expected.Rotation):0}° from {expected.Position} {(expected.Active ? "shown" : "hidden")}");
}
