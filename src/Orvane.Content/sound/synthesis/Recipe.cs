namespace Orvane.Content.Sound;

/// <summary>
/// How one clip is made. A one-shot renders exactly its length; a loop renders <see cref="Overlap"/> more, which is folded over
/// its start so that its end runs on into its beginning.
/// </summary>
/// <param name="Peak">The highest the finished clip reaches, in full scale.</param>
public sealed record Recipe(string Name, float Seconds, Func<Take> Render, bool Loop = false, float Peak = 0.7f)
{
    public const float Overlap = 0.25f;

    /// <summary>How long the render must be.</summary>
    public float RenderSeconds => Loop ? Seconds + Overlap : Seconds;

    public short[] Make() => Master.Finish(this, Render()).ToSamples();
}
