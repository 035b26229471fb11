namespace Kestrafel.Combatants;

/// <summary>What the village's sarcophagus of legacy lets a hero leave to the next one.</summary>
public static class Sarcophagus
{
    public static bool KeepsPerk => IsBuilt(level: 3);

    public static int CardsKept => IsBuilt(level: 2) ? 2 : 1;

    public static bool IsAvailableTo(Hero hero) =>
        !Reg.isTutorialRun && !hero.endlessRun && (IsBuilt(level: 1) || IsBuilt(level: 2) || IsBuilt(level: 3));

    /// <summary>Nothing that was inherited can be passed on again.</summary>
    public static List<SpecialCard.CardType> CardsToLeave(Hero hero) =>
        DeckOrder.Sort(
            hero.deck.Where(card =>
                card.group is not (SpecialCard.CardGroup.Plant or SpecialCard.CardGroup.Ship)
                && !hero.cardsReceivedFromSarcophagus.Contains(card.type)
            )
        );

    public static List<Perk.PerkType> PerksToLeave(Hero hero) =>
        hero.activePerks.FindAll(perk =>
            perk != hero.perkReceivedFromSarcophagus && !Perk.IsUseAsStartingPerkOnly(perk) && !Perk.IsRacePerk(perk)
        );

    /// <summary>The dialog of the next choice that the dead hero still has to make, or none.</summary>
    public static string? NextChoice(Hero hero)
    {
        var profile = Reg.PlayerProfile;
        if (!IsAvailableTo(hero))
            return null;
        if (profile.sarcophagusCard1 == SpecialCard.CardType.None && CardsToLeave(hero).Count > 0)
            return "DialogSarcophagusCard";
        if (KeepsPerk && profile.sarcophagusPerk == Perk.PerkType.None && PerksToLeave(hero).Count > 0)
            return "DialogSarcophagusPerk";
        return null;
    }

    private static bool IsBuilt(int level) => Reg.PlayerProfile.IsUnlocked($"vu_SarcophagusOfLegacyLv{level}");
}
