namespace Orvane.Engine;

/// <summary>All that the game asks of the machine it runs on. The defaults describe a machine with no devices at all.</summary>
public sealed record Platform
{
    /// <summary>The player's own folder, for the save and the like. It may not exist yet.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only folder of baked data that comes with the game.</summary>
    public string BakedFolder { get; init; } = "";

    /// <summary>The two-letter code of the system's language.</summary>
    public string Language { get; init; } = "en";

    public Action<LogLevel, string> Log { get; init; } = (_, _) => { };

    public Func<double> RealSeconds { get; init; } = () => Clock.Now;

    /// <summary>Fills a scene. A window does so on a worker thread, to keep answering meanwhile.</summary>
    public Func<Scene, Action<Scene>, Task> BuildScene { get; init; } = (scene, build) =>
    {
        build(scene);
        return Task.CompletedTask;
    };

    /// <summary>None where the device has no haptics.</summary>
    public IHaptics? Haptics { get; init; }

    /// <summary>None where there is no store to rate the game in.</summary>
    public IRatingPrompt? RatingPrompt { get; init; }

    /// <summary>None where the device cannot place the game in the room.</summary>
    public IArFacility? Ar { get; init; }

    /// <summary>None where the platform has no game service: the game then keeps its achievements itself.</summary>
    public IGameService? GameService { get; init; }

    public IWeb? Web { get; init; }

    /// <summary>None where there is no graphics device: pictures of meshes are then drawn without one.</summary>
    public IPortraitPainter? Portraits { get; init; }

    /// <summary>The store page of another game of ours, or empty.</summary>
    public string OtherGameAddress { get; init; } = "";

    /// <summary>The scheme and host that promotions are fetched from, or empty.</summary>
    public string PromotionEndpoint { get; init; } = "";

    public IUsageStatistics UsageStatistics { get; init; } = new LoggedUsageStatistics();
}
