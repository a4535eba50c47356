namespace Orvane.Core;

// The two button boxes: each press pushes a mover a little way along its track, and a mover left alone slides back to the last
// point it reached. Box 2's buttons sit on a box that a lever turns, and each working press enters a letter of the code.
public partial class Level1001
{
    /// <summary>The direction code: the feathers drawn in the old letters, read in order.</summary>
    public const string neededCode = "dlrulrru";

    /// <summary>The letters entered so far. It is kept from one play of the epilogue to the next.</summary>
    public static string currnetCode = "";

    /// <summary>Box 1's mover: the point it stands on, its line, the point it last came nearest, the point it slides back to.</summary>
    public static int iPoint, iLine, iClosest, iSnap;
    public static Element[] empties = [];
    public static int[][] line_points = [], point_lines = [];

    /// <summary>Box 1's pending push, in world units a step; it dies away by itself.</summary>
    public static Vector3 movement;

    public static int iPoint2, iLine2, iClosest2, iSnap2;
    public static Element[] empties2 = [];
    public static int[][] line_points2 = [], point_lines2 = [];
    public static Vector3 movement2;

    /// <summary>The movers' travel summed for haptic ticks; kept from one play to the next.</summary>
    static readonly PointNetwork.Ticks vibrationCount = new();

    /// <summary>
    /// A press's push, in world units: the mover moves by the push at each step of 1/60 s and the push falls by e^(-20 × the step),
    /// so one press carries it 0.005 / (1 - e^(-1/3)), about 0.0176, however fast the picture is drawn.
    /// </summary>
    const float Push = 0.005f;

    /// <summary>How fast a push dies away, per second.</summary>
    const float PushDecay = 20;

    /// <summary>The speed at which an idle mover slides back to its last point, world units a second.</summary>
    const float SlideBack = 0.04f;

    static void initBoxes()
    {
        (iPoint, iLine, iClosest, iSnap) = (0, 0, 0, 0);
        movement = Vector3.Zero;
        empties = empP1_List;
        line_points = [[0, 1], [1, 2]];
        point_lines = [[0], [0, 1], [1]];

        (iPoint2, iLine2, iClosest2, iSnap2) = (0, 0, 0, 0);
        movement2 = Vector3.Zero;
        empties2 = empP2_List;
        line_points2 = [[0, 1], [1, 2], [2, 3], [3, 4], [4, 5]];
        point_lines2 = [[0], [0, 1], [1, 2], [2, 3], [3, 4], [4]];

        boxButtons.dragType = DragType.Circular;
        hotspotRepeatUniform(boxButtons, numHotspot5, 1);
        boxButtons.current = boxButtons.commited = 0;
    }

    /// <summary>The epilogue's mover: the push's length is the step, whatever the line's length; a quarter of it in AR.</summary>
    public static int dragAlongFork(Element[] grid, Element slider, int[][] lines, int[][] points, int[]? layout, Vector3 localMovement,
        ref int iPoint, ref int iLine, float turnRadius, float time)
    {
        var move = PlayerSave.current?.gameMode == GameMode.AR ? localMovement * 0.25f : localMovement;
        return PointNetwork.dragAlongFork(grid, slider, lines, points, layout, move, ref iPoint, ref iLine, turnRadius, ticks: vibrationCount);
    }

    static float arScale => PlayerSave.current?.gameMode == GameMode.AR ? 0.25f : 1;

    /// <summary>Box 1: two buttons, right and down; the mover at the track's end sets the upper casing rising.</summary>
    static void processClickerSlider(InteractionEvent type)
    {
        var frame = box1.gameObject;
        switch (type)
        {
            case InteractionEvent.Up:
                // A press replaces any push still pending.
                if (p1_right.focused)
                {
                    play(p1_right, 0, 10, fromStart: true, repeatable: true);
                    movement = -Push * frame.Up;
                }
                if (p1_down.focused)
                {
                    play(p1_down, 0, 10, fromStart: true, repeatable: true);
                    movement = -Push * frame.Forward;
                }
                break;
            case InteractionEvent.Animation when ended(topEgg) && topEgg.animationClip == 0:
                play(topEgg, 1, 1, fromStart: true);
                break;
            case InteractionEvent.Update:
                var mover = p1Mover.gameObject;
                if (movement.Length() > 0.00001f)
                    iClosest = dragAlongFork(empties, p1Mover, point_lines, line_points, null, movement, ref iPoint, ref iLine, 0.0001f, 0);
                else
                    mover.Position = Vectors.StepTowards(mover.Position, empties[iSnap].gameObject.Position, SlideBack * arScale * Clock.Delta);
                if (closeEnough(Vector3.Distance(mover.Position, empties[iClosest].gameObject.Position), 0, 0.001f))
                    (movement, iPoint, iSnap) = (Vector3.Zero, iClosest, iClosest);
                movement *= MathF.Exp(-PushDecay * Clock.Delta);
                if (!clickerSliderSolved && Vector3.Distance(mover.Position, empP1_3.gameObject.Position) < 0.001f)
                {
                    Game.switchZoomCamera(camAction2);
                    play(topEggHolder2, 0, 1);
                    play(topEgg, 0, 1, fromStart: true);
                    clickerSliderSolved = startTime = true;
                }
                break;
        }
    }

