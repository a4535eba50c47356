using Orvane.Core;

namespace Orvane.Workshop.Pilot;

/// <summary>Presses, pickups and the close views.</summary>
public partial class Pilot
{
    /// <summary>Taps a part: a button, a lid, anything that answers a press.</summary>
    public void Press(Element part) => Gesture($"Press({part.localName})", part.localName, () => TapOn(Target.Part(part.area ?? part)));

    /// <summary>
    /// Drums on a button, tap after tap as briskly as a hand does, until <paramref name="until"/> holds; fails after
    /// <paramref name="most"/> presses.
    /// </summary>
    public void Press(Element part, Func<bool> until, int most = 12) => Gesture($"Press({part.localName}, until done)", part.localName, () =>
    {
        Hand.Reach(AimAt(Target.Part(part.area ?? part)));
        for (int presses = 0; !until(); presses++)
        {
            if (presses == most)
                throw Failure(part.localName, $"was pressed {most} times and did not get there");
            if (presses > 0)
                Hand.Hold((Pace.StepsBetweenPresses + 1) * Clock.Delta);
            Hand.Tap();
        }
    });

    /// <summary>Presses a part and keeps the finger on it for a while, as a button that works only while it is held in.</summary>
    public void Hold(Element part, float seconds = 1) => Gesture($"Hold({part.localName})", part.localName, () =>
    {
        Hand.Reach(AimAt(Target.Part(part.area ?? part)));
        Hand.Press();
        Hand.Hold(seconds);
        Hand.Release();
        Settle();
    });

    /// <summary>Taps a pickup and sees its item arrive in the inventory.</summary>
    public void Take(Element pickup) => Gesture($"Take({pickup.localName})", pickup.localName, () =>
    {
        TapOn(Target.Part(pickup.area ?? pickup));
        Settle();
        if (pickup.take is { } item && !LevelBase.hasItem(item))
            throw Failure(pickup.localName, $"was tapped, but {item.localName} is not in the inventory");
    });

    /// <summary>Taps a zoom area and waits for the camera to arrive; from another close view, or from round the cage, it goes there first.</summary>
    public void Zoom(Element area) => Gesture($"Zoom({area.localName})", area.localName, () => ZoomTo(area));

    /// <summary>Reads the screen that came up over the level, and closes it with the back key.</summary>
    public void Dismiss() => Gesture("Dismiss()", "", () =>
    {
        // A screen may come up only once what brought it has finished, like a gem's flight to the help button.
        for (float waited = 0; !Game.isAnyMenuOpen() && waited < 4; waited += 0.1f)
            Hand.Hold(0.1f);
        if (!Game.isAnyMenuOpen())
            throw Failure("", "has no screen open to close");
        Hand.Hold(Pace.StudySeconds);
        Hand.Back();
        Settle();
        if (Game.isAnyMenuOpen())
            throw Failure("", "pressed the back key, but the screen stays open");
    });

    /// <summary>Steps back out of the close view with a notch of the wheel.</summary>
    public void Unzoom() => Gesture("Unzoom()", "", LeaveZoom);

    /// <summary>Goes to a clue and looks at it for a moment, so that a hint shows where the answer comes from.</summary>
    public void Study(Element area) => Gesture($"Study({area.localName})", area.localName, () =>
    {
        ZoomTo(area);
        Hand.Hold(Pace.StudySeconds);
    });

    void TapOn(Target target)
    {
        Hand.Reach(AimAt(target));
        Hand.Tap();
    }

    void ZoomTo(Element area)
    {
        var camera = CameraOf(area) ?? throw Failure(area.localName, "is no zoom area of this level");
        if (Game.cameraZoomed && Game.currentZoomCamera == camera)
            return;

        var target = Target.Part(area);
        Aim.At(target, out var refusal);
        if (refusal is not null && Game.cameraZoomed)
        {
            LeaveZoom();
            Aim.At(target, out refusal);
        }
        if (refusal is not null)
            OrbitTo(Azimuth(area.gameObject.Position));
        TapOn(target);
        Settle();
        if (!Game.cameraZoomed || Game.currentZoomCamera != camera)
            throw Failure(area.localName, $"was tapped, but the view did not go to {camera.localName}");
    }

    void LeaveZoom()
    {
        if (!Game.cameraZoomed)
            return;
        Hand.Pinch();
        Settle();
        if (Game.cameraZoomed)
            throw Failure("", "a notch of the wheel did not leave the close view");
    }

    static Element? CameraOf(Element area)
    {
        int i = Array.IndexOf(LevelBase.zoomAreas, area, 0, LevelBase.zoomAreasCount);
        return i < 0 ? null : LevelBase.zoomCameras[i];
    }
}
