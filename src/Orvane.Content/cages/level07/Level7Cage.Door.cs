using N = Orvane.Core.LevelBase7.Names;
using static Orvane.Content.Kit.Clockwork;

namespace Orvane.Content;

// The door and its lock: a copper plate with a fixed notch at its head, a steel ring with a socket for the lever, six shells
// over the core, and behind them a rotator whose keyhole-shaped cut-out stands upright over the keyhole on its middle stop.
public static partial class Level7Cage
{
    /// <summary>How far in front of the door's bars the bolts and their staples stand, clear of the door's frame.</summary>
    const float BoltFace = 9.5f;

    const float LockHeight = 466, RingInner = 62, RingOuter = 80, CoreFace = 14, RotatorRadius = 44;

    /// <summary>
    /// How far the rotator turns over its whole range, in degrees: as far as the hand circles it for that range, a third of a turn,
    /// so that its grip stays under the finger. Turned further than the hand, it was seen to lag the drag.
    /// </summary>
    const float RotatorTurn = 120;

    /// <summary>How far the rotator's cut-out stands turned from upright at its first stop, clockwise: upright at its middle stop.</summary>
    const float CutOutStart = RotatorTurn / 2;

    /// <summary>
    /// Where the rotator's travel is cut in the collar, from its middle, and how far short of the collar's upright keyhole mark, at
    /// the first stop, it begins; it ends as far short of the last stop.
    /// </summary>
    const float TravelRadius = RotatorRadius + 8, TravelMargin = 12;

    /// <summary>How far from the rotator's middle the key's turn arrow runs: past the keyhole's slot, short of the pointer and grip.</summary>
    const float TurnArrowRadius = 24.5f;

    /// <summary>How high over the lock's middle the ring's socket for the lever stands.</summary>
    const float LeverSocket = 71;

    /// <summary>How far out of the hole's mouth the fitted key's ring bow stands, and its radius: inside the turn's arrow, which it must not hide.</summary>
    const float KeyBowOut = 32, KeyRing = 16;

    /// <summary>
    /// How far round the key's middle the finger takes it, out to the rotator's rim under it: a hand circling the bow wide, well
    /// outside its ring, missed a grip that stopped just past the ring.
    /// </summary>
    const float KeyGrip = RotatorRadius - 4;

    /// <summary>The door key, along +z into its hole: a shank with its bit, a neck, and a ring bow across the shank with a bar through it.</summary>
    static void RingKey(MeshBuilder mesh)
    {
        mesh.DoorKey(60, bow: 0);
        mesh.Tube([new(0, 0, -28), new(0, 0, -KeyBowOut)], 2.6f, 8);
        mesh.Tube([.. Enumerable.Range(0, 29).Select(k => new Vector3(Outline.Direction(k * MathF.Tau / 28) * KeyRing, -KeyBowOut))], 2.2f, 8);
        mesh.Tube([new(-KeyRing, 0, -KeyBowOut), new(KeyRing, 0, -KeyBowOut)], 1.8f, 8);
    }

    /// <summary>
    /// How far the lock's two close views look up at it, in degrees: enough that the bird on its stand, further back, stands wholly
    /// behind the plate from there, while the whole cage's views, from above, see it over the lock.
    /// </summary>
    const float CenterTilt = -12, KeyTilt = -7;

    /// <summary>How far over the lock's middle the lock's view looks: halfway up from the plate's foot to the pull's arrowheads.</summary>
    const float CenterRise = 28;

