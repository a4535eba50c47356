using System.Globalization;

namespace Orvane.Content.Sound;

/// <summary>Measures clips for the ear that cannot listen: peak, loudness, the size of the first and last samples, a loop's seam.</summary>
public static class Judge
{
    /// <summary>One line a clip: name, seconds, peak and RMS in dBFS, loudest 0.4 s in dBFS, first and last magnitudes, seam.</summary>
    public static IEnumerable<string> Report(IEnumerable<Recipe> recipes)
    {
        foreach (var recipe in recipes)
        {
            var samples = recipe.Make();
            int frames = samples.Length / 2;
            string seam = recipe.Loop ? $" seam={Meter.SeamJump(samples):0.0000} step={Meter.TypicalStep(samples):0.0000}" : "";
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{recipe.Name,-22} {recipe.Seconds,6:0.00}s peak={Meter.Decibels(Meter.Peak(samples)),6:0.0} " +
                $"rms={Meter.Decibels(Meter.Rms(samples)),6:0.0} loudest={Meter.Decibels(Meter.LoudestRms(samples, 0.4f)),6:0.0} " +
                $"first={Meter.Edge(samples, 0):0.00000} last={Meter.Edge(samples, frames - 1):0.00000}{seam}");
        }
    }
}
