/*
 * Shows two logos in turn while the main menu loads, then fades to black and lets the new scene
 * in. OnFirstFrame starts this, unless a window size is to be chosen first; then StartLoading must
 * be called from outside. LateUpdate idles until the load exists.
 */
namespace Kestrafel.Core;

public sealed class SplashManager : Component
{
    /// <summary>
    /// The logos need 0.5 + 2 × 3 = 6.5 seconds, so after a quick load the black sheet closes over
    /// the second logo while it is still held.
    /// </summary>
    private const float minimumLoadTime = 5.5f;
    private const float FadeSeconds = 0.5f;
    private const float HoldSeconds = 2;
    private const int FrameRate = 60;

    public required Node pellwickSplash;
    public required Node oskvardSplash;
    public required Node blackSheet;
    public required Label loadingText;
    public bool waitsForWindowSize;

    private TimedLoad? load;

    public void StartLoading() => After(0, () =>
        {
            var show = Tween.Sequence(Node).Append(loadingText.Node.FadeTo(1, FadeSeconds));
            foreach (var logo in new[] { pellwickSplash, oskvardSplash })
                show.Append(logo.FadeTo(1, FadeSeconds)).Wait(HoldSeconds).Append(logo.FadeTo(0, FadeSeconds));
            load = new TimedLoad(Scenes.MainMenu, minimumLoadTime);
        });

    protected override void OnCreated() =>
        pellwickSplash.Alpha = oskvardSplash.Alpha = blackSheet.Alpha = loadingText.Node.Alpha = 0;

    protected override void OnFirstFrame()
    {
        World.Current.Window.TargetFrameRate = FrameRate;
        if (!waitsForWindowSize)
            StartLoading();
    }

    protected override void LateUpdate()
    {
        if (load is null)
            return;
        // Shows time, not progress: 2.75 seconds read as 50%, and 100% may stand while the scene
        // is still loading.
        loadingText.Text = $"{(load.Elapsed * 100).RoundToInt()}%";
        if (!load.JustFinished())
            return;
        loadingText.Node.FadeTo(0, FadeSeconds);
        blackSheet.FadeTo(1, FadeSeconds).OnComplete(load.Activate);
    }
}
