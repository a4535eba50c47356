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

    static GameMode savedMode => save.gameMode;
}
