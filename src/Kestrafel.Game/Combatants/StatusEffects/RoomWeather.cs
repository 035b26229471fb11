namespace Kestrafel.Combatants;

public enum Weather
{
    None,
    Rain,
    Snow,
    Wind,
    Motes,
    Mist,
    Gloom,
}

/// <summary>The weather of a room that has a condition, in that condition's colour.</summary>
public static class RoomWeather
{
    public const string TemplatePrefix = "Weather";

    // In stages, so that weather does not end at a line in a wide window.
    private const float Breadth = 1.8f;

    [Template(
        "WeatherDarkness",
        "WeatherStasisField",
        "WeatherSlipperyGround",
        "WeatherCorruptionOfFeebleMinds",
        "WeatherRotStench",
        "WeatherScrambledMind",
        "WeatherMagicConflux",
        "WeatherEnergyField",
        "WeatherRain",
        "WeatherDazingGas",
        "WeatherSearingHeat",
        "WeatherSandstorm",
        "WeatherSilence",
        "WeatherForgetfulness",
        "WeatherLowOxygen",
        "WeatherDistractingSpectres",
        "WeatherWildVines",
        "WeatherSporeInvasion",
        "WeatherGraveStench"
    )]
    private static Node Build(string name)
    {
        var data = Catalog.Get<StatusEffectData>(StatusEffectData.Prefix + name[TemplatePrefix.Length..]);
        var root = new Node { Size = Stage.Size };
        root.AddSheet("Haze", data.weather == Weather.Gloom ? Theme.Ink.WithAlpha(0.55f) : data.colour.WithAlpha(0.1f));
        root.Add("Particles", 0, 0, Stage.Width * Breadth, Stage.Height).With(ParticlesOf(data.weather, data.colour));
        return root;
    }

    private static Particles ParticlesOf(Weather weather, Color color) =>
        weather switch
        {
            Weather.Rain => Stream(
                color.WithAlpha(0.7f),
                count: 90,
                lifetime: 0.5f,
                speed: 1900,
                direction: -100,
                size: 110,
                "effects/Raindrop"
            ),
            Weather.Snow => Stream(color.WithAlpha(0.8f), count: 60, lifetime: 3, speed: 130, direction: -80, size: 22),
            Weather.Wind => Stream(
                color.WithAlpha(0.7f),
                count: 90,
                lifetime: 0.8f,
                speed: 1300,
                direction: -8,
                size: 14
            ),
            Weather.Motes => Stream(
                color.WithAlpha(0.8f),
                count: 45,
                lifetime: 2.5f,
                speed: 110,
                direction: 90,
                size: 18
            ),
            _ => Stream(
                color.WithAlpha(0.3f),
                count: 20,
                lifetime: 6,
                speed: 45,
                direction: 10,
                size: 700,
                "effects/Mist"
            ),
        };

    private static Particles Stream(
        Color color,
        int count,
        float lifetime,
        float speed,
        float direction,
        float size,
        string? picture = null
    ) =>
        new()
        {
            Picture = picture,
            Streams = true,
            Color = color,
            Overhangs = true,
            Count = (int)(count * Breadth),
            Lifetime = lifetime,
            Speed = speed,
            Direction = direction,
            Spread = 12,
            StartSize = size,
            EndSize = size,
        };
}
