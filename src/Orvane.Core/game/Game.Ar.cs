namespace Orvane.Core;

// Switching the level scene between its room and the real surface seen through the device's camera.
public sealed partial class Game
{
    public static float cageArScale = 0.25f;

    /// <summary>The point of the real surface under the cage.</summary>
    public static Vector3 cageFloorPosition;

    /// <summary>Where the cage stood from the camera, turned into the camera's heading, for the next level to stand it there too.</summary>
    public static Vector3 cageLastScenePosition;

    /// <summary>The stand's height, in cage units, chosen in the last placement; -1 for none.</summary>
    public static float cageHeightLastScene = -1;

    public static Quaternion cageLastRotation = Quaternion.Identity;
    public static SoundId arCageDragId = Audio.INVALID_SOUND_ID;
    public static SceneObject? arModeParticles;
    public static SceneObject? arModeDebugPlane;

    public SceneObject? cage;
    public SceneObject? cagePlaceMarker;
    public SceneObject? cageStandTop;
    public SceneObject? cageStandMid;
    public SceneObject? cageStandBot;
    public SceneObject? cagePlaceMarkerTemplate;
    public SceneObject? cageStandTopTemplate;
    public SceneObject? cageStandMidTemplate;
    public SceneObject? cageStandBotTemplate;
    public SceneObject? cageBaseStatic;
    public SceneObject? rootObject;
    public SceneObject? arReflectionProbe;
    public SceneObject? placeCageScreenRefrence;
    public SceneObject? arModeScreenRefrence;
    public SceneObject? normalModeScreenRefrence;
    public bool checkingPermission;
    public Vector3 originalCagePosition;
    public Vector3 originalCageScale = Vector3.One;

    static GameMode savedGameMode => PlayerSave.current?.gameMode ?? GameMode.None;

    /// <summary>Brings the scene in line with the saved play mode.</summary>
    public void syncArMode()
    {
        if (savedGameMode != GameMode.AR)
            showNormalMode();
        else
            showArMode();
    }

    /// <summary>Starts the placement again, from looking for a surface.</summary>
    public void refreshAR()
    {
        if (savedGameMode != GameMode.AR)
            return;
        HollinAR.RemoveAnchor();
        placeCageScreenRefrence?.Active = true;
        currentSetupState = SetupState.LookingForLocation;
        cage?.Active = false;
        cagePlaceMarker?.Active = true;
        cageLastRotation = Quaternion.Identity;
    }

    /// <summary>The HUD's AR switch. The menu's toggle leaves the mode alone where the platform cannot place the cage.</summary>
    public void toggleArMode()
    {
        var before = savedGameMode;
        // The menu's shared toggle would ask for the camera here; on this platform it leaves the mode as it was.
        if (savedGameMode != before)
            syncArMode();
    }

    /// <summary>The platform's answer to asking for the camera: "true" when the player allowed it.</summary>
    public void CameraPermissionCallback(string hasCamPermission)
    {
        if (hasCamPermission == "true" && PlayerSave.current is { } save && save.gameMode != GameMode.AR)
        {
            save.gameMode = GameMode.AR;
            syncArMode();
        }
        checkingPermission = false;
    }

    void showNormalMode()
    {
        Display.Fog = true;
        if (HollinAR.IsSupported())
            HollinAR.Stop();
        foreach (var made in (SceneObject?[])[cagePlaceMarker, cageStandTop, cageStandMid, cageStandBot])
            made?.Destroy();
        (cagePlaceMarker, cageStandTop, cageStandMid, cageStandBot) = (null, null, null, null);
        if (cage is not null)
        {
            cage.Position = originalCagePosition;
            cage.LocalScale = originalCageScale;
            cage.Active = true;
        }
        placeCageScreenRefrence?.Active = false;
        arModeScreenRefrence?.Active = false;
        normalModeScreenRefrence?.Active = true;
    }

    void showArMode()
    {
        Display.Fog = false;
        HollinAR.Init(sceneCamera?.Owner.Get<ArVideo>(), arReflectionProbe);
        cagePlaceMarker = makeFrom(cagePlaceMarkerTemplate);
        makeMissingStands();
        cagePlaceMarker?.Position = cageLastScenePosition;
        cage?.Position = cageLastScenePosition;
        if (cageHeightLastScene != -1)
            cageFloorPosition = cageLastScenePosition - Vector3.UnitY * (cageHeightLastScene * cageArScale);

        bool done = currentSetupState == SetupState.SetupDone;
        if (!done)
            currentSetupState = SetupState.LookingForLocation;
        cagePlaceMarker?.Active = !done;
        cage?.Active = done;
        cageSetupFinished = false;
        placeCageScreenRefrence?.Active = true;
        cage?.LocalScale = new Vector3(cageArScale);
        arModeScreenRefrence?.Active = true;
        normalModeScreenRefrence?.Active = false;
        if (currentSetupState == SetupState.LookingForLocation)
        {
            cage?.Active = false;
            cagePlaceMarker?.Active = false;
        }
    }

    void makeMissingStands()
    {
        cageStandTop ??= makeFrom(cageStandTopTemplate);
        cageStandMid ??= makeFrom(cageStandMidTemplate);
        cageStandBot ??= makeFrom(cageStandBotTemplate);
        foreach (var stand in (SceneObject?[])[cageStandTop, cageStandMid, cageStandBot])
            stand?.Active = false;
    }

    static SceneObject? makeFrom(SceneObject? template)
    {
        if (template is null)
            return null;
        var made = template.Copy();
        if (template.Parent is { } parent)
            made.SetParent(parent);
        else
            template.Scene?.Add(made);
        made.Active = true;
        return made;
    }
}
