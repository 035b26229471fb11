/*
 * Describes a trait and applies it to an enemy. ApplyTrait first adds the trait's cards to the
 * deck, then its status effect if it has one, and last changes the stats. A type that one of these
 * steps does not name passes through it unchanged. Spineless also works outside this class, where
 * EnemyCardChoice lowers the sum that the enemy dares to reach.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combatants;

/// <summary>A twist on an enemy. Each enemy has two, which the panel shows under its name.</summary>
[AssetSource("enemy-traits")]
public sealed class EnemyTrait : Asset
{
    /// <summary>
    /// The member names are data: they form the catalog key, the text keys and the icon path.
    /// Elite, for instance, is looked up as EnemyTraitElite, so renaming a member means renaming
    /// its asset, texts and icon too.
    /// </summary>
    public enum Type
    {
        None,
        Elite,
        Enchanter,
        Expert,
        Filthy,
        Fluxer,
        Grenadier,
        Hard,
        Healthy,
        EMPTY,
        Poisonous,
        Regenerating,
        Rich,
        Scholar,
        Warrior,
        Weak,
        Wizard,
        Traditionalist,
        Aggressive,
        Cowardly,
        Energised,
        Encouraging,
        Dying,
        Deadeye,
        Stalwart,
        Spineless,
        Dodger,
        Bully,
        Disarmer,
        Thief,
        Pugilist,
    }

    private const int LeastWeakHealth = 6;
    private const int TimidWimpy = 7;

    private static readonly CardType[] Grenades = [CardType.UnstableGrenade, CardType.StunGrenade, CardType.FireBomb];

    private static readonly CardType[] Spells =
    [
        CardType.Incendiary,
        CardType.BurningTouch,
        CardType.EntanglingTouch,
        CardType.Freeze,
        CardType.Slow,
    ];

    private static readonly CardType[] Scrolls =
    [
        CardType.ScrollOfDoom,
        CardType.ScrollOfFlames,
        CardType.ScrollOfFrost,
        CardType.ScrollOfLight,
        CardType.ScrollOfThorns,
        CardType.ScrollOfThunder,
    ];

    public Type type;

    /// <summary>Applied before the enemy gains its levels, rather than after its health and energy are set.</summary>
    public bool appliesBeforeSettingAttributes;
    public bool startLocked;

    public string traitName => Terms.Find("Enemy Trait Name: " + type);
    public string traitDescription => Terms.Find("Enemy Trait Description: " + type);
    public string icon => $"icons/traits/{type}";

    public static EnemyTrait Of(Type type) => Catalog.Get<EnemyTrait>(nameof(EnemyTrait) + type);

    /// <summary>
    /// Call it once for each trait of an enemy, because cards, levels, armor and health changes
    /// pile up when repeated.
    /// </summary>
    public void ApplyTrait(Enemy e)
    {
        e.deck.AddRange(CardsAdded().Select(SpecialCard.Get));
        if (EffectAdded() is { } effect)
            e.AddStatusEffect(effect, noFloater: true, noInitEffect: true);
        // csharpier-ignore
        switch (type)
        {
            case Type.Elite:
                // Only the number is raised here. The stats that come with levels are added
                // elsewhere, so the order set by appliesBeforeSettingAttributes matters.
                e.level += 2;
                e.baseXP *= 2;
                break;
            case Type.Hard: e.armor += 4; break;
            // The inner assignment runs first, so the enemy is also filled up to its new maximum:
            // 30 becomes 45 for both.
            case Type.Healthy: e.health = e.maxHealth += (e.maxHealth * 0.5f).RoundToInt(); break;
            // Integer division rounds down, and the floor then applies: 25 becomes 12, while 10
            // would become 5 and is lifted to 6.
            case Type.Weak: e.health = e.maxHealth = Math.Max(LeastWeakHealth, e.maxHealth / 2); break;
            // Copies the maximum as it stands now, so a later rise in maxEnergy would leave the
            // enemy short of full.
            case Type.Energised: e.energy = e.maxEnergy; break;
            case Type.Aggressive: e.chanceToPlayRisky = 50; break;
            case Type.Cowardly or Type.Spineless: e.wimpy = TimidWimpy; break;
            case Type.Scholar:
                // Replaces the enemy's own first drop and makes it certain. The second and third
                // drops still come from Data.
                e.firstDropItem = SpecialCard.Get(Rng.Pick(Scrolls));
                e.firstDropRate = 100;
                break;
        }
    }

    /// <summary>
    /// The random picks are made afresh on each call, so two calls can differ. The two picks are
    /// also independent, and a Grenadier may get the same grenade twice.
    /// </summary>
    public CardType[] CardsAdded() =>
        type switch
        {
            Type.Enchanter => [CardType.EnchantmentOfTwoScales],
            Type.Expert =>
            [
                CardType.ModifierPlus1,
                CardType.ModifierPlus1,
                CardType.ModifierPlus2,
                CardType.ModifierPlus3,
            ],
            Type.Fluxer => [CardType.ModifierFlux1To3, CardType.ModifierFlux1To2, CardType.ModifierFlux1Or10],
            Type.Grenadier => [Rng.Pick(Grenades), Rng.Pick(Grenades)],
            Type.Warrior => [CardType.WarCry, CardType.BattleCry],
            Type.Wizard => [Rng.Pick(Spells), Rng.Pick(Spells)],
            Type.Traditionalist => [CardType.FairFinish, CardType.NoMoreTricks],
            Type.Deadeye => [CardType.Target],
            Type.Stalwart => [CardType.RelentlessOffensive],
            Type.Dodger => [CardType.RecklessDodge],
            Type.Bully => [CardType.Insult],
            Type.Disarmer => [CardType.Disarm],
            Type.Thief => [CardType.PickPocket],
            Type.Pugilist => [CardType.Kick, CardType.SuckerPunch],
            _ => [],
        };

    /// <summary>
    /// Null means that the trait has no lasting effect, and ApplyTrait then skips that step.
    /// </summary>
    private StatusEffect.Type? EffectAdded() =>
        type switch
        {
            Type.Filthy => StatusEffect.Type.TraitFilthy,
            Type.Poisonous => StatusEffect.Type.TraitPoisonous,
            Type.Regenerating => StatusEffect.Type.TraitRegenerating,
            Type.Encouraging => StatusEffect.Type.TraitEncouraging,
            Type.Dying => StatusEffect.Type.TraitDying,
            _ => null,
        };
}
