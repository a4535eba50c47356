using Orvane.Content;
using N = Orvane.Core.LevelBase16.Names;

namespace Orvane.Tests.levels;

/// <summary>Level 16's observatory as built for play: the feeder's key sliders out of reach until it rises, and in reach after.</summary>
public sealed class Level16CageTests : StandingCage
{
    /// <summary>The key sliders' help areas, which the level lets drive their sliders from the start.</summary>
    static readonly string[] Helps = [N.keySliderHelp1, N.keySliderHelp2, N.keySliderHelp3, N.keySliderHelp4];

    public Level16CageTests()
        : base(16, Level16Cage.Build)
    {
        Risen();
    }

    [Fact]
    public void WhileTheFeederIsDownNoPressFromRoundTheCageReachesAKeySlider()
    {
        foreach (var help in Helps)
        {
            var target = cage[help].Position;
            foreach (float degrees in (ReadOnlySpan<float>)[120, 150, 180, 210, 240])
            {
                foreach (float height in (ReadOnlySpan<float>)[0.2f, 0.6f, 1.2f, 1.8f])
                {
                    var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
                    var eye = new Vector3(1.75f * sin, height, 1.75f * cos);
                    var hit = FirstHit(eye, target, skipped: cage[N.sliders2Zoom]);
                    Assert.False(hit is not null && Helps.Any(name => cage[name] == hit), $"{help} is reached from {degrees} degrees at {height}");
                }
            }
        }
    }

    [Fact]
    public void OnceTheFeederHasRisenItsViewsReachEveryKeySlider()
    {
        var feeder = cage[N.birdFeeder];
        var (risen, turn, _) = cage.Timeline(feeder).Keys[^1].Pose;
        (feeder.LocalPosition, feeder.LocalRotation) = (risen, turn);
        Host.Step();

        foreach (var (help, camera, area) in new[]
        {
            (N.keySliderHelp1, N.camSlider2Top, N.sliders2TopZoom), (N.keySliderHelp2, N.camSlider2Top, N.sliders2TopZoom),
            (N.keySliderHelp3, N.camSlider2Bottom, N.sliders2BottomZoom), (N.keySliderHelp4, N.camSlider2Bottom, N.sliders2BottomZoom),
        })
        {
            // From a view, its own area and the feeder's first view, both out of play by then, take no touch.
            Assert.Same(cage[help], FirstHit(cage[camera].Position, cage[help].Position, cage[area], cage[N.sliders2Zoom]));
        }
    }
}
