/*
 * Takes the village, its buildings and a few related dialogs on a series of walks, each in a game
 * of its own. A walk gets a Tour, which pairs the driver with the camera, and first starts the
 * hub, the title or a dungeon with the profile it needs. Tour.See then clicks its way on, lets the
 * screen settle and shoots. The clicks start from wherever the previous shot left the game, so
 * removing or moving one See changes the path of those after it.
 */
namespace Kestrafel.Playtest;

public sealed class HubShots : IShotSet
{
    public void Take(Camera camera)
    {
        // A new walk has to be listed here to be taken.
        Action<Tour>[] tours =
        [
            FirstFlight,
            Growing,
            Unlocks,
            Shop,
            LargeShop,
            Cafe,
            GrownVillage,
            Vault,
            Packs,
            Cloning,
        ];
        foreach (var walk in tours)
        {
            // The event is fixed to winter, so the pictures don't depend on which one is running.
            // GrownVillage counts on it when it clicks ButtonWinterShop.
            using var game = new GameDriver(options: new GameOptions { OngoingEvent = Reg.OngoingEvent.Winter });
            walk(new Tour(game, camera));
        }
    }

    private static void FirstFlight(Tour tour)
    {
        tour.Game.StartInHub();
        tour.See("village-new");
        tour.See("draw-recruit", "ButtonStart");
        tour.See("draw-recruit-locked", "DeckPriest");
        tour.See("inspect-recruit", "DeckAssassin", "ButtonDraw");
        tour.See("no-more-recruits", "ButtonDismiss");
        tour.See("take-off", "ButtonBack", "ButtonTakeOff");
        tour.Game.UntilMap();
        tour.Game.ClickThrough("MapPlanet0", "ButtonGoToDestination");
        // While there is no hub the comparison with true is false, so the wait goes on instead of
        // failing on null.
        tour.Game.Until(() => Reg.Dialog.hub?.screenShipInSpace.ActiveInTree == true);
        tour.See("space");
    }

    private static void Growing(Tour tour)
    {
        tour.Game.StartInHub(profile => profile.runsPlayedUntilDeath = 1);
        // The pointer rests on the site without a click, and the next shot clicks nothing, so it
        // shows the hovered state.
        tour.Game.Hover(Scene.Find("SiteCafe")?.WorldCenter ?? throw new PlaytestException("The cafe has no site."));
        tour.See("village-first-shop");
        tour.See("site-info", "SiteCafe");
        // The live profile is moved on and the game restarted, so that the village is laid out
        // anew from it. Without the restart the next picture would still come from the village
        // already standing.
        Reg.PlayerProfile.runsPlayedUntilDeath = 6;
        Reg.PlayerProfile.UnlockCrystal("CrystalHeat");
        foreach (
            var building in new[]
            {
                "ShopLv2",
                "GymLv1",
                "InterviewRoomLv1",
                "ShootingRangeLv1",
                "SarcophagusOfLegacyLv1",
            }
        )
            Reg.PlayerProfile.UnlockUpgrade(VillageUpgrade.Prefix + building);
        tour.Game.Restart();
        tour.Game.Click("ButtonStartGame");
        tour.Game.UntilVillage();
        tour.See("village-halfway");
    }

    private static void Unlocks(Tour tour)
    {
        // Starts on the title because the crystal's fall is seen on the way into the village,
        // right after ButtonStartGame.
        tour.Game.StartOnTitle(profile =>
        {
            profile.runsPlayedUntilDeath = 1;
            profile.UnlockCrystal("CrystalDark");
        });
        tour.See("crystal-falling", "ButtonStartGame");
        // The callback shoots each unlock that is announced on the way, so the number of pictures
        // follows from the profile set above.
        tour.Game.UntilVillage(item => tour.See("unlock-" + item));
    }

