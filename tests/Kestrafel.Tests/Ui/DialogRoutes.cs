/*
 * Holds the table of routes by which tests reach the game's dialogs, and the helpers that set up
 * the state each one needs. A route is followed in order: Arrange runs on the driver, the names in
 * Way are clicked one by one, the dialog is awaited, and Use then does its job. Some helpers are
 * themselves an Arrange step, such as Village; others build one from an argument, such as Meet;
 * and InVillage, InDungeon and Talk build a whole entry. They return nothing of the game they
 * start: their effect lies in the driver and in the static Reg, so each starts a game before it
 * touches Reg.
 */
using static Kestrafel.Combatants.SpecialCard;
using Route = System.Action<Kestrafel.Playtest.GameDriver>;

namespace Kestrafel.Tests.Ui;

/// <summary>A way to every dialog, and the buttons that do its job there. One without buttons leaves by itself.</summary>
/// <param name="Arrange">Prepares the game, or takes it part of the way.</param>
/// <param name="Way">The buttons that lead on to the dialog.</param>
/// <param name="Use">A name that ends in "..." is pressed until the dialog has gone.</param>
internal sealed record DialogRoute(string Dialog, Route Arrange, string Way, string Use);

/// <summary>
/// The table is filled when the class is first used, and a game need not be running by then.
/// Anything that reads Reg.Hero, Reg.PlayerProfile or the Catalog therefore stays inside a lambda
/// or a method that runs with Arrange.
/// </summary>
internal static class DialogRoutes
{
    /// <summary>
    /// The space at the end of this and the next four constants parts the name from what is added
    /// to it: Shop + "ButtonHubShopClasses" splits into two buttons, where without the space it
    /// would be one unknown name. Where a constant stands alone, the split drops the empty
    /// remainder.
    /// </summary>
    private const string Shop = "ButtonShop ";
    /// <summary>
    /// Two screens in one: ButtonStart opens DialogDrawRecruit, and ButtonDraw there leads to
    /// DialogInspectRecruit.
    /// </summary>
    private const string Recruit = "ButtonStart ButtonDraw ";
    private const string Settings = "ButtonMainMenuSettings ";
    private const string Sheet = "ButtonHeroInfo ";
    /// <summary>
    /// Where this leads depends on the level being spent: after LevelUp it opens DialogLevelUpCard,
    /// after SecondLevelUp it opens DialogLevelUpChooseCardToUpgrade.
    /// </summary>
    private const string Raise = "ButtonRaiseAttribute1 ";