    static void Door(CageBuilder cage, Spot bars)
    {
        float half = BracketBody.DoorHalf, bottom = BracketBody.GalleryFloor + 4, top = BracketBody.GalleryTop - 6;
        var doors = cage.Part(N.Doors).At(bars.World(-half, 0), Quaternion.Identity);
        doors.Drawn(Steel, bars, Vector2.Zero, 0, mesh =>
        {
            mesh.Tube([new(-half + 4, bottom, 0), new(-half + 4, top, 0), new(half - 4, top, 0), new(half - 4, bottom, 0), new(-half + 4, bottom, 0)], 5, 8);
            for (int b = -4; b <= 4; b++)
                mesh.Tube([new(b * 36, bottom, -2), new(b * 36, top, -2)], 3, 6);
            // One crossbar, high above the lock and the lever's whole pull, so that the grip never seems to sit on a bar.
            mesh.Tube([new(-half + 4, 740, 0), new(half - 4, 740, 0)], 4, 8);
            // Staples on the free edge, standing proud of its frame for the bolts from the post to pass through.
            foreach (float y in new[] { 420f, 700f })
                mesh.Block(new(half - 8, y, BoltFace), new(14, 16, 13), 1, 2);
        });
        doors.Box(new(-half, (bottom + top) / 2, 0), new(2 * half, top - bottom, 8));
        doors.Turn(Vector3.UnitY, 105, 1.8f);
        doors.Body.Add(Mechanisms.Door());
        cage.Part(N.CageRotationBase).Drawn(Steel, bars, Vector2.Zero, 0, mesh =>
            mesh.Tube([new(-half - 10, BracketBody.GalleryFloor, 0), new(-half - 10, BracketBody.GalleryTop, 0)], 7, 10));

        Bolts(cage, bars, half);
        Lock(cage, bars.Moved(0, LockHeight));
        // The lock's touch area stops short of the case below, so that the buttons' own area keeps the panel's top edge.
        Zoom.Frame(cage, N.centerZoom, N.camCenter, bars.Moved(0, LockHeight), new(240, 240), depth: 60, tilt: CenterTilt);
        Zoom.Frame(cage, N.keyZoom, N.camKey, bars.Moved(0, LockHeight), new(130, 130), depth: 70, tilt: KeyTilt);
        // The lock's view frames the lock and, over it, the lever's guide and the pull's arrows, close: framed round the door's free
        // edge as well, the fitted lever stood a few pixels tall under arrows too small to read, and a pull was too short to count.
        var lockView = bars.Moved(0, LockHeight + CenterRise);
        Zoom.Camera(cage, N.camCenter, lockView, new(160, 240), depth: 60, tilt: CenterTilt);
        // The inventory bar stands at the stage's right: both views stand aside so that the bar keeps off the plate's rim.
        Zoom.Aside(cage, N.camCenter, lockView.World(0, 0), 0.08f);
        Zoom.Aside(cage, N.camKey, bars.Moved(0, LockHeight).World(0, 0), 0.06f, farther: 1.1f);
    }

    // The latch post on the opening's free side: two bolts from keepers on the post stand through the door's staples until the
    // key draws them back into the keepers, wholly, so that none of them shows past the post once the door is free.
    static void Bolts(CageBuilder cage, Spot bars, float half)
    {
        const float Length = 34, Travel = 27;
        // Each keeper runs from just clear of the door's frame to just short of the first bar of the front beyond the post; drawn
        // back, a bolt stands a millimetre inside it.
        float keeperFrom = half + 3, keeperTo = half + 39;
        var post = cage.Placed(N.Cylinder_014, bars, new(half + 10, 0));
        post.Drawn(Steel, bars, Vector2.Zero, 0, mesh => mesh.Tube([new(half + 10, BracketBody.GalleryFloor, 0), new(half + 10, BracketBody.GalleryTop, 0)], 8, 10));
        foreach (var (name, y) in new[] { (N.door1, 700f), (N.door2, 420f) })
        {
            post.Drawn(Steel, bars, new((keeperFrom + keeperTo) / 2, y), 3, mesh => mesh.Block(Vector3.Zero, new(keeperTo - keeperFrom, 18, 26), 1.5f, 2));
            cage.Placed(name, bars, new(keeperFrom + 1 + Length / 2 - Travel, y), BoltFace).Own(Steel, mesh => mesh.Block(Vector3.Zero, new(Length, 8, 8), 1, 2))
                .Bolt(bars.Right, Travel);
        }
    }

