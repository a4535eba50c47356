using Orvane.Core;
using Orvane.Workshop.Pilot;
using Orvane.Workshop.Solutions;

namespace Orvane.Workshop.Wander;

/// <summary>
/// One wander: the level's solution played up to a step, so that late mechanisms are reached, then random gestures, then the
/// checks that the game can still be left in good order. A seed decides both the step and every gesture, so it repeats the run.
/// </summary>
public static class Wander
{
    /// <summary>Gestures made after the solution has been cut off.</summary>
    const int GesturesPerRun = 60;

    const int StepsPerSecond = Clock.StepsPerSecond;

    static readonly Dictionary<(string, Type), (string Folder, int Gestures)> baked = [];

    /// <summary>What went wrong in a run, and the step of the solution that it started from, none when it went wrong before that was known.</summary>
    public sealed record Failure(string What, int? Step)
    {
        public override string ToString() => What;
    }

    /// <summary>Runs a seed; none when the game survived it, otherwise what went wrong.</summary>
    public static Failure? Run(string level, int seed) => Run(level, seed, Solution.ByLevel[level]);

    internal static Failure? Run(string level, int seed, Func<Solution> solution)
    {
        int? from = null;
        try
        {
            // Baking the solution's hints plays it in a session of its own, which counts its gestures, so it comes before this one.
            // The step is every step in turn, and the end after the last.
            var (hints, gestures) = HintsOf(level, solution);
            from = seed % (gestures + 1);
            using var session = LevelSession.Start(level, hints);
            var watch = new Watch(session);
            PlayUpTo(solution, from.Value, level, watch.Step);
            var fingers = new Fingers(watch.Step, Stage.Size / 2);
            var wanderer = new Wanderer(new Random(seed), fingers);
            for (int i = 0; i < GesturesPerRun && InLevel; i++)
                wanderer.Gesture();
            Ending.Check(fingers);
            return null;
        }
        catch (PilotFailure failure) when (from is null)
        {
            // A solution that a change to its cage has broken is a failing seed like any other, not the end of the wander.
            return new("the solution fails before the wander begins: " + failure.Message, null);
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            return new(fault is WanderFault ? fault.Message : $"{fault.GetType().Name}: {fault.Message}\n{fault.StackTrace}", from);
        }
    }

    /// <summary>Whether the level's game is still running, rather than the menu that a button led to.</summary>
    internal static bool InLevel => Game.instance is { IsRunning: true } && LevelBase.cageObject is { IsDestroyed: false };

    /// <summary>Whether the level is fading out, to the menu or to the next level, when its inventory and camera are no longer the player's.</summary>
    static bool Leaving => Game.instance?.fadeScreenRefrence?.state is FadeState.ToBlack or FadeState.ShowingNote or FadeState.DismissingNote
        or FadeState.LoadingNextLevel;

    /// <summary>Plays the solution's gestures 1 to <paramref name="last"/>, and after the last one lets the level end.</summary>
    static void PlayUpTo(Func<Solution> solution, int last, string level, Action<InputFrame> step)
    {
        if (last == 0)
            return;
        var played = solution();
        played.BeforeGesture = (number, _) =>
        {
            if (number > last)
                throw new CutOff();
        };
        try
        {
            played.Play(level, step);
        }
        catch (CutOff)
        {
        }
    }