    /// <summary>
    /// Each dialog may stand here only once, because tests look a route up by name with Single,
    /// which throws on a second match. An empty Way means that Arrange alone brings the dialog up.
    /// Many entries build on one another, the Use of one being the last step in the Way of the
    /// next: ButtonBuy is the Use of DialogHubShopConfirmPurchaseEquipment, and closes the Way to
    /// DialogSetDefaultStartingGear, which makes four clicks in all. Renaming a button can thus
    /// break several routes.
    /// </summary>
    public static readonly DialogRoute[] All =
    [
        new("DialogMainMenu", game => game.StartOnTitle(), "", "ButtonStartGame"),
        new("DialogMainMenuSettings", Village, Settings, "ButtonBackToMainMenu"),
        new("DialogKeybinds", Village, Settings + "ButtonKeybinds", "ButtonDefaults ButtonBack"),
        new("DialogCredits", Village, Settings + "ButtonCredits", "ButtonBackToMainMenuSettings"),
        new("DialogConfirmDeleteProgress", Village, Settings + "ButtonDeleteProgress", "ToggleUnderstood ButtonDelete"),
        new("DialogConfirmQuit", Village, Settings + "ButtonQuitGame", "ButtonYes"),
        InVillage("DialogConfirmSkipTutorial", "ButtonSkip"),
        InVillage("DialogSignIn", "ButtonNo"),
        InVillage("DialogRunDamaged", "ButtonToVillage"),
        InVillage("DialogNew", "ButtonOk"),
        InVillage("DialogAlphaDisclaimer", "ButtonAgree"),
        InVillage("DialogMainMenuDebug", "ButtonNextPage ButtonBackToMainMenuSettings"),
        InVillage("DialogMainMenuDebugMoney", "ButtonAddSmallSum ButtonBackToMainMenuSettings"),
        InVillage("DialogDebugPrintCards", "ButtonStop"),
        new(
            "DialogHubUnlock",
            game => game.StartOnTitle(profile => profile.runsPlayedUntilDeath = 1),
            "ButtonStartGame",
            "ButtonOk"
        ),
        new(
            "DialogHubCrystalUnlock",
            game => game.StartOnTitle(profile => profile.UnlockCrystal("CrystalDark")),
            "ButtonStartGame",
            "ButtonOk"
        ),
        new("DialogHubShopConversation", YoungVillage, Shop, "ButtonHubBuildingLeave"),
        new("DialogHubShop", YoungVillage, Shop + "ButtonHubShopStartingGear", "wb_SquireBoots"),
        new(
            "DialogHubShopConfirmPurchaseEquipment",
            YoungVillage,
            Shop + "ButtonHubShopStartingGear wb_SquireBoots",
            "ButtonBuy"
        ),
        new(
            "DialogSetDefaultStartingGear",
            YoungVillage,
            Shop + "ButtonHubShopStartingGear wb_SquireBoots ButtonBuy",
            "ButtonSetDefault ButtonSetDefault"
        ),
        new("DialogHubShopConfirmPurchaseClass", YoungVillage, Shop + "ButtonHubShopClasses c_Priest", "ButtonBuy"),
        new(
            "DialogHubShopConfirmPurchaseUpgrade",
            YoungVillage,
            Shop + "ButtonHubShopUpgrades vu_InterviewRoomLv1",
            "ButtonBuy"
        ),
        new("DialogHubArchiveConversation", Village, "ButtonArchive", "ButtonHubBuildingLeave"),
        new("DialogHubArchiveStatistics", Village, "ButtonArchive ButtonHubArchiveStats", "ButtonCloseStatistics"),
        new("DialogHubCafeConversation", Village, "ButtonCafe", "ButtonHubBuildingLeave"),
        new("DialogHubGetMissions", Village, "ButtonCafe ButtonHubCafeGetMissions", "mi_AssassinTraining1"),
        new(
            "DialogHubMissionsNewMission",
            Village,
            "ButtonCafe ButtonHubCafeGetMissions mi_AssassinTraining1",
            "ButtonTakeMission"
        ),
        new("DialogHubMissionProgress", MissionDone, "ButtonCafe ButtonHubCafeMissionProgress", "ButtonClaim"),
        new(
            "DialogHubMissionsReward",
            MissionDone,
            "ButtonCafe ButtonHubCafeMissionProgress ButtonClaim",
            "ButtonTakeReward"
        ),
        new("DialogVillageUpgradeInfoGeneric", Village, "ButtonGym", "ButtonBack"),
        new("DialogSarcophagusInfo", Village, "ButtonSarcophagusOfLegacy", "ButtonBack"),
        new("DialogWinterCollection", Village, "ButtonWinterShop", "ButtonBack"),
        new("DialogHubHangar", Village, "ButtonHangar", "s_Rimeshade ButtonConstruct"),
        new("DialogVault", Village, "ButtonVault", "w_Hammer"),
        new("DialogHubCardPreview", Village, "ButtonVault w_Hammer", "ButtonBack"),
        new("DialogVaultInspectClass", Village, "ButtonVault c_Knight", "SlotWeapon"),
        new("DialogChooseDefaultStartingGear", Village, "ButtonVault c_Knight SlotWeapon", "w_Hammer ButtonChoose"),
        new("DialogDrawRecruit", Village, "ButtonStart", "ButtonDraw"),
        new("DialogInspectRecruit", Village, Recruit, "ButtonTakeOff"),
        new("DialogNoMoreRecruits", game => game.StartInHub(), Recruit + "ButtonDismiss", "ButtonBack"),
        new("DialogHubUseWarpRift", Village, Recruit + "ButtonTakeOff", "ButtonWarp"),
        new("DialogCloningDeviceInfo", YoungVillage, "ButtonCloningDevice", "ButtonBack"),
        new("DialogCloningDeviceLoad", CloneInVillage, "ButtonCloningDevice", "ButtonLoadClone"),
        new("DialogDestinationInfoTop", game => game.OpenMap(), "MapPlanet0", "ButtonGoToDestination"),
        new(
            "DialogDestinationInfoBottom",
            game => game.OpenMap(planetsWon: 3),
            $"MapPlanet{Map.NODE_CHAOS_PYRAMID}",
            "ButtonGoToDestination"
        ),
        new("DialogPauseMenu", Entrance, "ButtonMenu", "ButtonResume"),
        new("DialogConfirmForfeit", Entrance, "ButtonMenu ButtonQuit", "ButtonForfeit"),
        new("DialogCharacterInfo", Entrance, Sheet, "ButtonSeeBack ButtonResume"),
        new("DialogDeckInfo", Entrance, Sheet + "TabDeck", "ButtonResume"),
        new("DialogPerkInfo", Entrance, Sheet + "TabPerks", "ButtonResume"),
        new("DialogFollowersInfo", Entrance, Sheet + "TabFollowers", "ButtonResume"),
        InDungeon("DialogMissionInfo", "ButtonResume"),
        InDungeon("DialogCrystalInfo", "ButtonCloseCrystalInfo"),
        InDungeon("DialogShipInfo", "ButtonCloseShipInfo", () => Reg.PlayerProfile.selectedShip = "s_Venomwing"),
        InDungeon("DialogEquipmentCardInspect", "ButtonKeepCard", () => Reg.Dialog.selectedEquipment = Reg.Hero.weapon),
        InDungeon("DialogConfirmTrashCard", "ButtonTrash", () => Reg.Dialog.selectedEquipment = Reg.Hero.weapon),
        InDungeon("DialogGenericCardPreview", "ButtonCardDismiss", () =>
            Reg.Dialog.selectedGenericCardPreviewCardType = CardType.Potion
        ),
        InDungeon("DialogIngameDebug", "ButtonClose"),
        new(
            "DialogPrepareSpecialCardDeck",
            game => game.StartDeckPreparation(sarcophagusLevel: 1, CardType.FireBall),
            "",
            "ButtonTakeLegacyCard"
        ),
        new(
            "DialogCardPreviewHero",
            game => game.StartBattle().Then(() => game.DealHand([CardType.Potion])),
            "HandCard",
            "ButtonCardPlay"
        ),
        new(
            "DialogCardPreviewEnemy",
            game => game.StartBattle().Then(() => Reg.Dialog.ShowCard(CardType.SlimeShower, Reg.GameManager.enemy)),
            "",
            "ButtonCardDismiss"
        ),
        new("DialogEnemyDeck", game => game.StartBattle(), "HandCardEnemy", "ButtonCloseList"),
        new("DialogRoomBanner", game => game.StartAsVeteran().Then(() => game.MeetTrap("TrapSaw")), "", ""),
        new(
            "DialogBossBanner",
            game => game.StartAsVeteran().Then(() => game.JumpTo(Dungeon.RoomType.BossRoom)),
            "",
            ""
        ),
        new("DialogSideQuest", QuestRoom, "", "ButtonEnterSideQuest"),
        new("DialogSectionBanner", QuestRoom, "ButtonEnterSideQuest", ""),
        // The first press finishes the line that is still being typed.
        new(
            "DialogStory",
            game =>
                game.StartInDungeon()
                    .Then(() => Reg.Dialog.ShowStory([Catalog.Get<StorySnippet>("sto_FingellValley2")])),
            "",
            "ButtonOkay..."
        ),
        new("DialogLevelUpMain", LevelUp, "", Raise),
        new("DialogLevelUpCard", LevelUp, Raise, "OptionLeft ButtonTakeOffer"),
        new("DialogDeckInfoLevelUp", LevelUp, Raise + "ButtonInspect", "ButtonReturnToLevelUp"),
        new("DialogLevelUpPerk", LevelUp, Raise + "OptionLeft ButtonTakeOffer", "OptionRight ButtonTakeOffer"),
        new(
            "DialogPerkInfoLevelUp",
            LevelUp,
            Raise + "OptionLeft ButtonTakeOffer ButtonInspect",
            "ButtonReturnToLevelUp"
        ),
        new("DialogLevelUpChooseCardToUpgrade", SecondLevelUp, Raise, "SelectableUpgradableCard"),
        new("DialogLevelUpInspectUpgrade", SecondLevelUp, Raise + "SelectableUpgradableCard", "ButtonUpgrade"),
        new("DialogLevelUpChooseCard", FreeChoiceOfCard, "", "SelectableUpgradableCard"),
        new("DialogLevelUpInspectCard", FreeChoiceOfCard, "SelectableUpgradableCard", "ButtonTakeOffer"),
        new("DialogLootEquipment", Find("w_Broadsword"), "ButtonOpenLoot", "ButtonCompare"),
        new("DialogEquipmentCompare", Find("w_Broadsword"), "ButtonOpenLoot ButtonCompare", "CardNew ButtonSelect"),
        new("DialogLootConsumable", Find("sc_Potion"), "ButtonOpenLoot", "ButtonTake"),
        new(
            "DialogLootChaosKey",
            game => game.StartInDungeon().Then(() => game.DropLoot(null, hasChaosKey: true)),
            "ButtonOpenLoot",
            "ButtonTakeChaosKey"
        ),
        new(
            "DialogLootCardPiece",
            game => game.StartInDungeon().Then(() => game.DropLoot(null, cardPiece: 6)),
            "ButtonOpenLoot",
            "ButtonTake"
        ),
        new(
            "DialogLootBlueprint",
            game => game.StartInDungeon().Then(() => game.DropLoot(null, blueprint: "bp_Venomwing")),
            "ButtonOpenLoot",
            "ButtonTake"
        ),
        new("DialogLootCollectible", Collectible, "ButtonOpenLoot", "ButtonTake"),
        InDungeon("DialogLootGold", "", () => Reg.GameManager.nextLootObject = new MoneyBag(90)),
        InDungeon("DialogCoinsGainedBanner", ""),
        InDungeon("DialogCoinsGainedWithDoubleOption", "ButtonRefuse"),
        InDungeon("DialogAlchemy", "ButtonDouble"),
        InDungeon("DialogOpenMysteryPacks", "ButtonOpenPacks"),
        new(
            "DialogMysteryPackRevealMixed",
            Packs,
            "ButtonOpenPacks",
            "ButtonTakeContent ButtonTakeContent ButtonTakeContent"
        ),
        new("DialogConfirmDiscardMysteryPacks", Packs, "ButtonRefusePacks", "ButtonYes"),
        new("DialogConversationOneChoice", SingleAnswer, "", "ButtonConversationA"),
        Talk("DialogConversationTwoChoice", answers: 2),
        Talk("DialogConversationThreeChoice", answers: 3),
        Talk("DialogConversationFourChoice", answers: 4),
        new("DialogShop", Meet("NpcDogWeapons"), "ButtonConversationA", "ButtonShopClose"),
        new("DialogOutfitter", Meet("Outfitter"), "ButtonConversationA", "ButtonShopClose"),
        new("DialogBuyEquipment", ForSale("wb_SnowBoots"), "", "ButtonBuy"),
        new("DialogEquipmentCompareShop", ForSale("w_Hammer"), "ButtonCompare", "CardNew ButtonSelect"),
        new("DialogBuyConsumable", ForSale("sc_LargePotion"), "", "ButtonBuy"),
        new("DialogNPCServiceBuySkill", Meet("NpcDogWeapons"), "ButtonConversationB", "ButtonChoose"),
        new("DialogNPCServicePickCards", Meet("NpcKephriMystic"), "ButtonConversationA", "SelectableCard ButtonChoose"),
        new("DialogConfirmNpcService", Wounded("NpcFairyNurse"), "ButtonConversationA", "ButtonAccept"),
        new("DialogAddAndRemoveCards", Meet("NPCShatteredFace"), "ButtonConversationA ButtonAccept", "ButtonOk"),
        new(
            "DialogConfirmFollower",
            game => game.StartInDungeon(hero => hero.money = 500).Then(() => game.AskAlong(Enemy.Type.NpcHobbsmere)),
            "",
            "ButtonAcceptWithCost"
        ),
        new("DialogRevive", Death, "", "ButtonYes"),
        new("DialogConfirmNoRevive", Death, "ButtonNo", "ButtonDontRevive"),
        InDungeon("DialogResurrection", "Card0", () =>
            Reg.PlayerProfile.unlockedUpgrades.Add("vu_ResurrectionAltarLv2")
        ),
        new("DialogSarcophagusCard", game => game.StartBattle().hero.DieWithSarcophagus(level: 1), "", "ButtonChoose"),
        InDungeon("DialogSarcophagusPerk", "SelectableLegacyPerk ButtonChoose"),
        InDungeon("DialogReceiveLegacyPerk", "ButtonOkay", () =>
            Reg.Hero.perkReceivedFromSarcophagus = Perk.PerkType.Insulated
        ),
        InDungeon("DialogGameOverBanner", ""),
        InDungeon(TrainingDoneBanner.DialogName, TrainingDoneBanner.OnwardButton),
        InDungeon("DialogGameOver", "ButtonBackToMenu"),
        InDungeon("DialogGameOverEndless", "ButtonReturn"),
        InDungeon("DialogEndSequence", "ButtonNextSlide..."),
        InDungeon("DialogConfirmEndless", "ButtonKeepPlaying"),
        InDungeon("DialogCloningDeviceUpsell", "ButtonGetCloningDevice"),
        InDungeon("DialogConfirmBuyCloningDevice", "ButtonBuy", () => Reg.PlayerProfile.money = 5000),
        InDungeon("DialogCloningDeviceNoSave", "ButtonSaveClone"),
        InDungeon("DialogCloningDeviceExistingSave", "ButtonSaveClone", SaveClone),
        InDungeon("DialogCloningDeviceSaved", "ButtonOk", SaveClone),
        InDungeon("DialogCloningDeviceLoaded", "ButtonOk", SaveClone),
        new("DialogDeckInfoGeneric", CloneInVillage, "ButtonCloningDevice ButtonDeck", "ButtonCloseList"),
        new("DialogPerkInfoGeneric", CloneInVillage, "ButtonCloningDevice ButtonPerks", "ButtonCloseList"),
    ];

