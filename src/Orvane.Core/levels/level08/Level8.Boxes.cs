namespace Orvane.Core;

// The four code boxes round the cage, and the button that each one raises when its puzzle is solved.
public partial class Level8
{
    /// <summary>A lever let go beyond this runs down to its end by itself.</summary>
    const float LeverGoal = 0.8f;

    /// <summary>A catch holds its stage only while the stage's pipe stands beyond this.</summary>
    const float CatchWindow = 0.8f;

    /// <summary>The lever: pulled down beyond four fifths it stays; short of that it slides back, sounding, and can be pulled again.</summary>
    static void processBoxLever(InteractionEvent type)
    {
        if (type is InteractionEvent.Drag or InteractionEvent.DragEnd && lever.focused)
        {
            dragRelative(lever, -4.8f * changeRelative.Y, type, 0, 1);
            if (type == InteractionEvent.DragEnd)
            {
                lever.usable = false;
                if (lever.commited > LeverGoal)
                {
                    playAnimation(lever, 0, 1, resetCurrent: false);
                    raiseButton(button1, aDList);
                }
                else
                {
                    playReversed(lever, false);
                    if (lever.gameObject.Get<AudioTag>() is { } tag)
                        leverSlideBackId = Audio.playRandomSound(tag.drag, loop: true, ignorePad: false, MixerGroup.SFX);
                }
            }
        }
        else if (type == InteractionEvent.Animation && animationEnded == lever && lever.current == 0)
        {
            lever.usable = true;
            lever.animationSpeed = 1;
            // Stopped, not finished: a finished playback in the same sense would refuse the next good pull, leaving it half way.
            lever.animationState = AnimationState.Stopped;
            if (leverSlideBackId != Audio.INVALID_SOUND_ID)
            {
                Audio.stopSound(leverSlideBackId);
                leverSlideBackId = Audio.INVALID_SOUND_ID;
            }
        }
        buttonRisen(type, button1);
        if (pressButton(type, button1, boxStar, glow1, 2, camLeverUp, withSound: true))
            button1Pushed = true;
    }

    /// <summary>The tubes box: three stages of swinging pipes, each caught by the one button while its pipe stands high.</summary>
    static void processBoxTubes(InteractionEvent type)
    {
        if (type == InteractionEvent.Up && buttonPipes.hit)
        {
            playAnimation(buttonPipes, 0, 1, resetCurrent: true);
            buttonPipes.usable = buttonPipes.focused = buttonPipes.hit = false;
            var (pipeD, pipeT, grabbers) = pipes2Connected ? (pipeD3, pipeT3, grabbers3)
                : pipes1Connected ? (pipeD2, pipeT2, grabbers2)
                : (pipeD1, pipeT1, grabbers1);
            playAnimation(grabbers, 0, 1, resetCurrent: true);
            if (pipeD.current > CatchWindow)
            {
                if (pipes2Connected)
                    pipes3Connected = true;
                else if (pipes1Connected)
                    pipes2Connected = true;
                else
                    pipes1Connected = true;
                sendForward(pipeD);
                sendForward(pipeT);
            }
        }
        else if (type == InteractionEvent.Animation)
        {
            var ended = animationEnded;
            stageEnded(ended, pipeD1, pipeT1, grabbers1, pipes1Connected, pipeD2, pipeT2);
            stageEnded(ended, pipeD2, pipeT2, grabbers2, pipes2Connected, pipeD3, pipeT3);
            if (ended == pipeD3 && !pipes3Connected)
                playReversed(pipeD3, true);
            if (ended == pipeT3 && !pipes3Connected)
                playReversed(pipeT3, true);
            if (ended == grabbers3)
            {
                if (grabbers3.current != 1)
                    buttonPipes.usable = true;
                else if (pipes3Connected)
                    raiseButton(button4, dDList);
                else
                    playReversed(grabbers3, true);
            }
            if (ended == buttonPipes && buttonPipes.current == 1)
                playReversed(buttonPipes, true);
        }
        buttonRisen(type, button4);
        if (pressButton(type, button4, boxTubesTop, glow4, 17, camTubesUp, withSound: false))
            button4Pushed = true;
    }

    // A pipe caught on its way back turns and runs on to its end.
    static void sendForward(Element pipe)
    {
        if (pipe.animationSpeed >= 0)
            return;
        pipe.animationState = AnimationState.Stopped;
        playReversed(pipe, false);
    }

