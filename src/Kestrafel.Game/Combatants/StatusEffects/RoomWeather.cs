/*
 * Builds the backdrop for a room with a condition. The template's name leads to the condition's
 * StatusEffectData, whose weather and colour decide the result: Build lays a sheet of haze over
 * the stage and adds one particle stream, which ParticlesOf picks and Stream configures. Weather
 * is only drawn here; nothing in this code applies the condition itself.
 */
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

    /// <summary>
    /// Each name is the prefix followed by the name of a status effect. A condition needs its name
    /// here, and a matching data entry, for its weather to be built.
    /// </summary>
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
        // Cuts off the prefix's seven letters, so "WeatherSilence" asks for the data of "Silence".
        var data = Catalog.Get<StatusEffectData>(StatusEffectData.Prefix + name[TemplatePrefix.Length..]);
        var root = new Node { Size = Stage.Size };
        // Gloom darkens the room with ink at 0.55, whatever the condition's colour; other weather
        // gets only a light tint of 0.1.
        root.AddSheet("Haze", data.weather == Weather.Gloom ? Theme.Ink.WithAlpha(0.55f) : data.colour.WithAlpha(0.1f));
        root.Add("Particles", 0, 0, Stage.Width * Breadth, Stage.Height).With(ParticlesOf(data.weather, data.colour));
        return root;
    }

    // csharpier-ignore
    private static Particles ParticlesOf(Weather weather, Color color) =>
        weather switch
        {
            //                                             count lifetime speed direction size
            Weather.Rain  => Stream(color.WithAlpha(0.7f), 90,   0.5f,    1900, -100,     110, "effects/Raindrop"),
            Weather.Snow  => Stream(color.WithAlpha(0.8f), 60,   3,       130,  -80,      22),
            Weather.Wind  => Stream(color.WithAlpha(0.7f), 90,   0.8f,    1300, -8,       14),
            Weather.Motes => Stream(color.WithAlpha(0.8f), 45,   2.5f,    110,  90,       18),
            _             => Stream(color.WithAlpha(0.3f), 20,   6,       45,   10,       700, "effects/Mist"),
        };

    /// <summary>
    /// The count is given for one stage width and grows with Breadth, so the wider area stays
    /// equally dense: 90 becomes 162. Equal start and end sizes keep particles from shrinking.
    /// </summary>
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
