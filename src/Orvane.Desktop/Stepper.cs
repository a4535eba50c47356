namespace Orvane.Desktop;

/// <summary>Advances the game by the fixed steps that a frame owes, feeding each the input that falls to it.</summary>
sealed class Stepper(InputQueue input)
{
    readonly Pacer pacer = new();

    /// <summary>Takes the steps owed at this moment; a step that answers false ends the frame. Returns how many were taken.</summary>
    public int Advance(double now, Func<InputFrame, bool> step)
    {
        int owed = pacer.StepsAt(now);
        for (int taken = 0; taken < owed; taken++)
        {
            if (!step(input.Next(owed - taken)))
            {
                // The game is waiting for a scene: what the player did waits with it.
                input.Undo();
                return taken;
            }
        }
        return owed;
    }

    public void Pause() => pacer.Pause();
}
