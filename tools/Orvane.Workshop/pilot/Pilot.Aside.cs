namespace Orvane.Workshop.Pilot;

public partial class Pilot
{
    /// <summary>Whether the gestures being made are off the way to the solution, such as picking up gems: hints leave them out.</summary>
    public bool IsAside { get; private set; }

    /// <summary>Makes gestures that a player may make but that do not lead on, such as finding the gems and the letter.</summary>
    protected void Aside(Action gestures)
    {
        bool outer = IsAside;
        IsAside = true;
        try
        {
            gestures();
        }
        finally
        {
            IsAside = outer;
        }
    }
}
