namespace Orvane.Core;

public sealed partial class Game
{
    /// <summary>Set by a level while one of its parts is dragged, so that the same finger does not also orbit the camera.</summary>
    public static bool preventNonArCamMovement;
}
