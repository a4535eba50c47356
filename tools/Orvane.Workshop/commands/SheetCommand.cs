using Orvane.Core;
using Orvane.Desktop.Rendering;
using Orvane.Workshop.Sheets;
using Orvane.Workshop.Solutions;

namespace Orvane.Workshop.Commands;

/// <summary>
/// Pictures by which a cage is judged: four sides and the top from a fresh start, the view before each gesture of its solution,
/// and the flight at the end; with a contact sheet of each set.
/// </summary>
static class SheetCommand
{
    const int Width = 900, Height = 1200;

    public static int Run(string[] args)
    {
        if (args is ["menu", .. var rest])
            return MenuPictures.Run(rest);
        GraphicsQualityLevel? quality = null;
        if (args is [.. var front, "--quality", var named])
        {
            if (!Enum.TryParse<GraphicsQualityLevel>(named, ignoreCase: true, out var chosen) || !Enum.IsDefined(chosen))
            {
                Console.Error.WriteLine($"No quality {named}: low, medium or high.");
                return 2;
            }
            (quality, args) = (chosen, front);
        }
        if (args is not [var level, var folder] || (Levels.Index(level) is null && level != "icons"))
        {
            Console.Error.WriteLine("Say which level, or menu, or icons, and where: ./workshop sheet <level|menu|icons> <folder> [--quality low|medium|high]");
            return 2;
        }
        LevelSession.Quality = quality;
        // Drawing needs no display: the renderer draws into memory.
        Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") ?? "offscreen");
        if (level == "icons")
            return IconSheet.Run(folder);
        try
        {
            Sides(level, folder);
            if (Solution.ByLevel.TryGetValue(level, out var solution))
                Gestures(level, folder, solution());
            return 0;
        }
        catch (Exception fault) when (fault is Pilot.PilotFailure or LevelUnavailable or InvalidOperationException)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    /// <summary>The cage from the door, its right, its back, its left, walked round as a player would, and from straight above.</summary>
    static void Sides(string level, string folder)
    {
        // The item icons in the pictures are the ones the game's window paints.
        using var session = LevelSession.Start(level, portraits: new Portraits());
        Pilot.Pilot pilot = Solution.ByLevel.TryGetValue(level, out var make) ? make() : new Pilot.Pilot();
        pilot.Attach(level, frame => LevelSession.Step(frame));
        (pilot as Solution)?.IgnoreLoops();
        var pictures = new List<(string, string)>();
        // The tutorial's guide holds the orbit still until its steps ask for a turn: the sheet stands its own cameras round instead.
        bool guided = level == "tutorial";
        SceneObject? own = null;
        if (guided)
            pilot.Wait(0.5f);
        foreach (var (name, degrees) in new[] { ("front", 0f), ("right", -90f), ("back", 180f), ("left", 90f) })
        {
            if (guided)
            {
                var at = Game.polarToCartesian(degrees * Maths.DegreesToRadians, 1, 1.75f);
                own = SheetCamera(own, at, Rotations.Looking(new Vector3(0, 0.55f, 0) - at, Vector3.UnitY), 51.8f);
            }
            else
            {
                pilot.Orbit(degrees);
            }
            pictures.Add((Picture(folder, $"side-{name}"), name));
        }

        // A camera of the sheet's own looks down on the cage; the session is thrown away afterwards.
        SheetCamera(own, new(0, 2.6f, 0), Rotations.About(Vector3.UnitX, 90), 40);
        pictures.Add((Picture(folder, "top"), "top"));
        ContactSheet.Compose(pictures, Path.Combine(folder, "sides.png"), columns: 5, width: 300);
    }

    /// <summary>
    /// The view before each gesture; and the end, timed from the step that finished the level, since the bird sets off while the
    /// pilot still waits for the door to come to rest: every quarter second of the flight, then the title.
    /// </summary>
    static void Gestures(string level, string folder, Solution solution)
    {
        var steps = new List<(string, string)>();
        var flight = new List<(string, string)>();
        var moments = FlightMoments();
        int sinceEnd = -1;
        PlayCommand.PlayOnce(level, solution, new(Begun: pilot => pilot.BeforeGesture = (n, gesture) =>
            steps.Add((Picture(folder, $"step{n:00}"), $"{n} {gesture}")), Stepped: _ =>
        {
            if (LevelBase.levelCompleted && ++sinceEnd is var now && flight.Count < moments.Length && now == moments[flight.Count])
                flight.Add((Picture(folder, $"flight{flight.Count:00}"), FormattableString.Invariant($"{now * Clock.Delta:0.00} s")));
        }, Solved: () =>
        {
            while (flight.Count < moments.Length)
                solution.Hand.Hold(Clock.Delta);
        }, Portraits: new Portraits()));
        ContactSheet.Compose(steps, Path.Combine(folder, "gestures.png"));
        ContactSheet.Compose(flight, Path.Combine(folder, "flight.png"), columns: 6, width: 240);
    }

    /// <summary>The steps after the end that the flight sheet draws: each quarter second until the title, then two of the title.</summary>
    static int[] FlightMoments() =>
        [.. Enumerable.Range(1, 32).Select(n => n * Clock.StepsPerSecond / 4), (int)(8.75f * Clock.StepsPerSecond), 10 * Clock.StepsPerSecond];

    /// <summary>A camera of the sheet's own in place of the one before it, with a frame stepped so that it draws.</summary>
    static SceneObject SheetCamera(SceneObject? before, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        before?.Destroy();
        var camera = Scenes.Current.Add(new SceneObject("sheetCamera") { Position = position, Rotation = rotation });
        camera.Add(new Camera { FieldOfView = fieldOfView });
        LevelSession.Step(default);
        return camera;
    }

    static string Picture(string folder, string name)
    {
        string path = Path.Combine(folder, name + ".png");
        // The lowest quality draws moving parts' shadows every third frame only: a picture of one frame could show a part's
        // shadow where it stood before the gesture, which a player, seeing the frames that follow, never sees.
        Snapshot.Save(path, Width, Height, framesBefore: LevelSession.Quality == GraphicsQualityLevel.Low ? 2 : 0);
        return path;
    }
}
