namespace Orvane.Core;

/// <summary>A set of sounds that one event plays: all of them together, or one chosen at random.</summary>
public sealed class ActivateClips
{
    public bool activateAll;
    public LoadedAudioClip[] elements = [];

    public void play()
    {
        if (!activateAll)
        {
            Audio.playRandomSound(elements);
            return;
        }

        // Together they are one sound, so none of them may refuse to start beside another.
        foreach (var clip in elements)
            Audio.playSound(clip, ignorePad: true);
    }
}