    static void Lock(CageBuilder cage, Spot centre)
    {
        var doors = cage.Part(N.Doors);
        doors.Drawn(Copper, centre, Vector2.Zero, 0, mesh => mesh.Plate(Outline.Polygon(72, 100), 0, 8, 1.5f))
            // The plate's back, turned to the cage's inside: without it the plate was hollow from behind, a dark disc through which
            // the insides of the lock's parts glinted.
            .Drawn(Copper, centre, Vector2.Zero, 0, mesh => mesh.With(Matrix4x4.CreateRotationY(MathF.PI), () => mesh.Plate(Outline.Polygon(72, 100), 0, 1, 0.4f)))
            .Drawn(Steel, centre, Vector2.Zero, 8, mesh => mesh.Plate(Outline.Polygon(72, 100), 0, 1.2f, 0.4f, hole: RingOuter + 6));
        // The fixed notch at the plate's head, which the ring's mark must meet: copper like that mark, in a dark seat a little
        // higher, clear of the ring, since steel on the steel rim was all but lost from the key's view.
        doors.Drawn(Dark, centre, new(0, RingOuter + 11.5f), 9, mesh => mesh.Plate(Notch(1.3f), 0, 0.8f, 0.2f))
            .Drawn(Copper, centre, new(0, RingOuter + 10), 9, mesh => mesh.Plate(Notch(1), 0, 3, 0.6f));

        var core = cage.Placed(N.LockMainRotator, centre, Vector2.Zero, 8);
        core.Drawn(Steel, centre, Vector2.Zero, 8, mesh => mesh.Plate(Outline.Polygon(60, RingInner - 2), 0, CoreFace - 8, 1.2f));
        core.Slide(centre.Out * 6, 0.8f);
        core.Body.Add(Mechanisms.Lid());

        // The keyhole's own collar round the rotator: at its foot a copper diamond, the rotator's pointer in small, and at its head
        // a copper keyhole standing upright, so that the rotator is seen to be turned until its keyhole stands as that one does,
        // diamond to diamond. A plain triangle there was not matched with the pointer, and the keyhole was taken for a clock hand.
        var keyhole = cage.Placed(N.keyPlacement, centre, Vector2.Zero, CoreFace);
        keyhole.Box(new(0, 0, 20), new(118, 118, 40))
            .Drawn(Steel, centre, Vector2.Zero, CoreFace, mesh => mesh.Plate(Outline.Polygon(48, RotatorRadius + 12), 0, 2, 0.6f, hole: RotatorRadius + 1))
            .Drawn(Copper, centre, new(0, -RotatorRadius - 6.5f), CoreFace + 2, mesh => mesh.Plate(Diamond(0.62f), 0, 1.6f, 0.4f))
            .Drawn(Copper, centre, new(0, RotatorRadius + 8), CoreFace + 2, mesh => mesh.Plate(KeyholeOutline(0, 0.36f), 0, 1.2f, 0.3f))
            // The rotator's whole travel, cut in the collar from over its grip at the first stop to the last, with a copper stop
            // pin at either end: where the rotator stops turning, the hand is seen to have reached an end and not to have slipped.
            .Drawn(Dark, centre, Vector2.Zero, CoreFace + 2, mesh => mesh.Tube([.. Enumerable.Range(0, 21).Select(k =>
                new Vector3(Outline.Direction((90 + TravelMargin + (RotatorTurn - 2 * TravelMargin) * k / 20) * Maths.DegreesToRadians) * TravelRadius, 0))], 0.7f, 5))
            .Drawn(Copper, centre, Vector2.Zero, CoreFace + 2, mesh =>
            {
                foreach (float degrees in new[] { 90 + TravelMargin - 3, 90 + RotatorTurn - TravelMargin + 3 })
                    mesh.Ball(new(Outline.Direction(degrees * Maths.DegreesToRadians) * TravelRadius, 0.4f), 1.8f, 8);
            });
        cage.Placed(N.keyEmpty, centre, Vector2.Zero, CoreFace + 6);
        // The key's bow is a ring face-on to the finger, about whose middle the key turns, and the finger meets it anywhere on
        // the ring and round it: a narrow bow seen edge-on stood so near the pivot that a drag begun at its top was lost, and
        // the hand circling the bow circled aside of the pivot at the hole's mouth, which the view beside the axle shows apart
        // from the bow, and turned the key a fifth ahead of the hand.
        cage.Key(N.keyPlaced, centre.Moved(0, 0, CoreFace + 14 + KeyBowOut), Brass, length: 60, reach: 46,
            shape: mesh => mesh.With(Matrix4x4.CreateTranslation(0, 0, KeyBowOut), () => RingKey(mesh)),
            grip: new(new(-KeyGrip, -KeyGrip, -14), new(KeyGrip, KeyGrip, 18)));

        var rotator = cage.Dial(N.LockRotator1, centre, z: CoreFace, clockwise: false, degrees: RotatorTurn, sound: Mechanisms.Rotator());
        rotator.Drawn(Steel, centre, Vector2.Zero, CoreFace, mesh => mesh.Plate(Outline.Polygon(48, RotatorRadius), 0, 6, 1))
            // The keyhole in a brass escutcheon of its own shape, round head over a flared slot, so that it reads as a keyhole.
            .Drawn(Brass, centre, Vector2.Zero, CoreFace + 6, mesh => mesh.With(Matrix4x4.CreateRotationZ(-CutOutStart * Maths.DegreesToRadians), () =>
                mesh.Plate(KeyholeOutline(2.5f, 1), 0, 0.8f, 0.3f)))
            .Drawn(Dark, centre, Vector2.Zero, CoreFace + 6, mesh => mesh.With(Matrix4x4.CreateRotationZ(-CutOutStart * Maths.DegreesToRadians), () =>
                mesh.Plate(KeyholeOutline(0, 1), 0.8f, 1.2f, 0.1f)))
            // A broad copper diamond under the keyhole's slot, near the rim, to be set on the collar's diamond: a thin pointer was
            // not seen as a mark to line up, and the keyhole was tried as it stood.
            .Drawn(Copper, centre, new(0, 0), CoreFace + 6, mesh => mesh.With(Matrix4x4.CreateTranslation(0, -RotatorRadius + 9, 0) * Matrix4x4.CreateRotationZ(-CutOutStart * Maths.DegreesToRadians), () =>
                mesh.Plate(Diamond(1), 0, 0.8f, 0.2f)))
            // A copper arrow out from the grip along the rim, the one way this disc turns from its rest: against the clock.
            .Drawn(Copper, centre, Vector2.Zero, CoreFace + 6, mesh => mesh.TurnArrow(Vector2.Zero, RotatorRadius - 10, 90 + 12, 50, 0.5f, 1.8f, tick: false))
            // Its ivory grip is a low dome, so that the shells close over it with room to spare.
            .Drawn(Ivory, centre, new(0, RotatorRadius - 10), CoreFace + 6, mesh => mesh.Ball(new(0, 0, -GripSunk), 5, 8))
            .Box(new(0, 0, 3), new(92, 92, 8));
        for (int k = 0; k < 24; k++)
            rotator.Drawn(Steel, centre, Outline.Direction(k * MathF.Tau / 24) * RotatorRadius, CoreFace + 3, mesh => mesh.Ball(Vector3.Zero, 2.4f, 5));
        // The key's whole turn, in ivory from a tick at the top, between the keyhole's slot and the pointer and clear of the bow's
        // sweep, shown only once the rotator has made the cut-out an upright keyhole: shown before, tilted round with the disc, it
        // was read as the way to turn the disc, which turns the other way.
        var keyArrow = new Part(cage, new SceneObject($"{N.LockRotator1}KeyArrow", rotator.Body))
            .Drawn(Ivory, centre, Vector2.Zero, CoreFace + 6, mesh => mesh.With(Matrix4x4.CreateRotationZ(-CutOutStart * Maths.DegreesToRadians), () =>
                mesh.TurnArrow(Vector2.Zero, TurnArrowRadius, 90, -DoorKeys.TurnDegrees, 0.5f, 1.6f, stop: true)));
        Telltale.Watching(keyArrow, N.LockRotator1, _ => Orvane.Core.Level7.lockRotatorsCorrect);

        // The ring has no stops to tick at: it whirrs while it turns, by hand or home by itself.
        var ring = cage.Dial(N.LockHandleRotator, centre, z: 8, sound: Mechanisms.Gear());
        ring.Drawn(Steel, centre, Vector2.Zero, 8, mesh => mesh.Plate(Outline.Polygon(72, RingOuter), 0, 8, 1.2f, hole: RingInner))
            .Drawn(Amber, centre, new(0, LeverSocket), RingFace, LeverSeat)
            // The seat's copper floor runs out past the rim to a point: the ring's mark, to be turned to the plate's notch.
            .Drawn(Copper, centre, new(0, LeverSocket), RingFace, mesh => mesh.Plate(
                [new(-SeatInside, SeatBack), new(SeatInside, SeatBack), new(SeatInside, RingOuter - LeverSocket), new(0, RingOuter + 5 - LeverSocket), new(-SeatInside, RingOuter - LeverSocket)],
                0, SeatFloor, 0.2f))
            // A dark square in the seat's floor round the lever's square foot, clear of the foot, which stands on the floor itself:
            // the seat's lit cheeks show it from the whole front of the cage as a place for something, and the square as the
            // lever's. A round collar there, in a steel seat on the steel ring, was not found until the hint.
            .Drawn(Dark, centre, new(0, LeverSocket), RingFace + SeatFloor, SocketSquare);
        // While the lever is in the bar its seat glows round its walls, wherever the ring stands: a lever tried on the socket
        // housing and refused there sent a stranger to the hint to find where it goes.
        ring.Asks(cage, Amber, () => Orvane.Core.Level7.itemLever, (lamp, lit) => lamp.Drawn(lit, centre, new(0, LeverSocket),
            RingFace + SeatHeight + 0.3f, mesh => mesh.Wire(Outline.Closed(
            [
                new(-SeatInside - SeatWall, SeatBack - SeatWall), new(SeatInside + SeatWall, SeatBack - SeatWall),
                new(SeatInside + SeatWall, RingOuter - LeverSocket), new(-SeatInside - SeatWall, RingOuter - LeverSocket),
            ]), 1.3f)));
        // A bead round the rim, but none in the seat's channel, where it would stand in the stem's way out.
        foreach (var bead in Enumerable.Range(0, 36).Select(k => Outline.Direction(k * MathF.Tau / 36) * (RingOuter - 3)).Where(at => at.Y < 0 || MathF.Abs(at.X) > SeatInside + SeatWall))
            ring.Drawn(Steel, centre, bead, RingFace, mesh => mesh.Ball(Vector3.Zero, 1.6f, 5));
        // Two ivory finger studs, a third of a turn either side of the seat, so that the plain steel ring reads as one to turn.
        foreach (float degrees in new[] { 210f, 330f })
            ring.Drawn(Ivory, centre, Outline.Direction(degrees * Maths.DegreesToRadians) * StudRadius, RingFace, mesh => mesh.Ball(new(0, 0, -1), 4.5f, 10));
        // Turned home, the ring also takes the lever where the lever will stand, up out of its seat between the guide's rails, and
        // not only on the seat at its rim: that is where a hand brings it.
        ring.ShapeCollider().Box(new(0, LeverSocket + LeverLength / 2, RingFace - 8 + LeverHome), new(44, LeverLength + 10, 24));

        // The lever stands up out of the socket at the ring's head and is pulled upward, so that the lock can sit low on the door
        // and leave the bird in sight above it.
        var lever = cage.Part(N.LockHandle).At(centre.World(0, LeverSocket, RingFace + LeverHome + 30), Rotations.About(centre.Out, 180) * centre.Rotation);
        // The fitted lever is taken by the hand on itself and on the arrow boards either side of it, up to their heads: a pull begun
        // on an arrow, or just over the small grip, was a pull of nothing.
        float leverTop = PullArrowHead + 3 - LeverSocket;
        lever.Own(Steel, Lever).Own(Copper, LeverArrow).Box(new(0, (3 - leverTop) / 2, 0), new(2 * PullBoardsReach, leverTop + 3, 24));
        lever.Slide(-centre.Out * 30, 0.6f).Travel(new Run(centre, new(0, LeverSocket), new(0, LeverPull)), lever: true);
        LeverGuide(cage, centre);

        // The shells swing forward out of the lock's face, since swung back they had nowhere to go but through the core and the
        // door. They swing a little past upright, leaning out over the ring, so that the key's view looking up at them sees them
        // as one clean crown of straight edges round the rotator and none of them over the collar's arrow: leaning in, their
        // faces were seen aslant at every angle, and the opened lock looked crumpled.
        Iris.Hinged(cage, N.LockShellList, centre, Vector2.Zero, ShellsFace, RingInner - 4, Copper, swing: 100, seconds: 1);
    }

