using Orvane.Content.Kit;
using N = Orvane.Core.LevelBase5.Names;

namespace Orvane.Tests.kit;

/// <summary>
/// A round push button stands out of whatever face it is set on and moves along that face's normal, however the objects above it
/// are turned: its cap faces out, its clips rise and press the right way, and the finger meets what is drawn.
/// </summary>
public sealed class PushButtonTests
{
    const float Millimetre = 0.001f;

    static readonly Material Glass = new(Shading.Plain) { EmissionColor = new Colour(1, 0.5f, 0.1f, 1) }, Brass = new(Shading.Metal);

    static readonly PushButton.Ring Cap = new(Glass, "M0 0 L10 0 L10 6 L9 9 L0 9"), Collar = new(Brass, "M10 -1 L15 -1 L16 3 L12 5 L10 4");

    /// <summary>The faces a button is set on: the door's, one round the drum, the top, and one leaning every way.</summary>
    public static TheoryData<string> Faces => ["door", "drum", "top", "leaning"];

    static Spot Face(string name) => name switch
    {
        "door" => Spot.OnCylinder(200, 0, 300),
        "drum" => Spot.OnCylinder(200, 130, 520),
        "top" => new(new(20, 900, -40), -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        _ => new(new(60, 400, 90), Vector3.Normalize(new(1, 0, -1)), Vector3.Normalize(new(-1, 2, -1)), Vector3.Normalize(new(1, 1, 1))),
    };

    /// <summary>A cage whose button hangs under a holder turned askew, itself under the cage's root turned so that z is up.</summary>
    static CageBuilder Askew()
    {
        var cage = new CageBuilder(5);
        cage.Part(N.empButtonMagnet).At(new(0.05f, 0.3f, -0.02f), Rotations.Euler(20, 35, -50));
        return cage;
    }

    /// <summary>Builds the meshes and stands the cage risen out of the table, where its upright space is the world's again.</summary>
    static void Finish(CageBuilder cage)
    {
        cage.Finish();
        var assembly = cage["CageBaseEmpty"];
        (assembly.LocalPosition, assembly.LocalRotation, _) = cage.Timeline(assembly).Keys[^1].Pose;
    }

    static float Height(Vector3 world, Spot seat) => Vector3.Dot(world - seat.World(0, 0), seat.Out) / Millimetre;

    [Theory]
    [MemberData(nameof(Faces))]
    public void ItsCapStandsOutOfTheFaceAndItsTopFacesOut(string face)
    {
        var seat = Face(face);
        var cage = Askew();
        var body = PushButton.Round(cage, N.buttonMagnet, seat, Cap, Collar, press: 5).Body;
        Finish(cage);

        var mesh = body.Require<MeshRenderer>().Mesh;
        var world = mesh.Vertices.Select(vertex => body.ToWorld(vertex.Position)).ToArray();
        float low = world.Min(p => Height(p, seat)), high = world.Max(p => Height(p, seat));
        Assert.True(MathF.Abs(low + 1) < 0.01f && MathF.Abs(high - 9) < 0.01f, $"the button spans {low:0.00} to {high:0.00} mm out of the face, not -1 to 9");
        float widest = world.Max(p => Vector3.Distance(p, seat.World(0, 0, Height(p, seat))) / Millimetre);
        Assert.True(MathF.Abs(widest - 16) < 0.01f, $"the collar reaches {widest:0.00} mm from the button's axis, not 16");

        int top = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = world[mesh.Indices[i]], b = world[mesh.Indices[i + 1]], c = world[mesh.Indices[i + 2]];
            if (new[] { a, b, c }.Any(p => Height(p, seat) < 8.99f))
                continue;
            top++;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), seat.Out) > 0, "a triangle of the cap's top faces into the face, and is culled");
        }
        Assert.True(top > 0, "the cap has no flat top");
    }

    // Clip 0 rises if the button rises, and the clip after it presses; each moves it along the face's normal only, by its travel.
    [Theory]
    [InlineData("drum", 0, 5)]
    [InlineData("top", 12, 0)]
    [InlineData("leaning", 16, 6)]
    public void ItsClipsRiseOutOfTheFaceAndPressIntoIt(string face, float rise, float press)
    {
        var seat = Face(face);
        var cage = Askew();
        var button = PushButton.Round(cage, N.buttonMagnet, seat, Cap, Collar, press: press, seconds: 0.25f, rise: rise, riseSeconds: 0.8f);
        var body = button.Body;
        var (rest, facing) = (body.Position, body.Rotation);

        var travels = new[] { rise, -press }.Where(travel => travel != 0).ToArray();
        var timeline = button.Timeline;
        Assert.Equal(travels.Length, timeline.ClipEnds.Count);
        float from = 0;
        for (int k = 0; k < travels.Length; k++)
        {
            float end = timeline.ClipEnds[k];
            Assert.Equal(travels[k] > 0 ? 0.8f : 0.25f, end - timeline.ClipEnds.Take(k).DefaultIfEmpty(0).Last(), 4);
            var (position, rotation, _) = timeline.Keys.Last(key => key.Time <= end).Pose;
            (body.LocalPosition, body.LocalRotation) = (position, rotation);
            var moved = (body.Position - rest) / Millimetre;
            from += travels[k];
            Assert.True(Vector3.Distance(moved, seat.Out * from) < 0.01f, $"after clip {k} the button stands {moved} mm from its rest, not {from} mm along the face's normal");
            Assert.True(MathF.Abs(Quaternion.Dot(body.Rotation, facing)) > 0.99999f, $"clip {k} turns the button");
        }
    }

    // The finger meets what it sees: unless told otherwise, a box round every ring, a pad wider than the widest, and no deeper.
    [Theory]
    [InlineData(1f)]
    [InlineData(6f)]
    public void ItsTouchBoxHoldsEveryRingAndAPadRoundThem(float pad)
    {
        var cage = Askew();
        var body = PushButton.Round(cage, N.buttonMagnet, Face("leaning"), Cap, Collar, press: 5, pad: pad).Body;
        cage.Finish();

        var bounds = Assert.IsType<BoxCollider>(body.Get<Collider>()).LocalBounds;
        var inside = Bounds.Around(bounds.Centre, bounds.Size + new Vector3(0.01f * Millimetre));
        Assert.All(body.Require<MeshRenderer>().Mesh.Vertices, vertex => Assert.True(inside.Contains(vertex.Position), $"the ring's point {vertex.Position / Millimetre} mm is outside the touch box"));
        Assert.Equal(2 * (16 + pad), bounds.Size.X / Millimetre, 3);
        Assert.Equal(2 * (16 + pad), bounds.Size.Y / Millimetre, 3);
        Assert.Equal((-1, 9), (MathF.Round(bounds.Min.Z / Millimetre, 3), MathF.Round(bounds.Max.Z / Millimetre, 3)));
    }

    [Fact]
    public void AButtonThatAnAreaTakesTheTapForHasNoColliderAndABallTouchIsABall()
    {
        var cage = new CageBuilder(5);
        var none = PushButton.Round(cage, N.buttonMagnet, Face("door"), Cap, touch: PushButton.Touch.None, press: 5).Body;
        var ball = PushButton.Round(cage, N.buttonBattery, Face("drum"), Cap, touch: PushButton.Touch.Ball(new(0, 0, 6), 15), press: 5).Body;
        cage.Finish();

        Assert.Null(none.Get<Collider>());
        var sphere = Assert.IsType<SphereCollider>(ball.Get<Collider>()).LocalBounds;
        Assert.True(Vector3.Distance(sphere.Centre / Millimetre, new(0, 0, 6)) < 1e-3f && MathF.Abs(sphere.Size.X / Millimetre - 30) < 1e-3f);
    }

    // A profile drawn from the top down would turn its faces inwards, and the button would show only the far side of its ring.
    [Theory]
    [InlineData("M0 9 L9 9 L10 6 L10 0 L0 0")]
    [InlineData("M10 4 L12 5 L16 3 L15 -1 L10 -1")]
    public void ARingDrawnFromTheTopDownIsRefused(string profile)
    {
        var cage = new CageBuilder(5);
        Assert.Throws<ArgumentException>(() => PushButton.Round(cage, N.buttonMagnet, Face("door"), Cap with { Profile = profile }, press: 5));
        Assert.Throws<ArgumentException>(() => PushButton.Round(cage, N.buttonBattery, Face("door"), Cap, Collar with { Profile = profile }, press: 5));
    }

    // The game lights only an element's first material, so the glowing ring leads whichever ring it is; with none glowing, the
    // rings keep the order they are drawn in, collar first.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheRingThatGlowsLeadsTheMesh(bool capGlows, bool collarGlows)
    {
        var (ivory, copper) = (new Material(Shading.Plain), new Material(Shading.Metal));
        var cap = new PushButton.Ring(capGlows ? PushButton.Glowing(ivory) : ivory, "M0 0 L11 0 L11 2 C10 5 6 6 0 6");
        var collar = new PushButton.Ring(collarGlows ? PushButton.Glowing(copper) : copper, "M0 -4 L15 -4 L15 0 L0 0");
        var cage = new CageBuilder(5);
        var body = PushButton.Round(cage, N.buttonMagnet, Face("door"), cap, collar, press: 4).Body;
        cage.Finish();

        var materials = body.Require<MeshRenderer>().Materials;
        Assert.Equal(2, materials.Count);
        Assert.Same(capGlows ? cap.Material : collar.Material, materials[0]);
        Assert.Equal(capGlows || collarGlows, materials[0].EmissionColor is not null);
    }

    // A lamp lit by a button holds still through a clip 0 exactly as long as the button's, rising or pressed, so that both end together.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(16, 6)]
    public void ItsGlowHoldsAsLongAsTheButtonsFirstClip(float rise, float press)
    {
        var cage = new CageBuilder(5);
        var button = PushButton.Round(cage, N.buttonMagnet, Face("drum"), Cap, press: press, seconds: 0.3f, rise: rise, riseSeconds: 0.6f);
        var lamp = cage.Part(N.empButtonBattery);
        Assert.Throws<InvalidOperationException>(() => PushButton.Glow(lamp, cage.Part(N.buttonBattery)));

        PushButton.Glow(lamp, button);
        Assert.Equal(button.Timeline.ClipEnds[0], Assert.Single(lamp.Timeline.ClipEnds));
        Assert.All(lamp.Timeline.Keys, key => Assert.True(Vector3.Distance(key.Pose.Position, lamp.Rest.Position) < 1e-6f
            && MathF.Abs(Quaternion.Dot(key.Pose.Rotation, lamp.Rest.Rotation)) > 0.99999f, $"the lamp moves at {key.Time} s"));
    }
}
