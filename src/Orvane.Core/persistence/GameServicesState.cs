namespace Orvane.Core;

/// <summary>What the player last did with the platform game service's sign-in.</summary>
public enum GameServicesState : uint
{
    Undefined = 0,
    GoolgePlayHasLoggedIn = 1,
    GoolgePlayDeclinedToLogin = 2,
}
