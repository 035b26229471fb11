/*
 * Describes a perk and finds everything that belongs to it from its PerkType. The asset, the texts
 * and the icon are all looked up by the enum member's name, so renaming a member means renaming
 * those entries too. The static helpers accept a perk that has no asset and then answer with a
 * default.
 */
namespace Kestrafel.Combatants;

/// <summary>An advantage that lasts for the rest of the run.</summary>
[AssetSource("perks")]
public sealed partial class Perk : Asset
{
    /// <summary>Saved by number: add new perks at the end.</summary>
    public enum PerkType
    {
        /// <summary>
        /// Has the number 0, and so is what an unset PerkType field holds.
        /// </summary>
        None,
        Brawler,
        ThickSkull,
        Vigorous,
        ThickSkin,
        Insulated,
        LesserSmite,
        GreaterSmite,
        BladeMaster,
        HitWhereItHurts,
        OneCutIsEnough,
        BladeAdept,
        ShiningInTheDarkness,
        Shieldbearer,
        KnightOfTheBloodNebula,
        ChannelerOfYurmindu,
        FastLearner,
        Fortunate,
        Requisitions,
        Greedy,
        WarPrayers,
        Gambler,
        LoyaltyCard,
        PlatinumMember,
        MakingMyOwnLuck,
        Multitasker,
        BattleMeditation,
        Firetamer,
        Thundersinger,
        Frostbreather,
        Lightbringer,
        Shadowcaster,
        Organised,
        NightVision,
        Adaptable,
        MetalBody,
        InnerDivinity,
        Druid,
        QuickDraw,
        Defender,
        BlessingOfAnput,
        BlessingOfTheBloodNebula,
        ShieldOfZerloot,
        DeepMind,
        Marksman,
        QuickWitted,
        Alchemist,
        DeepCutter,
        CombatMomentum,
        FerociousComeback,
        DemonicCharge,
        DancingDaggers,
        MasterAssassin,
        DuelistReflexes,
    }

    /// <summary>
    /// Member names are part of the text keys for group names. The last four are the races; a new
    /// race must also be named in IsRacePerk.
    /// </summary>
    public enum PerkGroup
    {
        General,
        Knight,
        Duelist,
        Priest,
        Assassin,
        Human,
        Groigl,
        Kephri,
        Android,
    }

    public PerkType perkType;
    public PerkGroup perkGroup;
    public bool useAsStartingPerkOnly;
    public bool neverUseAsStartingPerk;

    /// <summary>
    /// PerkType.Brawler is looked up as "pe_Brawler". The result is null if the catalog has no such
    /// entry.
    /// </summary>
    public static Perk? Find(PerkType pt) => Catalog.Find<Perk>($"pe_{pt}");

    public static string GetPerkName(PerkType pt) => Terms.Find($"Perk Name: {pt}");

    public static string GetPerkDescription(PerkType pt) => Terms.Find($"Perk Description: {pt}");

    public static string? GetIcon(PerkType pt) => pt == PerkType.None ? null : $"icons/perks/{pt}";

    /// <summary>
    /// The pattern also fails on null, so a perk without an asset counts as not restricted.
    /// </summary>
    public static bool IsUseAsStartingPerkOnly(PerkType pt) => Find(pt) is { useAsStartingPerkOnly: true };

    /// <summary>
    /// A perk without an asset is put in the Android group, which makes IsRacePerk true for it.
    /// </summary>
    public static PerkGroup GetPerkGroup(PerkType pt) => Find(pt)?.perkGroup ?? PerkGroup.Android;

    public static string GetPerkGroupString(PerkType pt) => Terms.Get($"Perk Group Name: {GetPerkGroup(pt)}");

    public static bool IsRacePerk(PerkType pt) =>
        GetPerkGroup(pt) is PerkGroup.Human or PerkGroup.Groigl or PerkGroup.Kephri or PerkGroup.Android;
}
