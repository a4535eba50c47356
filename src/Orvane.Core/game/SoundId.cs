namespace Orvane.Core;

/// <summary>The handle of one sound in play; a value, so that starting a sound allocates nothing. Two handles are equal when their values are.</summary>
public readonly struct SoundId(uint value) : IEquatable<SoundId>
{
    public readonly uint value = value;

    public static bool operator ==(SoundId a, SoundId b) => a.value == b.value;

    public static bool operator !=(SoundId a, SoundId b) => !(a == b);

    public bool Equals(SoundId other) => other.value == value;

    public override bool Equals(object? other) => other is SoundId id && Equals(id);

    public override int GetHashCode() => (int)value;

    public override string ToString() => "sound " + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
