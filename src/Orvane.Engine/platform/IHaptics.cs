/*
 * Asks the device for a light or heavy tick; Platform.Haptics may be null.
 */
namespace Orvane.Engine;

public enum Impact
{
    Light,
    Heavy,
}

public interface IHaptics
{
    void Tick(Impact impact);
}
