namespace Orvane.Content.Birds;

/// <summary>
/// Keeps the materials of a part in step with those of the bird's body, which the game repaints in the bird's colours: the
/// head, the lower beak and the right wing follow the body as the game finds only the body and one wing of each kind.
/// </summary>
/// <param name="from">For each of the part's materials, the index of the body's material that it follows, or -1 to keep its own.</param>
sealed class SharedLook(MeshRenderer source, params int[] from) : Component
{
    protected override void OnStart() => Follow();

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (Owner.Get<MeshRenderer>() is not { } own)
            return;
        for (int i = 0; i < from.Length && i < own.Materials.Count; i++)
        {
            if (from[i] < 0)
                continue;
            var wanted = source.Materials[from[i]];
            if (own.Materials[i].Texture != wanted.Texture || own.Materials[i].Colour != wanted.Colour)
                (own.OwnMaterial(i).Texture, own.OwnMaterial(i).Colour) = (wanted.Texture, wanted.Colour);
        }
    }
}