    // A stage's pipes swing until it is caught, then hand over to the next stage at their end; its catch opens again on a miss.
    static void stageEnded(Element? ended, Element pipeD, Element pipeT, Element grabbers, bool connected, Element nextD, Element nextT)
    {
        if (ended == pipeD)
            swingOrHandOver(pipeD, connected, nextD);
        if (ended == pipeT)
            swingOrHandOver(pipeT, connected, nextT);
        if (ended == grabbers)
        {
            if (grabbers.current == 1 && !connected)
                playReversed(grabbers, true);
            else
                buttonPipes.usable = true;
        }
    }

    static void swingOrHandOver(Element pipe, bool connected, Element next)
    {
        if (pipe.current == 1 && connected)
            playAnimation(next, 0, 1, resetCurrent: true);
        else
            playReversed(pipe, true);
    }

    /// <summary>The rotator box: a star set and a complex set of dials, both to be turned home to raise its button.</summary>
    static void processBoxRotator(InteractionEvent type)
    {
        if (!rotatorPuzzleFinished)
        {
            rotatorPuzzleFinished = rotatorPuzzleUpdate(starRotatorList, type, -1);
            openBoxRotatorButton();
            if (rotatorPuzzleFinished)
            {
                playAnimation(star1, 0, 1, resetCurrent: true);
                Game.switchZoomCamera(rotatorPuzzleHardFinished ? camRotatorsButton : camRotators, -1, -1);
            }
        }
        if (!rotatorPuzzleHardFinished)
        {
            rotatorPuzzleHardFinished = rotatorPuzzleUpdate(complexRotatorList, type, -1);
            openBoxRotatorButton();
            if (rotatorPuzzleHardFinished)
            {
                playAnimation(star2, 0, 1, resetCurrent: true);
                Game.switchZoomCamera(rotatorPuzzleFinished ? camRotatorsButton : camRotatorsBottom, -1, -1);
            }
        }
        buttonRisen(type, button3);
        if (pressButton(type, button3, boxTriangle, glow3, 13, camRotatorsUp, withSound: false))
            button3Pushed = true;
    }

    static void openBoxRotatorButton()
    {
        if (rotatorPuzzleFinished && rotatorPuzzleHardFinished)
            raiseButton(button3, cDList);
    }

    /// <summary>The memory box: twelve dominoes in six pairs; once all are open the box's view moves to look down on its button.</summary>
    static void processBoxMemory(InteractionEvent type)
    {
        if (!memory.finished && memoryUpdate(memory, type))
        {
            raiseButton(button2, bDList);
            changeCameraForZoomArea(memoryZoom, camMemoryTop);
            Game.switchZoomCamera(camMemoryTop, -1, -1);
        }
        buttonRisen(type, button2);
        if (pressButton(type, button2, boxSquare, glow2, 6, camMemoryUp, withSound: false))
            button2Pushed = true;
    }

    // A solved box raises its button, and the six parts round it move with it.
    static void raiseButton(Element button, Element[] parts)
    {
        playAnimation(button, 0, 1, resetCurrent: true);
        foreach (var part in parts)
            playAnimation(part, 0, 1, resetCurrent: true);
    }

    // Risen, the button waits on its press clip and glows as it goes down.
    static void buttonRisen(InteractionEvent type, Element button)
    {
        if (type != InteractionEvent.Animation || animationEnded != button || button.animationClip != 0)
            return;
        button.usable = true;
        setAnimationClip(button, 1, 0);
        button.animateMaterialTo = 1;
    }

    /// <summary>
    /// Pressed, the button opens its small box on the top and lights its glow; the camera goes to the top dial if the dial already
    /// stands on this box, else to the box's own close-up. True on the press.
    /// </summary>
    static bool pressButton(InteractionEvent type, Element button, Element smallBox, Element glow, int topHotspot, Element closeUp,
        bool withSound)
    {
        if (type != InteractionEvent.Up || !button.hit)
            return false;
        playAnimation(button, 1, 1, resetCurrent: true);
        button.usable = false;
        playAnimation(smallBox, 0, 1, resetCurrent: true);
        if (withSound)
            setVisible(glow, true, true);
        else
            glow.visible = true;
        Game.switchZoomCamera(rotatorTop.currentHotspot == topHotspot ? camRotatorRound : closeUp, -1, -1);
        return true;
    }
}
