/*
 * Starts loading the menu in the background but holds its activation, then drives the bar and the
 * overlay each frame. The overlay starts opaque, clears while the bar is below 0.9, and closes
 * again after that; only then is the menu let in.
 */
namespace Orvane.Core;

/// <summary>The first scene: loads the menu behind a progress bar, and lets it in once a cover has faded over the screen.</summary>
public sealed class Loading : Component
{
    public Image loadingBar = null!;
    public Image overlay = null!;
    public SceneLoad? asyncLoad;
    public int firstFrame;
    public float barProgress;
    public float fadeInVelocity, fadeOutVelocity;
    public bool simulate;
    public float progressEmulation, emulationTime = 20;

    protected override void OnStart()
    {
        (simulate, progressEmulation, emulationTime) = (false, 0, 20);
        firstFrame = Clock.Frame;
        asyncLoad = Scenes.LoadInBackground("LevelSelect");
        if (asyncLoad is not null)
            asyncLoad.MayActivate = false;
        FadeScreen.setImageAlpha(overlay, 1);
        barProgress = 0;
        loadingBar.Fill = 0;
    }

    protected override void OnUpdate()
    {
        // The first five frames after the start draw nothing new.
        if (Clock.Frame - firstFrame <= 5)
            return;

        // With no load to follow, the bar still fills to the end.
        float progress = asyncLoad?.Progress ?? 1;
        // Moves at most 1/30 a frame, so even an instant load takes about 27 frames to reach 0.9.
        barProgress = Maths.StepTowards(barProgress, progress, MathF.Min(Clock.Delta, 1f / 30));
        loadingBar.Fill = barProgress;

        // Read before damping, so activation waits for the frame after the overlay passes 0.99.
        float shown = overlay.Opacity;
        if (barProgress < 0.9f)
        {
            FadeScreen.setImageAlpha(overlay, Maths.Damp(shown, 0, ref fadeInVelocity, 0.3f));
        }
        else
        {
            FadeScreen.setImageAlpha(overlay, Maths.Damp(shown, 1, ref fadeOutVelocity, 0.3f));
            if (shown > 0.99f && asyncLoad is not null)
                asyncLoad.MayActivate = true;
        }
    }
}
