/*
 * Builds the names and descriptions of status effects from the game's terms. The kind's enum name
 * is the key: one that starts with Trait is looked up among the enemy traits, and an empty text
 * counts as a missing term. GetDescription picks the wording by owner and strength, then fills in
 * figures from ShownValue and SecondShownValue. These repeat the scaling that the behaviours use,
 * so a change to what an effect gives has to be followed here.
 */
namespace Kestrafel.Combatants;

public sealed partial class StatusEffect
{
    private const string TraitMark = "Trait";
    private const string Wildcard = "<b>?</b>";

    private static readonly string[] NameTerms = ["StatusEffect Name: ", "Card Name: ", "Equipment Name: "];

    /// <summary>
    /// The prefixes are tried in order and the first text that is not empty wins, so an effect's
    /// own name goes before that of a card or a piece of equipment. A trait is looked up once,
    /// without this fallback and without the error.
    /// </summary>
    public static string GetName(Type t)
    {
        if (TraitOf(t) is { } trait)
            return Terms.Find("Enemy Trait Name: " + trait);
        if (NameTerms.Select(prefix => Terms.Find(prefix + t)).FirstOrDefault(text => text != "") is { } name)
            return name;
        Log.Error($"Could not find a term for {t}, when looking for a status effect name.");
        return "";
    }

    public static string GetEnvironmentalConditionSentence(Type t) => Terms.Find("StatusEffect Environmental: " + t);

    /// <summary>
    /// A null effect passes null data on, which gives an empty text.
    /// </summary>
    public static string GetDescription(StatusEffect? se) =>
        GetDescription(se?.Data, onesDrawn: se?.extraCounter ?? 0, owner: se?.owner);

    public static string GetDescription(
        StatusEffectData? data,
        bool useWildcardValue = false,
        string overrideValue = "",
        string overrideDuration = "",
        int onesDrawn = 0,
        Participant? owner = null
    )
    {
        if (data is null)
            return "";
        var key = TraitOf(data.type) is { } trait
            ? "Enemy Trait Description: " + trait
            : "StatusEffect Description: " + data.type;
        // On an enemy, the words that name the other side speak of the player as "you".
        if (owner is Enemy && Terms.Find("Foe " + key) != "")
            key = "Foe " + key;
        var text = Terms.Find(key);
        // Used only to find out whether the strength is 0. Kinds that ShownValue raises to at
        // least 1 can get the wording without a value only through an override of "0".
        var value = overrideValue != "" ? overrideValue : ShownValue(data, owner).ToString();
        // A strength of nothing is better left unsaid, where the kind has words for that.
        if (!useWildcardValue && value == "0" && Terms.Find(key + " Without Value") is { Length: > 0 } bare)
            text = bare;
        // An overrideValue keeps both figures of the data out, so the duration then comes from
        // overrideDuration alone.
        if (useWildcardValue)
            text = text.Put("value", Wildcard).Put("duration", Wildcard);
        else if (overrideValue == "")
            text = text.Put("value", ShownValue(data, owner)).Put("duration", data.lifeTime);
        if (overrideValue != "")
            text = text.Put("value", overrideValue);
        if (overrideDuration != "")
            text = text.Put("duration", overrideDuration);
        return text.Put("ones", OnesThatEndDecomposition - onesDrawn).Put("value2", SecondShownValue(data.type, owner));
    }

    /// <summary>
    /// TraitDying gives "Dying" and Bleeding gives null. The enum name is part of the term's key,
    /// so renaming a kind means renaming its terms.
    /// </summary>
    private static string? TraitOf(Type t) =>
        t.ToString() is var name && name.StartsWith(TraitMark, StringComparison.Ordinal)
            ? name[TraitMark.Length..]
            : null;

    /// <summary>What the effect gives when it acts: the owner's effectiveness scales healing and energy then.</summary>
    private static int ShownValue(StatusEffectData data, Participant? owner) =>
        data.type switch
        {
            Type.Torpor
            or Type.Regeneration
            or Type.BloodNebulaStrike
            or Type.CriticalRestoration
            or (>= Type.AngerLevel1 and <= Type.AngerLevel12) => Healed(owner, data.passedValue),
            Type.ProtectiveSeal or Type.DivineBlessing or Type.ChaoticBlessing => Energised(owner, data.passedValue),
            Type.GreaterProtectiveSeal => GreaterSeal(owner).Value,
            Type.HaubergeonOfThorns => Thorns(owner),
            Type.Burning or Type.Engulfed or Type.Electrocuted => data.defaultValue,
            Type.Defending => data.armorBonus,
            Type.Distraction => data.resMeleeBonus,
            Type.IntimidatingStare or Type.ArmorBreakage or (>= Type.ColdWeakness and <= Type.ElectricWeakness) =>
                Math.Abs(data.passedValue),
            Type.ShadowWarpBeam
            or Type.UnveiledStance
            or Type.DamageBonus
            or Type.MagicDamageBonus
            or Type.ArmorBonus => data.passedValue,
            _ => Math.Max(1, data.passedValue),
        };

    /// <summary>
    /// Uses the same constants as the behaviours: at an effectiveness of 1.5, the barrier's 10
    /// energy is shown as 15. Kinds without a second figure give 0.
    /// </summary>
    private static int SecondShownValue(Type type, Participant? owner) =>
        type switch
        {
            Type.CriticalRestoration => Healed(owner, SuperStrikeHealing),
            Type.EnergyBarrier => Energised(owner, BarrierEnergy),
            Type.FluxEnergy => Energised(owner, FluxEnergyGain),
            _ => 0,
        };

    /// <summary>
    /// Rounds up, so 5 at 1.25 gives 7. Without an owner the factor is 1.
    /// </summary>
    private static int Healed(Participant? owner, int amount) =>
        (amount * (owner?.GetNormalizedHealthGainEffectiveness() ?? 1)).CeilToInt();

    /// <summary>
    /// The cast drops the fraction, so 5 at 1.25 gives 6 where Healed gives 7.
    /// </summary>
    private static int Energised(Participant? owner, int amount) =>
        (int)(amount * (owner?.GetNormalizedEnergyGainEffectiveness() ?? 1));
}
