using System.Collections.Frozen;

namespace Kestrafel.Combatants;

/// <summary>
/// One kind of hand card, kept as the asset "sc_" + its <see cref="CardType"/>. The lists run parallel to
/// <see cref="executeRequirements"/>. What a card does is in <see cref="CardEffect"/>.
/// </summary>
[AssetSource("cards")]
public sealed partial class SpecialCard : Asset
{
    public enum CardGroup
    {
        Weapon,
        OffHand,
        Boots,
        Jacket,
        Gloves,
        Curse,
        Skill,
        Consumable,
        Modifier,
        Enchantment,
        FluxModifier,
        Plant,
        Spell,
        ConsumableModifier,
        ConsumableFluxModifier,
        Ship,
        None,
    }

    public enum CardCategory
    {
        OpponentAffecting,
        SelfAffecting,
        Tactical,
        Passive,
    }

    public enum ExecuteTime
    {
        BeforeDamageDealt,
        Instant,
        None,
    }

    public enum ExecuteRequirement
    {
        Win,
        Lose,
        Bust,
        CriticalWin,
        Instant,
        Undefined,
        Passive,
    }

    public enum ProjectileTargetPosition
    {
        OpponentAvatar,
        HealthBar,
        Sum,
        Strikes,
        OpponentSum,
        Center,
        Avatar,
        DealerDeck,
        OpponentDealerDeck,
    }

    public const int ENEMY_PRIORITY_LOW = 1;
    public const int ENEMY_PRIORITY_MEDIUM = 2;
    public const int ENEMY_PRIORITY_HIGH = 3;

    private static readonly FrozenDictionary<CardType, string> AssetNames = Enum.GetValues<CardType>()
        .ToFrozenDictionary(kind => kind, kind => $"sc_{kind}");

    private static readonly FrozenDictionary<string, CardType> TypesByAssetName = AssetNames.ToFrozenDictionary(
        pair => pair.Value,
        pair => pair.Key
    );

    public CardGroup group = CardGroup.None;
    public CardCategory category;
    public ExecuteTime executeTime;
    public int cost;

    /// <summary>The price in coins.</summary>
    public int value = 30;

    public bool perishable;
    public bool upgradable;
    public bool rareCard;
    public bool directlyUseable;
    public bool dontDrawFromConsumableDeck;
    public bool incompatibleWithShadowClone;

    public bool playerOnly;
    public bool playableByEnemyInTurn1;
    public bool enemyShouldOnlyPlayOnce;
    public bool enemyShouldOnlyPlayOncePerRound;
    public int enemyPriority = ENEMY_PRIORITY_MEDIUM;

    public List<ExecuteRequirement> executeRequirements = [];
    public List<ProjectileLook> projectiles = [];
    public List<ProjectileTargetPosition> projectileTargetPositions = [];

    /// <summary>Names of effect templates.</summary>
    public List<string> projectileReachTargetEffects = [];

    /// <summary>Term keys. In a gear card's text, "%ability%" stands for its item's ability value.</summary>
    public List<string> effectDescriptions = [];

    public List<StatusEffect.Type> tooltipStatusEffects = [];

    /// <summary>For each tooltip: "%value%", "%value2%", "%valueBasedOnAttack%", "%defaultValue%" or a number.</summary>
    public List<string> toolTipStatusEffectUseDynamicValues = [];

    public CardType type => TypesByAssetName.GetValueOrDefault(Name);

    /// <summary>The picture, which all levels of a card and its consumable twin share.</summary>
    public string? cardPic => type == CardType.None ? null : $"cards/{WithoutTwinPrefix(type.Family())}";

    /// <summary>The item that a gear card stands for: its slot's prefix followed by the card's type.</summary>
    public Equipment? equipment => group.IsGear() ? Catalog.Find<Equipment>(SlotPrefix + type) : null;

    private string SlotPrefix =>
        group switch
        {
            CardGroup.Weapon => "w_",
            CardGroup.OffHand => "oh_",
            CardGroup.Boots => "wb_",
            CardGroup.Gloves => "wg_",
            _ => "wj_",
        };

    /// <summary>The asset of a kind; none for <see cref="CardType.None"/> and for a number that names no kind.</summary>
    public static SpecialCard? Find(CardType ct) => Catalog.Find<SpecialCard>(AssetNames.GetValueOrDefault(ct));

    public static SpecialCard Get(CardType ct) => Find(ct) ?? throw new KeyNotFoundException($"There is no card {ct}.");

    public static string? GetImage(CardType ct) => Find(ct)?.cardPic;

