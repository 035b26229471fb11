/*
 * Adds the cards and perk stored in the profile to the building's usual description, with a text
 * that depends on how much is stored.
 */
namespace Kestrafel.HubVillage;

/// <summary>Also tells what the last hero left for the next.</summary>
public sealed class DialogSarcophagusInfo : DialogVillageUpgradeInfoGeneric
{
    public override void SetVillageUpgrade(VillageUpgrade v)
    {
        base.SetVillageUpgrade(v);
        // Appends to the text that the base method has just set anew, so the base call must come
        // first and a second call doesn't double the addition.
        infoText.Text += $"<br><br>{Contents().Colored(Theme.Gold)}<br><br>{Terms.Get("SarcophagusExtraRules")}";
    }

    private static string Contents()
    {
        // The checks build on each other: without a first card the second isn't looked at, and a
        // perk is told only when both cards are there.
        if (Profile.sarcophagusCard1 == SpecialCard.CardType.None)
            return Terms.Get("SarcophagusNothingStored");
        var first = SpecialCard.GetName(Profile.sarcophagusCard1);
        if (Profile.sarcophagusCard2 == SpecialCard.CardType.None)
            return Terms.Get("SarcophagusCardInfoLv1").Put("card1", first);
        var text =
            Profile.sarcophagusPerk == Perk.PerkType.None
                ? Terms.Get("SarcophagusCardInfoLv2")
                : Terms.Get("SarcophagusCardInfoLv3").Put("perk", Perk.GetPerkName(Profile.sarcophagusPerk));
        return text.Put("card1", first).Put("card2", SpecialCard.GetName(Profile.sarcophagusCard2));
    }
}
