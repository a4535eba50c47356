namespace Orvane.Core;

/// <summary>Moves the level's bird into the cage once its scene has loaded, and hands the hint system a hidden copy of both.</summary>
public sealed partial class Game
{
    public static Bird? bird;
    public static Eagle? eagle;
    public static Dove? dove;

    void onBirdSceneLoaded(Scene scene, LoadMode mode)
    {
        if (scene.Name is not ("Bird" or "Eagle" or "Dove"))
            return;
        Scenes.Loaded -= onBirdSceneLoaded;
        // Only this level's bird is kept: one left from an earlier level, an eagle after a songbird's level, would hold that whole
        // level's cage, which it hangs in, for the rest of the game.
        (bird, eagle, dove) = (null, null, null);

        switch (scene.Name)
        {
            case "Bird":
                if (findIn(scene, "Bird") is { } songbird)
                {
                    placeBird(songbird);
                    bird = songbird.Get<Bird>();
                }
                else
                {
                    Log.Error("The object \"Bird\" cannot be found.");
                }
                break;
            case "Dove":
                if (findIn(scene, "Dove") is { } white)
                {
                    placeBird(white);
                    dove = white.Get<Dove>();
                }
                else
                {
                    Log.Error("The object \"Dove\" cannot be found.");
                }
                break;
            default:
                placeEagle(scene);
                break;
        }
        Scenes.Unload(scene.Name);

        if (cageLastRotation != Quaternion.Identity && cageBaseStatic is not null && rootObject is not null)
        {
            var kept = cageBaseStatic.Rotation;
            rootObject.Rotation = cageLastRotation;
            cageBaseStatic.Rotation = kept;
        }
    }

    void placeBird(SceneObject found)
    {
        var turning = cageRotationBase ?? cage!;
        atFullSize(() =>
        {
            found.SetParent(turning, keepWorldPose: true);
            found.Position += turning.Position;
            if (currentSelectedLevel == SecretLevelIndex)
            {
                // The epilogue's cage holds an egg, not a bird.
                found.Position = new(1000, 1000, 1000);
                found.Active = false;
            }
            makeHintCopy();
        });
    }

    void placeEagle(Scene scene)
    {
        var standing = findIn(scene, "EagleStanding");
        var flying = findIn(scene, "EagleFly");
        if (standing is null || flying is null)
        {
            Log.Error("The eagle objects \"EagleStanding\" and \"EagleFly\" cannot be found.");
            return;
        }

        var turning = cageRotationBase ?? cage!;
        atFullSize(() =>
        {
            foreach (var part in new[] { standing, flying })
            {
                part.SetParent(turning, keepWorldPose: true);
                part.LocalPosition = new(0, 0, 0.85f);
            }
            flying.Active = false;
            makeHintCopy();
        });
        eagle = standing.Get<Eagle>();
        if (eagle is not null)
            eagle.flyObject = flying;
    }

    /// <summary>An AR cage stands at a quarter size; the bird is fitted, and the copy made, at full size.</summary>
    void atFullSize(Action work)
    {
        if (gameMode == GameMode.AR)
            cage!.LocalScale = Vector3.One;
        work();
        if (gameMode == GameMode.AR)
            cage!.LocalScale = Vector3.One * cageArScale;
    }

    void makeHintCopy()
    {
        var copy = cage!.Copy();
        copy.Active = false;
        Scenes.Current.Add(copy);
        if (cage.Get<LevelContainer>() is { } container)
            WalkthroughSystem.init(container, copy);
    }

    static SceneObject? findIn(Scene scene, string name)
    {
        foreach (var root in scene.Roots)
        {
            foreach (var member in root.Family())
            {
                if (member.Name == name)
                    return member;
            }
        }
        return null;
    }
}
