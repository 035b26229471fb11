namespace Kestrafel.Combatants;

public sealed partial class StatusEffect
{
    private const string TraitMark = "Trait";
    private const string Wildcard = "<b>?</b>";

    private static readonly string[] NameTerms = ["StatusEffect Name: ", "Card Name: ", "Equipment Name: "];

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

    public static string GetDescription(StatusEffect? se) => GetDescription(se?.Data, onesDrawn: se?.extraCounter ?? 0);

    public static string GetDescription(
        StatusEffectData? data,
        bool useWildcardValue = false,
        string overrideValue = "",
        string overrideDuration = "",
        int onesDrawn = 0
    )
    {
        if (data is null)
            return "";
        var text = Terms.Find(
            TraitOf(data.type) is { } trait
                ? "Enemy Trait Description: " + trait
                : "StatusEffect Description: " + data.type
        );
        if (useWildcardValue)
            text = text.Put("value", Wildcard).Put("duration", Wildcard);
        else if (overrideValue == "")
            text = text.Put("value", ShownValue(data)).Put("duration", data.lifeTime);
        if (overrideValue != "")
            text = text.Put("value", overrideValue);
        if (overrideDuration != "")
            text = text.Put("duration", overrideDuration);
        return text.Put("ones", OnesThatEndDecomposition - onesDrawn);
    }

    private static string? TraitOf(Type t) =>
        t.ToString() is var name && name.StartsWith(TraitMark, StringComparison.Ordinal)
            ? name[TraitMark.Length..]
            : null;

    private static int ShownValue(StatusEffectData data) =>
        data.type switch
        {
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
}
