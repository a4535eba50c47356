namespace Orvane.Core;

/// <summary>On the cage of every level scene: the number that names the level's hint archive and its assets.</summary>
public sealed class LevelContainer : Component
{
    public int levelId;
}
