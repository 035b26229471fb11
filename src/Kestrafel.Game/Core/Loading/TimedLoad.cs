namespace Kestrafel.Core;

/// <summary>A scene load that is held back for a minimum time, and then until its screen has faded.</summary>
public sealed class TimedLoad
{
    private readonly SceneLoad load;
    private readonly float start = Time.UnscaledNow;
    private readonly float minimumLoadTime;
    private bool loadingDone;

    public TimedLoad(string scene, float minimumLoadTime)
    {
        this.minimumLoadTime = minimumLoadTime;
        load = Scene.Load(scene);
        load.AllowActivation = false;
    }

    /// <summary>The share of the minimum time that has passed.</summary>
    public float Elapsed => MathF.Min((Time.UnscaledNow - start) / minimumLoadTime, 1);

    /// <summary>True once only: the first time that both the scene and the time are ready.</summary>
    public bool JustFinished() =>
        !loadingDone && (loadingDone = load.Progress >= SceneLoad.ReadyProgress && Elapsed >= 1);

    public void Activate() => load.AllowActivation = true;
}
