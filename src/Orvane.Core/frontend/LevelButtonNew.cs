namespace Orvane.Core;

/// <summary>One level's button in the pack dialog: its number, its finished mark and the gems found.</summary>
public sealed class LevelButtonNew : Component
{
    public SceneObject? check;
    public SceneObject?[] gems = new SceneObject?[3];
    public Text? title;
}
