/*
 * Keeps one soundtrack running for as long as the scene is open. OnStart silences what played
 * before and starts a random track; OnUpdate must run each frame, since Audio.update is what
 * starts, fades and ends sounds. Once the current track enters its closing fade, OnUpdate starts
 * another, so the two overlap.
 */
namespace Orvane.Core;

/// <summary>The tree scene: plays the game's soundtracks in a random order that never repeats a track at once, and leads back.</summary>
public sealed class TreeLevelUi : Component
{
    public int ambientSoundIndex;
    public SoundId ambientSoundId = Audio.INVALID_SOUND_ID;
    public SceneObject? winScreen;
    public bool GameComplete;

    protected override void OnStart()
    {
        Localization.init();
        Localization.translateCurrentScene();
        Audio.stopAllSounds();
        if (Audio.lib is { soundtracksGame.Length: > 0 } lib)
        {
            ambientSoundIndex = Chance.Below(lib.soundtracksGame.Length);
            ambientSoundId = Audio.playSound(lib.soundtracksGame[ambientSoundIndex], mixerGroup: MixerGroup.SOUNDTRACK);
        }
        winScreen?.Active = GameComplete;
    }

    protected override void OnUpdate()
    {
        Audio.update(Vector3.Zero, Quaternion.Identity);
        if (Audio.lib is not { soundtracksGame.Length: > 0 } lib || !Audio.isSoundFadingOut(ambientSoundId))
            return;

        int count = lib.soundtracksGame.Length, next;
        // Draws again until the track differs from the last; with a single track the count test
        // ends the loop, which would otherwise never finish.
        do
            next = Chance.Below(count);
        while (count > 1 && next == ambientSoundIndex);
        ambientSoundIndex = next;
        ambientSoundId = Audio.playSound(lib.soundtracksGame[next], mixerGroup: MixerGroup.SOUNDTRACK);
    }

    public void BackToMenu() => Scenes.Load("LevelSelect");
}