    private static void Shop(Tour tour)
    {
        // One tuple assignment sets both fields: 3 runs and 750 money.
        tour.Game.StartInHub(profile => (profile.runsPlayedUntilDeath, profile.money) = (3, 750));
        tour.See("village-young");
        tour.See("shop", "ButtonShop");
        tour.See("shop-gear", "ButtonHubShopStartingGear");
        var boots = Scene.Root.Find("wb_SquireBoots") ?? throw new PlaytestException("No boots for sale.");
        // The pointer goes to the attribute box if the boots have one, and otherwise to the middle
        // of the boots themselves.
        tour.Game.Hover(boots.GetBelow<AttributeBox>()?.Node.WorldCenter ?? boots.WorldCenter);
        // The tooltip is the point of the next shot, so it is waited for by itself, for at most a
        // second.
        tour.Game.Until(
            () => Reg.Dialog.tooltipOverlay.desktopTooltip is not null,
            seconds: 1,
            what: "boots' attributes"
        );
        tour.See("shop-gear-attributes");
        tour.See("shop-confirm-gear", "wb_SquireBoots");
        tour.See("set-default-gear", "ButtonBuy");
        // The clicks run in the order given, and ButtonSetDefault is there twice because it is
        // pressed twice before the page is closed.
        tour.See("shop-classes", "ButtonSetDefault", "ButtonSetDefault", "ButtonHubShopClose", "ButtonHubShopClasses");
        tour.See("shop-confirm-class", "c_Priest");
        tour.See("shop-upgrades", "ButtonCancel", "ButtonHubShopClose", "ButtonHubShopUpgrades");
        tour.See("shop-confirm-upgrade", "vu_InterviewRoomLv1");
        tour.See("archive", "ButtonCancel", "ButtonHubShopClose", "ButtonHubBuildingLeave", "ButtonArchive");
        tour.See("cloning-ruin", "ButtonHubBuildingLeave", "ButtonCloningDevice");
    }

    // The longest names with their levels, the hovered row, and a building's next level announced.
    private static void LargeShop(Tour tour)
    {
        tour.Game.StartInHub(profile =>
        {
            (profile.runsPlayedUntilDeath, profile.money) = (12, 12_345);
            // The lower levels are listed along with the higher ones. That leaves
            // SarcophagusOfLegacyLv2 and GymLv3 as the next levels, which are the rows looked for
            // below.
            string[] built = ["ShopLv1", "ShopLv2", "ShopLv3", "SarcophagusOfLegacyLv1", "GymLv1", "GymLv2"];
            profile.unlockedUpgrades.AddRange(built.Select(building => VillageUpgrade.Prefix + building));
        });
        tour.See("shop-upgrades-large", "ButtonShop", "ButtonHubShopUpgrades");
        ShowRow(tour, "vu_SarcophagusOfLegacyLv2");
        tour.See("shop-upgrades-hovered");
        // This purchase is what gets announced on the return to the village, where the last line
        // of the walk shoots it.
        tour.Game.ClickThrough("vu_SarcophagusOfLegacyLv2", "ButtonBuy");
        ShowRow(tour, "vu_GymLv3");
        tour.See("shop-upgrades-level-3");
        tour.Game.ClickThrough("ButtonHubShopClose", "ButtonHubBuildingLeave");
        tour.Game.UntilVillage(item => tour.See("unlock-" + item));
    }

    /// <summary>Scrolls a row of a list into sight, and rests the pointer on it.</summary>
    private static void ShowRow(Tour tour, string name)
    {
        // The list gets time to open before the row is looked up by name, which is done afresh on
        // each call.
        tour.Game.Wait(1.6f);
        var row = Scene.Root.Find(name) ?? throw new PlaytestException($"No {name} in the list.");
        // A row that isn't inside a scroll view is left where it is.
        row.GetAbove<ScrollView>()?.Snap(row);
        // Two frames pass so that the scroll has moved the row. Read earlier, its centre would put
        // the pointer where the row used to be.
        tour.Game.Step(2);
        tour.Game.Hover(row.WorldCenter);
    }

