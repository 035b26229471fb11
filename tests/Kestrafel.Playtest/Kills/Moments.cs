using System.Text.Json;

namespace Kestrafel.Playtest;

/// <summary>
/// Says, after each frame, which of the moments worth a kill have reached the disk: a kill's payout, a purchase, a
/// level-up, a mission's reward, a crystal and the step into a portal, each named by what it pays for. A loot pick
/// is told as it happens, since it pays nothing that can be named.
/// </summary>
public sealed class Moments(IReadOnlyDictionary<string, string> saved, Action<string> announce)
{
    private Counters last = Counters.Of(saved);
    private SavedHero? lastHero = SavedHero.Of(saved);
    private bool lootOnOffer;

    public void Watch()
    {
        var now = Counters.Of(saved);
        var hero = SavedHero.Of(saved);
        var place = $"{hero?.Name}/{Place()}";
        if (now.Kills > last.Kills)
            announce($"kill {place}/stage{Reg.Dialog.gameManager?.hero.WruutStagesDefeated}");
        if (now.Missions > last.Missions)
            announce($"mission {now.Missions}");
        if (now.Crystals > last.Crystals)
            announce($"crystal {now.Crystals}");
        if (now.Purchases > last.Purchases)
            announce($"purchase {now.Purchases}");
        if (hero is not null && hero.Name == lastHero?.Name)
        {
            if (hero.Level > lastHero.Level)
                announce($"level {hero.Name}/{hero.Level}");
            if (hero.Planets.Count > lastHero.Planets.Count)
                announce($"portal {hero.Name}/{hero.Planets[^1]}");
        }
        (last, lastHero) = (now, hero);
        var offered = Reg.Dialog.gameManager?.nextLootObject is not null;
        if (lootOnOffer && !offered)
            announce($"loot {place}");
        lootOnOffer = offered;
    }

    private static string Place() =>
        Reg.Dialog.gameManager is { hero: { IsDestroyed: false } hero } && Reg.DungeonManager.dungeon is { } dungeon
            ? $"{dungeon.Name}/{hero.completedEndlessSegments}/{dungeon.currentRoomCell.X},{dungeon.currentRoomCell.Y}"
            : Scene.Name;
}

/// <summary>
/// The hero of the run as its record has it. A run is named by its hero and by the kills before it, since a clone
/// may set out from the same room as often as the player likes.
/// </summary>
public sealed record SavedHero(string Name, int Level, List<string> Planets)
{
    public static SavedHero? Of(IReadOnlyDictionary<string, string> saved)
    {
        if (!saved.TryGetValue(SaveNames.HeroState, out var json))
            return null;
        var hero = JsonElement.Parse(json);
        var profile = saved.TryGetValue(SaveNames.PlayerProfile, out var progress)
            ? JsonElement.Parse(progress)
            : default;
        var killsBefore =
            Number(profile, nameof(PlayerProfile.enemiesKilled))
            - Number(profile, nameof(PlayerProfile.enemiesKilledInLastRun));
        return new(
            $"{Text(hero, nameof(Hero.characterName))}#{killsBefore}",
            Number(hero, "level"),
            hero.TryGetProperty("finishedMainQuests", out var planets)
                ? [.. planets.EnumerateArray().Select(planet => planet.GetString() ?? "")]
                : []
        );
    }

    public static int Number(JsonElement record, string field) =>
        record.ValueKind == JsonValueKind.Object
        && record.TryGetProperty(field, out var value)
        && value.ValueKind == JsonValueKind.Number
            ? value.GetInt32()
            : 0;

    public static int Count(JsonElement record, string field) =>
        record.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.Array
            ? value.GetArrayLength()
            : 0;

    private static string Text(JsonElement record, string field) =>
        record.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";
}

/// <summary>What the player has gained for good, as the progress record has it, and may never lose.</summary>
public sealed record Counters(int Kills, int Missions, int Crystals, int Purchases, int MoneyGained, int Planets)
{
    public static Counters Of(IReadOnlyDictionary<string, string> saved)
    {
        if (!saved.TryGetValue(SaveNames.PlayerProfile, out var json))
            return new(0, 0, 0, 0, 0, 0);
        var profile = JsonElement.Parse(json);
        return new(
            SavedHero.Number(profile, nameof(PlayerProfile.enemiesKilled)),
            SavedHero.Number(profile, nameof(PlayerProfile.missionsCompleted)),
            SavedHero.Count(profile, nameof(PlayerProfile.unlockedCrystals)),
            SavedHero.Number(profile, nameof(PlayerProfile.itemsPurchasedFromMechants)),
            SavedHero.Number(profile, nameof(PlayerProfile.moneyGained)),
            SavedHero.Count(profile, nameof(PlayerProfile.completedDungeons))
        );
    }

    public static Counters Parse(string text) =>
        JsonSerializer.Deserialize<Counters>(text) ?? throw new PlaytestException(text);

    public override string ToString() => JsonSerializer.Serialize(this);

    /// <summary>The names of the counts that are lower here than there.</summary>
    public IEnumerable<string> Below(Counters other)
    {
        if (Kills < other.Kills)
            yield return nameof(Kills);
        if (Missions < other.Missions)
            yield return nameof(Missions);
        if (Crystals < other.Crystals)
            yield return nameof(Crystals);
        if (Purchases < other.Purchases)
            yield return nameof(Purchases);
        if (MoneyGained < other.MoneyGained)
            yield return nameof(MoneyGained);
        if (Planets < other.Planets)
            yield return nameof(Planets);
    }
}
