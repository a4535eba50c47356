namespace Orvane.Content.Kit;

/// <summary>The letter that every cage hides for the story.</summary>
public static class Letters
{
    /// <summary>
    /// The folded letter with its seal, its fold towards its own +z, standing at a point of the cage's upright space, and the box
    /// the finger meets round it: by default a little above the thin sheet, so that a press just over it, seen from above, does
    /// not pass it by.
    /// </summary>
    public static Part Letter(this CageBuilder cage, string note, Vector3 at, Quaternion facing, Material? seal = null, float scale = 1,
        (Vector3 Centre, Vector3 Size)? touch = null)
    {
        var (centre, size) = touch ?? (new(0, 6, 0), new(96, 16, 66));
        var paper = Finishes.Paper;
        var letter = cage.Part(note).At(at, facing);
        if (scale == 1)
            letter.Own(paper, mesh => mesh.Letter(paper, seal ?? Finishes.RedWax));
        else
            letter.Own(paper, mesh => mesh.With(Matrix4x4.CreateScale(scale), () => mesh.Letter(paper, seal ?? Finishes.RedWax)));
        return letter.Box(centre, size);
    }
}
