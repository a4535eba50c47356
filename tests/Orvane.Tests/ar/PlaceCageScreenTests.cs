/*
 * Checks the cage placement prompt in two ways: which of its parts are active in each setup state,
 * and which state its Play method moves on to. Both work through the static
 * Game.currentSetupState, set before the prompt is used and returned to SetupDone afterwards for
 * the tests that follow.
 */
using Orvane.Core;

namespace Orvane.Tests.ar;

public sealed class PlaceCageScreenTests
{
    [Theory]
    [InlineData(SetupState.LookingForLocation, "screen placeText look")]
    [InlineData(SetupState.PlacingCage, "screen placeText")]
    [InlineData(SetupState.CageReady, "screen placeButton")]
    [InlineData(SetupState.AnimatingCage, "screen")]
    [InlineData(SetupState.MovingCage, "screen moveText position play")]
    public void ThePromptShowsThePartsOfItsState(SetupState state, string shown)
    {
        Host.Boot(new Platform { DataFolder = "" });
        Scenes.Define("Prompt", _ => { });
        Scenes.Load("Prompt");
        // The step lets the empty scene take over, so the parts are added to it and not to an
        // earlier scene.
        Host.Step();
        var names = new[] { "screen", "placeText", "look", "moveText", "position", "placeButton", "play" };
        var parts = names.ToDictionary(name => name, name => Scenes.Current.Add(new SceneObject(name)));
        Scenes.Current.Add(new SceneObject("prompt")).Add(new PlaceCageScreen
        {
            placeCageScreen = parts["screen"],
            placeCageText = parts["placeText"],
            arLookLocation = parts["look"],
            moveCageText = parts["moveText"],
            arCagePosition = parts["position"],
            placeCageButton = parts["placeButton"],
            playButton = parts["play"],
        });
        Game.currentSetupState = state;
        Host.Step();
        Host.Step();
        // Active parts are joined in the order of the names array, so the expected strings must
        // keep that order too.
        Assert.Equal(shown, string.Join(" ", names.Where(name => parts[name].Active)));
        Game.currentSetupState = SetupState.SetupDone;
    }

    /// <summary>
    /// Play acts on a ready cage and on a moving one; while the cage is still being placed it
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(SetupState.CageReady, SetupState.AnimatingCage)]
    [InlineData(SetupState.MovingCage, SetupState.SetupDone)]
    [InlineData(SetupState.PlacingCage, SetupState.PlacingCage)]
    public void PlayMovesThePlacementOn(SetupState from, SetupState to)
    {
        Game.currentSetupState = from;
        new PlaceCageScreen().Play();
        Assert.Equal(to, Game.currentSetupState);
        Game.currentSetupState = SetupState.SetupDone;
    }
}
