namespace Orvane.Content.Birds;

static class Ease
{
    /// <summary>0 at or before <paramref name="from"/>, 1 at or after <paramref name="to"/>, easing in and out between.</summary>
    public static float Step(float from, float to, float x) => Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, x));
}
