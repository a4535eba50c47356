namespace Orvane.Core;

/// <summary>The two groups of the mixer, which the player switches on and off apart.</summary>
public enum MixerGroup
{
    SFX = 0,
    SOUNDTRACK = 1,
}