    public static CardCategory GetCardCategory(CardType ct) => Find(ct)?.category ?? CardCategory.OpponentAffecting;

    public static CardGroup GetCardGroup(CardType ct) => Find(ct)?.group ?? CardGroup.None;

    public static List<StatusEffect.Type> GetTooltipStatusEffects(CardType ct) => Find(ct)?.tooltipStatusEffects ?? [];

    public static List<string> GetToolTipStatusEffectUseDynamicValues(CardType ct) =>
        Find(ct)?.toolTipStatusEffectUseDynamicValues ?? [];

    public static int GetCost(CardType ct) => Find(ct) is { perishable: false } card ? card.cost : 0;

    public static ExecuteTime GetExecuteTime(CardType ct) => Find(ct)?.executeTime ?? ExecuteTime.None;

    public static List<ExecuteRequirement> GetExecuteRequirements(CardType ct) => Find(ct)?.executeRequirements ?? [];

    public static bool GetPerishable(CardType ct) => Find(ct) is { perishable: true };

    public static bool IsCardPlayerOnly(CardType ct) => Find(ct) is { playerOnly: true };

    public static bool IsPlayableInTurnOne(CardType ct) => Find(ct) is { playableByEnemyInTurn1: true };

    public static bool EnemyShouldOnlyPlayOnce(CardType ct) => Find(ct) is { enemyShouldOnlyPlayOnce: true };

    public static bool EnemyShouldOnlyPlayOncePerRound(CardType ct) =>
        Find(ct) is { enemyShouldOnlyPlayOncePerRound: true };

    public static bool IsRare(CardType ct) => Find(ct) is { rareCard: true };

    public static int GetPriority(CardType ct) => Find(ct)?.enemyPriority ?? ENEMY_PRIORITY_MEDIUM;

    public static Equipment? GetEquipment(CardType ct) => Find(ct)?.equipment;

    public static bool IsIncompatibleWithShadowClone(CardType ct) => Find(ct) is { incompatibleWithShadowClone: true };

    /// <param name="forFoe">For a card that an enemy holds or plays, where its texts have words of their own.</param>
    public static List<string> GetEffectDescriptions(CardType ct, bool forFoe = false) =>
        [
            .. (Find(ct)?.effectDescriptions ?? [])
                .Select(key => Find(key, forFoe))
                .Select(text =>
                    text == ""
                        ? Terms.Get("NoEffect")
                        : text.Put("ability", GetEquipment(ct)?.equipmentAbilityValue ?? 0)
                ),
        ];

    /// <summary>The effect in a few words, for the small face. A level without its own shares its family's.</summary>
    public static string GetSummary(CardType ct, bool forFoe = false) => Find(SummaryKey(ct), forFoe);

    public static string SummaryKey(CardType ct) =>
        Terms.Find("Card Summary: " + ct) != ""
            ? "Card Summary: " + ct
            : "Card Summary: " + WithoutTwinPrefix(ct.Family());

    // An enemy's card speaks of the player as "you", where the player's own speaks of the enemy as "the foe".
    private static string Find(string key, bool forFoe) =>
        forFoe && Terms.Find("Foe " + key) is { Length: > 0 } foe ? foe : Terms.Find(key);

    public static string GetName(CardType ct)
    {
        if (Find(ct) is not { } card)
            return "";
        var prefix = card.group.IsGear() ? "Equipment Name: " : "Card Name: ";
        if (!card.group.IsGear() && !card.upgradable)
            return Terms.Get(prefix + WithoutTwinPrefix(ct));
        return Terms.Get(prefix + ct.Family())
            + ct.Level() switch
            {
                2 => " II",
                3 => " III",
                _ => "",
            };
    }

    /// <summary>The name of the template that lays out the card's cost and texts.</summary>
    public static string? GetCardInfoPanel(CardType ct)
    {
        if (Find(ct) is not { } card)
            return null;
        if (card.group.IsGear() && card.executeTime == ExecuteTime.None)
            return "cip_EquipmentPassive";
        var kind =
            card.group.IsGear() ? "Equipment"
            : card.perishable ? "Consumable"
            : "Skill";
        return card.executeRequirements.Count switch
        {
            1 => $"cip_{kind}OneEffect",
            2 => $"cip_{kind}TwoEffects",
            _ => null,
        };
    }

    public static int GetDiscountedPrice(CardType ct, Hero hero) =>
        ((Find(ct)?.value ?? 0) * hero.PriceFactor).RoundToInt();

    private static string WithoutTwinPrefix(CardType ct) => ct.ToString().Replace("Consumable", "");
}
