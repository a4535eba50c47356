namespace Orvane.Core;

/// <summary>Where the tutorial's guide is: each step asks for one action.</summary>
public enum TutorialStep
{
    Start = 0,
    ZoomToDoors = 1,
    PressButton = 2,
    MoveBackToFindKey = 3,
    MoveRightToBox = 4,
    ZoomToBox = 5,
    MoveSlider = 6,
    TakeKey = 7,
    MoveBackFromBox = 8,
    MoveLeftToDoors = 9,
    ZoomBackToDoors = 10,
    InsertKey = 11,
    RotateKey = 12,

    /// <summary>Only in AR, where the player can walk away from the key while turning it.</summary>
    MoveCloserToKey = 13,
    Finished = 14,
}
