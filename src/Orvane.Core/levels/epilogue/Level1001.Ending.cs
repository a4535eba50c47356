namespace Orvane.Core;

// The end of the epilogue: the key and the door, the mechanisms running back by themselves, and the egg opening in stages.
public partial class Level1001
{
    /// <summary>How far the key must be turned before it runs home by itself.</summary>
    const float KeyHome = 0.95f;

    /// <summary>The pause after a part of the egg has opened, in seconds.</summary>
    const float EggPause = 2;

    static void processCageDoor(InteractionEvent type)
    {
        // A key turned home only waits for its clips to end; one that stands at the mark exactly runs home from there.
        bool turnedHome = keyPlaced.animationClip == 1 && keyPlaced.current >= KeyHome;
        if (turnedHome && keyPlaced.usable)
            runKeyHome();
        if (!turnedHome && type is InteractionEvent.Drag or InteractionEvent.DragEnd)
            turnKey(type);
        else if (!turnedHome && type == InteractionEvent.Up)
            insertKey();
        else if (type == InteractionEvent.Animation)
            openDoor();
    }

    static void turnKey(InteractionEvent type)
    {
        if (keyPlaced.animationClip != 1 || !keyPlaced.focused)
            return;
        if (dragRotate(keyPlaced, -1.8f, type, 0, float.PositiveInfinity) == float.PositiveInfinity)
        {
            keyPlaced.focused = false;
            return;
        }
        foreach (var riser in (ReadOnlySpan<Element>)[topDoorRisers, bottomDoorRisers])
            riser.current = riser.commited = keyPlaced.current;
        // A key brought to the mark exactly runs home as surely as one brought past it.
        if (keyPlaced.current >= KeyHome)
            runKeyHome();
    }

    static void runKeyHome()
    {
        play(keyPlaced, 1, 1);
        play(topDoorRisers, topDoorRisers.animationClip, 1);
        play(bottomDoorRisers, bottomDoorRisers.animationClip, 1);
        keyPlaced.usable = keyPlaced.focused = false;
        Audio.stopSound(Game.ambientSoundId);
    }

    static void insertKey()
    {
        if (selectedItem != itemKey || !keyPlace.hit)
            return;
        // From here the player watches: the key is turned from the cinematic view, which the back button cannot leave.
        changeCameraForZoomArea(middleKeyZoom, camCinematic);
        registerZoomArea(null, camEggCloseup);
        Game.switchZoomCamera(camCinematic);
        Game.setCameraRestrictions(null, false, null, true);
        keyPlace.usable = false;
        keyPlaced.visible = true;
        play(keyPlaced, 0, 1, fromStart: true);
        removeSelectedItem();
        if (Audio.lib?.keyInsert is { } insert)
            Audio.playSound(insert, loop: false, ignorePad: false, MixerGroup.SFX);
    }

    static void openDoor()
    {
        if (ended(keyPlaced) && keyPlaced.animationClip == 1)
            play(Doors, Doors.animationClip, 1, fromStart: true);
        if (ended(keyPlaced) && keyPlaced.animationClip == 0)
            setAnimationClip(keyPlaced, 1, 0);
        if (ended(Doors))
        {
            // The long, slow move to the egg is the start of the ending.
            Game.switchZoomCamera(camEggCloseup, 10, -1);
            middleKeyZoom.usable = false;
            rewind = true;
        }
    }

    /// <summary>
    /// The height at which the screws run back: where lever B1 stands, and the first height when it stands at neither, for a
    /// screw's clip that ran on after its drill came back lets the lever be set to 0 before the last screw has turned.
    /// </summary>
    static int rewindHeight => leverB1.currentHotspot == 2 ? 2 : 1;

    static void processRewind(InteractionEvent type)
    {
        switch (rewindState)
        {
            case RewindState.Holders when type == InteractionEvent.Update:
                play(topEggHolder2, 0, 2);
                play(downEggHolder2, 0, 2);
                play(downEggHolder3, 0, 2);
                play(empEggHider, 1, 2);
                foreach (var door in downDoorList)
                    play(door, 0, -1, fromStart: true);
                rewindState = RewindState.Drills;
                break;
            case RewindState.Drills when type == InteractionEvent.Animation && ended(topEggHolder2):
                foreach (var joint in (ReadOnlySpan<Element>)[pelka1, pelka3, pelka6, drill2_1, drill2_2, drill2_3])
                    play(joint, 0, 2);
                rewindState = RewindState.Screws;
                break;
            case RewindState.Screws when type == InteractionEvent.Animation:
                rewindScrews();
                break;
            case RewindState.Casings:
                closeCasings(type);
                break;
        }
    }

