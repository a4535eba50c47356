namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>A release counts as a tap when the finger travelled less than this share of the screen.</summary>
    const float TapTravel = 0.05f;

    /// <summary>Ties each gem to its tap area and hides those the save marks as collected.</summary>
    public static void initGems(Element[] gemList, Element[] gemAreaList, Element[]? gemsPlacedList = null)
    {
        int level = Game.currentSelectedLevel;
        for (int i = 0; i < gemList.Length; i++)
        {
            gemList[i].area = gemAreaList[i];
            bool collected = isGemCollected(level, i);
            if (collected)
                setVisible(gemList[i], false, playSound: false);
            if (gemsPlacedList is null)
                continue;
            if (collected)
                gemsPlacedList[i].current = 1;
            else
                setVisible(gemsPlacedList[i], false, playSound: false);
        }
    }

    /// <summary>Collects the gems tapped on release, then flies the gem icon to the help button one update at a time.</summary>
    public static void processGems(InteractionEvent type, Element[] gemList)
    {
        var icon = Game.instance?.gem2D;
        bool flying = icon is { Enabled: true };
        if (type == InteractionEvent.Up && !flying && isTap() && !levelCompleted)
        {
            for (int i = 0; i < gemList.Length; i++)
            {
                var gem = gemList[i];
                if (!gem.focused)
                    continue;
                Game.registerGemPickup(Game.currentSelectedLevel, i);
                gem.visible = false;
                if (icon is not null)
                    launchGemIcon(icon, gem);
            }
        }
        else if (type == InteractionEvent.Update && flying && icon is not null)
        {
            flyGemIcon(icon);
        }
    }

    /// <summary>Collects a gem that flies off into the cage. Nothing reads the flight yet; the save and the camera follow at once.</summary>
    public static void pickupGem(Element element, int gemIndex, Element target, Element cage, Vector3 initialVelocity,
        bool unzoomCamera = true)
    {
        if (levelCompleted)
            return;
        Game.registerGemPickup(Game.currentSelectedLevel, gemIndex);
        element.flyTarget = target;
        element.flyCageElement = cage;
        element.flyVelocity = initialVelocity * (savedMode == GameMode.AR ? 0.25f : 1);
        element.flyRotationVelocity = Chance.Rotation();
        element.usable = false;
        if (unzoomCamera)
            Game.UnzoomCamera();
    }

    static bool isTap() => Vector2.Distance(pointerStartPositionRelative, pointerPositionRelative) < TapTravel;

    static bool isGemCollected(int level, int gem) => savedFlag(save.gemsCollected, level * 3 + gem);

    // The tutorial and the epilogue have indices far past the save's per-level arrays; nothing of theirs is ever stored there.
    static bool savedFlag(byte[] flags, int index) => index >= 0 && index < flags.Length && flags[index] != 0;

    static void launchGemIcon(Image icon, Element gem)
    {
        icon.Enabled = true;
        icon.Rect.Position = onScreen(gem);
        icon.Opacity = 1;
        gemPosVelocity = Vector3.Zero;
        gemAlphaVelocity = 0;
    }

    static void flyGemIcon(Image icon)
    {
        var goal = Game.instance?.helpButton?.Position ?? Vector2.Zero;
        icon.Opacity = Maths.Damp(icon.Opacity, 0.5f, ref gemAlphaVelocity, 0.4f);
        var at = Vectors.Damp(new Vector3(icon.Rect.Position, 0), new Vector3(goal, 0), ref gemPosVelocity, 0.15f);
        icon.Rect.Position = at.XY();
        if (Vector2.Distance(at.XY(), goal) >= 0.1f)
            return;

        icon.Enabled = false;
        if (save.gemsCollected.Count(gem => gem != 0) == 1)
            Game.onShowGemsScreen?.Invoke();
    }

    /// <summary>Where an element's object is on the screen, in screen pixels.</summary>
    static Vector2 onScreen(Element element) =>
        Game.instance?.sceneCamera is { } camera ? camera.Project(element.gameObject.Position).XY() / CustomSizeRenderTarget.screenPercentage : Vector2.Zero;
}
