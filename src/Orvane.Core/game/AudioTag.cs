namespace Orvane.Core;

/// <summary>The sounds of one scene element. Which set plays when is decided by the code that reads it.</summary>
public sealed class AudioTag : Component
{
    /// <summary>Its animation starting forward on the first clip.</summary>
    public ActivateClips activate1 = new();

    /// <summary>Its animation starting forward on the second clip.</summary>
    public ActivateClips activate2 = new();

    /// <summary>Its animation starting backwards on the first clip.</summary>
    public ActivateClips activateRev1 = new();

    /// <summary>Its animation starting backwards on the second clip.</summary>
    public ActivateClips activateRev2 = new();

    /// <summary>The element becoming visible.</summary>
    public ActivateClips visible = new();

    /// <summary>Looped while the element is dragged and really moves.</summary>
    public LoadedAudioClip[] drag = [];

    public LoadedAudioClip[] dragFast = [];

    /// <summary>One of them when the element's stepping reaches a hotspot.</summary>
    public LoadedAudioClip[] hotspot = [];

    /// <summary>One of them looping from the start of the level.</summary>
    public LoadedAudioClip[] loop = [];
}