    private static void Cafe(Tour tour)
    {
        tour.Game.StartInHub(profile => profile.BuildEverything());
        tour.See("cafe", "ButtonCafe");
        tour.See("missions-offered", "ButtonHubCafeGetMissions");
        tour.See("mission-details", "mi_AssassinTraining1");
        // Taking the mission puts it in the saves, which the code below relies on when it reads
        // the entry at index 0.
        tour.Game.ClickThrough("ButtonTakeMission", "ButtonHubMissionsClose");
        string[] done =
        [
            "mi_FirstSteps",
            "mi_StickySituation",
            "mi_GoblinToll",
            "mi_KnightTraining1",
            "mi_WantedGergus",
        ];
        Reg.PreferencesManager.autoDoubleCoins = 1;
        // The mission just taken is left partly done, to be seen next to the finished ones.
        Reg.PlayerProfile.missionSaves[0].missionProgress = 6;
        foreach (var save in done.Select(name => MissionSave.Of(Catalog.Get<Mission>(name))))
        {
            save.missionProgress = save.missionGoal;
            // Inserting at index 1 keeps the taken mission first and turns the others round:
            // mi_FirstSteps goes in first and ends up last, and mi_WantedGergus comes right after
            // the taken one.
            Reg.PlayerProfile.missionSaves.Insert(1, save);
        }
        tour.See("missions-taken", "ButtonHubCafeMissionProgress");
        // Going backwards claims the missions in the order they now have in the saves, starting
        // with mi_WantedGergus.
        foreach (var mission in done.Reverse())
        {
            tour.Game.AwaitDialog("DialogHubMissionProgress");
            // The button is looked for below its own mission, because several missions are ready
            // to claim at once. A missing row or button stops the walk with the mission's name.
            tour.Game.Click(Scene.Find(mission)?.Find("ButtonClaim") ?? throw new PlaytestException(mission));
            tour.See("reward-" + mission);
            tour.Game.Click("ButtonTakeReward");
        }
    }

    private static void GrownVillage(Tour tour)
    {
        tour.Game.StartInHub(profile =>
        {
            profile.BuildEverything();
            profile.knightLevel = 3;
            profile.unlockedBlueprints.AddRange(["bp_Venomwing", "bp_Rimeshade", "bp_Deepdelver"]);
            // Only Deepdelver is owned as a ship. Rimeshade has just its blueprint, so the hangar
            // can still offer to construct it further down.
            profile.unlockedShips.Add("s_Deepdelver");
            // Pieces 5, 6 and 8 are left out, so the winter collection is shown with gaps.
            profile.unlockedWinterEventCardPieces.AddRange([0, 1, 2, 3, 4, 7, 9, 10, 11]);
            (profile.sarcophagusCard1, profile.sarcophagusCard2) = (
                SpecialCard.CardType.FireBall,
                SpecialCard.CardType.Kick
            );
        });
        tour.See("village-grown");
        // Goes to the camera directly because See has no parameter for a size, so the hub- prefix
        // has to be written out here.
        tour.Camera.Shoot(tour.Game, "hub-village-wide", width: 1280, height: 720);
        tour.See("shop-sold-out", "ButtonShop", "ButtonHubShopUpgrades");
        tour.Game.ClickThrough("ButtonHubShopClose", "ButtonHubBuildingLeave");
        // The village menu must be back before the buildings are clicked.
        tour.Game.AwaitDialog(Hub.MenuDialog);
        tour.See("building-info", "ButtonGym");
        tour.See("sarcophagus-info", "ButtonBack", "ButtonSarcophagusOfLegacy");
        tour.See("winter-collection", "ButtonBack", "ButtonWinterShop");
        tour.See("hangar", "ButtonBack", "ButtonHangar", "s_Rimeshade");
        tour.See("inspect-veteran", "ButtonConstruct", "ButtonStart", "ButtonDraw");
        tour.See("warp-question", "ButtonTakeOff");
        tour.See("warp", "ButtonWarp");
    }

