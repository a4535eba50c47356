/*
 * Draws small scenes off screen and judges the renderer by the pixels and counts that come out. A
 * typical test loads a scene with Picture.Load, sets Display.Quality, draws with Picture.Draw,
 * then projects a world point through Camera.Main and reads the colour there with AtStage. The
 * tests share OffscreenGl.Renderer, and with it the meshes, textures and shadows that earlier
 * tests left behind. Those that count therefore settle it with extra frames first, compare with a
 * count of their own, or allow for the leftover state.
 */
using Orvane.Content.Kit;
using Orvane.Desktop.Rendering;
using SkiaSharp;

namespace Orvane.Tests.rendering;

public sealed class RendererTests
{
    /// <summary>
    /// Unlit, so a shape in it shows white whatever the lamps do, and a plain brightness threshold
    /// tells it from the black background.
    /// </summary>
    static readonly Material White = new(Shading.Unlit) { Colour = Colour.White };

    [GlTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_still_life_draws_at_every_quality(int quality)
    {
        Picture.Load(DemoScene.Build);
        Display.Quality = quality;
        string path = Path.Combine(Path.GetTempPath(), "orvane-render", $"still-life-q{quality}.png");
        // The snapshot is taken before Picture.Draw, which fits the stage itself, so the stage has
        // to be fitted here first.
        Stage.FitInto(480, 360);
        Snapshot.Save(path, 480, 360);
        var picture = Picture.Draw(480, 360);

        using var saved = SKBitmap.Decode(path);
        Assert.Equal((480, 360), (saved.Width, saved.Height));
        // The brass, the enamel and the room all show: the picture is far from one flat colour.
        var drum = picture.At(240, 120);
        // Rows count from the bottom, so 356 of 360 is near the top left corner, and the colour
        // there serves as the reference for the spread.
        var corner = picture.At(4, 356);
        Assert.True(Picture.Brightness(drum) > 0.03f, $"the drum is black: {drum}");
        float spread = 0;
        // Samples 12 columns by 9 rows, 108 points in all, and keeps the largest colour distance
        // from the corner. One point that stands out is enough, so this catches a blank picture
        // and not a wrong one.
        for (int y = 20; y < 360; y += 40)
        {
            for (int x = 20; x < 480; x += 40)
                spread = MathF.Max(spread, Vector3.Distance(picture.At(x, y), corner));
        }
        Assert.True(spread > 0.3f, $"the picture is nearly flat: {spread}");
    }

    [GlFact]
    public void A_glowing_part_is_red_and_brighter_than_its_unlit_twin()
    {
        var red = new Material(Shading.Plain) { Colour = new(0.3f, 0.02f, 0.02f) };
        Picture.Load(scene =>
        {
            Picture.Camera(scene, new(0, 0, 3));
            // A copy of the twin's material that differs only in its emission, so a difference
            // between the two balls comes from the glow and not from the base colour.
            Picture.Ball(scene, new(0.4f, 0, 0), red with { EmissionColor = new(2.5f, 0.1f, 0.05f) });
            Picture.Ball(scene, new(-0.4f, 0, 0), red);
        });
        var picture = Picture.Draw(240, 180);
        // The ball's radius is 0.2, so z = 0.2 is the point of its surface nearest the camera.
        var glowing = picture.AtStage(Camera.Main!.Project(new(0.4f, 0, 0.2f)).XY());
        var twin = picture.AtStage(Camera.Main!.Project(new(-0.4f, 0, 0.2f)).XY());

        Assert.True(glowing.X > 2 * glowing.Y && glowing.X > 2 * glowing.Z, $"the glow is not red: {glowing}");
        Assert.True(Picture.Brightness(glowing) > Picture.Brightness(twin) + 0.1f, $"glowing {glowing}, twin {twin}");
    }

    /// <summary>
    /// Surfaces with a picture and without one are drawn by programs of their own: the pictured one must show its picture, and the
    /// plain one drawn after it must not show the picture still bound from it.
    /// </summary>
    [GlTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_surface_shows_its_picture_and_one_without_a_picture_its_own_colour(int quality)
    {
        var white = new Material(Shading.Plain) { Colour = new(0.8f, 0.8f, 0.8f), Roughness = 0.9f };
        var green = Painter.Picture(8, 8, canvas => canvas.Clear(new SKColor(0xff10e010)));
        // Nearest first on a software rasteriser: the pictured ball, nearer, is drawn before the plain one.
        var picture = Picture.Of(scene =>
        {
            Picture.Camera(scene, new(0, 0, 3));
            Picture.Ball(scene, new(0.4f, 0, 0.3f), white with { Texture = green });
            Picture.Ball(scene, new(-0.4f, 0, -0.3f), white);
        }, quality: quality);
        // The front of each ball, its centre's z plus the radius of 0.2: 0.3 + 0.2 = 0.5 here, and
        // -0.3 + 0.2 = -0.1 for the plain one.
        var pictured = picture.AtStage(Camera.Main!.Project(new(0.4f, 0, 0.5f)).XY());
        var plain = picture.AtStage(Camera.Main!.Project(new(-0.4f, 0, -0.1f)).XY());

        Assert.True(pictured.Y > 2 * pictured.X && pictured.Y > 2 * pictured.Z, $"the picture does not show: {pictured}");
        // Grey has equal red and green, while the picture's green is many times its red, so a
        // picture left bound would break the 1.3 limit. The brightness check keeps a ball that was
        // not drawn from passing as grey.
        Assert.True(plain.Y < 1.3f * plain.X && Picture.Brightness(plain) > 0.03f, $"the plain ball is not its own grey: {plain}");
    }

    /// <summary>
    /// A software rasteriser is handed the triangles to colour a batch at a time within a pass. Nothing the frame reads may change
    /// while a batch waits, as a buffer rewritten in place or a picture drawn into while it is read would: the picture must come
    /// out the same to the byte, see-through parts, bloom and all, whether the batches are a count of triangles or a share of the
    /// view's, and whether the picture is multisampled, resolved after the last batch, or not.
    /// </summary>
    [GlTheory]
    [InlineData(0, int.MaxValue)]
    [InlineData(1, int.MaxValue)]
    [InlineData(1, 5)]
    [InlineData(2, 5)]
    public void Handing_the_triangles_on_in_small_batches_changes_no_pixel(int quality, int batches)
    {
        // Loads the still life afresh for each picture, so that both start from the same scene,
        // and draws it with the given batch settings.
        Picture Drawn(int every)
        {
            Picture.Load(DemoScene.Build);
            OffscreenGl.Renderer!.HandOnEvery = every;
            OffscreenGl.Renderer.HandOnBatches = batches;
            Display.Quality = quality;
            try
            {
                return Picture.Draw(240, 180);
            }
            finally
            {
                // The renderer outlives this test, so its defaults are put back even when the
                // drawing throws; otherwise later tests would draw in these batches.
                OffscreenGl.Renderer.HandOnEvery = Renderer.HandOnDefault;
                OffscreenGl.Renderer.HandOnBatches = Renderer.HandOnBatchesDefault;
            }
        }

        var whole = Drawn(0);
        // Read before the second drawing, which replaces LastFrame with its own counts.
        int triangles = OffscreenGl.Renderer!.LastFrame.Triangles;
        var batched = Drawn(50);

        // More than 1000 triangles at 50 a batch make over 20 batches; with fewer, the comparison
        // could pass without the batching having been put to work.
        Assert.True(triangles > 20 * 50, $"the still life is too small to be handed on in many batches: {triangles} triangles");
        Assert.Equal(0, whole.Differing(batched));
    }

    [GlFact]
    public void A_glare_far_brighter_than_a_lamp_blooms_no_wider_than_the_lamp()
    {
        // Returns the brightness 0.3 from the centre of a ball of radius 0.1. The point lies clear
        // of the ball on a black background, so what is seen there is bloom.
        float HaloOf(float brightness)
        {
            var picture = Picture.Of(scene =>
            {
                Picture.Camera(scene, new(0, 0, 3)).Add(new PostProcessLayer());
                // The vignette is turned off because it would change the brightness away from the
                // middle, where the halo is measured.
                scene.Add("Room").Add(new PostProcessVolume { Vignette = 0 });
                Picture.Ball(scene, Vector3.Zero, new Material(Shading.Unlit) { Colour = new(brightness, brightness, brightness) }, radius: 0.1f);
            });
            return Picture.Brightness(picture.AtStage(Camera.Main!.Project(new(0.3f, 0, 0)).XY()));
        }

        float dim = HaloOf(1), lamp = HaloOf(4), glare = HaloOf(40);
        Assert.True(lamp > dim + 0.01f, $"a lamp blooms: dim {dim}, lamp {lamp}");
        // The glare is ten times the lamp, yet its halo may be only a quarter brighter plus 0.01:
        // for a lamp's halo of 0.20 the limit is 0.26.
        Assert.True(glare < lamp * 1.25f + 0.01f, $"a glare floods the picture round it: lamp {lamp}, glare {glare}");
    }

    [GlFact]
    public void A_lamps_glow_falls_away_alike_on_every_side_and_reaches_far_beyond_it()
    {
        Picture Lamp(float bloom) => Picture.Of(scene =>
        {
            Picture.Camera(scene, new(0, 0, 3)).Add(new PostProcessLayer());
            scene.Add("Room").Add(new PostProcessVolume { Bloom = bloom, Vignette = 0 });
            Picture.Ball(scene, Vector3.Zero, new Material(Shading.Unlit) { Colour = new(4, 4, 4) }, radius: 0.15f);
        });
        // Both scenes place the camera alike, so a point projected through the later scene's
        // camera fits both pictures.
        var (glowing, plain) = (Lamp(1), Lamp(0));
        var middle = Camera.Main!.Project(Vector3.Zero).XY();
        // Subtracting the picture without bloom leaves the bloom alone, so neither the ball's own
        // edge nor the background counts as glow.
        float Glow(Vector2 way, float pixels) =>
            Picture.Brightness(glowing.AtStage(middle + way * pixels)) - Picture.Brightness(plain.AtStage(middle + way * pixels));

        float nearer = float.MaxValue;
        // Distances must run outward, since each average is compared with the one before; the
        // first has only float.MaxValue to beat.
        foreach (float pixels in (ReadOnlySpan<float>)[14, 24, 40, 64])
        {
            float[] sides = [Glow(Vector2.UnitX, pixels), Glow(-Vector2.UnitX, pixels), Glow(Vector2.UnitY, pixels), Glow(-Vector2.UnitY, pixels)];
            string seen = $"{pixels} pixels out: {string.Join(", ", sides)}";
            // A channel is stored in steps of 1/255, so asking for more than 1.5 steps keeps a
            // single step of rounding from passing as glow.
            Assert.True(sides.Min() > 1.5f / 255, $"no glow {seen}");
            // The sides may differ by a quarter of the brightest plus 2.5 colour steps. The fixed
            // part matters far out, where the glow is faint and rounding is a large share of it:
            // at 0.02 the limit is about 0.015.
            Assert.True(sides.Max() - sides.Min() < 0.25f * sides.Max() + 2.5f / 255, $"the glow is lopsided {seen}");
            Assert.True(sides.Average() < nearer, $"the glow is no fainter farther out: {seen}, nearer {nearer}");
            nearer = sides.Average();
        }
    }

    [GlFact]
    public void Particles_are_drawn_facing_the_camera_and_glowing_ones_add_light()
    {
        var dot = Painter.Picture(16, 16, canvas => canvas.DrawCircle(8, 8, 7, new SKPaint { Color = SKColors.White, IsAntialias = true }));
        Picture.Load(scene =>
        {
            Picture.Camera(scene, new(0, 0, 3));
            // The function ignores both of its arguments, so the particle stays in one place and
            // the picture does not depend on when it is drawn.
            scene.Add("Cover").Add(new Particles(dot, 1, (_, _) => new(new(0.5f, 0, 0), 0.4f, new(0.8f, 0.1f, 0.1f))));
            scene.Add("Light").Add(new Particles(dot, 1, (_, _) => new(new(-0.5f, 0, 0), 0.4f, new(0.1f, 0.9f, 0.1f))) { Glows = true });
        });
        var picture = Picture.Draw(240, 180);
        var cover = picture.AtStage(Camera.Main!.Project(new(0.5f, 0, 0)).XY());
        var light = picture.AtStage(Camera.Main!.Project(new(-0.5f, 0, 0)).XY());
        // The particles are 0.4 in size and stand 0.5 to either side, so the middle stays black
        // unless they are drawn too large.
        var between = picture.AtStage(Camera.Main!.Project(Vector3.Zero).XY());

        Assert.True(cover.X > 2 * cover.Y, $"the feather is not red: {cover}");
        Assert.True(light.Y > 2 * light.X, $"the dust is not green: {light}");
        Assert.True(Picture.Brightness(between) < 0.05f, $"the particles spread beyond their size: {between}");
    }

    [GlFact]
    public void A_ghost_shows_what_lies_behind_it()
    {
        Picture.Load(scene =>
        {
            Picture.Camera(scene, new(0, 0, 3));
            var wall = scene.Add("Wall");
            // Stands to the right of the middle and behind the ball, so that the ball's right half
            // has white behind it and its left half the black background.
            wall.LocalPosition = new(0.5f, 0, -0.5f);
            wall.Add(new MeshRenderer(DemoShapes.Plate(1, 2), White));
            Picture.Ball(scene, Vector3.Zero, new(Shading.Ghost) { Colour = new(0.2f, 0.5f, 1, 0.5f) }, radius: 0.3f);
        });
        var picture = Picture.Draw(240, 180);
        Vector3 Seen(float x, float z) => picture.AtStage(Camera.Main!.Project(new(x, 0, z)).XY());
        // The first two points lie on the ball near its front, 0.12 to either side of the middle;
        // the last two lie beyond the ball at the wall's depth, one on the bare wall and one on
        // bare background.
        var (overWhite, overBlack, white, black) = (Seen(0.12f, 0.25f), Seen(-0.12f, 0.25f), Seen(0.8f, -0.5f), Seen(-0.8f, -0.5f));

        Assert.True(Picture.Brightness(overBlack) > Picture.Brightness(black) + 0.05f, $"the ghost is unseen: {overBlack} on {black}");
        Assert.True(Picture.Brightness(overWhite) > Picture.Brightness(overBlack) + 0.1f, $"it hides the wall: {overWhite} vs {overBlack}");
        // The bare wall is neutral white, while the ghost has more blue than red, so looking
        // through it must widen the gap between the two channels.
        Assert.True(overWhite.Z - overWhite.X > white.Z - white.X + 0.02f, $"it does not tint the wall: {overWhite} on {white}");
    }

    [GlTheory]
    [InlineData(300, 400)]
    [InlineData(640, 480)]
    [InlineData(1000, 400)]
    [InlineData(300, 600)]
    public void An_interface_quad_lands_where_its_stage_pixels_say(int width, int height)
    {
        // Fitted before the load, so the stage already has this window's size while the scene is
        // built and stepped; Picture.Draw fits it again to the same size.
        Stage.FitInto(width, height);
        UiRect? placed = null;
        Picture.Load(scene =>
        {
            var canvas = scene.Add("Canvas");
            canvas.Add(new Canvas());
            var square = new SceneObject("Square", canvas);
            // Off centre by different amounts on the two axes, 0.2 and 0.7, so a quad mirrored or
            // with its axes swapped would miss the place tested.
            placed = square.Add(new UiRect { Anchors = new(new(0.2f, 0.7f), new(0.2f, 0.7f)), SizeDelta = new(160, 120) });
            square.Add(new Image { Colour = Colour.White });
        });
        var picture = Picture.Draw(width, height);
        var rect = placed!.OnStage;

        Assert.True(picture.AtStage(rect.Centre).X > 0.95f, $"not drawn at {rect.Centre}");
        // Two pixels inside a corner must be white and three outside must not, which pins the
        // edges to within a few pixels while allowing for rounding.
        Assert.True(picture.AtStage(rect.Min + new Vector2(2, 2)).X > 0.95f, "the lower left corner is missing");
        Assert.True(picture.AtStage(rect.Max - new Vector2(2, 2)).X > 0.95f, "the upper right corner is missing");
        Assert.True(picture.AtStage(rect.Min - new Vector2(3, 3)).X < 0.2f, "drawn beyond its lower left corner");
        Assert.True(picture.AtStage(rect.Max + new Vector2(3, 3)).X < 0.2f, "drawn beyond its upper right corner");
    }

    [GlFact]
    public void A_camera_with_a_target_shows_through_a_raw_image()
    {
        // 90 by 120 has the same 3 to 4 shape as the 300 by 400 window that shows it, so the
        // picture is scaled without being stretched.
        var target = new RenderTarget(90, 120, 0);
        UiRect? shown = null;
        Picture.Load(scene =>
        {
            Picture.Camera(scene, new(0, 0, 3));
            // Above the room's axis, where no haze hides it.
            Picture.Camera(scene, new(0, 10, 3), target);
            // Ten units up, level with the second camera and far outside the first one's view, so
            // green in the window can only have come through the target.
            Picture.Ball(scene, new(0, 10, 0), new(Shading.Unlit) { Colour = new(0.1f, 0.9f, 0.1f) }, radius: 0.6f);
            var canvas = scene.Add("Canvas");
            canvas.Add(new Canvas());
            var window = new SceneObject("Window", canvas);
            shown = window.Add(new UiRect { SizeDelta = new(300, 400) });
            window.Add(new RawImage { Target = target });
        });
        var picture = Picture.Draw(240, 180);
        var middle = picture.AtStage(shown!.Centre);
        // Four pixels outside the window, where only the main camera draws; its view is empty, so
        // this must be near black.
        var beside = picture.AtStage(shown.OnStage.Min - new Vector2(4, 4));

        Assert.True(middle.Y > middle.X + 0.3f && middle.Y > middle.Z + 0.3f, $"the target's ball is not shown: {middle}");
        Assert.True(Picture.Brightness(beside) < 0.1f, $"the main camera shows something: {beside}");
    }

    [GlFact]
    public void What_is_no_longer_drawn_leaves_the_device()
    {
        Picture.Load(DemoScene.Build);
        Picture.Draw(64, 48);
        // Makes sure that there was something to let go; otherwise the zero below would prove
        // nothing.
        Assert.True(OffscreenGl.Renderer!.Resident.Meshes > 10);

        Picture.Load(scene => Picture.Camera(scene, new(0, 0, 3)));
        // Longer than the wait for what is no longer drawn, which the test on held meshes further
        // down expects to be over after about 240 frames.
        for (int i = 0; i < 300; i++)
            Picture.Draw(64, 48);
        var (meshes, textures, _) = OffscreenGl.Renderer.Resident;
        Assert.Equal(0, meshes);
        Assert.True(textures <= 1, $"{textures} textures stay");
    }

    [GlTheory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void A_moving_part_is_drawn_into_the_shadow_every_frame_but_at_the_lowest_quality(int quality, int every)
    {
        SceneObject? ball = null;
        Picture.Load(scene =>
        {
            Picture.Camera(scene, new(0, 0, 3));
            ball = Picture.Ball(scene, Vector3.Zero, new Material(Shading.Plain) { Colour = Colour.White });
        });
        Display.Quality = quality;
        var shadowed = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            // Moved before each drawing, so the shadow is out of date in every frame and a skipped
            // one is the renderer's choice.
            ball!.LocalPosition = new(0.02f * i, 0, 0);
            Picture.Draw(64, 48);
            // The view draws the ball once; a frame that draws it into the shadow as well draws it twice.
            int draws = OffscreenGl.Renderer!.LastFrame.Draws;
            Assert.InRange(draws, 1, 2);
            if (draws == 2)
                shadowed.Add(i);
        }
        // Where the last test left the shadow decides only which of the first frames draws it.
        Assert.InRange(shadowed[0], 0, every - 1);
        // Builds the frames expected from the first one seen, out of frames 0 to 9. Starting at 1
        // with every third frame gives (9 - 1) / 3 + 1 = 3 frames: 1, 4 and 7. With every = 1 it
        // is all ten.
        Assert.Equal(Enumerable.Range(0, (9 - shadowed[0]) / every + 1).Select(k => shadowed[0] + k * every), shadowed);
    }

    [GlFact]
    public void A_breathing_part_that_stays_where_it_is_keeps_its_shadow_with_the_still_ones()
    {
        var round = DemoShapes.Ball(0.2f);
        // The blend shape pushes each vertex 0.002 along its normal, so the mesh changes shape
        // while its object stays where it is.
        var breathing = new Mesh(round.Vertices, round.Indices, round.Sections) { BlendShape = [.. round.Vertices.Select(v => v.Normal * 0.002f)] };
        MeshRenderer? renderer = null;
        Picture.Load(scene =>
        {
            Picture.Camera(scene, new(0, 0, 3));
            scene.Add("Bird").Add(renderer = new MeshRenderer(breathing, new Material(Shading.Plain) { Colour = Colour.White }));
        });
        Display.Quality = 1;
        var draws = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            // Swings between 0 and 100 from one frame to the next, so no two frames in a row have
            // the same shape.
            renderer!.BlendWeight = 100 * (i % 2);
            Picture.Draw(64, 48);
            draws.Add(OffscreenGl.Renderer!.LastFrame.Draws);
        }
        // Once still for a while the part joins the still map, and its breath draws it only in the view.
        Assert.All(draws.TakeLast(5), count => Assert.Equal(1, count));
    }

    [GlTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_moving_part_leaves_no_shadow_where_it_was_and_casts_one_where_it_is(int quality)
    {
        // A ball before a wall, still long enough to join the still shadow, then moved in steps wider than its shadow, so that
        // each frame its shadow falls clear of the last frame's.
        var white = new Material(Shading.Plain) { Colour = new(0.5f, 0.5f, 0.5f) };
        SceneObject? ball = null;
        void Wall(Scene scene)
        {
            Picture.Camera(scene, new(0, 0, 3));
            // The depth of -0.5 is repeated in ShadowOf below; moving the wall means changing
            // both.
            scene.Add("Wall").Add(new MeshRenderer(DemoShapes.Plate(4, 3), white)).Owner.LocalPosition = new(0, 0, -0.5f);
        }
        var key = new Lighting().KeyPosition;
        // From x = -0.3 at step 0 in strides of 0.35 to 1.1 at step 4.
        Vector3 At(int step) => new(-0.3f + 0.35f * step, 0.45f, 0);
        // Follows the line from the key light through the ball's centre to the wall's plane at z =
        // -0.5. Were the light at z = 3, a centre at z = 0 would give a factor of 3.5 / 3, about
        // 1.17 times the way from light to ball. The light and the centre must differ in z.
        Vector3 ShadowOf(Vector3 centre) => key + (centre - key) * ((-0.5f - key.Z) / (centre.Z - key.Z));

        Picture.Load(Wall);
        Display.Quality = quality;
        // The wall without the ball, at the same camera and quality, gives the unshadowed
        // brightness for every point compared later.
        var bare = Picture.Draw(240, 180);
        Picture.Load(scene =>
        {
            Wall(scene);
            ball = Picture.Ball(scene, At(0), white, radius: 0.15f);
        });
        Display.Quality = quality;
        for (int i = 0; i < 35; i++)
            Picture.Draw(240, 180);
        Picture? picture = null;
        for (int step = 1; step <= 4; step++)
        {
            ball!.LocalPosition = At(step);
            // One frame for each step, and only the last is kept, so the shadow gets no extra
            // frames in which to catch up.
            picture = Picture.Draw(240, 180);
        }

        // Step 0 is where the ball rested and joined the still shadow, step 3 where it was one
        // frame before the last: one tests the still shadow, the other the moving one.
        foreach (int step in new[] { 0, 3 })
        {
            var left = Camera.Main!.Project(ShadowOf(At(step))).XY();
            var (seen, unshadowed) = (Picture.Brightness(picture!.AtStage(left)), Picture.Brightness(bare.AtStage(left)));
            Assert.True(MathF.Abs(seen - unshadowed) < 0.02f, $"a shadow stays where the ball was at step {step}: {seen} against {unshadowed}");
        }
        var now = Camera.Main!.Project(ShadowOf(At(4))).XY();
        var (shadowed, lit) = (Picture.Brightness(picture!.AtStage(now)), Picture.Brightness(bare.AtStage(now)));
        // The shadowed wall must lose at least 40% of its brightness, far more than the 0.02
        // allowed above for places that should be unshadowed.
        Assert.True(shadowed < lit * 0.6f, $"the ball casts no shadow where it is: {shadowed} against {lit}");
    }

    [GlFact]
    public void A_mesh_or_texture_nobody_can_draw_again_leaves_the_device_at_the_next_sweep_and_one_still_held_keeps_the_wait()
    {
        // A part taken out of the scene is garbage once collected; one only hidden may be shown again, and keeps the wait.
        static Texture Plain() => new(8, 8, TextureKind.Picture, () => Enumerable.Repeat((byte)200, 8 * 8 * 4).ToArray());
        // What the tests before left on the device goes first, so that the counts are this test's own.
        Picture.Load(scene => Picture.Camera(scene, new(0, 0, 3)));
        // Unreachable meshes and textures from earlier tests are collected first, so they are not
        // still leaving while this test counts.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (int i = 0; i < 300; i++)
            Picture.Draw(64, 48);
        var (keptTexture, keptMesh) = (Plain(), DemoShapes.Ball(0.2f));
        SceneObject? kept = null, taken = null;
        Picture.Load(scene =>
        {
            Picture.Camera(scene, new(0, 0, 3));
            kept = scene.Add("Kept");
            kept.Add(new MeshRenderer(keptMesh, new Material(Shading.Plain) { Colour = Colour.White, Texture = keptTexture }));
            // Casting no shadow, so that the shadow's own memory of what it drew does not hold it until its next sweep.
            taken = scene.Add("Taken");
            taken.LocalPosition = new(0.5f, 0, 0);
            taken.Add(new MeshRenderer(DemoShapes.Ball(0.2f), new Material(Shading.Plain) { Colour = Colour.White, Texture = Plain() }) { CastsShadow = false });
        });
        Picture.Draw(64, 48);
        // The baseline, taken while both balls are on the device; the later counts are compared
        // with it and not with fixed numbers.
        var drawn = OffscreenGl.Renderer!.Resident;

        kept!.Active = false;
        taken!.Destroy();
        // The lambda shares this variable, so leaving it set would keep the object, its mesh and
        // its texture reachable.
        taken = null;
        // The step forgets what was destroyed in it.
        Host.Step();
        Picture.Draw(64, 48);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Enough frames for the next sweep but not for the full wait, so exactly one mesh and one
        // texture may have gone: those of the part taken out.
        for (int i = 0; i < 61; i++)
            Picture.Draw(64, 48);
        Assert.Equal((drawn.Meshes - 1, drawn.Textures - 1), (OffscreenGl.Renderer.Resident.Meshes, OffscreenGl.Renderer.Resident.Textures));
        // With these the hidden part has gone undrawn for about 240 frames, past the wait, so its
        // mesh and texture must have left as well.
        for (int i = 0; i < 180; i++)
            Picture.Draw(64, 48);
        Assert.True(OffscreenGl.Renderer.Resident.Meshes <= drawn.Meshes - 2, "a mesh no longer drawn stays past the wait");
        Assert.True(OffscreenGl.Renderer.Resident.Textures <= drawn.Textures - 2, "a texture no longer drawn stays past the wait");
        // Holds the hidden part's texture and mesh to the end, so they leave the device because
        // the wait ran out and not because they were collected.
        GC.KeepAlive(keptTexture);
        GC.KeepAlive(keptMesh);
    }

    [GlFact]
    public void A_new_scene_lets_go_before_its_first_frame_of_what_only_the_scenes_gone_drew_and_keeps_what_it_shares()
    {
        // The next level's uploads would otherwise come on top of the last one's, which was the highest the memory went.
        var shared = DemoShapes.Ball(0.3f);
        // Counts paintings, because the texture does not keep its pixels after an upload: leaving
        // the device and coming back would need a second one.
        int sharedPaintings = 0;
        var sharedPicture = new Texture(8, 8, TextureKind.Picture, () =>
        {
            sharedPaintings++;
            return new byte[8 * 8 * 4];
        });
        var roomsOwn = new Texture(8, 8, TextureKind.Picture, () => new byte[8 * 8 * 4]);
        void WithShared(Scene scene)
        {
            Picture.Camera(scene, new(0, 0, 3));
            scene.Add("Shared").Add(new MeshRenderer(shared, new Material(Shading.Plain) { Colour = Colour.White, Texture = sharedPicture }));
        }
        Picture.Load(scene =>
        {
            DemoScene.Build(scene);
            WithShared(scene);
            Picture.Ball(scene, new(0, -0.5f, 0), new Material(Shading.Plain) { Colour = Colour.White, Texture = roomsOwn });
        });
        Picture.Draw(64, 48);
        Assert.True(OffscreenGl.Renderer!.Resident.Meshes > 10);
        int textures = OffscreenGl.Renderer.Resident.Textures;
        // Held, so that what goes goes because its scene went, not because the collector happened to run.
        var firstScenes = Running<MeshRenderer>.All.ToArray().Select(renderer => renderer.Mesh).ToList();

        Picture.Load(WithShared);
        // A single frame, far short of any wait, so whatever has left the device did so because
        // the scene changed.
        Picture.Draw(64, 48);
        // The shared ball is the only mesh in the new scene, so just that one may remain.
        Assert.Equal(1, OffscreenGl.Renderer.Resident.Meshes);
        Assert.False(roomsOwn.OnDevice, "a picture only the scene gone drew stays on the device");
        Assert.True(OffscreenGl.Renderer.Resident.Textures < textures - 1, "the pictures of the scene gone stay on the device");
        Assert.True(sharedPicture.OnDevice);
        // Still one painting across both scenes: the shared picture stayed on the device and was
        // not dropped and uploaded again.
        Assert.Equal(1, sharedPaintings);
        GC.KeepAlive(roomsOwn);
        GC.KeepAlive(firstScenes);
    }

    [GlFact]
    public void The_lowest_quality_draws_round_shapes_coarser_and_smaller_yet_fills_the_window_as_the_others_do()
    {
        var ball = new MeshBuilder(White);
        ball.Ball(Vector3.Zero, 300, 24);
        var (mesh, materials) = ball.Build();
        Picture.Load(scene =>
        {
            Picture.Camera(scene, new(0, 0, 3));
            // Casts no shadow, so the triangle counts compared below are those of the view and do
            // not depend on how often a shadow is drawn.
            scene.Add("Ball").Add(new MeshRenderer(mesh, materials) { CastsShadow = false });
        });
        var seen = new Dictionary<int, (int Triangles, int Left, int Right, int Bottom, int Top)>();
        foreach (int quality in new[] { 1, 0 })
        {
            Display.Quality = quality;
            var picture = Picture.Draw(240, 180);
            // Tests each of the 240 * 180 pixels and keeps the bright ones; their smallest and
            // largest x and y frame the ball. If it was not drawn, the list is empty and Min
            // throws, which fails the test too.
            var lit = Enumerable.Range(0, 240).SelectMany(x => Enumerable.Range(0, 180).Select(y => (x, y)))
                .Where(p => Picture.Brightness(picture.At(p.x, p.y)) > 0.5f).ToList();
            seen[quality] = (OffscreenGl.Renderer!.LastFrame.Triangles, lit.Min(p => p.x), lit.Max(p => p.x), lit.Min(p => p.y), lit.Max(p => p.y));
        }

        // The lowest quality may use at most two thirds of the triangles: 600 where the other uses
        // 900. The lower bound of 1 rules out a ball that was not drawn at all.
        Assert.InRange(seen[0].Triangles, 1, seen[1].Triangles * 2 / 3);
        // Drawn at a share of the window and filtered up, the ball stands where it stood, as large, give or take a pixel or two.
        var (low, medium) = (seen[0], seen[1]);
        // Checks the reference itself first, since two pictures that were wrong in the same way
        // would agree with each other.
        Assert.InRange(medium.Right - medium.Left, 40, 60);
        foreach (var (atLow, atMedium) in new[] { (low.Left, medium.Left), (low.Right, medium.Right), (low.Bottom, medium.Bottom), (low.Top, medium.Top) })
            Assert.InRange(atLow, atMedium - 2, atMedium + 2);
    }

    [GlTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_steady_frame_allocates_nothing(int quality)
    {
        Picture.Load(DemoScene.Build);
        Display.Quality = quality;
        // The first frames upload the scene and fill whatever is kept between frames, so their
        // allocations are left out of the measurement.
        for (int i = 0; i < 3; i++)
            OffscreenGl.DrawAndWait(64, 48);
        // On a loaded machine the runtime now and then allocates once on the drawing thread; a steady leak shows in every run of
        // frames, so one run of five that allocates nothing is asked for, out of three.
        var runs = new List<long>();
        // An empty list does not match the pattern, so the first run always takes place; the loop
        // ends early as soon as a run has allocated nothing.
        for (int run = 0; run < 3 && runs is not [.., 0]; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Picture.Draw would not do here, since it makes a new Picture for each frame and so
            // allocates by itself.
            for (int i = 0; i < 5; i++)
                OffscreenGl.DrawAndWait(64, 48);
            // The counter is read before Add can grow the list, and the next run takes its start
            // value afterwards, so the list's own memory is in neither figure.
            runs.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(runs[^1] == 0, $"bytes allocated by each run of five frames: {string.Join(", ", runs)}");
    }
}
