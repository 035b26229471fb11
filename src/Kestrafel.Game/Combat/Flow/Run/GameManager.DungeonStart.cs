/*
 * Leads from a dungeon's entrance to its first open door. The preparation is a chain of states,
 * from the dealer deck through the special cards to the finish. Each step either shows something
 * and makes no transition itself, or passes straight on to the next. Two further states grant a
 * head start by paying out experience through the usual state.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

// What comes before a dungeon's first door: the story, the decks, a legacy, mystery packs and a head start.
public sealed partial class GameManager
{
    private const int WarpRiftLevel = 3;

    /// <summary>A warp rift skips the first planet, which then counts as completed.</summary>
    private bool IsFirstDungeonOfRun => hero.completedMainDungeons == (hero.usedWarpRift ? 1 : 0);

    /// <summary>A dungeon's start is under way at its entrance, before the Spirit of Secrets is asked in.</summary>
    public bool IsBeforeTheSpirit =>
        currentRoomType == Dungeon.RoomType.Entrance
        && currentState
            is GAME_STATE_WAIT
                or GAME_STATE_PREPARE_DEALER_DECK
                or GAME_STATE_PREPARE_SPECIAL_CARD_DECK
                or GAME_STATE_PREPARE_DECK_FINISHED;

    private void EnterIntro()
    {
        if (SkipsStoryOf(CurrentDungeon.Name))
            InitState(GAME_STATE_ROOM_CLEARED);
        else
            TellStory(CurrentDungeon.Name, CurrentDungeon.storySnippets);
    }

    private void EnterPrepareDealerDeck()
    {
        OfferSnippets(OnboardingStep.Welcome);
        // The animation is for the first main dungeon; in the cases left over the chain goes on in
        // the same call.
        if (CurrentDungeon.isMainQuest && hero.completedMainDungeons == 0 && !skipDeckPreparation)
            prepareDeckAnimation.Active = true;
        else
            InitState(GAME_STATE_PREPARE_SPECIAL_CARD_DECK);
    }

    private void EnterPrepareSpecialCardDeck()
    {
        var showsDeck = CurrentDungeon.isMainQuest && !skipDeckPreparation;
        // The list pattern fails for an empty list as well as for a first entry of None.
        var legacyCardWaits =
            hero.cardsReceivedFromSarcophagus is [not SpecialCard.CardType.None, ..]
            && Profile.IsUnlocked("vu_SarcophagusOfLegacyLv1")
            && !hero.justLoaded;
        if (IsFirstDungeonOfRun && !Reg.isTutorialRun && (showsDeck || legacyCardWaits))
        {
            // Without the deck to show, the legacy card is the one reason left for opening the
            // dialog, so it goes there at once.
            dialog.goStraightToLegacyCard = !showsDeck;
            OpenDialog("DialogPrepareSpecialCardDeck");
        }
        else
            InitState(GAME_STATE_PREPARE_DECK_FINISHED);
    }

    private void EnterPrepareDeckFinished()
    {
        var legacyPerkWaits =
            hero.perkReceivedFromSarcophagus != Perk.PerkType.None
            && Profile.IsUnlocked("vu_SarcophagusOfLegacyLv3")
            && !hero.justLoaded
            && IsFirstDungeonOfRun;
        // The perk comes before the mystery packs, and one call opens at most one of the two
        // dialogs.
        if (legacyPerkWaits)
            OpenDialog("DialogReceiveLegacyPerk");
        else if (DialogOpenMysteryPacks.ComesAtDungeonStart(hero))
            OpenDialog("DialogOpenMysteryPacks");
        else
            InitState(GAME_STATE_ROOM_CLEARED);
    }

    private void EnterApplyDebugHeroLevel()
    {
        var level = preferencesManager.debugStartingHeroLevel;
        // Put back to its default and saved before the award, so that the level is not asked for
        // again after a restart.
        preferencesManager.debugStartingHeroLevel = preferencesManager.debugStartingHeroLevelDefaultValue;
        Reg.ServicesManager.Save();
        if (hero.level > 1)
            InitState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        else
            AwardExperienceOfLevel(level);
    }

    private void EnterApplyWarpLevel()
    {
        // From here on IsFirstDungeonOfRun compares with 0 instead of 1.
        hero.usedWarpRift = false;
        AwardExperienceOfLevel(WarpRiftLevel);
    }

    /// <summary>
    /// The level is not set directly. The experience it takes goes into xpReward, and
    /// EnterExperience hands it to the bar as after a fight.
    /// </summary>
    private void AwardExperienceOfLevel(int level)
    {
        xpReward = new ExperienceLadder(hero.xpBrackets).StartOf(level);
        InitState(GAME_STATE_XP);
    }
}
