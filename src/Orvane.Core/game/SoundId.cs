namespace Orvane.Core;

/// <summary>The handle of one sound in play. Two handles are equal when their values are.</summary>
public sealed class SoundId(uint value) : IEquatable<SoundId>
{
    public readonly uint value = value;

    public static bool operator ==(SoundId? a, SoundId? b) => a?.value == b?.value;

    public static bool operator !=(SoundId? a, SoundId? b) => !(a == b);

    public bool Equals(SoundId? other) => other is not null && other.value == value;

    public override bool Equals(object? other) => Equals(other as SoundId);

    public override int GetHashCode() => (int)value;

    public override string ToString() => "sound " + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