    /// <summary>These are left only by seeing them through: Escape takes no reward and makes no choice for good.</summary>
    public static readonly string[] WithNoWayBack =
    [
        "DialogAddAndRemoveCards",
        "DialogAlphaDisclaimer",
        "DialogCloningDeviceExistingSave",
        "DialogCloningDeviceNoSave",
        "DialogConfirmEndless",
        "DialogEndSequence",
        "DialogGameOver",
        "DialogGameOverEndless",
        "DialogHubMissionsReward",
        "DialogHubUseWarpRift",
        "DialogLevelUpCard",
        "DialogLevelUpChooseCard",
        "DialogLevelUpChooseCardToUpgrade",
        "DialogLevelUpMain",
        "DialogLevelUpPerk",
        "DialogLootBlueprint",
        "DialogLootCardPiece",
        "DialogLootChaosKey",
        "DialogLootCollectible",
        "DialogMainMenu",
        "DialogMysteryPackRevealMixed",
        "DialogOpenMysteryPacks",
        "DialogPrepareSpecialCardDeck",
        "DialogResurrection",
        "DialogSarcophagusCard",
        "DialogSarcophagusPerk",
        "DialogSetDefaultStartingGear",
        "DialogStory",
        TrainingDoneBanner.DialogName,
        "DialogRunDamaged",
    ];

