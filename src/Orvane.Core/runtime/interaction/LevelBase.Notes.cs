namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>Hides the level's note when the save marks it as collected.</summary>
    public static void initNote(Element note)
    {
        if (savedFlag(save.notesCollected, Game.currentSelectedLevel))
            note.visible = false;
    }

    public static void processNote(InteractionEvent type, Element noteInScene) => processNote(type, noteInScene, noteInScene);

    /// <summary>A tap on <paramref name="zoom"/> collects the note and opens its letter, flying in from the note.</summary>
    public static void processNote(InteractionEvent type, Element noteInScene, Element zoom)
    {
        if (type != InteractionEvent.Up || !zoom.focused || !isTap() || levelCompleted)
            return;

        int level = Game.currentSelectedLevel;
        var end = Game.instance?.helpButton?.Position ?? Vector2.Zero;
        Game.onShowNote?.Invoke(level, onScreen(noteInScene), end);
        Game.registerNotePickup(level);
        noteInScene.visible = false;
        zoom.visible = false;
        if (Audio.lib is { } lib)
            Audio.playSound(lib.notePickup);
    }
}
