namespace Orvane.Core;

public partial class LevelBase
{
    /// <summary>The save record, read from its file the first time it is needed.</summary>
    static PlayerSave save
    {
        get
        {
            PlayerSave.init();
            return PlayerSave.current!;
        }
    }

    /// <summary>The play mode, as the save keeps it.</summary>
    static GameMode savedMode => Game.gameMode;
}