    /// <summary>
    /// Lets a route start a game and go on in a single expression. The receiver is evaluated before
    /// the call, so the game has been started by the time next runs; its value is ignored, and next
    /// reaches the game through the driver or Reg.
    /// </summary>
    private static void Then(this GameManager _, Action next) => next();

    /// <summary>
    /// Opens no dialog itself: the routes from here go on with ButtonMenu or ButtonHeroInfo on the
    /// HUD.
    /// </summary>
    private static void Entrance(GameDriver game) => game.StartInDungeon();

    /// <summary>
    /// Unlike Village this does not call BuildEverything, so the shop routes can still buy a pair
    /// of boots, a class and an upgrade, with 5000 to pay from. The tuple assigns both fields in
    /// one expression: 3 runs and 5000 money.
    /// </summary>
    private static void YoungVillage(GameDriver game) =>
        game.StartInHub(profile => (profile.runsPlayedUntilDeath, profile.money) = (3, 5000));

    /// <summary>
    /// The profile is changed in the callback given to StartInHub rather than after it returns, as
    /// MissionDone does with its mission.
    /// </summary>
    private static void Village(GameDriver game) =>
        game.StartInHub(profile =>
        {
            profile.BuildEverything();
            // The vault routes click w_Hammer, both in the vault itself and as the weapon chosen
            // for c_Knight's starting gear.
            profile.unlockedGear.Add("w_Hammer");
            // The hangar's route picks s_Rimeshade and constructs it, which takes its blueprint.
            profile.unlockedBlueprints.Add("bp_Rimeshade");
        });

