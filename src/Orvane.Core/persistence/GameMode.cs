namespace Orvane.Core;

/// <summary>How the levels are played: on the screen, or placed in the room.</summary>
public enum GameMode : byte
{
    Any = 0,
    Normal = 1,
    AR = 2,
    None = 3,
}
