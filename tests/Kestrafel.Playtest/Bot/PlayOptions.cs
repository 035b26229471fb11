namespace Kestrafel.Playtest;

public enum StartingProfile
{
    /// <summary>The tutorial is behind it, and nothing else.</summary>
    New,

    /// <summary>Everything that the village sells.</summary>
    Maxed,

    /// <summary>An empty data folder: the run is the tutorial and the first real run after it.</summary>
    Empty,
}

public sealed record PlayOptions
{
    private const int MostCrystals = 6;

    public int Seed { get; init; } = 1;
    public int Runs { get; init; } = 1;
    public Device Device { get; init; }
    public StartingProfile Profile { get; init; }
    public bool Chaos { get; init; }
    public bool Restarts { get; init; }

    /// <summary>Crystals won before the first run, each drawn and unlocked as a victory over the final boss would.</summary>
    public int Crystals { get; init; }

    /// <summary>After the final boss the hero plays on, segment after segment, until it falls.</summary>
    public bool Endless { get; init; }

    /// <summary>The runs follow each other in one game, and the bot looks round the village between them.</summary>
    public bool Career { get; init; }

    public string? Shots { get; init; }

    /// <summary>None if the words make no sense.</summary>
    public static PlayOptions? Parse(ReadOnlySpan<string> words) =>
        words switch
        {
            [] => new PlayOptions(),
            ["--chaos", .. var rest] when Parse(rest) is { } options => options with { Chaos = true },
            ["--restarts", .. var rest] when Parse(rest) is { } options => options with { Restarts = true },
            ["--career", .. var rest] when Parse(rest) is { } options => options with { Career = true },
            ["--endless", .. var rest] when Parse(rest) is { } options => options with { Endless = true },
            [var flag, var value, .. var rest] => Parse(rest)?.With(flag, value),
            _ => null,
        };

    /// <summary>The arguments that repeat one run.</summary>
    public string ToRepeat(int seed) =>
        (
            $"play --seed {(Career ? Seed : seed)} --runs {(Career ? $"{seed - Seed + 1} --career" : "1")} --input {Device} --profile {Profile}{(Chaos ? " --chaos" : "")}{(Restarts ? " --restarts" : "")}"
            + $"{(Crystals > 0 ? $" --crystals {Crystals}" : "")}{(Endless ? " --endless" : "")}"
        ).ToLowerInvariant();

    private PlayOptions? With(string flag, string value) =>
        flag switch
        {
            "--seed" when int.TryParse(value, out var seed) => this with { Seed = seed },
            "--runs" when int.TryParse(value, out var runs) => this with { Runs = runs },
            "--input" when Enum.TryParse(value, true, out Device device) => this with { Device = device },
            "--profile" when Enum.TryParse(value, true, out StartingProfile profile) => this with { Profile = profile },
            "--crystals" when int.TryParse(value, out var crystals) && crystals is >= 0 and <= MostCrystals => this with
            {
                Crystals = crystals,
            },
            "--shots" => this with { Shots = value },
            _ => null,
        };
}
