namespace Kestrafel.Engine.Services;

/// <summary>What the platform offers. The default is a desktop: no services, no ads, no network.</summary>
public sealed record PlatformServices
{
    public IGameServices? GameServices { get; init; }
    public ICloudStore? Cloud { get; init; }
    public IAdNetwork? Ads { get; init; }
    public IHandset? Handset { get; init; }
    public IAnalytics Analytics { get; init; } = new LogAnalytics();
}
