using Orvane.Core;
using N = Orvane.Core.LevelBase9.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The crane's controller on the drum: the head's dial with the grab button in its middle, the arm's lever, and the power panel with
// its lamp and the master switch. The dial's rim marks the two stops that matter: a key where the holder is, a gate at the gap.
public static partial class Level9Cage
{
    const float DialRadius = 42, RimRadius = 74;

    /// <summary>The share of its pull past which the master switch, let go, runs on to its foot and stays.</summary>
    const float SwitchCatches = 0.7f;

    /// <summary>How far from its middle, in millimetres of its 72 mm slot, the lever takes hold of the arm: a fifth of its travel.</summary>
    const float LeverHolds = 72 * 0.2f;

    static void Controller(CageBuilder cage, Spot face)
    {
        var box = Mount(cage, N.empHookController, face, 0, 0, 2);
        box.Own(Walnut, mesh => mesh.Block(new(0, 0, -14), new(296, 180, 52), 2, 10))
            .Own(Copper, mesh => mesh.Plate(Outline.RoundedRectangle(284, 168, 8), 12, 14, 0.6f));
        // The controller stays seated in the drum as the crane unfolds: all that it carries is fixed to it, and a face that came
        // out towards the view would seem to spread, its dial and its lamps drifting apart. Its clip only waits.
        box.Hold(0.5f);
        var plate = Mount(cage, N.hookController, face, 0, 0, 16);
        var dialAt = new Vector2(-68, 4);
        // The rim: a blackened ring with 24 steel ticks, a brass key at the holder's stop and a brass gap in bars at the pickup's.
        plate.Own(Dark, mesh => mesh.With(Spot.AsSeen, () =>
            mesh.With(Matrix4x4.CreateTranslation(dialAt.X, dialAt.Y, 0), () => mesh.Plate(Outline.Polygon(48, RimRadius), 0, 2, 0.6f, hole: DialRadius + 1))));
        plate.Own(Steel, mesh => mesh.With(Spot.AsSeen, () =>
        {
            for (int k = 0; k < 24; k++)
            {
                var d = StopDirection(k);
                float length = k % 6 == 0 ? 9 : 5;
                var p = dialAt + d * (DialRadius + 3 + length / 2);
                mesh.With(Matrix4x4.CreateRotationZ(MathF.Atan2(d.Y, d.X)) * Matrix4x4.CreateTranslation(p.X, p.Y, 2.2f), () =>
                    mesh.Block(Vector3.Zero, new(length, 2, 1.2f), 0.3f, 0.4f));
            }
        }));
        plate.Own(Dark, mesh => mesh.With(Spot.AsSeen, () =>
        {
            RimGlyph(mesh, dialAt, Level9.HolderStop, KeyGlyph, KeyTabMiddle, KeyTabSize);
            RimGlyph(mesh, dialAt, Level9.PickupStop, GapGlyph, Vector2.Zero, GapTabSize);
        }));
        HooksAtKeyLamp(cage, face, dialAt);
        HooksAtGapLamp(cage, face, dialAt);
        // Round each sign a frame that lights only while the head stands at that very stop and it is the stop the crane wants now:
        // the holder's while the key waits in it, the gap's while the hooks hold it. A stop off, where the pointer still touches the
        // sign, it stays dark.
        foreach (var (stop, name, middle, size, wanted) in new (int, string, Vector2, Vector2, Func<bool>)[]
        {
            (Level9.HolderStop, "holderAimLamp", KeyTabMiddle, KeyTabSize, AimedAtHolder), (Level9.PickupStop, "gapAimLamp", Vector2.Zero, GapTabSize, AimedAtGap),
        })
            Telltale.Watching(Mount(cage, name, face, 0, 0, 16, under: N.hookController).Own(Glow, mesh => mesh.With(Spot.AsSeen, () =>
                AimFrame(mesh, GlyphAt(dialAt, stop), middle, size))), N.smallCylinderMid, _ => wanted());

        // The head: a steel dial standing in the rim, an ivory pointer on its boss; it turns clockwise a whole round over its value.
        cage.Dial(N.rotateHook, face, dialAt, 16, seconds: 4).Knurled(Steel, DialRadius, hub: 18).Pointer(Ivory, 14, DialRadius - 1, 10, width: 10);
        // Its touch takes in the rim with its signs, where a hand that turns the head to a sign is apt to start: a press there turned
        // nothing, and only a press on the steel dial took it.
        Mount(cage, N.rotateHookZoom, face, dialAt.X, dialAt.Y, 18).Box(new(0, 0, 6), new(2 * RimRadius, 2 * RimRadius, 12));
        // Its ivory cap glows while it is pressed, the level's sign that the hook was told to take; on its flat face a finger presses
        // it, and four brass darts on the dial point in at it, so that the dial's middle reads as a button to press and not as the
        // dial's hub. The ring round the cap and the darts light while a press would take the key: the hooks hang over it in its
        // holder, as the key on the rim does.
        cage.Part(N.rotateHook).Own(Brass, mesh => PressDarts(mesh, 7.5f, 8.6f));
        var grab = PushButton.Round(cage, N.takeHook, face.Moved(dialAt.X, dialAt.Y, 28), cap: new(PushButton.Glowing(Ivory), "M0 -2 C8 -2 13 -1 14 2 L14 4 L0 4"),
            collar: new(Copper, "M0 -4 L17.5 -4 L17.5 0 L0 0"), press: 4, seconds: 0.2f, touch: PushButton.Touch.Ball(new(0, 0, 6), 17));
        grab.Own(Finishes.Engraved(PressSigns.Finger(), Dark, Ivory), mesh => mesh.Plate(Outline.Polygon(24, 12.5f), 4, 4.6f, 0.2f, uvSize: new(25, 25)));
        Telltale.Watching(Mount(cage, "grabLamp", face.Moved(dialAt.X, dialAt.Y, 28), 0, 0, 0, under: N.takeHook)
            .Own(Glow, mesh => mesh.Plate(Outline.Polygon(24, 17.2f), 0.2f, 1.2f, 0.2f, hole: 14.3f)), N.keyUnhide, HooksOverKeyTest());
        Telltale.Watching(Mount(cage, "pressLamp", face, dialAt.X, dialAt.Y, 16, under: N.rotateHook)
            .Own(Glow, mesh => PressDarts(mesh, 8.6f, 9.2f)), N.keyUnhide, HooksOverKeyTest());
        // Until the crane has unfolded the head, its button and the lever are dead: the ring round the head's rim is dark, and lights
        // only when they answer. The power alone lights the master switch's foot, the one control that it makes live. The ring goes
        // dark again while the arm reaching out through the gap holds the head, so that the still head is not taken for a fault.
        var unfolded = Telltale.MovedFrom(cage[N.smallCylinderMid], Drop - 0.5f);
        Telltale.Watching(Mount(cage, "rimLamp", face, dialAt.X, dialAt.Y, 18.2f, under: N.hookController)
            .Own(Glow, mesh => mesh.Plate(Outline.Polygon(48, RimRadius + 2.5f), 0, 0.6f, 0.2f, hole: RimRadius)),
            N.smallCylinderMid, mast => unfolded(mast) && !HeadHeldAtGap());

        // The arm's lever runs in an upright slot: up pushes the arm out, down draws it in; it rests in the middle.
        var leverAt = new Vector2(28, 4);
        var arm = new Run(face, leverAt + new Vector2(0, 36), new(0, -72));
        plate.Slot(arm, margin: 9, depth: 2, z: 17);
        // Two steel ticks either side of the slot's middle, where the lever springs back to; and brass bars across the slot's
        // sides a fifth of its length above and below, where the lever held past them takes hold and moves the arm a segment at a
        // time, so that a push short of them, which springs back with nothing done, is seen to be short.
        plate.Own(Steel, mesh => mesh.With(Spot.AsSeen, () =>
        {
            foreach (float side in new[] { -1f, 1f })
                mesh.Block(new(leverAt.X + side * 8, leverAt.Y, 2), new(4, 2.4f, 1.6f), 0.3f, 0.4f);
        }));
        plate.Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
        {
            foreach (float side in new[] { -1f, 1f })
                foreach (float hold in new[] { LeverHolds, -LeverHolds })
                    mesh.Block(new(leverAt.X + side * 9, leverAt.Y + hold, 2), new(7, 1.8f, 1.8f), 0.3f, 0.4f);
        }));
        plate.Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
        {
            // At each end of the slot an arrow the way the hook goes, read against the arm beside it: out along the arm, away
            // from the mast, above; back in towards the mast below. Arrows up and down would say the hook rises or sinks, where
            // it only reaches further or nearer, and seen across the cage it seems to sink as it goes out.
            mesh.Plate(OutArrow(leverAt + new Vector2(0, 57), 1), 2, 3.4f, 0.3f);
            mesh.Plate(OutArrow(leverAt + new Vector2(0, -57), -1), 2, 3.4f, 0.3f);
            // Beside each arrow, what it does to the crane: a long arm with its hook beside the one up, a short one beside the one down.
            foreach (var (y, length) in new[] { (leverAt.Y + 60, 22f), (leverAt.Y - 52, 10f) })
                mesh.With(Matrix4x4.CreateTranslation(leverAt.X - 34, y, 2), () => ArmGlyph(mesh, length));
        }));
        // The arrow in lights while the arm reaching out through the gap holds the head: drawing the arm in frees it. Not while the
        // key it holds out there can be taken, though: then the next thing to do is to take it, and a lit "in" read as the way to.
        Telltale.Watching(Mount(cage, "drawInLamp", face, 0, 0, 16, under: N.hookController).Own(Glow, mesh => mesh.With(Spot.AsSeen, () =>
            mesh.Plate(OutArrow(leverAt + new Vector2(0, -57), -0.8f), 3.4f, 4, 0.2f))),
            N.smallCylinderMid, _ => HeadHeldAtGap() && Level9.keyPickup is not { usable: true, visible: true });
        cage.Slider(N.extendHook, arm, height: 18, seconds: 0.6f, lever: true).Own(Steel, mesh => mesh.Block(new(0, 0, 2), new(8, 8, 8), 1, 1))
            .Knob(8, Steel, seat: 6).Sphere(new(0, 0, 10), 16);

        Gauge(cage, face, plate, new(48, -40));

        // The power panel: a red square lamp that goes out and a round green one that lights, and the master switch below them.
        const float PowerAt = 110;
        var power = Mount(cage, N.hookController2, face, PowerAt, 4, 16);
        // Both lamps show under one glass in one brass bezel on the panel, the square red one until the power comes, then the
        // round green one, over a dark ground that is all the glass shows when neither is lit.
        power.Own(Steel, mesh => mesh.Block(new(0, -4.5f, 2), new(40, 159, 4), 0.8f, 4))
            .Own(DarkLens, mesh => mesh.Disc(new(0, 52, 5), "M0 0 L12.5 0 L12.5 1 L0 1", 24))
            .Own(Brass, mesh => LampBezel(mesh, new(0, 52, 4), 12, 16.5f, 6))
            .Own(Lens, mesh => LampGlass(mesh, new(0, 52, 7.8f), 12, 4.5f));
        // The red lamp is a dark red glass that gives off no light: lit, it read as the controller being alive.
        // Round the lamp's bezel, a red ring that lights a while when a dead control is touched: the lamp says why nothing moved.
        Mount(cage, "refusedLamp", face, PowerAt, 56, 20.2f, under: N.hookController2)
            .Own(Finishes.RefusedLamp, mesh => mesh.Plate(Outline.Polygon(32, 19.6f), 0, 0.8f, 0.2f, hole: 17))
            .Body.Add(new RefusedTouch(powered: false));
        Mount(cage, N.redPower, face, PowerAt, 56, 21).Own(DeadLamp, mesh => mesh.Block(new(0, 0, 1.2f), new(14, 14, 2.4f), 1, 2));
        Mount(cage, N.greenPower, face, PowerAt, 56, 23.2f).Own(GreenLamp, mesh => mesh.Disc(Vector3.Zero, "M0 0 L10 0 L10 1.4 C9 2.4 6 2.6 0 2.6", 24));
        // The pull runs most of the panel's height, so that the switch keeps up with the hand that draws it down.
        var pull = new Run(face, new(PowerAt, 30), new(0, -96));
        power.Slot(pull, margin: 7, depth: 1, z: 20.2f);
        // Down the slot's sides, brass chevrons pointing down the way the switch is pulled; at its foot, a bar that lights with the
        // power, where the switch rests once it has unfolded the crane.
        // Across the slot's sides, brass bars where the switch catches: drawn down past them it runs on to the foot and stays; let go
        // short of them, it springs back up with nothing done, which a short pull, seen against the bars, is seen to be.
        float catchAt = pull.From.Y - 4 + pull.Travel.Y * SwitchCatches;
        power.Own(Brass, mesh =>
        {
            foreach (float side in new[] { -1f, 1f })
            {
                foreach (float y in new[] { 12f, -18f, catchAt - 18 })
                    mesh.Plate([new(side * 15 - 4.5f, y + 4), new(side * 15, y - 4), new(side * 15 + 4.5f, y + 4)], 4, 5.6f, 0.3f);
                mesh.Block(new(side * 9.5f, catchAt, 4.8f), new(8, 2.4f, 1.6f), 0.3f, 0.4f);
            }
        });
        PowerTelltale(Mount(cage, "pullLamp", face, PowerAt, -77, 20.4f, under: N.hookController2)
            .Own(Glow, mesh => mesh.Block(Vector3.Zero, new(26, 3, 1), 0.3f, 0.5f)));
        // With the power on, a touch on the head before the crane has unfolded lights no red: it blinks a frame round the master
        // switch where it rests, the thing to do first. While the crane unfolds nothing answers such a touch; it is on its way.
        Mount(cage, "pullCallLamp", face, PowerAt, pull.From.Y, 20.6f, under: N.hookController2)
            .Own(Glow, mesh =>
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    mesh.Block(new(side * 13, 0, 0), new(2, 28, 1), 0.3f, 0.4f);
                    mesh.Block(new(0, side * 13, 0), new(28, 2, 1), 0.3f, 0.4f);
                }
            })
            .Body.Add(new RefusedTouch(powered: true));
        cage.Slider(N.mainPowerSwitch, pull, height: 22, seconds: 0.5f, lever: true).Own(Steel, mesh => mesh.Block(Vector3.Zero, new(20, 12, 8), 1.5f, 2))
            .Knob(7, Steel, seat: 4).Box(new(0, 0, 8), new(40, 40, 24));

        Zoom.Frame(cage, N.hookZoom, N.camHook, face, new(284, 190), depth: 44);
        // The view stands back and up far enough to see the crane behind the bars answer the controller, and a little to the door's
        // side, so that the key handed out at the gap across the cage stands clear of the bird and of the girders before it.
        Skeleton.StandCamera(cage, N.camHook, HookEye(face) * 0.001f, face.World(0, 200, -330));
        Skeleton.StandCamera(cage, N.camHookLook, face.World(0, 400, 900), Vector3.Zero);
    }

    /// <summary>
    /// The key on the rim lights while the hooks hang over the key in its holder, the head at its stop and the arm out as far as
    /// the key: the one place where the button takes it, shown before the button is pressed and wherever the claw is hidden.
    /// </summary>
    static void HooksAtKeyLamp(CageBuilder cage, Spot face, Vector2 dialAt)
    {
        var at = GlyphAt(dialAt, Level9.HolderStop);
        var lamp = Mount(cage, "keyStopLamp", face, 0, 0, 16, under: N.hookController).Own(Glow, mesh => mesh.With(Spot.AsSeen, () =>
            mesh.With(Matrix4x4.CreateScale(GlyphScale, GlyphScale, 1) * Matrix4x4.CreateTranslation(at.X, at.Y, 2.4f), () => KeyGlyph(mesh))));
        Telltale.Watching(lamp, N.keyUnhide, HooksOverKeyTest());
    }

    /// <summary>A test, given the key in its holder, that the hooks hang over it; each test keeps its own cage's parts.</summary>
    static Func<SceneObject, bool> HooksOverKeyTest()
    {
        SceneObject? root = null, ball = null, frame = null;
        return key =>
        {
            var top = key;
            while (top.Parent is not null)
                top = top.Parent;
            if (top != root)
                (root, ball, frame) = (top, top.Family().FirstOrDefault(b => b.Name == N.hookBall), top.Family().FirstOrDefault(b => b.Name == N.CageRotationBase));
            return ball is not null && frame is not null && HooksOverKey(frame, ball.Position, key.Position);
        };
    }

    /// <summary>
    /// The gap on the rim lights as the key does, while the hooks are handed out through the gap: the head at its stop and the arm
    /// out as far as the bars. That is where a tap on the key in the hooks takes it.
    /// </summary>
    static void HooksAtGapLamp(CageBuilder cage, Spot face, Vector2 dialAt)
    {
        var at = GlyphAt(dialAt, Level9.PickupStop);
        var lamp = Mount(cage, "gapStopLamp", face, 0, 0, 16, under: N.hookController).Own(Glow, mesh => mesh.With(Spot.AsSeen, () =>
            mesh.With(Matrix4x4.CreateScale(GlyphScale, GlyphScale, 1) * Matrix4x4.CreateTranslation(at.X, at.Y, 2.4f), () => GapGlyph(mesh))));
        Telltale.Watching(lamp, N.smallCylinderMid, _ => HooksThroughGap());
    }

    /// <summary>Whether the head stands at the gap with the arm out, or going out, through it, read only from the level that stands
    /// live.</summary>
    static bool HooksThroughGap() => Level9.rotateHook?.gameObject is { IsLive: true } && Level9.rotateHook.currentHotspot == Level9.PickupStop
        && Level9.extendList.TakeWhile(segment => segment.current != 0 || segment.animationState == AnimationState.Playing).Count() >= Level9.PickupReach;

    /// <summary>Whether a tap on the key handed out at the gap takes it, read only from the level that stands live.</summary>
    static bool KeyCanBeTaken() => Level9.rotateHook?.gameObject is { IsLive: true } && Level9.keyPickup is { usable: true, visible: true };

    /// <summary>Whether the head stands at the gap's stop with the key in the hooks: there, and only there, the arm reaches out through
    /// the bars; a stop round, it stops short behind them.</summary>
    static bool AimedAtGap() => Level9.rotateHook?.gameObject is { IsLive: true } && Level9.rotateHook.currentHotspot == Level9.PickupStop
        && Level9.keyPickupSolved.visible;

    /// <summary>Whether the head stands at the holder's stop while the key still waits in the holder.</summary>
    static bool AimedAtHolder() => Level9.rotateHook?.gameObject is { IsLive: true } && Level9.rotateHook.currentHotspot == Level9.HolderStop
        && Level9.keyUnhide.visible;

    /// <summary>Four darts on the dial's face round its middle, on the diagonals clear of the pointer, each pointing in at the cap.</summary>
    static void PressDarts(MeshBuilder mesh, float z0, float z1)
    {
        for (int k = 0; k < 4; k++)
        {
            var d = Outline.Direction((45 + 90 * k) * Maths.DegreesToRadians);
            var across = new Vector2(-d.Y, d.X);
            mesh.Plate([d * 21, d * 29 - across * 4.5f, d * 27, d * 29 + across * 4.5f], z0, z1, 0.3f);
        }
    }

    /// <summary>
    /// Whether the hooks' ball stands over the key, seen from above in the turning base's frame: as far out from the mast within
    /// half a segment, and round from it within the half stop either side that the head's stop takes in.
    /// </summary>
    static bool HooksOverKey(SceneObject frame, Vector3 ball, Vector3 key)
    {
        Matrix4x4.Invert(frame.LocalToWorld, out var toFrame);
        // The base turns about the room's upright, whichever of its own axes that is.
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, toFrame));
        Vector3 Flat(Vector3 world)
        {
            var p = Vector3.Transform(world, toFrame) * 1000;
            return p - up * Vector3.Dot(p, up);
        }
        var (flatBall, flatKey) = (Flat(ball), Flat(key));
        float apart = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(flatBall), Vector3.Normalize(flatKey)), -1, 1)) * Maths.RadiansToDegrees;
        return MathF.Abs(flatBall.Length() - flatKey.Length()) < Stroke / 2 && apart < 360f / 24 / 2;
    }

    /// <summary>Where the controller's view stands, in millimetres of the cage, for the controller on its face.</summary>
    static Vector3 HookEye(Spot face) => face.At(40, 190, 760);

    /// <summary>A flat arrow about 14 mm long round a middle, pointing right as seen when <paramref name="way"/> is positive and
    /// left when it is negative, its size scaled by the way's size.</summary>
    static Vector2[] OutArrow(Vector2 middle, float way) =>
        [middle + new Vector2(-7, 5) * way, middle + new Vector2(7, 0) * way, middle + new Vector2(-7, -5) * way];

    /// <summary>Lights a part of its own once the crane has unfolded: the last of the mast has dropped, which frees the controls.</summary>
    static Part CraneTelltale(CageBuilder cage, Part lamp) =>
        Telltale.Watching(lamp, N.smallCylinderMid, Telltale.MovedFrom(cage[N.smallCylinderMid], Drop - 0.5f));

    /// <summary>Whether the arm holds the head at the gap, read only from the level that stands live, never from one gone before.</summary>
    static bool HeadHeldAtGap() => Level9.rotateHook?.gameObject is { IsLive: true } && Level9.headHeldAtGap(Level9.keyUnhide.visible);

    /// <summary>How long the refused ring stays lit after the touch, in seconds: long enough to be seen on a slow frame.</summary>
    const float RefusedSeconds = 3;

    /// <summary>
    /// Lights its lamp for a while, and knocks once, when a dead control is pressed: unpowered, the red ring round the controller's
    /// power lamp, for the head, its button or the master switch pressed before the power is on; <paramref name="powered"/>, the
    /// frame round the master switch, blinking, for the head or its button pressed with the power on and the switch not yet pulled.
    /// It reads the level's touch flags and writes only its own lamp; in a replay nothing is touched, and it stays dark.
    /// </summary>
    sealed class RefusedTouch(bool powered) : Component
    {
        MeshRenderer? lamp;
        bool pressed;
        float until = float.NegativeInfinity;

        protected override void OnCopied() => (lamp, pressed, until) = (null, false, float.NegativeInfinity);

        protected override void OnLateUpdate()
        {
            lamp ??= Owner.Get<MeshRenderer>();
            bool on = Level9.greenPower is { visible: true };
            bool refused = LevelBase.pointerPressed && on == powered
                && (Level9.rotateHookZoom is { focused: true } && Level9.rotateHook is { usable: false } && (!on || Level9.mainPowerSwitch.usable)
                    || !on && Level9.mainPowerSwitch is { focused: true });
            if (refused && !pressed)
            {
                until = Clock.Now + RefusedSeconds;
                if (Audio.lib is { } lib)
                    Audio.playSound(lib.itemRefused);
            }
            pressed = refused;
            if (lamp is not null)
                lamp.Enabled = Clock.Now < until && (!powered || Maths.Repeat(Clock.Now / 0.8f, 1) < Telltale.BlinkLit);
        }
    }

    // Beside the lever, a column of nine lamps fills from the bottom as the arm's segments go out, and a round lamp at its head
    // lights while the hooks hold the key: the lever springs back to its middle, and these keep what it did in view. The column's
    // dark face carries, beside its lamps, the dial's own two signs: the key beside the fourth lamp, as far as the hooks reach to
    // take the key from its holder, and the gap by the seventh to the ninth, as far as they reach to hand it out through the bars;
    // and a hook beside the head's lamp. So the face says how far the arm is out and how far each of the two stops wants it, where
    // the claw itself is lost behind the bars.
    static void Gauge(CageBuilder cage, Spot face, Part plate, Vector2 at)
    {
        const float Pitch = 10, Legend = 24;
        var hookAt = at + new Vector2(0, 9 * Pitch + 8);
        float Lamp(int k) => at.Y + (k - 1) * Pitch;
        plate.Own(Dark, mesh => mesh.With(Spot.AsSeen, () =>
        {
            float low = at.Y - 8, high = hookAt.Y + 12;
            mesh.Block(new(at.X + 14, (low + high) / 2, 1.5f), new(46, high - low, 3), 0.6f, 2);
        }));
        // Dark lenses under the lamps, so that the nine can be counted before any is lit, behind one strip of glass.
        plate.Own(DarkLens, mesh => mesh.With(Spot.AsSeen, () =>
        {
            for (int k = 1; k <= 9; k++)
                mesh.Plate([new(at.X - 5.5f, Lamp(k) - 2.5f), new(at.X + 5.5f, Lamp(k) - 2.5f),
                    new(at.X + 5.5f, Lamp(k) + 2.5f), new(at.X - 5.5f, Lamp(k) + 2.5f)], 3, 4.2f, 0.3f);
            mesh.Disc(new(hookAt.X, hookAt.Y, 4), "M0 0 L6.6 0 L6.6 1 L0 1", 24);
        }));
        plate.Own(Lens, mesh => mesh.With(Spot.AsSeen, () =>
        {
            mesh.Block(new(at.X, at.Y + 4 * Pitch, 6.6f), new(15, 9 * Pitch + 2, 1.2f), 0.4f, 1);
            LampGlass(mesh, new(hookAt.X, hookAt.Y, 6.3f), 6.6f, 2.8f);
        }));
        plate.Own(Brass, mesh => mesh.With(Spot.AsSeen, () =>
        {
            // The strip's frame, and the head lamp's bezel.
            foreach (float side in new[] { -1f, 1f })
                mesh.Block(new(at.X + side * 8, at.Y + 4 * Pitch, 4.5f), new(1.6f, 9 * Pitch + 4, 3), 0.3f, 0.4f);
            LampBezel(mesh, new(hookAt.X, hookAt.Y, 3), 6.6f, 9, 4.6f);
        }));
        // The signs in ivory, to stand out of the dark face as the rim's do.
        plate.Own(Ivory, mesh => mesh.With(Spot.AsSeen, () =>
        {
            // The key beside the fourth lamp, its shank pointing at it.
            mesh.With(Matrix4x4.CreateRotationZ(MathF.PI) * Matrix4x4.CreateScale(0.85f, 0.85f, 1) * Matrix4x4.CreateTranslation(at.X + Legend, Lamp(Level9.HolderReach) + 0.5f, 3), () => KeyGlyph(mesh));
            // A bracket that takes in the seventh lamp to the last, a tick at each, and the gap beside it.
            float from = Lamp(Level9.PickupReach), to = Lamp(9);
            mesh.Block(new(at.X + 12, (from + to) / 2, 3.8f), new(1.8f, to - from + 3, 1.6f), 0.2f, 0.3f);
            for (int k = Level9.PickupReach; k <= 9; k++)
                mesh.Block(new(at.X + 10.5f, Lamp(k), 3.8f), new(4.2f, 1.6f, 1.6f), 0.2f, 0.3f);
            mesh.With(Matrix4x4.CreateScale(0.8f, 0.8f, 1) * Matrix4x4.CreateTranslation(at.X + Legend + 2, (from + to) / 2, 3), () => GapGlyph(mesh));
            // A crane's hook beside the head's lamp: an eye, the shank and a bowl that curls up to a point.
            mesh.With(Matrix4x4.CreateScale(1.3f, 1.3f, 1) * Matrix4x4.CreateTranslation(at.X + Legend + 3, hookAt.Y - 1.5f, 3.6f), () => HookGlyph(mesh));
        }));
        for (int k = 1; k <= 9; k++)
        {
            var segment = cage[N.extendList[k - 1]];
            var lamp = Mount(cage, $"armLamp{k}", face, at.X, Lamp(k), 19, under: N.hookController)
                .Own(Glow, mesh => mesh.Block(new(0, 0, 1.5f), new(12, 6, 3), 0.8f, 1));
            Telltale.Watching(lamp, segment.Name, Telltale.MovedFrom(segment, Stroke / 2));
        }
        // Along the bracket a lamp that lights while the head stands at the gap's stop with the key in the hooks: only there does the
        // arm go on past the sixth lamp, and a column that stops at six with the bracket dark says that the head is a stop off.
        float low = Lamp(Level9.PickupReach), high = Lamp(9);
        Telltale.Watching(Mount(cage, "reachLamp", face, at.X + 12, (low + high) / 2, 21, under: N.hookController)
            .Own(Glow, mesh => mesh.Block(Vector3.Zero, new(2.6f, high - low + 4, 1.2f), 0.3f, 0.5f)), N.smallCylinderMid, _ => AimedAtGap());
        var grip = Mount(cage, "gripLamp", face, hookAt.X, hookAt.Y, 21.5f, under: N.hookController)
            .Own(Glow, mesh => mesh.Disc(Vector3.Zero, "M0 0 L5.8 0 L5.8 1 C5 2 3 2.2 0 2.2", 24));
        Telltale.Watching(grip, N.keyPickupSolved, _ => true);
    }

    // A crane's hook, about 15 mm tall: a ring to hang it by, a straight shank, and a bowl that thins as it curls round and up
    // past its own middle to a point, which a letter never does.
    static void HookGlyph(MeshBuilder mesh)
    {
        const float Bowl = 3.6f;
        mesh.Tube([.. Enumerable.Range(0, 21).Select(i =>
        {
            var d = Outline.Direction(MathF.Tau * i / 20);
            return new Vector3(d.X * 2.4f, 6.2f + d.Y * 2.4f, 0);
        })], 0.8f, 5);
        mesh.Tube([new(0, 3.8f, 0), new(0, -1, 0)], 1.1f, 6);
        var bowl = Enumerable.Range(0, 15).Select(i => -(MathF.PI + 0.7f) * i / 14)
            .Select(a => new Vector3(-Bowl + Bowl * MathF.Cos(a), -1 + Bowl * MathF.Sin(a), 0)).ToList();
        mesh.Tube(bowl, t => 1.3f - 0.9f * t, 6);
    }

    // The crane's arm seen from the side: its mast, the arm out from it and the hook hanging from its end.
    static void ArmGlyph(MeshBuilder mesh, float length)
    {
        mesh.Block(new(0, -3, 0.9f), new(2.4f, 10, 1.8f), 0.3f, 0.4f);
        mesh.Block(new(length / 2, 1, 0.9f), new(length, 2.4f, 1.8f), 0.3f, 0.4f);
        mesh.With(Matrix4x4.CreateScale(0.7f, 0.7f, 1) * Matrix4x4.CreateTranslation(length, -6, 0), () => HookGlyph(mesh));
    }

    /// <summary>How much larger than drawn the rim's two signs stand, and where a stop's sign stands on the dial's face: across the
    /// rim beyond the stop, out over its edge.</summary>
    const float GlyphScale = 1.45f;

    static Vector2 GlyphAt(Vector2 dialAt, int stop) => dialAt + StopDirection(stop) * (RimRadius - 10);

    /// <summary>The blackened tabs that carry the rim's signs, round each sign's middle, as drawn before they are scaled.</summary>
    static readonly Vector2 KeyTabMiddle = new(-0.75f, 0.25f), KeyTabSize = new(32, 17), GapTabSize = new(30, 27);

    /// <summary>A thin frame just outside a sign's tab, standing over the rim.</summary>
    static void AimFrame(MeshBuilder mesh, Vector2 at, Vector2 middle, Vector2 size)
    {
        var c = at + middle * GlyphScale;
        var half = size * GlyphScale / 2 + new Vector2(1.6f, 1.6f);
        const float Bar = 1.8f, Z = 3.6f;
        foreach (float side in new[] { -1f, 1f })
        {
            mesh.Block(new(c.X + side * half.X, c.Y, Z), new(Bar, 2 * half.Y + Bar, 1.2f), 0.3f, 0.4f);
            mesh.Block(new(c.X, c.Y + side * half.Y, Z), new(2 * half.X + Bar, Bar, 1.2f), 0.3f, 0.4f);
        }
    }

    /// <summary>
    /// An ivory sign laid on the rim beyond a stop, upright as seen, for the stop that it names; it is larger than the rim is wide,
    /// so a blackened tab of the rim's own, round the sign's middle and size, carries it where it runs over.
    /// </summary>
    static void RimGlyph(MeshBuilder mesh, Vector2 dialAt, int stop, Action<MeshBuilder> glyph, Vector2 middle, Vector2 size)
    {
        var at = GlyphAt(dialAt, stop);
        mesh.With(Matrix4x4.CreateScale(GlyphScale, GlyphScale, 1) * Matrix4x4.CreateTranslation(at.X, at.Y, 0), () =>
        {
            mesh.Use(Dark).With(Matrix4x4.CreateTranslation(middle.X, middle.Y, 0), () =>
                mesh.Plate(Outline.RoundedRectangle(size.X, size.Y, 3, stepsPerCorner: 3), 0, 1.9f, 0.4f));
            mesh.Use(Ivory).With(Matrix4x4.CreateTranslation(0, 0, 2), () => glyph(mesh));
        });
    }

    // A key: ring bow, shank and a bit, about 26 mm long.
    static void KeyGlyph(MeshBuilder mesh)
    {
        mesh.With(Matrix4x4.CreateTranslation(-8, 0, 0), () => mesh.Plate(Outline.Polygon(20, 6.5f), 0, 1.8f, 0.4f, hole: 3.5f));
        mesh.Block(new(4, 0, 0.9f), new(18, 3, 1.8f), 0.3f, 0.5f);
        mesh.Block(new(10, -3.5f, 0.9f), new(5, 5, 1.8f), 0.3f, 0.5f);
    }

    // A stretch of bars with a framed gap in its middle, as the gallery has where the key is handed out.
    static void GapGlyph(MeshBuilder mesh)
    {
        foreach (float x in new[] { -11f, -7f, 7f, 11f })
            mesh.Block(new(x, 0, 0.9f), new(1.8f, 20, 1.8f), 0.3f, 0.4f);
        foreach (float y in new[] { -10f, 10f })
            mesh.Block(new(0, y, 0.9f), new(26, 2.4f, 1.8f), 0.3f, 0.4f);
        foreach (float x in new[] { -4.5f, 4.5f })
            mesh.Block(new(x, 0, 1.2f), new(1.4f, 17, 2.4f), 0.3f, 0.4f);
    }

    /// <summary>The direction of a stop of the head on its face, as seen: stop 0 at the top, going clockwise.</summary>
    static Vector2 StopDirection(int stop)
    {
        float a = stop * MathF.Tau / 24;
        return new(MathF.Sin(a), MathF.Cos(a));
    }
}
