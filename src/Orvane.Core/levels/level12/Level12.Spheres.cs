namespace Orvane.Core;

// The big box: three spheres turned by their rings to the pattern that the selected button asks for, then four back spheres.
public partial class Level12
{
    /// <summary>
    /// Each ring turns its sphere in quarter turns; a selector chooses the pattern, which the middle sphere turns to show. The
    /// spheres showing the selected pattern finish it, even when they already stood so as it was chosen, and lock its selector;
    /// all three finished turn the big box round.
    /// </summary>
    static void processSpheresPuzzle(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd:
                for (int i = 0; i < SpherePuzzleRingList.Length; i++)
                    spinRing(SpherePuzzleRingList[i], SpherePuzzleSphereList[i], type);
                break;
            case InteractionEvent.Up:
                selectPattern();
                break;
            case InteractionEvent.Update:
                checkPattern(spheresPuzzleActiveButton);
                break;
            case InteractionEvent.Animation when Array.IndexOf(sphereButtonList, animationEnded) >= 0:
                allSpherePuzzleSolved = Array.TrueForAll(spherePuzzleSolved, done => done);
                if (!allSpherePuzzleSolved)
                    break;
                playFromStart(empPuzzleBoxBig);
                foreach (var selector in SpherePuzzleButtonList)
                    makeUnusable(selector);
                foreach (var ring in SpherePuzzleRingList)
                    makeUnusable(ring);
                break;
        }
    }

    // A held ring turns and its sphere takes its value; released, both glide to the same nearest quarter.
    static void spinRing(Element ring, Element sphere, InteractionEvent type)
    {
        if (!ring.focused)
            return;
        spinRotate(ring, -1, type);
        sphere.current = ring.current;
        sphere.commited = ring.commited;
    }

    static void selectPattern()
    {
        int pressed = -1;
        for (int i = 0; i < SpherePuzzleButtonList.Length; i++)
        {
            if (SpherePuzzleButtonList[i].focused)
                pressed = i;
        }
        if (pressed < 0)
            return;
        spheresPuzzleActiveButton = pressed;
        for (int j = 0; j < SpherePuzzleButtonList.Length; j++)
        {
            float speed = j == pressed ? spherePuzzleButtonSpeed : -spherePuzzleButtonSpeed;
            foreach (var part in new[] { sphereButtonGlowList[j], SpherePuzzleButtonList[j] })
            {
                stopAnimation(part);
                playOn(part, speed);
            }
        }
    }

    static void checkPattern(int active)
    {
        SpherePuzzleSphereMid.current = Maths.StepTowards(SpherePuzzleSphereMid.current, active * 0.5f, SpherePuzzleMidSpeed * Clock.Delta);
        if (spherePuzzleSolved[active])
        {
            foreach (var ring in SpherePuzzleRingList)
                makeUnusable(ring);
            return;
        }
        bool shown = true;
        for (int i = 0; i < SpherePuzzleRingList.Length; i++)
        {
            SpherePuzzleRingList[i].usable = true;
            shown &= !SpherePuzzleRingList[i].focused && matches(SpherePuzzleSphereList[i], spherePuzzleSolution[active, i] * 0.125f);
        }
        if (!shown)
            return;
        spherePuzzleSolved[active] = true;
        playAnimation(sphereButtonList[active], 0, 3, resetCurrent: true);
        makeUnusable(SpherePuzzleButtonList[active]);
    }

    /// <summary>Behind the big box, four rings turn four spheres; the right faces open the six back doors over the second part.</summary>
    static void processSpheresBackPuzzle(InteractionEvent type)
    {
        switch (type)
        {
            case InteractionEvent.Drag or InteractionEvent.DragEnd:
                for (int i = 0; i < SphereBackPuzzleRingList.Length; i++)
                    spinRing(SphereBackPuzzleRingList[i], SphereBackPuzzleSphereList[i], type);
                break;
            case InteractionEvent.Update when !sphereBackPuzzleSolved:
                for (int i = 0; i < SphereBackPuzzleRingList.Length; i++)
                {
                    if (SphereBackPuzzleRingList[i].focused || !matches(SphereBackPuzzleSphereList[i], sphereBackPuzzleSolution[i] * 0.125f))
                        return;
                }
                foreach (var door in SphereBackPuzzleDoorList)
                    playFromStart(door);
                foreach (var ring in SphereBackPuzzleRingList)
                    makeUnusable(ring);
                collectRot2.usable = true;
                sphereBackPuzzleSolved = true;
                break;
            case InteractionEvent.Animation when animationEnded == empPuzzleBoxBig:
                foreach (var ring in SphereBackPuzzleRingList)
                    ring.usable = true;
                break;
        }
    }
}
