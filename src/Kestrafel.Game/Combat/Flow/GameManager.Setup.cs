/*
 * Prepares the scene for a hero and then asks the dungeon manager for a dungeon. The order in Init
 * matters: the preferences are copied before TakeHero reads the starting energy from them, and the
 * hero is in place before the HUD and the decks are tied to it. Reg.isContinue splits the path, as
 * a continued run keeps its health, energy and hand while a new one has them filled.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

public sealed partial class GameManager
{
    /// <summary>
    /// The scene needs one slot for each number from 1 to 5, as AssignQueueSlots looks them up by
    /// name.
    /// </summary>
    private const int QueueSlots = 5;

    /// <summary>Sets the scene up for the hero who arrived, or for the saved one, and enters the first room.</summary>
    public void Init()
    {
        ResetRecruiting();
        Reg.LootManager.consumableDeck = ShuffleList(Reg.LootManager.consumableDeck);
        ApplyPreferences();
        dialog.debugInfo.Init(preferencesManager.debugFpsCounter);
        TakeHero();
        LinkHeroToHud();
        BuildHeroDecks();
        DisableActionButtons();
        MoveActionButtonsOut(left: true, right: true, duration: 0);
        Dungeons.NewDungeon();
    }

    private static void ResetRecruiting()
    {
        DeleteSaves(SaveNames.DrawnCharacterState);
        Profile.SetRecruitsToMax();
    }

    private void ApplyPreferences()
    {
        var preferences = preferencesManager;
        CopySwitch(preferences.debugRestockAfterDiscard, ref restockHandAfterDiscard);
        CopySwitch(preferences.debugMonstersDefend, ref monstersDefend);
        CopySwitch(preferences.debugMaxEnergyAtStart, ref maxEnergyAtStart);
        CopySwitch(preferences.debugCriticalIgnoreArmor, ref criticalDamageIgnoreArmor);
        CopySwitch(preferences.debugSuperIgnoreArmor, ref superDamageIgnoreArmor);
        CopySwitch(preferences.skipDeckPrepare, ref skipDeckPreparation);
        CopySwitch(preferences.skipSeenStory, ref skipSeenStory);
        CopySwitch(preferences.fastAnimations, ref fastAnimations);
        startingEnergy = preferences.debugStartingEnergy;
        energyGainNormal = preferences.debugEnergyGainNormal;
        energyGainCritical = preferences.debugEnergyGainCritical;
        energyGainSuper = preferences.debugEnergyGainSuper;
        energyCostForDiscard = preferences.debugEnergyCostToDiscard;
        energyCostForDiscardWithPerk = preferences.debugEnergyCostToDiscardWithPerk;
        Sound.Music.EffectsVolume = preferences.volumeSound;
        Sound.Music.MusicVolume = preferences.volumeMusic;
        preferences.SetFrameRate();
    }

    /// <summary>
    /// Only 0 and 1 count as a choice. With another value, such as -1, the setting keeps what it
    /// had.
    /// </summary>
    private static void CopySwitch(int preference, ref bool setting)
    {
        if (preference is 0 or 1)
            setting = preference == 1;
    }

    private void TakeHero()
    {
        hero = Reg.Hero;
        // The flag is kept on the hero, so a hero who arrives with it set is neither given a
        // character nor loaded again.
        if (!hero.characterInitialized)
        {
            // A test run and the tutorial bring their own character. Other runs go straight on to
            // LoadHero.
            if (!Reg.isNotTestRun)
                hero.Init(Reg.CharacterManager.testCharacter);
            else if (Reg.isTutorialRun)
                hero.Init(Reg.CharacterManager.tutorialCharacter);
            hero.characterInitialized = true;
            Hero.LoadHero(hero);
        }
        hero.gameManager = this;
        if (Reg.isContinue)
            return;
        // Comes after LoadHero and so replaces the health and energy that it may have set. A
        // continued run has returned above and keeps them.
        hero.health = hero.GetNormalizedMaxHealth();
        hero.energy = maxEnergyAtStart ? hero.GetNormalizedMaxEnergy() : startingEnergy;
    }

    private void LinkHeroToHud()
    {
        heroPanel.Present(hero);
        enemyDataPanel.SetSimplified(Reg.isTutorialRun);
        AssignQueueSlots(hero, "QueuedCard");
        hero.attackGauge = attackGaugeHero;
        attackGaugeHero.parent = hero;
        hero.conditionQueue = conditionQueueHero;
        conditionQueueHero.owner = hero;
        hero.UpdateHealthTextfields();
        hero.UpdateEnergyTextfields();
    }

    private void AssignQueueSlots(Participant owner, string slotName)
    {
        // Inactive slots are included, so a hidden one is found too. Single throws if a name is
        // missing or occurs twice.
        var slots = canvas.AllBelow<QueuedCard>(includeInactive: true);
        // Emptied first, so a second call does not double the list. Afterwards index 0 holds the
        // slot whose name ends in 1.
        owner.queuedCards.Clear();
        for (var number = 1; number <= QueueSlots; number++)
        {
            var slot = slots.Single(candidate => candidate.Name == slotName + number);
            slot.owner = owner;
            owner.queuedCards.Add(slot);
        }
    }

    private void BuildHeroDecks()
    {
        // A continued run deals the hand that was loaded; new decks here would replace it.
        if (Reg.isContinue)
            hand.DealLoadedHand();
        else
        {
            hero.InitDealerDeck(useTutorialDeck: false, shuffleVisibly: false);
            hero.InitHandCardDeck();
        }
        hero.SetSecondaryAttributes(reEquip: true);
        buttonActionLeft.UpdateDealerCard();
    }
}
