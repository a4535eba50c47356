namespace Orvane.Desktop;

/// <summary>The machine lacks something the game cannot do without. The message is one plain sentence for the player.</summary>
sealed class Unavailable(string message) : Exception(message);
