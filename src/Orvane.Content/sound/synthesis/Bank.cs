namespace Orvane.Content.Sound;

/// <summary>
/// The clips, one engine clip per recipe, made when first played. A clip baked by the same code is read from the baked folder
/// instead; anything else there is stale and ignored.
/// </summary>
public static class Bank
{
    static readonly Dictionary<string, AudioClip> Clips = [];
    static readonly Lock Gate = new();

    /// <summary>Where baked clips are looked for; none makes every clip from its recipe.</summary>
    public static string? Folder { get; set; }

    public static AudioClip Clip(Recipe recipe)
    {
        lock (Gate)
        {
            if (!Clips.TryGetValue(recipe.Name, out var clip))
                Clips[recipe.Name] = clip = new AudioClip(recipe.Name, Take.Samples(recipe.Seconds) / (float)Take.Rate, () => Load(recipe));
            return clip;
        }
    }

    /// <summary>The file the recipe bakes to, named by a fingerprint of the code that makes it.</summary>
    public static string FileName(Recipe recipe) => $"{recipe.Name.Replace('/', '.')}.{CodeHash.Of(recipe.Name)}{PackedSound.Extension}";

    /// <summary>Renders those of the recipes not yet in the folder, removes every other clip there, and gives the number rendered.</summary>
    public static int Bake(string folder, IEnumerable<Recipe> recipes)
    {
        Directory.CreateDirectory(folder);
        var wanted = recipes.ToDictionary(FileName);
        foreach (string stale in Directory.GetFiles(folder).Where(path => !wanted.ContainsKey(Path.GetFileName(path))))
            File.Delete(stale);

        var missing = wanted.Where(entry => !File.Exists(Path.Combine(folder, entry.Key))).ToArray();
        Parallel.ForEach(missing, entry => SafeFile.Write(Path.Combine(folder, entry.Key), PackedSound.Write(entry.Value.Make())));
        return missing.Length;
    }

    static short[] Load(Recipe recipe)
    {
        if (Folder is { } folder && Path.Combine(folder, FileName(recipe)) is var path && File.Exists(path))
        {
            try
            {
                if (PackedSound.Read(File.ReadAllBytes(path), 2 * Take.Samples(recipe.Seconds)) is { } samples)
                    return samples;
            }
            catch (Exception error) when (SafeFile.IsRefusal(error))
            {
                // An unreadable bake costs only the time to make the clip again.
            }
        }
        return recipe.Make();
    }
}