    /// <summary>The buttons of box 2, each on its face of the turning box, with the way it pushes and its letter.</summary>
    static (Element Button, int Face, Func<Vector3> Push, char Letter)[] faceButtons(SceneObject frame) =>
    [
        (p2_right, 0, () => -Push * frame.Up, 'r'),
        (p2_down, 2, () => -Push * frame.Forward, 'd'),
        (p2_left, 3, () => Push * frame.Up, 'l'),
        (p2_top, 1, () => Push * frame.Forward, 'u'),
    ];

    /// <summary>Box 2: the lever turns the button box a face at a time; only the face it shows works; the mover at the spiral's end
    /// sets the lower casing sinking, and the eight letters of the code in a row earn the cipher.</summary>
    static void processBoxClickerSlider(InteractionEvent type)
    {
        if (boxButtons.animationState != AnimationState.Playing)
            dragSnapToStartEnd(type, leverMorvel, -10 * changeRelative.Y, 0.8f, focusPredicate: true, snapToEndPredicate: false, returnSpeed: -3);

        switch (type)
        {
            case InteractionEvent.DragEnd when leverMorvel.current > 0.8f:
                int face = boxButtons.currentHotspot;
                // From the last face the box turns on to a whole turn, which reads as the first face again.
                if (face == 0)
                    boxButtons.current = boxButtons.commited = 0;
                play(boxButtons, 0, 1, repeatable: true, toHotspot: face + 1);
                break;
            case InteractionEvent.Animation when ended(downEgg) && downEgg.animationClip == 0:
                play(downEgg, 1, 1, fromStart: true);
                break;
            case InteractionEvent.Up:
                bool cracked = false;
                foreach (var (button, buttonFace, push, letter) in faceButtons(box2.gameObject))
                {
                    if (!button.focused || boxButtons.currentHotspot != buttonFace)
                        continue;
                    play(button, 0, 10, fromStart: true, repeatable: true);
                    movement2 = push();
                    cracked = addCode(letter);
                }
                if (cracked)
                    Game.saveAchievement?.Invoke(Services.achievementAncientCipher);
                break;
            case InteractionEvent.Update:
                slideMover2();
                break;
        }
    }

    static void slideMover2()
    {
        var mover = p2Mover.gameObject;
        if (movement2.Length() > 0.00001f)
            iClosest2 = dragAlongFork(empties2, p2Mover, point_lines2, line_points2, null, movement2, ref iPoint2, ref iLine2, 0.001f, 0);
        if (movement2.Length() < 0.00001f)
        {
            movement2 = Vector3.Zero;
            if (Vector3.Distance(mover.Position, empties2[iClosest2].gameObject.Position) < 0.001f)
                (iPoint2, iSnap2) = (iClosest2, iClosest2);
            else
            {
                mover.Position = Vectors.StepTowards(mover.Position, empties2[iSnap2].gameObject.Position, SlideBack * arScale * Clock.Delta);
                Game.syncToDraggedSoundElements(p2Mover, mover.Position, 0.01f);
            }
        }
        movement2 *= MathF.Exp(-PushDecay * Clock.Delta);
        if (!boxClickerSliderSolved && Vector3.Distance(mover.Position, empP2_6.gameObject.Position) < 0.001f)
        {
            Game.switchZoomCamera(camAction1);
            play(downEggHolder2, 0, 1);
            play(downEggHolder3, 0, 1);
            play(downEgg, 0, 1, fromStart: true);
            boxClickerSliderSolved = startTime = true;
        }
    }

    /// <summary>
    /// Enters a letter of the code; true when the letters entered now spell it. A wrong letter starts the entry again, with that
    /// letter when the code begins with it.
    /// </summary>
    public static bool addCode(char c)
    {
        currnetCode += c;
        if (!neededCode.StartsWith(currnetCode, StringComparison.Ordinal))
            currnetCode = c == neededCode[0] ? c.ToString() : "";
        return currnetCode == neededCode;
    }
}
