/*
 * Loads the real bird scene and checks it by measuring: its meshes and materials, its idle cycle,
 * and its way out of the cage. The constructor boots the host, sets up audio with a single tweet,
 * defines the scenes and loads the bird, and the tests then advance it with Step. Distances are
 * taken in world space by DistanceToPerch and FarthestFromAxis. Game and Audio hold static state,
 * which Dispose clears for the next test.
 */
using Orvane.Content.Birds;
using Orvane.Core;

namespace Orvane.Tests.birds;

/// <summary>The scene "Bird" as the game loads it, with no window: its parts, its idle motion, its chirps and its flight.</summary>
public sealed class SongbirdTests : IDisposable
{
    /// <summary>
    /// The cage is measured from the vertical axis through the origin, and the perch is treated as
    /// a rod with this radius around a line of twice the half length.
    /// </summary>
    const float CageRadius = 0.46f, PerchRadius = 0.0036f, PerchHalfLength = 0.072f;

    readonly SceneObject bird, body;
    readonly SoundSource chirps;
    /// <summary>
    /// The second clip is a marker: a test puts it in place of a tweet it has counted, so that the
    /// same chirp is not counted again at the next step.
    /// </summary>
    readonly AudioClip tweet = new("tweet", 0.1f, () => new short[64]), heard = new("heard", 0.1f, () => new short[64]);

    public SongbirdTests()
    {
        Host.Boot(new Platform { DataFolder = Path.Combine(Path.GetTempPath(), "orvane-tests") });
        PlayerSave.init();
        chirps = Scenes.Lasting.Add("Chirps").Add(new SoundSource());
        var lib = new AudioLib { birdTweet = [new() { clip = tweet, audioSource = chirps }] };
        // At a chance of 100 no chirp is left to luck, so the number heard can be compared
        // exactly.
        lib.birdTweetChance = 100;
        Audio.init(lib, new Mixer(("Sfx", 0), ("Soundtrack", 0)));
        Game.currentSelectedLevel = 0;
        Birds.Define();
        bird = Load();
        body = bird.Find("BirdBody")!;
    }

    public void Dispose()
    {
        // Both are static and would outlive this test, leaving a later one to call this bird or
        // play through this library.
        Game.onBirdFlyAway = null;
        Audio.lib = null;
    }

