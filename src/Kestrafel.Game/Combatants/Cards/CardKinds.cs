using System.Collections.Frozen;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combatants;

/// <summary>What can be told about a card from its type or group alone.</summary>
public static class CardKinds
{
    private static readonly FrozenDictionary<CardType, (CardType Family, int Level)> Ranks = Enum.GetValues<CardType>()
        .ToFrozenDictionary(kind => kind, RankFromName);

    /// <summary>The first level of the card: FireBall for FireBallLv3.</summary>
    public static CardType Family(this CardType ct) => Ranks.GetValueOrDefault(ct).Family;

    public static int Level(this CardType ct) => Ranks.GetValueOrDefault(ct).Level;

    public static bool IsGear(this CardGroup group) => group <= CardGroup.Gloves;

    /// <summary>Any of the four groups that add to the sum.</summary>
    public static bool IsModifier(this CardGroup group) => group.IsFixedModifier() || group.IsFluxModifier();

    public static bool IsFixedModifier(this CardGroup group) =>
        group is CardGroup.Modifier or CardGroup.ConsumableModifier;

    public static bool IsFluxModifier(this CardGroup group) =>
        group is CardGroup.FluxModifier or CardGroup.ConsumableFluxModifier;

    public static bool IsConsumable(this CardGroup group) =>
        group is CardGroup.Consumable or CardGroup.ConsumableModifier or CardGroup.ConsumableFluxModifier;

    private static (CardType Family, int Level) RankFromName(CardType ct) =>
        ct.ToString() is [.. var family, 'L', 'v', var digit] ? (Enum.Parse<CardType>(family), digit - '0') : (ct, 1);
}