    /// <summary>
    /// A baked folder with the level's hint archive, so that hints can be opened while wandering, and the number of gestures in
    /// the play of the solution that baked it; made once a process.
    /// </summary>
    static (string Folder, int Gestures) HintsOf(string level, Func<Solution> solution)
    {
        var played = solution();
        if (baked.TryGetValue((level, played.GetType()), out var made))
            return made;
        string folder = Directory.CreateTempSubdirectory("orvane-wander-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        int gestures = 0;
        Commands.BakeCommand.BakeHints(folder, level, played, new(Begun: pilot => pilot.BeforeGesture += (number, _) => gestures = number));
        return baked[(level, played.GetType())] = (folder, gestures);
    }

    sealed class CutOff : Exception;

    /// <summary>After the wander: the way back to the orbit, and the level's sounds ending with it.</summary>
    static class Ending
    {
        public static void Check(Fingers fingers)
        {
            fingers.Release();
            Stage.FitInto(1280, 960);
            fingers.Hold(2);
            var game = Game.instance;
            if (InLevel && !Leaving)
            {
                Inventory(fingers);
                BackToOrbit(fingers);
            }
            if (InLevel && !LevelBase.levelCompleted)
                Game.BackToMainMenu();
            for (int i = 0; game is { IsRunning: true }; i++)
            {
                if (i > 30 * StepsPerSecond)
                    throw new WanderFault("the level does not end after its last flight or the way back to the menu");
                fingers.Hold(1);
            }
            // Fades of a second or so are let finish; the next level, if it comes first, has sounds of its own.
            for (int i = 0; i < 3 * StepsPerSecond && Game.instance is not { IsRunning: true }; i++)
                fingers.Hold(1);
            if (Game.instance is not { IsRunning: true } && LoopingEffects().FirstOrDefault() is { } left)
                throw new WanderFault($"the looping sound {left} goes on after the level has ended, in {string.Join(", ", Scenes.All.Select(scene => scene.Name))}");
        }

        /// <summary>Once no finger is down, no item stays in hand, and every item is back in its slot where it can be seen and taken.</summary>
        static void Inventory(Fingers fingers)
        {
            fingers.Hold(StepsPerSecond);
            if (LevelBase.selectedItem is { } held)
                throw new WanderFault($"{held.localName} stays in hand after the touch has ended");
            if (Game.isAnyMenuOpen() || WalkthroughSystem.isPlaying() || Game.instance is not { } game)
                return;
            for (int slot = 0; slot < LevelBase.inventory.Length && slot < game.inventorySlots.Length; slot++)
            {
                if (LevelBase.inventory[slot] is not { } item)
                    continue;
                var home = game.inventorySlots[slot].OnStage;
                var icon = item.itemId >= 0 && item.itemId < Game.items2d.Length ? Game.items2d[item.itemId] : null;
                if (icon is not { Owner.IsLive: true })
                    throw new WanderFault($"{item.localName} is in the inventory but its icon is not shown");
                if (Vector2.Distance(icon.Centre, game.inventorySlots[slot].Centre) > 0.25f * (home.Max - home.Min).Length())
                    throw new WanderFault($"{item.localName} is in the inventory but its icon stands at {icon.Centre}, not in its slot at {game.inventorySlots[slot].Centre}");
            }
        }

        /// <summary>Screens closed with the back key, the close view left with a pinch, and then a drag turns the camera round.</summary>
        static void BackToOrbit(Fingers fingers)
        {
            CloseScreens(fingers);
            if (!InLevel || LevelBase.levelCompleted)
                return;

            var restrictions = Game.cameraRestrictions;
            bool mayLeaveZoom = !(restrictions.noBack && restrictions.noZoom);
            if (Game.cameraZoomed && mayLeaveZoom)
            {
                fingers.Pinch();
                fingers.Hold(StepsPerSecond);
                if (Game.cameraZoomed)
                    throw new WanderFault("a pinch does not bring the camera back out of the close view");
            }
            for (int i = 0; Game.isCamInIntroMode() && i < 8 * StepsPerSecond; i++)
                fingers.Hold(1);
            // A screen may come up late, once what brought it has finished, as a gem's flight to the help button.
            fingers.Hold(StepsPerSecond);
            CloseScreens(fingers);
            if (Game.cameraZoomed || restrictions.move is not null || Game.isCamInIntroMode() || Pilot.Pilot.EmptyGround() is not { } ground)
                return;

            float before = Game.normalCameraAngleTarget;
            fingers.MoveTo(ground, 10);
            fingers.Press(ground);
            fingers.MoveTo(ground + new Vector2(0.25f * Stage.Width, 0), 20);
            fingers.Release();
            fingers.Hold(StepsPerSecond);
            if (MathF.Abs(Game.normalCameraAngleTarget - before) < 1e-3f)
                throw new WanderFault("a drag on empty ground does not turn the camera round the cage");
        }

        static void CloseScreens(Fingers fingers)
        {
            for (int i = 0; i < 3 && Game.isAnyMenuOpen(); i++)
            {
                fingers.Back();
                fingers.Hold(StepsPerSecond / 2);
            }
            if (Game.isAnyMenuOpen())
                throw new WanderFault("three presses of the back key leave a screen open over the level");
        }

        /// <summary>Effects that loop and still sound: a level's loops must end with it. The music goes on in the menu.</summary>
        static IEnumerable<string> LoopingEffects() =>
            from scene in Scenes.All.Append(Scenes.Lasting)
            from root in scene.Roots
            from source in root.AllInFamily<SoundSource>()
            where source.IsRunning && source.Loop && source.Clip is not null && source.Output is { Group: "Sfx" }
            select source.Clip!.Name;
    }
}