    static void rewindScrews()
    {
        int height = rewindHeight;
        var (first, second) = height == 1 ? (screw1, screw4) : (screw2, screw3);
        switch (screwState)
        {
            case 1:
                if (ended(pelka1))
                    spinTips(4);
                if (ended(pelka8))
                {
                    play(first, 0, -2, fromStart: true);
                    play(second, 0, -2, fromStart: true);
                    spinTips(-2);
                    screwState = 2;
                }
                break;
            case 2:
                if (ended(screw1) || ended(screw3))
                    play(height == 1 ? empRot1 : empRot2, 0, 1, fromStart: true);
                if (ended(empRot1) || ended(empRot2))
                {
                    spinTips(4);
                    screwState = 3;
                }
                break;
            case 3:
                if (ended(pelka8))
                {
                    // The pair already run back at the first step is not run again.
                    foreach (var screw in (ReadOnlySpan<Element>)[screw2, screw3, screw1, screw4])
                        play(screw, 0, -2, fromStart: true);
                }
                if (ended(screw1) || ended(screw3))
                    rewindState = RewindState.Casings;
                break;
        }
    }

    static void spinTips(float speed)
    {
        play(pelka8, 0, speed, fromStart: true);
        play(drill2_4, 0, speed, fromStart: true);
    }

    static void closeCasings(InteractionEvent type)
    {
        if (topEggHolder2.current == 1)
        {
            play(topEgg, 1, -2, fromStart: true);
            play(downEgg, 1, -2, fromStart: true);
        }
        if (type != InteractionEvent.Animation || !ended(downEgg) || downEgg.animationClip != 1)
            return;
        play(topEggHolder2, 0, -2);
        play(topEgg, 0, -2, fromStart: true);
        play(downEggHolder2, 0, -2);
        play(downEggHolder3, 0, -2);
        play(downEgg, 0, -2, fromStart: true);
        play(empEggHider, 1, 2);
    }

    /// <summary>A part of the egg that has opened gives way to its pieces, in its own end pose; made at each level start.</summary>
    static (Element Ended, Element[] Pieces)[] eggStages = [];

    /// <summary>The rays of light that each stage lets out.</summary>
    static Element[][] eggStageRays = [];

    static void initEgg()
    {
        eggStages =
        [
            (egg2_2, [egg3_1, egg3_2]),
            (egg3_1, [egg4_1, egg4_2]),
            (egg3_2, [egg5_1, egg5_2]),
            (egg4_2, [egg6_1, egg6_2]),
            (egg6_2, [egg8_1, egg8_2]),
            (egg4_1, [egg7_1, egg7_2, egg7_3]),
        ];
        eggStageRays = [[eggRay9, eggRay3], [eggRay8], [eggRay4, eggRay6], [], [eggRay5, eggRay7], [eggRay1, eggRay2]];
    }

    static void processEgg(InteractionEvent type)
    {
        var stages = eggStages;
        if (type == InteractionEvent.Animation)
        {
            for (int i = 0; i < stages.Length; i++)
            {
                if (!ended(stages[i].Ended))
                    continue;
                eggPart[i] = true;
                stages[i].Ended.visible = false;
                foreach (var piece in stages[i].Pieces)
                    piece.visible = true;
            }
            if (Array.Exists(stages, stage => ended(stage.Ended)))
                waitTime = true;
            // The last part has opened: the game is over.
            if (ended(egg7_1))
                finishLevel(null);
            return;
        }
        if (type != InteractionEvent.Update)
            return;

        if (waitTime && timeElapsed < EggPause)
            timeElapsed += Clock.Delta;
        else if (timeElapsed >= EggPause)
            (timeElapsed, waitTime) = (0, false);

        if (topEgg.current == 0 && screw1.current == 0 && eggWholesome.visible)
        {
            play(egg2_1, 0, 2, fromStart: true);
            play(egg2_2, 0, 2, fromStart: true);
            eggWholesome.visible = false;
            egg2_1.visible = egg2_2.visible = true;
        }
        if (waitTime)
            return;

        var rays = eggStageRays;
        for (int i = 0; i < stages.Length; i++)
        {
            if (!eggPart[i])
                continue;
            foreach (var piece in stages[i].Pieces)
                play(piece, 0, 2, fromStart: true);
            foreach (var ray in rays[i])
                ray.visible = true;
        }
        // The egg's base part keeps rocking until the last of its side pieces has opened.
        if (egg2_1.current == 1 && egg8_1.current != 1)
            play(egg2_1, 0, 2, fromStart: true, repeatable: true);
    }
}
