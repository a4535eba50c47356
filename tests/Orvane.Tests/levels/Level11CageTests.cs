using Orvane.Content;
using Orvane.Content.Kit;
using N = Orvane.Core.LevelBase11.Names;

namespace Orvane.Tests.levels;

/// <summary>Level 11's alembic as built for play: the lamps that show what the player's hand has done.</summary>
public sealed class Level11CageTests : StandingCage
{
    public Level11CageTests()
        : base(11, Level11Cage.Build)
    {
        Host.Step();
    }

    /// <summary>The cage's object that a name of the level's table stands for, and the lamps hung on it by their suffix.</summary>
    SceneObject Body(string name) =>
        cage.Cage.Family().Where(body => body.Name == name || body.Name.StartsWith(name + "#", StringComparison.Ordinal)).MinBy(body => body.Name.Length)!;

    IEnumerable<SceneObject> Lamps(string name, string suffix) =>
        cage.Cage.Family().Where(body => body.Name.StartsWith(Body(name).Name + suffix, StringComparison.Ordinal));

    static bool Shows(SceneObject lamp) => lamp.Get<MeshRenderer>() is { Enabled: true };

    /// <summary>Stands a control a share of the way from its rest to where its first clip leaves it, and lets the lamps catch up.</summary>
    void Along(string name, float share)
    {
        var body = Body(name);
        var timeline = cage.Timeline(body);
        var (rest, end) = (timeline.Keys[0].Pose.Position, timeline.Keys.Last(key => key.Time <= timeline.ClipEnds[0] + 1e-4f).Pose.Position);
        body.LocalPosition = Vector3.Lerp(rest, end, share);
        Host.Step();
    }

    // A code button lights its whole cap as soon as it starts in, so that the press reads at once on a slow frame, and keeps it lit
    // while it is in; one out, or all but home again, is dark, so that a wrong code that lets them all out reads as cleared.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.05f, false)]
    [InlineData(0.3f, true)]
    [InlineData(0.7f, true)]
    [InlineData(1, true)]
    public void ACodeButtonsCapIsLitWhileItIsIn(float share, bool lit)
    {
        foreach (var button in N.buttonList)
        {
            Along(button, share);
            var lamp = Assert.Single(Lamps(button, "Lamp"));
            Assert.Equal(lit, Shows(lamp));
            // The lamp is the cap's face, middle and all, wherever the button stands; not a ring round it.
            var near = WorldVertices(lamp).Min(vertex => Vector3.Distance(vertex, Body(button).Position)) / Millimetre;
            Assert.InRange(near, 0, 12);
        }
    }

    // The ring of a held control shows whole, dimly, the moment it is pressed, and fills one segment after another as it goes in:
    // a quick click leaves most of it plainly unfilled. Untouched, none of it shows.
    [Theory]
    [InlineData(N.buttonSquare, 0, 0)]
    [InlineData(N.buttonSquare, 0.05f, 1)]
    [InlineData(N.buttonSquare, 0.5f, 6)]
    [InlineData(N.buttonSquare, 1, 12)]
    [InlineData(N.buttonCircle, 0.3f, 4)]
    [InlineData(N.buttonTriangle, 0, 0)]
    [InlineData(N.buttonTriangle, 0.25f, 3)]
    [InlineData(N.buttonTriangle, 1, 12)]
    public void AHeldControlsRingShowsAtOnceAndFillsAsItGoesIn(string control, float share, int filled)
    {
        Along(control, share);

        Assert.Equal(filled, Lamps(control, "Ring").Count(Shows));
        Assert.Equal(share > 0 ? 12 : 0, Lamps(control, "Track").Count(Shows));
    }
}
