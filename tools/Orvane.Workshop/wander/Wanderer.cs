using Orvane.Core;

namespace Orvane.Workshop.Wander;

/// <summary>Random play aimed at what can be touched: one careless gesture after another, each drawn from a seeded random.</summary>
sealed class Wanderer(Random random, Fingers fingers)
{
    static readonly (int Width, int Height)[] Windows = [(1280, 960), (960, 1280), (1920, 1080), (700, 700), (320, 240), (2560, 1080), (1, 1), (200, 1), (30, 4000)];

    /// <summary>The gestures with their weights; the careless ones are rarer, as they are in play.</summary>
    (int Weight, Action Gesture)[] Gestures => [
        (24, TapPart), (22, DragPart), (12, DropItem), (8, OrbitAnywhere), (5, fingers.Back), (5, fingers.Pinch),
        (7, CancelTouch), (5, PressButton), (3, Resize), (7, Wait), (4, TwoFingers),
    ];

    /// <summary>Over a screen a player mostly closes it or presses one of its buttons.</summary>
    (int Weight, Action Gesture)[] OverAScreen => [(5, fingers.Back), (3, PressButton), (2, TapPart), (1, Wait)];

    public void Gesture()
    {
        var gestures = Game.isAnyMenuOpen() ? OverAScreen : Gestures;
        int pick = random.Next(gestures.Sum(g => g.Weight));
        foreach (var (weight, gesture) in gestures)
        {
            if ((pick -= weight) < 0)
            {
                gesture();
                return;
            }
        }
    }

    void TapPart()
    {
        if (Touchables.Part(random) is not { } part)
        {
            Wait();
            return;
        }
        fingers.MoveTo(part.Point, Steps(1, 12));
        fingers.Press(part.Point);
        fingers.Hold(Steps(0, 10));
        fingers.Release();
        // Often the next gesture comes before the part has finished moving.
        fingers.Hold(Steps(0, 20));
    }

    void DragPart()
    {
        if (Touchables.Part(random) is not { } part)
        {
            OrbitAnywhere();
            return;
        }
        fingers.MoveTo(part.Point, Steps(1, 10));
        fingers.Press(part.Point);
        fingers.Hold(Steps(0, 5));
        for (int strokes = Steps(1, 3); strokes > 0; strokes--)
        {
            // Now and then the window changes size under the finger, or the hand flicks further than the window.
            if (random.Next(12) == 0)
                Resize();
            if (random.Next(8) == 0)
                fingers.MoveTo(fingers.Position + Direction() * Stage.Height * 1.5f, Steps(1, 3));
            else if (random.Next(3) == 0)
                fingers.Circle(Centre(), random.Next(-300, 300), Steps(5, 60));
            else
                fingers.MoveTo(fingers.Position + Direction() * Stage.Height * (float)random.NextDouble() * 0.6f, Steps(2, 50));
        }
        End();
    }

    void DropItem()
    {
        if (Touchables.Item(random) is not { } item)
        {
            TapPart();
            return;
        }
        fingers.MoveTo(item.Point, Steps(1, 10));
        fingers.Press(item.Point);
        fingers.Hold(Steps(0, 8));
        // Over a part, anywhere on the stage, or off it.
        var to = random.Next(3) switch
        {
            0 when Touchables.Part(random) is { } part => part.Point,
            1 => Stage.Size * new Vector2((float)random.NextDouble() * 1.4f - 0.2f, (float)random.NextDouble() * 1.4f - 0.2f),
            _ => Stage.Size * new Vector2((float)random.NextDouble(), (float)random.NextDouble()),
        };
        fingers.MoveTo(to, Steps(2, 40));
        End();
    }

    void OrbitAnywhere()
    {
        var from = Stage.Size * new Vector2((float)random.NextDouble(), (float)random.NextDouble() * 0.4f);
        fingers.MoveTo(from, Steps(1, 8));
        fingers.Press(from);
        fingers.MoveTo(from + Direction() * Stage.Width * (float)random.NextDouble(), Steps(3, 40));
        End();
    }

    void CancelTouch()
    {
        if (random.Next(2) == 0)
            DropItemAndLoseFocus();
        else if (Touchables.Part(random) is { } part)
        {
            fingers.Press(part.Point);
            fingers.MoveTo(part.Point + Direction() * 0.1f * Stage.Height, Steps(1, 20));
            fingers.Cancel();
        }
    }

    /// <summary>Two fingers pinch, from a part or an item in hand.</summary>
    void TwoFingers()
    {
        var from = random.Next(2) == 0 && Touchables.Item(random) is { } item ? item.Point
            : Touchables.Part(random)?.Point ?? Stage.Size / 2;
        fingers.MoveTo(from, Steps(1, 6));
        fingers.Press(from);
        fingers.MoveTo(from + Direction() * 0.1f * Stage.Height, Steps(1, 10));
        fingers.TwoFingers(from + Direction() * 0.4f * Stage.Height, Steps(2, 20), firstOutlasts: random.Next(2) == 0);
    }

    void DropItemAndLoseFocus()
    {
        if (Touchables.Item(random) is not { } item)
            return;
        fingers.Press(item.Point);
        fingers.MoveTo(Stage.Size / 2, Steps(2, 20));
        fingers.Cancel();
    }

    /// <summary>A button of the HUD or of an open screen, often while something is still moving.</summary>
    void PressButton()
    {
        if (Touchables.Button(random) is not { } at)
            return;
        fingers.MoveTo(at, Steps(1, 6));
        fingers.Press(at);
        fingers.Hold(Steps(1, 6));
        fingers.Release();
    }

    void Resize()
    {
        var (width, height) = Windows[random.Next(Windows.Length)];
        fingers.Resize(width, height);
    }

    void Wait() => fingers.Hold(Steps(1, 90));

    /// <summary>Most drags end in a release; some in a lost focus, some with the back key or a pinch while still held.</summary>
    void End()
    {
        switch (random.Next(10))
        {
            case 0:
                fingers.Cancel();
                break;
            case 1:
                fingers.Back();
                fingers.Release();
                break;
            case 2:
                fingers.Pinch();
                fingers.Release();
                break;
            default:
                fingers.Hold(Steps(0, 4));
                fingers.Release();
                break;
        }
    }

    Vector2 Direction()
    {
        float angle = (float)random.NextDouble() * MathF.Tau;
        return new(MathF.Cos(angle), MathF.Sin(angle));
    }

    Vector2 Centre() => Camera.Main is { } camera && LevelBase.cageObject is { } cage
        ? camera.Project(cage.Position).XY() / Pilot.GameRay.RenderScale : Stage.Size / 2;

    int Steps(int least, int most) => random.Next(least, most + 1);
}