    private static void MissionDone(GameDriver game)
    {
        Village(game);
        var save = MissionSave.Of(Catalog.Get<Mission>("mi_FirstSteps"));
        // Progress equal to the goal makes the mission complete, so that ButtonClaim has something
        // to claim.
        save.missionProgress = save.missionGoal;
        // The mission joins the profile once the village is already up, which is early enough
        // because the routes open the café's progress page only afterwards.
        Reg.PlayerProfile.missionSaves.Add(save);
    }

    /// <summary>
    /// Takes no driver, so that it fits the prepare argument of InDungeon. It needs a run in
    /// progress, and its callers run it after StartInDungeon.
    /// </summary>
    private static void SaveClone() => CloneStore.Save();

    /// <summary>
    /// Reaches a village whose cloning device already holds a clone. A clone is saved during a run,
    /// so the way leads through the dungeon: start a run, store the clone, save, restart, and give
    /// the run up. The order is fixed, since each step uses what the one before it left behind.
    /// </summary>
    private static void CloneInVillage(GameDriver game)
    {
        game.StartInDungeon();
        Reg.PlayerProfile.BuildEverything();
        // No int is greater than this, so no dialog can carry a number beyond the last one seen.
        Reg.PlayerProfile.lastSeenNewDialog = int.MaxValue;
        SaveClone();
        // The hero and the services are both saved before the restart, because the restarted game
        // has to find a run for ButtonAbandonRun to give up.
        Reg.Hero.SaveHero();
        Reg.ServicesManager.Save();
        game.Restart();
        game.Click("ButtonAbandonRun");
        // Returns only once the village is there, since the next click in these routes is on
        // ButtonCloningDevice.
        game.UntilVillage();
    }