    /// <summary>How far the lever is pulled up out of its seat to open the shells.</summary>
    const float LeverPull = 30;

    /// <summary>How far the lever's guide runs up over the lock's middle: over the pushed home lever's grip, under the pulled one's.</summary>
    const float GuideTop = LeverSocket + LeverLength + 20;

    // Over the lock, the lever's guide: two slender steel rails up the door from the plate's rim, bridged at their head by a copper
    // arrowhead. A fitted lever stands with its stem at the rails' foot and the arrow over its grip, and so is seen to be drawn up
    // between them: as a plain T on the ring it was only seen to be there, not what to do with it. Rails and not a solid plate, so
    // that the bird behind still shows between them.
    static void LeverGuide(CageBuilder cage, Spot centre)
    {
        const float Foot = 94, Gap = 14, Rail = 3, Bridge = 10;
        float length = GuideTop - Bridge - Foot;
        var doors = cage.Part(N.Doors);
        foreach (float side in new[] { -1f, 1f })
            doors.Drawn(Steel, centre, new(side * (Gap + Rail) / 2, Foot + length / 2), 1, mesh => mesh.Block(new(0, 0, 3), new(Rail, length, 6), 0.6f, 1));
        doors.Drawn(Steel, centre, new(0, GuideTop - Bridge / 2), 1, mesh => mesh.Block(new(0, 0, 3), new(Gap + 2 * Rail + 4, Bridge, 6), 1, 2))
            .Drawn(Copper, centre, new(0, GuideTop - Bridge / 2), 7, mesh => mesh.Plate([new(0, 4.5f), new(-6, -4), new(0, -1.5f), new(6, -4)], 0, 1.2f, 0.3f));
        // Between the rails over the plate's rim, a steel back, and on it the lever itself in low relief, steel bar and ivory grip
        // in a dark bed, just where the fitted lever's crossbar and grip will stand: an outline of the lever, a round head over a
        // slot, was taken for a keyhole. The relief stands a hair proud of the back, so that it is not drawn in the back's plane.
        const float BackFace = 7.5f;
        float back = (Foot + GuideTop - Bridge) / 2, backLength = GuideTop - Bridge - Foot, from = Foot - LeverSocket;
        doors.Drawn(Steel, centre, new(0, back), 1, mesh => mesh.Block(new(0, 0, (BackFace - 1) / 2), new(Gap + 2 * Rail + 8, backLength, BackFace - 1), 0.6f, 1))
            .Drawn(Dark, centre, new(0, LeverSocket), BackFace, mesh => mesh.Plate(LeverOutline(from, 1.5f), 0, 0.4f, 0.1f))
            .Drawn(Steel, centre, new(0, LeverSocket), BackFace + 0.4f, mesh => LeverRelief(mesh, from));
        PullArrows(cage, centre);
    }