    private static void Vault(Tour tour)
    {
        tour.Game.StartInHub(profile =>
        {
            profile.runsPlayedUntilDeath = 3;
            // The hammer has to be unlocked here, since its card is clicked in the vault.
            profile.unlockedGear.AddRange(["w_Hammer", "wg_SquireGloves", "w_FireRod"]);
        });
        tour.See("vault", "ButtonVault");
        tour.See("vault-card", "w_Hammer");
        tour.See("vault-class", "ButtonBack", "c_Knight");
        tour.See("vault-choose-gear", "SlotWeapon");
    }

    private static void Packs(Tour tour)
    {
        tour.Game.StartInDungeon();
        // The mission is taken before progress is reported on it, so that the banner has something
        // to show.
        Reg.PlayerProfile.TakeMission(Catalog.Get<Mission>("mi_FirstSteps"));
        Reg.PlayerProfile.MissionUpdate("EnemySleymoo", 3, CharacterManager.Class.Knight);
        Reg.GameManager.missionProgressNotification.Show(GameManager.GAME_STATE.GAME_STATE_ROOM_CLEARED);
        tour.See("mission-banner");
        tour.Game.Wait(2);
        Reg.Dialog.ShowDialog("DialogOpenMysteryPacks");
        tour.Game.Wait(1);
        tour.See("packs-offer");
        tour.Game.Click("ButtonRefusePacks");
        tour.See("packs-discard");
        // ButtonNo turns down the discard and returns to the offer, where the packs are then
        // opened.
        tour.Game.ClickThrough("ButtonNo", "ButtonOpenPacks", "ButtonTakeContent");
        tour.See("packs-card");
        // Puts a perk in the third place, so that the perk picture doesn't depend on what the
        // packs held. The packs must have been opened by now, or there would be no entry at index
        // 2 to replace.
        Reg.Hero.lastMysteryPackContent[2] = Catalog.Get<Perk>("pe_Greedy");
        Reg.Dialog.ChainTo("DialogMysteryPackRevealMixed");
        tour.Game.Wait(1);
        // The two clicks deal with the two contents ahead of the perk, one taken and one
        // discarded.
        tour.See("packs-perk", "ButtonTakeContent", "ButtonDiscardContent");
    }

    private static void Cloning(Tour tour)
    {
        tour.Game.StartInDungeon();
        Reg.PlayerProfile.money = 5000;
        Reg.Dialog.ShowDialog("DialogCloningDeviceUpsell");
        tour.See("cloning-upsell");
        tour.See("cloning-buy", "ButtonGetCloningDevice");
        tour.See("cloning-saved", "ButtonBuy");
        // The hero is saved before the dialogs about an existing and a loaded save are shown.
        Reg.Hero.SaveHero();
        foreach (var dialog in new[] { "NoSave", "ExistingSave", "Loaded" })
        {
            Reg.Dialog.ChainTo("DialogCloningDevice" + dialog);
            tour.See("cloning-" + dialog);
        }
        tour.Game.Restart();
        // The restart leads to the title with the run still there, so it is abandoned first to get
        // to the device in the village.
        tour.See("cloning-load", "ButtonAbandonRun", "ButtonCloningDevice");
        // The money is set again because the game has been restarted since the first time.
        Reg.PlayerProfile.money = 5000;
        Reg.Dialog.ChainTo("DialogConfirmBuyCloningDevice");
        tour.See("cloning-buy-village");
    }

    private sealed record Tour(GameDriver Game, Camera Camera)
    {
        /// <summary>
        /// Clicks through the given names in order, or none, and shoots what is then on screen. An
        /// open dialog gets 2.8 in all, 1.6 and then 1.2 more. Whether one is open is asked after
        /// the first wait, because a click may need that time to bring it up.
        /// </summary>
        public void See(string name, params string[] clicks)
        {
            Game.ClickThrough(clicks);
            Game.Wait(1.6f);
            if (Reg.Dialog.dialogOpen)
                Game.Wait(1.2f);
            Camera.Shoot(Game, "hub-" + name);
        }
    }
}
