namespace Kestrafel.Combatants;

public sealed partial class Hero
{
    private const int TutorialHandSize = 2;
    private const int UsualHandSize = 4;
    private const int ShipElementBonus = 2;

    /// <summary>Makes a recruit the hero of a new run. Health and energy are filled when the dungeon opens.</summary>
    public void Init(Character recruit)
    {
        forfeitGame = finishedGame = false;
        bonusMoney = mysteryPacks = 0;
        enemyThatKilledHero = "";
        // Settled before any perk is applied, since one of them raises it.
        handSize = Reg.isTutorialRun
            ? TutorialHandSize
            : UsualHandSize + (Reg.PlayerProfile.IsUnlocked("vu_StrategyTable") ? 1 : 0);
        TakeIdentity(recruit);
        TakeAttributes(recruit);
        BoardShip();
        TakePerks(recruit);
        lockedCards.AddRange(Rng.Shuffled(characterClass.specialCards));
        foreach (var card in GetStartingCards())
            AddCardToDeck(card, showContextMessage: false);
        EquipStartingGear();
        ResetRunStatistics();
        ReceiveLegacy();
        characterInitialized = true;
    }

    private void TakeIdentity(Character recruit)
    {
        className = recruit.characterClass.className;
        raceName = Terms.Get("Race Name: " + recruit.characterRaceString.Replace(CharacterRace.Prefix, ""));
        characterGender = recruit.characterGender;
        characterName = recruit.characterName;
        model = recruit.characterModel;
        ingameModel = recruit.characterIngameModel;
        UIModel = recruit.characterUIModel;
        skin = recruit.characterSkin;
        heroButtonSprite = recruit.heroButtonSprite;
    }

    private void TakeAttributes(Character recruit)
    {
        maxHealth = recruit.maxHealth;
        maxEnergy = recruit.maxEnergy;
        meleeDamage = recruit.meleeDamage;
        rangedDamage = recruit.rangedDamage;
        magicDamage = recruit.magicDamage;
        luck = recruit.luck;
    }

    private void BoardShip()
    {
        (ship, savedShip) = (null, "");
        savedShip = GetShip().Name;
        if (!ShipHas(Ship.ShipPassiveAbility.RaisedDarkAndColdDamage))
            return;
        damageBonusCold += ShipElementBonus;
        damageBonusDark += ShipElementBonus;
    }

    private static void ResetRunStatistics()
    {
        var profile = Reg.PlayerProfile;
        profile.moneyGainedInLastRun = profile.enemiesKilledInLastRun = profile.distanceTravelledInLastRun = 0;
    }

    /// <summary>Applies the starting perks and lines up the rest, class and general ones in turn.</summary>
    private void TakePerks(Character recruit)
    {
        foreach (var perk in new[] { recruit.startingRacePerk, recruit.classPerks.FirstOrDefault() })
        {
            if (perk != Perk.PerkType.None)
                Perk.ApplyPerk(this, perk, initial: true);
        }
        var classPerks = recruit.classPerks.Skip(1).Where(perk => !Perk.IsUseAsStartingPerkOnly(perk));
        var generalPerks = Rng.Shuffled(Reg.CharacterManager.generalPerks.Select(perk => perk.perkType));
        lockedPerks.AddRange(
            classPerks.Index().Concat(generalPerks.Index()).OrderBy(offer => offer.Index).Select(offer => offer.Item)
        );
    }

    private List<SpecialCard.CardType> GetStartingCards()
    {
        var classLevel = CharacterClass.LevelOf(characterClass.classType);
        List<SpecialCard.CardType> cards = [.. characterClass.startingSpecialCards, .. GetShip().shipCards];
        if (classLevel >= 3)
            cards.AddRange(characterClass.startingSpecialCardsLevel3);
        if (classLevel >= 2)
            cards.AddRange(characterClass.startingSpecialCardsLevel2);
        if (!Reg.isTutorialRun)
            cards.AddRange(characterRace.startingSpecialCards);
        return cards;
    }

    private void EquipStartingGear()
    {
        var (profile, heroClass) = (Reg.PlayerProfile, characterClass.classType);
        Equipment?[] gear =
        [
            profile.GetDefaultStartingWeapon(heroClass, usedWarpRift),
            profile.GetDefaultStartingOffhand(heroClass),
            profile.GetDefaultStartingBoots(heroClass, usedWarpRift),
            profile.GetDefaultStartingGloves(heroClass, usedWarpRift),
            profile.GetDefaultStartingJacket(heroClass, usedWarpRift),
        ];
        foreach (var item in gear.OfType<Equipment>())
            Equip(item, initial: true);
    }

    /// <summary>Takes what the last hero left in the sarcophagus. Its cards are offered at the dungeon's door.</summary>
    private void ReceiveLegacy()
    {
        var profile = Reg.PlayerProfile;
        cardsReceivedFromSarcophagus = [profile.sarcophagusCard1, profile.sarcophagusCard2];
        perkReceivedFromSarcophagus = profile.sarcophagusPerk;
        if (perkReceivedFromSarcophagus != Perk.PerkType.None && Sarcophagus.KeepsPerk)
        {
            Perk.ApplyPerk(this, perkReceivedFromSarcophagus);
            lockedPerks.Remove(perkReceivedFromSarcophagus);
            SetSecondaryAttributes();
        }
        profile.sarcophagusCard1 = profile.sarcophagusCard2 = SpecialCard.CardType.None;
        profile.sarcophagusPerk = Perk.PerkType.None;
        Reg.ServicesManager.Save();
    }
}