    [Fact]
    public void TheSceneHoldsTheBirdWithItsComponentAnimatorAndTheBodyTheGamePaints()
    {
        var component = bird.Require<Bird>();
        Assert.Same(bird.Get<Animator>(), component.birdFlightAnimator);
        Assert.Equal(6, body.Require<MeshRenderer>().Materials.Count);
        var mesh = body.Require<MeshRenderer>().Mesh;
        Assert.NotNull(mesh.BlendShape);
        // The lowest quality's copy breathes as well, and only in its skin: the claws, legs and feathers keep still.
        var coarse = mesh.Coarse;
        Assert.InRange(coarse.Indices.Length, 1, mesh.Indices.Length * 2 / 3);
        foreach (var drawn in new[] { mesh, coarse })
        {
            var skin = drawn.Sections[0];
            // A vertex moves if its blend shape offset is not zero. The indices after the skin's
            // section may not name such a vertex: with a skin of 300 indices from 0 in a mesh of
            // 900, the range starts at 300 and holds the other 600.
            var moving = Enumerable.Range(0, drawn.Vertices.Length).Where(i => drawn.BlendShape![i] != Vector3.Zero).ToHashSet();
            Assert.NotEmpty(moving);
            Assert.All(Enumerable.Range(skin.Start + skin.Count, drawn.Indices.Length - skin.Start - skin.Count),
                i => Assert.DoesNotContain(drawn.Indices[i], moving));
        }
        Assert.All(component.activeWings, wing => Assert.False(wing.Active));
        Assert.Equal(3, component.particleSystems.Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(12)]
    public void EveryPartOfTheBirdWearsTheLevelsColoursAlsoInFlight(int level)
    {
        // The level is set before a fresh load, since the constructor's bird was loaded for level
        // 0.
        Game.currentSelectedLevel = level;
        var found = Load();
        Game.onBirdFlyAway!();
        // Half a second past the delay the bird is in flight, so the open wing is checked as well
        // as the head.
        Step((int)((found.Require<Bird>().flyAwayDelay + 0.5f) * Clock.StepsPerSecond));
        int variant = Bird.colourVariantOf(level);
        var head = found.Find("BirdBody/Head")!.Require<MeshRenderer>();
        var rightWing = found.Find("WingOpenedRight")!.Require<MeshRenderer>();
        Assert.Same(SongbirdMaterials.BodyPictures[variant], head.Materials[0].Texture);
        Assert.Same(SongbirdMaterials.WingPictures[variant], rightWing.Materials[0].Texture);
    }

    [Fact]
    public void AtRestItStaysOnItsPerchWellInsideTheCageAndChirpsAtEachTweet()
    {
        int count = 0;
        for (float t = 0; t < SongbirdMotion.IdleSeconds; t += Clock.Delta)
        {
            Step();
            Assert.True(Vector3.Distance(body.LocalPosition, SongbirdMotion.PerchTop) < 0.02f, $"at {t:0.00} s");
            // Only renderers that are running count, so hidden parts such as the open wings are
            // left out. The limit is 0.46 - 0.1 = 0.36 from the axis.
            Assert.All(bird.AllInFamily<MeshRenderer>().Where(r => r.IsRunning), r => Assert.True(FarthestFromAxis(r) < CageRadius - 0.1f));
            if (chirps.Clip == tweet)
                (count, chirps.Clip) = (count + 1, heard);
        }
        Assert.Equal(SongbirdMotion.Chirps.Length, count);
    }

    [Fact]
    public void OnceFreedItFliesOutThroughTheDoorAndAwayWithoutTouchingThePerchOrChirping()
    {
        Game.onBirdFlyAway!();
        Vector3? atTheBars = null;
        // The perch stays behind in the cage, so its shadow must not be taken for the bird's.
        var parts = bird.AllInFamily<MeshRenderer>().Where(renderer => renderer.Owner.Name != "Perch").ToArray();
        float lastShadowOut = 0;
        // The cast rounds down, and the extra step makes sure the whole exit has been played.
        int steps = (int)((bird.Get<Bird>()!.flyAwayDelay + Exit.Gone) * Clock.StepsPerSecond) + 1;
        for (int i = 0; i < steps; i++)
        {
            Step();
            var centre = body.ToWorld(SongbirdShape.InBody(new(0, 66, 6)));
            // DistanceToPerch measures to the perch's middle line, so its radius is added to the
            // clearance: 0.0036 + 0.0235 = 0.0271.
            Assert.True(DistanceToPerch(centre) > PerchRadius + 0.0235f, $"step {i}");
            float out_ = new Vector2(centre.X, centre.Z).Length();
            // The null check keeps the first position beyond the bars; later steps would otherwise
            // overwrite it.
            if (atTheBars is null && out_ > CageRadius)
                atTheBars = centre;
            if (parts.Any(renderer => renderer.CastsShadow))
                lastShadowOut = MathF.Max(lastShadowOut, out_);
            Assert.NotSame(tweet, chirps.Clip);
        }
        // Its shadow goes with it through the door, and no farther: outside, it would fall on the table far from the bird.
        Assert.InRange(lastShadowOut, 0.3f, CageRadius + 0.1f);
        Assert.NotNull(atTheBars);
        // The crossing must lie near the middle in X, on the positive Z side and between the two
        // heights, which a bird passing through the bars elsewhere would miss.
        Assert.InRange(atTheBars.Value.X, -0.06f, 0.06f);
        Assert.True(atTheBars.Value.Z > 0);
        Assert.InRange(atTheBars.Value.Y, 0.1f, 0.35f);
        // Away above the height of any cage and well clear of it, off to the side of the picture.
        Assert.True(body.Position.Y > 1.3f && new Vector2(body.Position.X, body.Position.Z).Length() > 1.5f, $"it ended at {body.Position}");
        Assert.True(bird.Find("WingOpened")!.Active);
        Assert.False(bird.Find("WingClosed")!.Active);
    }

    static SceneObject Load()
    {
        // A load takes effect while the host is stepped, so this repeats until Host.Step gives
        // true, sleeping a millisecond between tries rather than spinning. The bird is looked up
        // after that.
        Scenes.Load(Birds.SceneName);
        while (!Host.Step())
            Thread.Sleep(1);
        return Scenes.Find("Bird")!;
    }

    static void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
            Host.Step();
    }

    /// <summary>
    /// Projects the point on the perch's line and clamps it to the ends, so a point beyond an end
    /// is measured from that end. One lying 0.1 along and 0.03 aside is clamped to 0.072 and gives
    /// the root of 0.028² + 0.03², about 0.041.
    /// </summary>
    float DistanceToPerch(Vector3 point)
    {
        var perch = bird.Find("Perch")!;
        var axis = Rotations.About(Vector3.UnitY, SongbirdMotion.RestingYaw).Turn(Vector3.UnitX);
        var centre = perch.ToWorld(SongbirdMotion.PerchTop);
        float along = Math.Clamp(Vector3.Dot(point - centre, axis), -PerchHalfLength, PerchHalfLength);
        return Vector3.Distance(point, centre + axis * along);
    }

    /// <summary>
    /// Turns the eight corners of the mesh's bounds into world space and gives the largest
    /// horizontal distance. The mesh lies within its box, so the result may be too large but not
    /// too small. The bits of the corner number pick the sides: 5 is binary 101, so max X, min Y,
    /// max Z.
    /// </summary>
    static float FarthestFromAxis(MeshRenderer renderer)
    {
        var (min, max) = (renderer.Mesh.Bounds.Min, renderer.Mesh.Bounds.Max);
        float farthest = 0;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = renderer.Owner.ToWorld(new((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z));
            farthest = MathF.Max(farthest, new Vector2(p.X, p.Z).Length());
        }
        return farthest;
    }
}
