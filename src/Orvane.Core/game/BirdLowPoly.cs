namespace Orvane.Core;

/// <summary>
/// A small bird on the menu's level tree. Its animator's motions read the floats "Offset" (where in its hop it starts, so that the
/// birds on the tree do not move as one) and "Speed".
/// </summary>
public sealed class LowPolyBird : Component
{
    public enum LowPolyTextureColor
    {
        Blue,
        Yellow,
        Red,
    }

    public float offset;
    public float speed = 1;

    /// <summary>The tree's birds keep their look.</summary>
    public void changeTexture(LowPolyTextureColor color) { }

    protected override void OnStart()
    {
        if (Owner.Get<Animator>() is not { } animator)
            return;
        animator.SetFloat("Offset", offset);
        animator.SetFloat("Speed", speed);
    }
}
