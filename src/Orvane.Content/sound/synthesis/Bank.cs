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
    public static string FileName(Recipe recipe) => $"{recipe.Name.Replace('/', '.')}.{CodeHash.Of(recipe.Name)}.wav";

    static short[] Load(Recipe recipe)
    {
        if (Folder is { } folder && Path.Combine(folder, FileName(recipe)) is var path && File.Exists(path))
        {
            try
            {
                if (Wave.Read(File.ReadAllBytes(path)) is { } samples && samples.Length == 2 * Take.Samples(recipe.Seconds))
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
