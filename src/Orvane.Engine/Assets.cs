namespace Orvane.Engine;

/// <summary>The packaged resources, by path.</summary>
public static class Assets
{
    static readonly List<(string Folder, Func<string, object?> Find)> sources = [];

    // A scene built ahead on a worker provides its level's resources while the level before still loads its own.
    static readonly Lock Gate = new();

    /// <summary>Serves the paths that begin with the folder, such as "Items/". The source is given the rest of the path.</summary>
    public static void Provide(string folder, Func<string, object?> find)
    {
        lock (Gate)
            sources.Insert(0, (folder, find));
    }

    /// <summary>Takes a source away again, with whatever its finder holds on to.</summary>
    public static void Withdraw(Func<string, object?> find)
    {
        lock (Gate)
            sources.RemoveAll(source => source.Find == find);
    }

    /// <summary>The resource from the latest source that has it, or none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        (string Folder, Func<string, object?> Find)[] now;
        lock (Gate)
            now = [.. sources];
        return now.Where(source => path.StartsWith(source.Folder, StringComparison.Ordinal))
            .Select(source => source.Find(path[source.Folder.Length..]))
            .OfType<T>()
            .FirstOrDefault();
    }

    internal static void Reset()
    {
        lock (Gate)
            sources.Clear();
    }
}