    /// <summary>How far either side of the lever the pull's arrows stand: on boards against the bars beside the guide.</summary>
    const float PullArrowSide = 29;

    /// <summary>How high over the lock's middle the pull's arrowheads point, and how far out the boards under them reach from the lever.</summary>
    const float PullArrowHead = 156, PullBoardsReach = PullArrowSide + 14;

    // Either side of the guide, on a steel board held to the bar beside it, a broad ivory arrow runs up from the fitted grip's
    // height past the pulled grip's, from a small ivory lever at its tail: the lever is drawn up by its grip. The copper head over
    // the rails alone was not read, and the pull was found only from the hint; a ring at the tail made each board a slider of its
    // own, to be pushed in vain before the lever was there.
    static void PullArrows(CageBuilder cage, Spot centre)
    {
        const float Head = PullArrowHead, HeadLength = 16, Shaft = 3, Barb = 8.5f, BoardFace = 4, Ring = 5.5f;
        float grip = LeverSocket + LeverLength - GripRadius, tail = grip + Ring + 1.5f, foot = grip - Ring - 3;
        var doors = cage.Part(N.Doors);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * PullArrowSide;
            doors.Drawn(Steel, centre, new(x + side * 3, (foot + Head + 3) / 2), 1, mesh => mesh.Block(new(0, 0, (BoardFace - 1) / 2), new(22, Head + 3 - foot, BoardFace - 1), 0.6f, 1))
                .Drawn(Ivory, centre, new(x, 0), BoardFace, mesh => mesh.Plate(
                    [new(-Shaft, tail), new(Shaft, tail), new(Shaft, Head - HeadLength), new(Barb, Head - HeadLength), new(0, Head),
                        new(-Barb, Head - HeadLength), new(-Shaft, Head - HeadLength)], 0, 1.2f, 0.3f))
                // At the arrow's tail, level with the grip, the lever itself in small: what is drawn up.
                .Drawn(Ivory, centre, new(x, grip), BoardFace, LeverSign);
        }
    }

    /// <summary>The lever in small, grip up about the origin: a round grip over a crossbar on a stub of shank.</summary>
    static void LeverSign(MeshBuilder mesh)
    {
        mesh.Plate([.. Outline.Polygon(16, 3).Select(point => point + new Vector2(0, 1.5f))], 0, 1.2f, 0.3f);
        mesh.Block(new(0, -4, 0.6f), new(14, 3, 1.2f), 0.3f, 0.6f);
        mesh.Block(new(0, -6.8f, 0.6f), new(2.6f, 3, 1.2f), 0.3f, 0.6f);
    }

    /// <summary>
    /// The lever's outline as it stands in its seat, foot at the origin and grip up, from <paramref name="from"/> along its shank and
    /// grown by <paramref name="margin"/>: the shank, the crossbar and the grip.
    /// </summary>
    static List<Vector2> LeverOutline(float from, float margin)
    {
        float bar = ShankLength + 2, grip = LeverLength - GripRadius, shank = 5 + margin, arm = 17 + margin;
        var outline = new List<Vector2> { new(-shank, from), new(shank, from), new(shank, bar - 4 - margin), new(arm, bar - 4 - margin), new(arm, bar + 4 + margin), new(GripRadius - 1 + margin, bar + 4 + margin) };
        for (int k = 0; k <= 8; k++)
            outline.Add(new Vector2(0, grip) + Outline.Direction((-30 + 240 * k / 8f) * Maths.DegreesToRadians) * (GripRadius + margin));
        outline.AddRange([new(1 - GripRadius - margin, bar + 4 + margin), new(-arm, bar + 4 + margin), new(-arm, bar - 4 - margin), new(-shank, bar - 4 - margin)]);
        return outline;
    }

    /// <summary>The fitted lever seen flat, from <paramref name="from"/> along its shank: the steel shank, crossbar and stem, and the ivory grip.</summary>
    static void LeverRelief(MeshBuilder mesh, float from)
    {
        const float Depth = 1.6f;
        mesh.Block(new(0, (from + ShankLength) / 2, Depth / 2), new(10, ShankLength - from, Depth), 0.3f, 1);
        mesh.Block(new(0, ShankLength + 2, Depth / 2), new(34, 8, Depth), 0.4f, 1);
        mesh.Block(new(0, ShankLength + 6, Depth / 2), new(6, 8, Depth), 0.3f, 1);
        mesh.Use(Ivory).With(Matrix4x4.CreateTranslation(0, LeverLength - GripRadius, 0), () => mesh.Plate(Outline.Polygon(24, GripRadius), 0, Depth + 0.6f, 0.6f));
    }

    /// <summary>Where the ring's finger studs stand from the lock's middle: between its inner edge and its beads.</summary>
    const float StudRadius = (RingInner + RingOuter) / 2 - 1;

    /// <summary>The plate's fixed notch, pointing down at the ring, at a scale of its copper point.</summary>
    static Vector2[] Notch(float scale) => [new Vector2(0, -8) * scale, new Vector2(8, 6) * scale, new Vector2(-8, 6) * scale];

    /// <summary>How far the rotator's grip is sunk into its face, and where the shells over the rotator lie, clear of the grip.</summary>
    const float GripSunk = 2.6f, ShellsFace = CoreFace + 10;

    /// <summary>The ring's face, over the door's, where the lever's seat stands.</summary>
    const float RingFace = 16;

    /// <summary>
    /// The lever's seat on the ring, round the socket's middle: a channel between two cheeks and a heel of lit amber glass, open
    /// towards the rim, so that the stem stands on its floor between them and the pull draws it straight out of the open end.
    /// </summary>
    const float SeatInside = 5.5f, SeatWall = 4, SeatHeight = 5, SeatBack = -5, SeatFloor = 0.6f;

    /// <summary>A dark square frame round where the lever's square foot stands, out to the seat's cheeks.</summary>
    static void SocketSquare(MeshBuilder mesh)
    {
        const float Foot = 4.3f, Bar = SeatInside - Foot;
        foreach (float side in new[] { -1f, 1f })
        {
            mesh.Block(new(side * (Foot + Bar / 2), 0, 0.15f), new(Bar, 2 * SeatInside, 0.3f), 0.05f, 0.2f);
            mesh.Block(new(0, side * (Foot + Bar / 2), 0.15f), new(2 * Foot, Bar, 0.3f), 0.05f, 0.2f);
        }
    }

    static void LeverSeat(MeshBuilder mesh)
    {
        float length = RingOuter - LeverSocket - SeatBack;
        foreach (float side in new[] { -1f, 1f })
            mesh.Block(new(side * (SeatInside + SeatWall / 2), SeatBack + length / 2 - SeatWall / 2, SeatHeight / 2), new(SeatWall, length + SeatWall, SeatHeight), 0.6f, 1);
        mesh.Block(new(0, SeatBack - SeatWall / 2, SeatHeight / 2), new(2 * SeatInside, SeatWall, SeatHeight), 0.6f, 1);
    }

    /// <summary>
    /// A keyhole upright about the origin at a scale, grown by <paramref name="margin"/>: a round head on the origin and a slot
    /// below it that flares to its foot.
    /// </summary>
    static List<Vector2> KeyholeOutline(float margin, float scale)
    {
        float head = 7 * scale + margin, foot = -19 * scale - margin, flare = 5.5f * scale + margin;
        var outline = new List<Vector2> { new(flare, foot) };
        for (int k = 0; k <= 16; k++)
            outline.Add(Outline.Direction((-60 + 300 * k / 16f) * Maths.DegreesToRadians) * head);
        outline.Add(new(-flare, foot));
        return outline;
    }

    /// <summary>The rotator's diamond and the collar's, about the origin at a scale: taller than it is wide, a point up and down.</summary>
    static Vector2[] Diamond(float scale) => [new Vector2(0, 8.5f) * scale, new Vector2(-7, 0) * scale, new Vector2(0, -8.5f) * scale, new Vector2(7, 0) * scale];
}
