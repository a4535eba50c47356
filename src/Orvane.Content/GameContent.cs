/*
 * Registers the game's scenes by name or level number, handing over a build callback for each,
 * after making sure a main mixer exists. Screens, rooms and birds register through their own
 * Define methods; cages go through LevelScene.
 */
using Orvane.Core;

namespace Orvane.Content;

/// <summary>Every scene of the game, and the one mixer the sound device plays.</summary>
public static class GameContent
{
    public static void Define()
    {
        // A mixer already set is kept, and Sounds.Mixer() is then not called.
        Mixer.Main ??= Sounds.Mixer();
        Scenes.Define(Screens.Transition, scene =>
        {
            var transition = scene.Add("Transition");
            // Hold runs on the transition object before the AdsScreen is added to it.
            transition.Add(new AdsScreen { loadScreen = FadeCanvas.Hold(transition) });
        });
        Screens.Define();
        Rooms.Define();
        Birds.Birds.Define();
        Birds.Eagles.Define();
        // Build is passed as a method, not called here.
        LevelScene.Define(1000, Level1000Cage.Build);
        LevelScene.Define(1, Level1Cage.Build);
        LevelScene.Define(2, Level2Cage.Build);
        LevelScene.Define(3, Level3Cage.Build);
        LevelScene.Define(4, Level4Cage.Build);
        LevelScene.Define(5, Level5Cage.Build);
        LevelScene.Define(6, Level6Cage.Build);
        LevelScene.Define(7, Level7Cage.Build);
        LevelScene.Define(8, Level8Cage.Build);
        LevelScene.Define(9, Level9Cage.Build);
        LevelScene.Define(10, Level10Cage.Build);
        LevelScene.Define(11, Level11Cage.Build);
        LevelScene.Define(12, Level12Cage.Build);
        LevelScene.Define(13, Level13Cage.Build);
        LevelScene.Define(16, Level16Cage.Build);
        LevelScene.Define(1001, Level1001Cage.Build);
    }
}
