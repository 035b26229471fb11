using System.Reflection;

namespace Kestrafel.Core;

/// <summary>The constants of a build. A test may choose them differently from the shipped program.</summary>
public sealed record GameOptions
{
    public Reg.BuildType BuildType { get; init; } = BuiltAs();

    public Reg.Platform Platform { get; init; } =
        OperatingSystem.IsWindows() ? Reg.Platform.Windows
        : OperatingSystem.IsMacOS() ? Reg.Platform.Osx
        : Reg.Platform.Linux;

    /// <summary>In place of the event in content/settings.json.</summary>
    public Reg.OngoingEvent? OngoingEvent { get; init; }

    public PlatformServices Services { get; init; } = new();

    /// <summary>Where the card printer puts its pictures.</summary>
    public string WorkingFolder { get; init; } = ".";

    private static Reg.BuildType BuiltAs()
    {
        var metadata = Assembly.GetExecutingAssembly().GetCustomAttributes<AssemblyMetadataAttribute>();
        var name = metadata.FirstOrDefault(entry => entry.Key == nameof(BuildType))?.Value;
        return Enum.TryParse<Reg.BuildType>(name, ignoreCase: true, out var type) ? type : Reg.BuildType.Release;
    }
}