    /// <summary>
    /// Stops at the side quest's own dialog, which comes up without a click; its
    /// ButtonEnterSideQuest then leads on to DialogSectionBanner.
    /// </summary>
    private static void QuestRoom(GameDriver game)
    {
        game.StartAsVeteran();
        game.JumpTo(Dungeon.RoomType.QuestRoom);
    }

    /// <summary>
    /// Two levels are gained at once, although most routes spend only the first: SecondLevelUp uses
    /// that one up and still needs another to raise.
    /// </summary>
    private static void LevelUp(GameDriver game) => game.StartInDungeon().hero.GainLevels(2);

    /// <summary>
    /// Spends the first level completely, taking the card and then the perk in the order in which
    /// they are offered. That leaves the second level waiting, and the Raise in the route's Way
    /// begins it.
    /// </summary>
    private static void SecondLevelUp(GameDriver game)
    {
        LevelUp(game);
        game.Click("ButtonRaiseAttribute1");
        game.TakeOffer("DialogLevelUpCard");
        game.TakeOffer("DialogLevelUpPerk");
    }

    private static void FreeChoiceOfCard(GameDriver game)
    {
        LevelUp(game);
        game.Click("ButtonRaiseAttribute1");
        // The chain below is to start from the card offer, so that dialog has to be up first.
        game.AwaitDialog("DialogLevelUpCard");
        // Swaps the offer of cards for the free choice among cards to learn, which the ordinary
        // way through a level does not show here.
        Reg.Dialog.ChainTo(DialogLevelUpChooseCard.ToLearn);
    }

    private static void Collectible(GameDriver game)
    {
        var run = game.StartAsVeteran("dun_DaXlibiDesert");
        // The two lists run side by side: the amount at an index belongs to the collectible at the
        // same index. Adding to one without the other would pair every later entry wrongly.
        run.collectibles.Add(Catalog.Get<Collectible>("co_SunScarab"));
        run.collectibleAmounts.Add(2);
        // Dropped last and without an item's name, so that the collectible recorded above is what
        // the loot has to show.
        game.DropLoot(null);
    }

