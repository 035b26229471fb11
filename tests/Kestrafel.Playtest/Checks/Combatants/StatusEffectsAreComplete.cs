/*
 * Checks that status effects and enemy traits have the data, texts, icons and sounds they need,
 * and that an effect's settings suit the moment at which it acts. Both loops start from the enum,
 * so a value without data is noticed. Rules returns conditions with their complaints, and Problems
 * reports those that do not hold.
 */
using static Kestrafel.Combatants.StatusEffect;

namespace Kestrafel.Playtest;

public sealed class StatusEffectsAreComplete : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        foreach (
            var type in Enum.GetValues<StatusEffect.Type>()
                .Where(type => type != StatusEffect.Type.None && !IsPlaceholder(type))
        )
        {
            // Missing data, or data that carries another type, becomes a single failed rule. Rules
            // is then not called, and the loop below reports both cases alike.
            var rules =
                StatusEffectData.Find(type) is { } data && data.type == type
                    ? Rules(game, data)
                    : [(false, "has no data")];
            foreach (var (_, otherwise) in rules.Where(rule => !rule.Holds))
                yield return $"{type} {otherwise}.";
        }
        foreach (
            var trait in Enum.GetValues<EnemyTrait.Type>()
                .Where(type => type != EnemyTrait.Type.None && !IsPlaceholder(type))
                .Select(EnemyTrait.Of)
        )
        {
            if (trait.traitName == "" || trait.traitDescription == "" || !game.World.Content.Art.Has(trait.icon))
                yield return $"{trait.Name} lacks a text or an icon.";
        }
    }

    /// <summary>
    /// The match is case-sensitive, so only names that begin with capital EMPTY are passed over.
    /// </summary>
    private static bool IsPlaceholder(Enum type) => type.ToString().StartsWith("EMPTY", StringComparison.Ordinal);

    private static (bool Holds, string Otherwise)[] Rules(GameDriver game, StatusEffectData data)
    {
        var sounds = game.World.Content.Sounds;
        var time = data.executeTime;
        // At these moments the effect has to answer with a number, so executeValues may not be
        // empty.
        var isValued =
            time
            is ExecuteTime.OnDealerCardPlacedAndAdded
                or ExecuteTime.OnDealerCardPlacedBeforeAdding
                or ExecuteTime.OnAlterSum
                or ExecuteTime.OnEnergyAward;
        // These moments can come several times in a round, so executeOnlyOncePerRound must be off.
        // An OnStrike effect, for example, needs no values but may not be limited to once.
        var recurs =
            isValued
            || time
                is ExecuteTime.OnStrike
                    or ExecuteTime.OnOpponentStrike
                    or ExecuteTime.OnHandCardPlayed
                    or ExecuteTime.OnHandCardPlayedByAnyone;
        var weather = GetEnvironmentalConditionEffect(data.type);
        // The pattern binds the description to text, so it can be searched for a %value that was
        // never filled in. When weather is null the effect is no room condition, and the last two
        // rules hold at once.
        return
        [
            (
                GetName(data.type) != "" && GetDescription(data) is not "" and var text && !text.Contains("%value"),
                "lacks a finished text"
            ),
            (game.World.Content.Art.Has(data.icon), "has no icon"),
            (
                data.activationSound == ""
                    || sounds.HasEffect(data.activationSound)
                    || sounds.HasGroup(data.activationSound),
                "names an unknown sound"
            ),
            (!isValued || data.executeValues.Count > 0, "answers no value"),
            (!recurs || !data.executeOnlyOncePerRound, "would miss all but the first card or strike of a round"),
            (
                weather is null || (Templates.Exists(weather) && GetEnvironmentalConditionSentence(data.type) != ""),
                "cannot be shown as a room's condition"
            ),
            (weather is null || data.removeAfterBattle, "would follow the hero out of its room"),
        ];
    }
}
