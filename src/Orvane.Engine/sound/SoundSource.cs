namespace Orvane.Engine;

/// <summary>The ears that positioned sounds are heard with.</summary>
public sealed class SoundListener : Listed<SoundListener>;

/// <summary>Plays one clip at a time, until it ends or the source is disabled.</summary>
public sealed class SoundSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>Whether it comes from where its object is, rather than from all round.</summary>
    public bool Positioned { get; set; }

    /// <summary>The mixer it plays through, and the name of the group there.</summary>
    public (Mixer Mixer, string Group)? Output { get; set; }

    /// <summary>The gains left and right that its place gives it.</summary>
    internal Vector2 Balance { get; private set; } = Vector2.One;

    public void Play()
    {
        Locate();
        if (Clip is not null && IsRunning)
            Output?.Mixer.Start(this, Clip, Output.Value.Group);
    }

    protected override void OnLateUpdate() => Locate();

    protected override void OnDisabled() => Output?.Mixer.Stop(this);

    void Locate()
    {
        if (!Positioned || Running<SoundListener>.Latest is not { } listener)
        {
            Balance = Vector2.One;
            return;
        }

        var offset = listener.Owner.ToLocal(Owner.Position);
        float right = offset.Normalized().X;
        Balance = Vector2.Min(new(1 - right, 1 + right), Vector2.One) / MathF.Max(1, offset.Length());
    }
}