    // No character has a single answer yet, so one is made from a farewell.
    private static void SingleAnswer(GameDriver game)
    {
        game.StartInDungeon();
        // The changes below are made to the result of Copy and not to the catalog's own entry,
        // which other conversations are started from. Only the last answer is kept, so of three
        // answers the third alone remains, and the back button is cleared so that it adds no
        // second way out.
        var talk = Catalog.Get<ConversationData>("con_NpcBerenianTrader").Copy();
        (talk.answers, talk.backButton) = ([talk.answers[^1]], default);
        // IsType accepts exactly Room and no subclass, so a run that begins in a special kind of
        // room stops here with a clear failure. The conversation is attached to the room's node
        // before its dialog is shown.
        var conversation = Assert.IsType<Room>(Reg.DungeonManager.GetRoom()).Node.With(new Conversation(talk));
        Reg.Dialog.ShowDialog(conversation.DialogName);
    }

    /// <summary>
    /// Opens the same dialog as the InDungeon entry for it, but as an Arrange step, so that the
    /// routes to what lies behind it can add their own buttons.
    /// </summary>
    private static void Packs(GameDriver game)
    {
        game.StartInDungeon();
        Reg.Dialog.ShowDialog("DialogOpenMysteryPacks");
    }

    private static void Death(GameDriver game)
    {
        var hero = game.StartBattle().hero;
        // The money goes into both the profile and the hero before the kill, so that the revival
        // can be paid for when DialogRevive opens.
        Reg.PlayerProfile.money = hero.money = 5000;
        hero.Kill();
    }

    /// <summary>
    /// Only drops the item; the loot stays closed until the route's Way clicks ButtonOpenLoot.
    /// Which dialog follows depends on the item: w_Broadsword leads to DialogLootEquipment,
    /// sc_Potion to DialogLootConsumable.
    /// </summary>
    private static Route Find(string item) => game => game.StartInDungeon().Then(() => game.DropLoot(item));

    /// <summary>
    /// Leaves the conversation open at its answers, and the Way picks one: with NpcDogWeapons,
    /// ButtonConversationA opens the shop and ButtonConversationB the skills for sale.
    /// </summary>
    private static Route Meet(string character) => game => game.StartTalking(character);

    // A hero at full health is offered no heal.
    private static Route Wounded(string character) => game => game.StartTalking(character).health -= 10;

    /// <summary>
    /// The trader is the same for each item, and the offer is made once the talk has begun. The
    /// kind of item decides the dialog: wb_SnowBoots brings up DialogBuyEquipment, sc_LargePotion
    /// DialogBuyConsumable.
    /// </summary>
    private static Route ForSale(string item) =>
        game =>
        {
            game.StartTalking("NpcDogWeapons");
            game.OfferForSale(Catalog.Get<Asset>(item), cost: 40);
        };

    /// <summary>
    /// Any conversation with the right number of answers will do, so the first in the catalog is
    /// taken, leaving out those with "Trap" in their name. Its prefix is cut off because
    /// StartTalking wants the bare character: if the prefix is "con_", "con_NpcBerenianTrader"
    /// becomes "NpcBerenianTrader". First throws if no conversation fits. The search runs with
    /// Arrange, not when the table is built.
    /// </summary>
    private static DialogRoute Talk(string dialog, int answers) =>
        new(
            dialog,
            game =>
                game.StartTalking(
                    Catalog
                        .All<ConversationData>()
                        .First(talk => talk.answers.Count == answers && !talk.Name.Contains("Trap"))
                        .Name[ConversationData.Prefix.Length..]
                ),
            "",
            "ButtonConversationA"
        );

    /// <summary>
    /// For dialogs opened directly by name over a fully built village instead of through its
    /// buttons, which is why Way is empty.
    /// </summary>
    private static DialogRoute InVillage(string dialog, string use) =>
        new(
            dialog,
            game =>
            {
                Village(game);
                Reg.Dialog.ChainTo(dialog);
            },
            "",
            use
        );

    /// <summary>
    /// For dialogs opened directly by name at the start of a run. The optional prepare sets what
    /// the dialog is to show, such as the selected equipment, and is left out where the dialog
    /// needs nothing beyond the run.
    /// </summary>
    private static DialogRoute InDungeon(string dialog, string use, Action? prepare = null) =>
        new(
            dialog,
            game =>
            {
                game.StartInDungeon();
                // Has to stand between the other two calls: Reg.Hero belongs to the run just
                // started, and the dialog reads what is set here when it opens.
                prepare?.Invoke();
                Reg.Dialog.ShowDialog(dialog);
            },
            "",
            use
        );
}
