using static Orvane.Core.LevelBase;

namespace Orvane.Core;

// Placing the cage on a real surface, once a frame in AR mode after the frame loop: find a surface, place the cage where the
// screen's centre points, let the level assemble it, let the player lift it on its stand, then anchor it.
public sealed partial class Game
{
    const float MaxCageLift = 1.5f;

    /// <summary>One frame of the placement; <paramref name="processEvent"/> is the level's, which answers ResetCage.</summary>
    public void updateArPlacement(Action<InteractionEvent>? processEvent)
    {
        if (savedGameMode != GameMode.AR)
            return;
        if (sceneCamera is not null)
            HollinAR.UpdateCamera(sceneCamera);

        var centre = Stage.Size / 2;
        switch (currentSetupState)
        {
            case SetupState.LookingForLocation:
                cage?.Active = false;
                bool found = HollinAR.TestRaycastScreenSpace(centre);
                cagePlaceMarker?.Active = found;
                if (found)
                    currentSetupState = SetupState.PlacingCage;
                showStands(false);
                break;
            case SetupState.PlacingCage or SetupState.CageReady:
                if (HollinAR.RaycastScreenSpace(centre, out var position, out var rotation))
                {
                    foreach (var placed in (SceneObject?[])[cagePlaceMarker, cage])
                        placed?.Position = position;
                    foreach (var placed in (SceneObject?[])[cagePlaceMarker, cage])
                        placed?.Rotation = rotation;
                    cageFloorPosition = position;
                    currentSetupState = SetupState.CageReady;
                }
                break;
            case SetupState.AnimatingCage:
                assembleCage(processEvent);
                break;
            case SetupState.MovingCage:
                liftCage();
                standUnderCage();
                break;
            case SetupState.SetupDone:
                anchorCage();
                if (Audio.isSoundPlaying(arCageDragId))
                    Audio.stopSound(arCageDragId);
                break;
        }

        foreach (var placing in (SceneObject?[])[arModeParticles, arModeDebugPlane])
            placing?.Active = currentSetupState != SetupState.SetupDone;
    }

    void assembleCage(Action<InteractionEvent>? processEvent)
    {
        cagePlaceMarker?.Active = false;
        cage?.Active = true;
        var turn = cageLastRotation;
        if (turn == Quaternion.Identity && cage is not null && sceneCamera is not null)
        {
            var d = sceneCamera.Owner.Position - cage.Position;
            if (d.X != 0 || d.Z != 0)
            {
                var facing = Rotations.Looking(new Vector3(d.X, 0, d.Z), Vector3.UnitY).ToEuler();
                turn = Rotations.Euler(-90, facing.Y, facing.Z);
            }
            cageLastRotation = turn;
        }

        processEvent?.Invoke(InteractionEvent.ResetCage);

        // The turning base stays as the surface put it; only what stands on it faces the player.
        if (rootObject is null)
            return;
        var baseRotation = cageBaseStatic?.Rotation;
        rootObject.Rotation = turn;
        if (cageBaseStatic is not null && baseRotation is { } kept)
            cageBaseStatic.Rotation = kept;
    }

    void liftCage()
    {
        if (cage is null)
            return;
        if (pointerPressed)
            cage.Position += Vector3.UnitY * (changeRelative.Y * 0.25f);
        float lift = cage.Position.Y - cageFloorPosition.Y;
        if (lift < 0)
            cage.Position = cageFloorPosition;
        else if (lift > MaxCageLift)
            cage.Position = cageFloorPosition + Vector3.UnitY * MaxCageLift;

        if (Audio.lib?.arCageDrag is not { } sound)
            return;
        bool playing = Audio.isSoundPlaying(arCageDragId);
        if (pointerPressed && !playing)
            arCageDragId = Audio.playSound(sound, loop: true);
        else if (!pointerPressed && playing)
            Audio.stopSound(arCageDragId);
    }

    /// <summary>The stand's height under the cage, in cage units.</summary>
    float standHeight() => cage is null ? 0 : (cage.Position.Y - cageFloorPosition.Y) / cageArScale;

    /// <summary>Top and foot grow to full size over the first fifth of a cage unit; the column stretches with the lift.</summary>
    void standUnderCage()
    {
        float e = standHeight();
        showStands(true);
        float ends = cageArScale * Maths.Clamp01(5 * e);
        if (cageStandTop is not null)
            (cageStandTop.Position, cageStandTop.LocalScale) = (cage!.Position, new Vector3(ends));
        if (cageStandMid is not null)
            (cageStandMid.Position, cageStandMid.LocalScale) = (cageFloorPosition, new Vector3(cageArScale, cageArScale, e * cageArScale));
        if (cageStandBot is not null)
            (cageStandBot.Position, cageStandBot.LocalScale) = (cageFloorPosition, new Vector3(ends));
    }

    void anchorCage()
    {
        if (cageSetupFinished)
            return;
        cage?.Active = true;
        cagePlaceMarker?.Active = false;
        makeMissingStands();
        standUnderCage();
        if (cage is not null)
            HollinAR.SetObjectAsAnchor(cage);
        cageHeightLastScene = standHeight();
        cageSetupFinished = true;
    }

    void showStands(bool shown)
    {
        foreach (var stand in (SceneObject?[])[cageStandTop, cageStandMid, cageStandBot])
            stand?.Active = shown;
    }
}
