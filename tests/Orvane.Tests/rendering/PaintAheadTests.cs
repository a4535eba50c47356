/*
 * Checks when a texture's pixels are painted, kept and let go around PaintAhead. The tests wrap
 * textures in Counted, whose painter raises a counter, so a higher count after reading Pixels
 * shows that the bytes had gone, and an unchanged one that they were still held. Uploaded and
 * Released are called by hand in place of a renderer. ForgetUndrawn takes the time as an argument,
 * which lets a test step past the wait without sleeping.
 */
using Orvane.Desktop.Rendering;

namespace Orvane.Tests.rendering;

public sealed class PaintAheadTests
{
    sealed class Counted
    {
        /// <summary>
        /// A field and not a property, because Interlocked.Increment needs a reference to it; the
        /// atomic step keeps the count exact whichever thread paints.
        /// </summary>
        public int Paints;

        public Counted(bool keeps = false) =>
            Texture = new(4, 4, TextureKind.Picture, () =>
            {
                Interlocked.Increment(ref Paints);
                return new byte[4 * 4 * 4];
            })
            { KeepsPixels = keeps };

        public Texture Texture { get; }
    }

    [Fact]
    public void A_scene_being_built_paints_what_it_will_draw_once_and_leaves_what_the_device_holds()
    {
        Counted wood = new(), wall = new(), held = new(), spare = new();
        // Marked as on the device without its pixels being read, so a count of 0 below means that
        // painting ahead passed it over.
        held.Texture.Uploaded();
        var scene = new Scene("Ahead");
        var mesh = new Mesh([], []);
        scene.Add("Table").Add(new MeshRenderer(mesh, new Material(Shading.Plain) { Texture = wood.Texture }, new Material(Shading.Plain) { Texture = held.Texture }));
        // The same picture on a second renderer: painted once per use, it would count 2.
        scene.Add("Chair").Add(new MeshRenderer(mesh, new Material(Shading.Plain) { Texture = wood.Texture }));
        scene.Add("Room").Add(new Backdrop { Wall = wall.Texture });

        PaintAhead.Textures(scene);
        Assert.Equal((1, 1, 0, 0), (wood.Paints, wall.Paints, held.Paints, spare.Paints));
        // The frame that uploads them finds them painted.
        _ = wood.Texture.Pixels;
        _ = wall.Texture.Pixels;
        Assert.Equal((1, 1), (wood.Paints, wall.Paints));
        // Surfaces are grained by the renderers' one noise, which is ready once a scene that has any is built.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(NoiseTexture.Size * NoiseTexture.Size * 4, NoiseTexture.Shared.Pixels.Length);
        // The painted bytes alone take Size * Size * 4, so staying under a quarter of that rules
        // out a fresh painting on this thread.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < NoiseTexture.Size * NoiseTexture.Size, "the noise is painted only now");
    }

    [Fact]
    public void What_was_painted_ahead_and_never_drawn_lets_its_bytes_go_and_what_was_drawn_is_left_alone()
    {
        Counted hidden = new(), shown = new();
        var scene = new Scene("Ahead");
        scene.Add("Room").Add(new Backdrop { Wall = hidden.Texture, Floor = shown.Texture });
        PaintAhead.Textures(scene);
        shown.Texture.Uploaded();

        // Hardly any of the 60 seconds has passed since the painting, so the bytes must stay and
        // the next read paints nothing.
        PaintAhead.ForgetUndrawn(Environment.TickCount64, afterMilliseconds: 60_000);
        _ = hidden.Texture.Pixels;
        Assert.Equal(1, hidden.Paints);

        // Two minutes on, the one-minute wait is over: the undrawn picture loses its bytes, and
        // reading it paints a second time.
        PaintAhead.ForgetUndrawn(Environment.TickCount64 + 120_000, afterMilliseconds: 60_000);
        _ = hidden.Texture.Pixels;
        Assert.Equal(2, hidden.Paints);
        Assert.True(shown.Texture.OnDevice);
        Assert.Equal(1, shown.Paints);
    }

    [Fact]
    public void A_scene_built_ahead_keeps_its_pictures_until_it_is_loaded_however_long_the_wait()
    {
        Host.Boot(new Platform
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "orvane-tests"),
            BuildScene = (scene, build) =>
            {
                // Building and painting both end before the completed task is returned, so nothing
                // of them still runs when the test goes on.
                build(scene);
                PaintAhead.Textures(scene);
                return Task.CompletedTask;
            },
        });
        Counted hidden = new();
        Scenes.Define("Ahead", scene => scene.Add("Room").Add(new Backdrop { Wall = hidden.Texture }));
        Scenes.Prepare("Ahead");

        // The same jump in time that drops an undrawn picture elsewhere must not touch one whose
        // scene is prepared but not yet loaded.
        PaintAhead.ForgetUndrawn(Environment.TickCount64 + 120_000, afterMilliseconds: 60_000);
        _ = hidden.Texture.Pixels;
        Assert.Equal(1, hidden.Paints);

        Scenes.Load("Ahead");
        Host.Step();
        // Once loaded, the scene no longer shields its pictures, and the wait applies to them as
        // usual.
        PaintAhead.ForgetUndrawn(Environment.TickCount64 + 120_000, afterMilliseconds: 60_000);
        _ = hidden.Texture.Pixels;
        Assert.Equal(2, hidden.Paints);
    }

    [Fact]
    public void Waiting_to_be_drawn_keeps_no_picture_of_a_scene_gone_meanwhile_alive()
    {
        // Loads in quick succession would otherwise hold every recent level's pictures, and their place on the device.
        var painted = PaintedForASceneThatGoes();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(painted.TryGetTarget(out _), "the queue of pictures painted ahead holds a scene's texture after the scene");
        // The sweep must also get through when a picture it was waiting on has been collected.
        PaintAhead.ForgetUndrawn(Environment.TickCount64 + 120_000, afterMilliseconds: 60_000);
    }

    /// <summary>
    /// Kept out of line so that its locals end with its own frame; inlined, they could keep the
    /// texture reachable during the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference<Texture> PaintedForASceneThatGoes()
    {
        var texture = new Counted().Texture;
        var scene = new Scene("Gone");
        scene.Add("Room").Add(new Backdrop { Wall = texture });
        PaintAhead.Textures(scene);
        return new(texture);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Uploading_lets_the_bytes_go_unless_they_are_kept(bool keeps, int paints)
    {
        var counted = new Counted(keeps);
        _ = counted.Texture.Pixels;
        counted.Texture.Uploaded();
        Assert.True(counted.Texture.OnDevice);
        _ = counted.Texture.Pixels;
        Assert.Equal(paints, counted.Paints);

        // Together with the upload above this makes two, so it takes two releases before the
        // texture counts as off the device.
        counted.Texture.Uploaded();
        counted.Texture.Released();
        Assert.True(counted.Texture.OnDevice, "one device still holds it");
        counted.Texture.Released();
        Assert.False(counted.Texture.OnDevice);
    }
}
