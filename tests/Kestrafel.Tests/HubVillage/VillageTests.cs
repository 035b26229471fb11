/*
 * Drives the hub village: its buildings and their dialogs, what deaths and unlocks open, the
 * archive's ledger, the hangar, and the ways into and out of a run. A test usually prepares the
 * profile in the callback of StartInHub or StartOnTitle, clicks nodes by name, waits for a dialog
 * or state, and then reads the scene or the profile. EnterVillage collects the announcements made
 * on the way in from the title. A few tests call game code directly, without starting the hub.
 * Saved data is checked by restarting the driver, which leads back to the title, so the village
 * has to be entered again.
 */
using System.Text.Json.Nodes;
using Kestrafel.Playtest;

namespace Kestrafel.Tests.HubVillage;

public sealed class VillageTests : IDisposable
{
    /// <summary>
    /// The winter event is switched on for the whole class, because some tests use its shop and its
    /// button.
    /// </summary>
    private readonly GameDriver game = new(options: new GameOptions { OngoingEvent = Reg.OngoingEvent.Winter });

    /// <summary>
    /// Read anew on each access, so after a restart it gives the profile the game holds then.
    /// </summary>
    private static PlayerProfile Profile => Reg.PlayerProfile;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A label shrinks its text when it does not fit. A fitted size below the style's size
    /// therefore means that the key's sprite has squeezed the caption.
    /// </summary>
    [Theory]
    [InlineData(Device.Keyboard, "ButtonStart", "DialogDrawRecruit", "ButtonBack")]
    [InlineData(Device.Keyboard, "ButtonHangar", "DialogHubHangar", "ButtonBack")]
    [InlineData(Device.Keyboard, "ButtonVault", "DialogVault", "ButtonBack")]
    public void TheWayBackShowsItsKeyInTheSizeOfTheOtherCaptions(
        Device device,
        string building,
        string screen,
        string back
    )
    {
        game.StartInHub(profile => profile.BuildEverything());
        game.Choose(building, device);
        game.AwaitDialog(screen);
        // Lets the screen settle before its caption is measured.
        game.Wait(1);

        var caption = Reg.Dialog.currentDialog!.Find(back)!.GetBelow<Label>()!;
        Assert.Contains("sprite", caption.Text);
        Assert.True(
            caption.FittedSize >= caption.Style.Size,
            $"\"{caption.Text}\" at {caption.FittedSize} of {caption.Style.Size}"
        );
    }

    [Theory]
    [InlineData("DialogConfirmBuyCloningDevice")]
    [InlineData("DialogCloningDeviceUpsell")]
    public void NotNowShowsItsKeyInTheSizeOfTheOtherCaptions(string screen)
    {
        game.StartInHub(profile => profile.BuildEverything());
        // These dialogs are opened from code and not with a device, so a key is pressed first to
        // put the game on the keyboard; the caption is expected to show a key.
        game.Press(KeyHint.Down);
        Reg.Dialog.ShowDialog(screen);
        game.AwaitDialog(screen);
        game.Wait(1);

        var caption = Reg.Dialog.currentDialog!.Find("ButtonDecline")!.GetBelow<Label>()!;
        Assert.Contains("sprite", caption.Text);
        Assert.True(
            caption.FittedSize >= caption.Style.Size,
            $"\"{caption.Text}\" at {caption.FittedSize} of {caption.Style.Size}"
        );
    }

    // The tank is named on a sign over it, as the other buildings are at their feet, and its key keeps clear of the
    // café's roof under it.
    [Theory]
    [InlineData(false, "Broken Tank")]
    [InlineData(true, "Cloning Device")]
    public void TheCloningTankShowsItsNameAndItsKeyClearOfTheCafesRoof(bool built, string name)
    {
        game.StartInHub(profile =>
        {
            if (built)
                profile.BuildEverything();
        });
        var tank = Scene.Find("ButtonCloningDevice")!;
        Assert.True(game.TryFocus(tank, Device.Keyboard));
        game.Wait(0.5f);

        var sign = tank.Find("Sign")!.GetBelow<Label>()!;
        Assert.StartsWith(name, sign.Text);
        // The key's label is the one with a sprite in its text. Single makes the test fail if
        // there is none or more than one.
        var cap = tank.AllBelow<Label>().Single(label => label.Node.ActiveInTree && label.Text.Contains("sprite"));
        // The café is a ButtonCafe once it is open and a SiteCafe before that. Whichever is active
        // gives the box to keep clear of, so both cases of the theory are covered.
        var cafe = Reach.WorldBox(
            new[] { "ButtonCafe", "SiteCafe" }
                .Select(cafe => Scene.Find(cafe))
                .First(cafe => cafe is { ActiveInTree: true })!
        );
        Assert.False(Reach.TextBox(cap).Overlaps(cafe));
        Assert.False(Reach.WorldBox(sign.Node.Parent!).Overlaps(cafe));
        Assert.DoesNotContain(tank.AllBelow<Label>(), label => label.Overflows);
        // Nothing may cover the focused node where the cursor stands.
        Assert.Empty(CoverAudit.UnderCursor(game.World.Root, Reg.Dialog.traverseManager.Focused!));
    }

    // The badge rocks on the shop's roof, right under the sarcophagus's foot.
    [Fact]
    public void TheShopsNewBadgeRocksClearOfTheSarcophagusAboveIt()
    {
        game.StartInHub(profile => profile.BuildEverything());
        game.Wait(0.5f);
        // Makes sure that the badge is showing; without it the search below would find nothing and
        // the test would pass for no reason.
        Assert.True(Scene.Find("ButtonShop")!.Find("New")!.ActiveInTree);

        var buried = new List<string>();
        // Forty looks 0.05 seconds apart cover 2 seconds of the rocking, as the badge might be
        // covered at one angle and free at another. The list gathers the finds of all looks, so a
        // single one fails the test.
        for (var look = 0; look < 40; look++)
        {
            ClipFinder.Find(game.World.Root, new Vector2(540, 960), buried: buried);
            game.Wait(0.05f);
        }
        Assert.Empty(buried);
    }

    /// <summary>
    /// The tile of the selected ship has to hold its name, the key's sprite and the check mark
    /// together, with the name neither cut off nor shrunk.
    /// </summary>
    [Theory]
    [InlineData("s_DaiterimosPilgrim")]
    [InlineData("s_Deepdelver")]
    public void TheShipFlownKeepsItsWholeNameWithTheKeyThatPicksIt(string flown)
    {
        game.StartInHub(profile =>
        {
            profile.BuildEverything();
            profile.unlockedShips.AddRange(["s_DaiterimosPilgrim", "s_Deepdelver"]);
            profile.selectedShip = flown;
        });
        game.Choose("ButtonHangar", Device.Keyboard);
        game.AwaitDialog("DialogHubHangar");
        // The hangar opens with the cursor on the selected ship, and the key appears on the
        // focused tile, so this comes before the label is read.
        game.Until(() => Reg.Dialog.traverseManager.Focused?.Name == flown, 3, "the cursor on the ship flown");
        game.Wait(0.5f);

        var tile = Reg.Dialog.currentDialog!.Find(flown)!;
        var name = tile.GetBelow<Label>()!;
        Assert.Contains(Catalog.Get<Ship>(flown).DisplayName, name.Text);
        Assert.Contains("sprite", name.Text);
        Assert.False(name.Overflows, name.Text);
        Assert.True(name.FittedSize >= name.Style.Size, $"{name.FittedSize} of {name.Style.Size}");
        Assert.NotNull(
            tile.AllBelow<Image>()
                .FirstOrDefault(image => image.Node.ActiveInTree && image.Picture == Kit.Icon("Check"))
        );
    }

    /// <summary>
    /// With 3 deaths and nothing announced so far, the village catches up in one visit: shop, café,
    /// archive, then the dialog of news. The hangar stays closed, as deaths alone do not open it.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "vu_ShopLv1")]
    [InlineData(3, "vu_ShopLv1 vu_CafeLv1 vu_ArchiveLv1 DialogNew")]
    public void EachOfTheFirstDeathsRaisesABuilding(int deaths, string announcements)
    {
        game.StartOnTitle(profile => (profile.runsPlayedUntilDeath, profile.lastSeenNewDialog) = (deaths, 0));
        Assert.Equal(announcements, string.Join(' ', EnterVillage()));
        Assert.Equal(deaths > 0, game.Reachable("ButtonShop") is not null);
        Assert.Equal(deaths > 2, game.Reachable("ButtonArchive") is not null);
        Assert.Null(game.Reachable("ButtonHangar"));
        Assert.Equal(["c_Knight", "c_Assassin"], Profile.unlockedClasses);
        Assert.Equal(6, Profile.unlockedPlanets.Count);
    }

    /// <summary>
    /// Four runs given up from the pause menu open, one by one, all that the first deaths open: the buildings, traps,
    /// side quests, room conditions and the first monster that joins silently.
    /// </summary>
    [Fact]
    public void RunsGivenUpFromThePauseMenuOpenWhatFallsOpen()
    {
        game.StartInHub();
        for (var runs = 0; runs < 4; runs++)
        {
            game.StartRun();
            // Collects the rooms of the current dungeon; OfType drops the grid cells that hold
            // none.
            var rooms = DungeonSetups
                .CellsOf(Reg.DungeonManager.dungeon!)
                .Select(cell => Reg.DungeonManager.dungeon!.roomGrid[cell.Column, cell.Row])
                .OfType<Room>()
                .ToList();
            // Exact in both directions: the first three runs have no quest room, and the fourth,
            // after three runs played, must have one.
            Assert.Equal(runs >= 3, rooms.Exists(room => room.type == Dungeon.RoomType.QuestRoom));
            // From the third run on traps may occur but need not, so nothing is claimed for those
            // runs.
            if (runs < 2)
                Assert.DoesNotContain(rooms, room => room.type == Dungeon.RoomType.TrapRoom);
            if (runs < 4)
                Assert.DoesNotContain(rooms, room => room.roomCondition != StatusEffect.Type.None);

            game.ClickThrough("ButtonMenu", "ButtonQuit", "ButtonForfeit");
            game.Click(game.UntilReachable("ButtonBackToMenu"));
            var announced = new List<string>();
            game.UntilVillage(announced.Add);

            var played = runs + 1;
            Assert.Equal((played, 0), (Profile.runsPlayedUntilDeath, Profile.runsPlayedUntilQuit));
            // One building per run, in the order of the list: with runs at 1, the second entry is
            // expected. Past the end of the list Take yields nothing, and nothing may be
            // announced.
            Assert.Equal(Hub.FreeBuildings.Skip(runs).Take(1), announced);
            foreach (var (site, opensAfter) in (ReadOnlySpan<(string, int)>)[("Shop", 1), ("Cafe", 2), ("Archive", 3)])
                Assert.Equal(played >= opensAfter, game.Reachable("Button" + site) is not null);
            // Traps open after 2 runs, side quests and the monster after 3, room conditions after
            // 4. The monster is missing from the announcements checked above, which is what makes
            // it silent.
            Assert.Equal(
                (played >= 2, played >= 3, played >= 4, played >= 3),
                (
                    Reg.DungeonManager.TrapsUnlocked,
                    Reg.DungeonManager.SideQuestsUnlocked,
                    Reg.DungeonManager.ConditionsUnlocked,
                    Profile.IsUnlocked("EnemySmuglin")
                )
            );
        }
    }

    /// <summary>
    /// Shop, café and archive are tried one death short of opening. The hangar is still a site
    /// after 2 deaths and takes its title from a term of its own.
    /// </summary>
    [Theory]
    [InlineData("Shop", 0)]
    [InlineData("Cafe", 1)]
    [InlineData("Archive", 2)]
    [InlineData("Hangar", 2)]
    public void ABuildingNotYetOpenSaysWhatOpensIt(string building, int deaths)
    {
        game.StartInHub(profile => profile.runsPlayedUntilDeath = deaths);

        game.Click("Site" + building);
        game.UntilShown("DialogVillageUpgradeInfoGeneric");
        var info = Scene.Find<DialogVillageUpgradeInfoGeneric>()!;
        Assert.Equal(Terms.Get("Village Site: " + building), info.infoText.Text);
        Assert.Equal(
            Terms.Get(building == "Hangar" ? "Hangar: Title" : "Village Upgrade Name: " + building),
            info.titleText.Text
        );

        game.Click("ButtonBack");
        game.UntilVillage();
        // Reading the sign must not open the building: back in the village, the site is still
        // there.
        Assert.NotNull(game.Reachable("Site" + building));
    }

    /// <summary>
    /// The figures lie on both sides of the limit: 2400 and 11150 get a comma, 999 does not.
    /// </summary>
    [Fact]
    public void TheArchivesLedgerMarksThousandsAsTheWalletDoes()
    {
        game.StartInHub(profile =>
        {
            profile.BuildEverything();
            (profile.moneyGained, profile.distanceTravelled, profile.enemiesKilled) = (11150, 2400, 999);
        });
        game.ClickThrough("ButtonArchive", "ButtonHubArchiveStats");
        game.AwaitDialog("DialogHubArchiveStatistics");

        var shown = Scene.Root.AllBelow<Label>().Select(label => label.Text).ToList();
        Assert.Equal((true, true, true), (shown.Contains("11,150"), shown.Contains("2,400"), shown.Contains("999")));
    }

    /// <summary>
    /// Giving up goes through the death state as a fall does, and counts the same for what runs open; the archive's
    /// ledger still tells the two apart.
    /// </summary>
    [Fact]
    public void TheLedgerTellsRunsGivenUpByTheMenuFromARunLost()
    {
        game.StartInHub();
        for (var run = 0; run < 3; run++)
        {
            game.StartRun();
            game.ClickThrough("ButtonMenu", "ButtonQuit", "ButtonForfeit");
            game.Click(game.UntilReachable("ButtonBackToMenu"));
            game.UntilVillage();
        }
        game.StartRun();
        game.MeetEnemy(Enemy.Type.Sleymoo);
        game.UntilPlayersTurn();
        // Leaves the hero with 1 health, no damage, no armour and one revival already counted, so
        // that the fight is lost.
        var hero = Reg.Hero;
        (hero.timesRevived, hero.health, hero.meleeDamage, hero.rangedDamage, hero.armor) = (1, 1, 0, 0, 0);
        Assert.False(game.FightToTheEnd());
        game.Click(game.UntilReachable("ButtonBackToMenu"));
        game.UntilVillage();

        game.ClickThrough("ButtonArchive", "ButtonHubArchiveStats");
        game.AwaitDialog("DialogHubArchiveStatistics");
        // NotToldApart gives null here, because a profile that has counted both endings from the
        // start has no unexplained runs to show.
        Assert.Equal(("1", "3", null), (Figure("Fallen"), Figure("Given Up"), NotToldApart()));
        Assert.Equal((4, 0), (Profile.runsPlayedUntilDeath, Profile.runsPlayedUntilQuit));
    }

    /// <summary>A save from before the endings were told apart claims no split for its runs, and counts on from there.</summary>
    [Theory]
    [InlineData(7, "<b>7</b> earlier runs")]
    [InlineData(1, "<b>one</b> earlier run,")]
    public void AnOlderSavesRunsStandApartFromTheLedgersFigures(int earlier, string said)
    {
        game.StartOnTitle();
        var saved = JsonNode.Parse(Reg.Load(SaveNames.PlayerProfile)!)!.AsObject();
        // Remove returns false for a missing field, so renaming one of them in the profile fails
        // here and does not quietly empty the test.
        foreach (var field in (string[])["runsEndedInDefeat", "runsGivenUp", "runsNotToldApart"])
            Assert.True(saved.Remove(field), field);
        (saved["runsPlayedUntilDeath"], saved["unlockedUpgrades"]) = (earlier, new JsonArray("vu_ArchiveLv1"));
        Reg.Save(SaveNames.PlayerProfile, saved.ToJsonString());
        game.Restart();
        EnterTheVillage();

        OpenTheLedger();
        Assert.Equal(("0", "0"), (Figure("Fallen"), Figure("Given Up")));
        Assert.Contains(said, NotToldApart());

        // The program ends on the ledger; the next give-up counts on top of the older runs, which stay apart.
        game.Restart();
        EnterTheVillage();
        game.StartRun();
        game.ClickThrough("ButtonMenu", "ButtonQuit", "ButtonForfeit");
        game.Click(game.UntilReachable("ButtonBackToMenu"));
        game.UntilVillage();
        // A second restart shows that the new figure and the older runs both survive saving and
        // loading.
        game.Restart();
        EnterTheVillage();
        OpenTheLedger();
        Assert.Equal(("0", "1"), (Figure("Fallen"), Figure("Given Up")));
        Assert.Contains(said, NotToldApart());
        Assert.Equal(earlier + 1, Profile.runsPlayedUntilDeath);

        // Needs the title screen, where each restart ends up.
        void EnterTheVillage()
        {
            game.AwaitDialog(Hub.MenuDialog);
            game.Click("ButtonStartGame");
            game.UntilVillage();
        }

        void OpenTheLedger()
        {
            game.ClickThrough("ButtonArchive", "ButtonHubArchiveStats");
            game.AwaitDialog("DialogHubArchiveStatistics");
            // Gives the ledger time to fill in before its labels are read.
            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// Reads the label somewhere below the named cell. A missing dialog, cell or label gives null
    /// instead of throwing, so an absent figure shows up as a failed comparison.
    /// </summary>
    private static string? Figure(string cell) => Reg.Dialog.currentDialog?.Find(cell)?.GetBelow<Label>()?.Text;

    /// <summary>
    /// Here the label sits on the named node itself, so Get is used and not GetBelow. Null means
    /// that the ledger shows no such line.
    /// </summary>
    private static string? NotToldApart() => Reg.Dialog.currentDialog?.Find("NotToldApart")?.Get<Label>()?.Text;

    /// <summary>
    /// The crystals come in another order than they were unlocked in: Heat first, then Electric,
    /// each followed by what it brings. After a restart nothing is announced again, but both
    /// crystals still stand in the village.
    /// </summary>
    [Fact]
    public void NewCrystalsArePresentedOnceEachWithWhatTheyUnlock()
    {
        game.StartOnTitle(profile => profile.unlockedCrystals.AddRange(["CrystalElectric", "CrystalHeat"]));
        Assert.Equal(
            ["CrystalHeat", "w_CyclopeanSawblade", "CrystalElectric", "w_MainframeCord", "EnemyGrabbem"],
            EnterVillage()
        );
        game.Restart();
        Assert.Empty(EnterVillage());
        Assert.Equal(2, Scene.FindAll<VillageCrystal>().Count);
    }

    /// <summary>
    /// Of the three names added, the village upgrade and the potion are left out and the "oh_" item
    /// is kept, after the two weapons that the crystal lists itself.
    /// </summary>
    [Fact]
    public void ACrystalPresentsOnlyTheGearOfItsList()
    {
        var crystal = Catalog.Get<Crystal>("CrystalDark").Copy();
        crystal.gearToUnlock.AddRange(["vu_ShopLv2", "Potion", "oh_IlucicasWand"]);

        Assert.Equal(["w_Eyesword", "w_StaffOfWruut", "oh_IlucicasWand"], crystal.PresentedGear);
    }

    /// <summary>
    /// The last line carries 2% for each crystal held, so 4 held end in " 8%". Lines that start
    /// with '%' appear only when all is asked for: 13 lines are then 12 of those and the closing
    /// one. Otherwise just the first crystal is passed in, while the total still counts those held.
    /// </summary>
    [Theory]
    [InlineData(1, false, 5)]
    [InlineData(4, false, 4)]
    [InlineData(6, false, 5)]
    [InlineData(4, true, 13)]
    public void CrystalsListANewTraitOnlyWhereTheyBringOne(int held, bool all, int lines)
    {
        var crystals = Catalog.All<Crystal>().Take(held).ToList();
        Profile.unlockedCrystals.AddRange(crystals.Select(crystal => crystal.Name));
        var changes = DialogHubCrystalUnlock.PopulateChangeStrings(all ? crystals : crystals[..1], all, all, all);
        Assert.Equal(lines, changes.Count);
        Assert.EndsWith($" {2 * held}%", changes[^1]);
        Assert.Equal(all ? lines - 1 : 0, changes.Count(line => line.StartsWith('%')));
    }

    /// <summary>
    /// The unknown item stands both before and after a real planet, so the queue has to get past it
    /// at the front and at the end. The leading space in the checks proves that the planet's name
    /// and the words after it do not run together.
    /// </summary>
    [Fact]
    public void AnUnlockThatCannotBeLoadedIsDroppedAndAPlanetsWordsAreSpaced()
    {
        game.ExpectError("Couldn't find unlock w_Spoon");
        game.StartOnTitle();
        // Filled while still on the title, because the queue is worked off on entering the
        // village.
        Reg.Dialog.hub!.unlockedItemsQueue.AddRange(["w_Spoon", "dun_Shipwreck", "w_Spoon"]);
        game.Click("ButtonStartGame");
        game.AwaitDialog("DialogHubUnlock");
        var unlock = Scene.Find<HubUnlockDialog>()!;
        Assert.EndsWith(" " + Terms.Get("Unlock: Unlocked"), unlock.titleText.Text);
        Assert.EndsWith(" " + Terms.Get("Unlock: Planet"), unlock.descText.Text);
        Assert.Empty(game.UntilVillage().unlockedItemsQueue);
    }

    /// <summary>
    /// Flying on must keep the same hero object, as the run goes on and no new one begins.
    /// </summary>
    [Fact]
    public void AfterAClearedPlanetTheSceneOpensOnTheMapAndFliesOn()
    {
        game.StartRun();
        var hero = Reg.Hero;
        Reg.GameManager.ReturnToPlanetSelection();
        game.FlyToNextPlanet();
        Assert.Same(hero, Reg.Hero);
    }

    /// <summary>
    /// The hero is saved with 3 health and the dungeon's record is deleted, so the two records no
    /// longer match. Continuing falls back to the map with full health and 10 energy, and the run
    /// has to be playable from there.
    /// </summary>
    [Fact]
    public void ARunWithoutItsDungeonResumesOnTheMapAtFullHealth()
    {
        game.StartRun();
        Reg.Hero.health = 3;
        Reg.Hero.SaveHero();
        Reg.DeleteSave(SaveNames.DungeonState);
        game.Restart();
        game.Click("ButtonContinue");
        game.UntilMap();
        Assert.Equal((Reg.Hero.maxHealth, 10), (Reg.Hero.health, Reg.Hero.energy));
        Assert.False(Reg.Dialog.dialogOpen);
        game.FlyToNextPlanet();
        game.FinishRoom();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClickSkipsTheTakeOffOnceTheMapIsKnown(bool known)
    {
        var hub = game.StartInHub();
        game.DrawRecruit();
        game.Click("ButtonTakeOff");
        // Taken out after the take-off click and before the animation is skipped, so that the map
        // counts as unseen at the moment that matters.
        if (!known)
            Profile.seenTutorialSnippets.Remove("TutorialSnippetMap");
        game.Until(() => hub.animator.State == "HubTakeoff");
        // Called directly during the take-off, where the winter button must not open a dialog.
        hub.OnClickWinterEvent();
        Assert.False(Reg.Dialog.dialogOpen);
        // The position of the click does not matter here. With the map known it is shown at once;
        // with the lesson on it still to come, the take-off plays on.
        game.ClickAt(default);
        Assert.Equal(known, hub.map!.Active);
    }

    /// <summary>
    /// Two clicks land on the shop while the lesson waits for its next page. They may turn the page
    /// from Shop3 to Shop4 but must not reach the shop behind it, so the village stays the current
    /// screen.
    /// </summary>
    [Fact]
    public void TheShopStaysShutWhileALessonTurnsItsPage()
    {
        var hub = game.StartInHub(profile => profile.runsPlayedUntilDeath = 1);
        // Lessons already seen are forgotten first, so that the shop's pages can be shown again.
        Profile.seenTutorialSnippets.RemoveAll(name => name.Contains("Shop"));
        var tutorial = Reg.Dialog.tutorialOverlay;
        tutorial.ShowNamed("TutorialSnippetShop3");
        game.Until(() => tutorial.currentSnippetOverlay is { WaitsForNext: true });
        var shop = Scene.Find("ButtonShop")!.WorldCenter;
        game.ClickAt(shop);
        game.ClickAt(shop);
        game.Wait(1);
        Assert.Equal(
            (hub.screenVillage, "TutorialSnippetShop4"),
            (hub.currentScreen, tutorial.currentSnippetOverlay?.snippet.Name)
        );
    }

    [Fact]
    public void ACompleteWinterCardGivesItsGear()
    {
        game.StartInHub(profile =>
        {
            profile.runsPlayedUntilDeath = 2;
            // Piece 3 is left out, so one card is complete and the other is not: the frost trap
            // arrives and the boots do not.
            profile.unlockedWinterEventCardPieces.AddRange([0, 1, 2, 4, 5, 6, 7]);
        });
        game.ClickThrough("ButtonWinterShop", "ButtonBack");
        game.UntilVillage();
        Assert.Contains("oh_FrostTrap", Profile.unlockedGear);
        Assert.DoesNotContain("wb_GlacialBoots", Profile.unlockedGear);
    }

    /// <summary>
    /// Two rows at most, filled with abilities first. One ability and two cards give "a0 c0"; two
    /// abilities leave no room for a card.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(0, 1, "c0")]
    [InlineData(0, 3, "c0 c1")]
    [InlineData(1, 0, "a0")]
    [InlineData(1, 2, "a0 c0")]
    [InlineData(2, 2, "a0 a1")]
    [InlineData(3, 0, "a0 a1")]
    public void AShipInTheHangarShowsTwoBonusesAtMostAbilitiesFirst(int abilities, int cards, string rows)
    {
        var ship = new Ship
        {
            shipPassiveAbilities = [.. Enum.GetValues<Ship.ShipPassiveAbility>().Take(abilities)],
            shipCards = [.. Enum.GetValues<SpecialCard.CardType>().Skip(1).Take(cards)],
        };

        var shown = DialogHubHangar
            .BonusRows(ship)
            .Select(row =>
                row.Ability is { } ability ? $"a{ship.shipPassiveAbilities.IndexOf(ability)}"
                : row.Card is { } card ? $"c{ship.shipCards.IndexOf(card)}"
                : "?"
            );
        Assert.Equal(rows, string.Join(" ", shown));
    }

    // Construct stands where the village's start does, and a second click on it lands there as the village comes back.
    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    public void ASecondClickOnConstructLeavesThePlayerInTheVillage(float later)
    {
        game.StartInHub(profile =>
        {
            profile.unlockedBlueprints.Add("bp_Venomwing");
            profile.money = Catalog.Get<Ship>("s_Venomwing").unlockCost;
        });
        game.ClickThrough("ButtonHangar", "s_Venomwing");
        game.Wait(0.3f);
        // The point is worked out before the first click, because the button may be gone by the
        // second, which therefore goes to bare coordinates.
        var construct = game.Reach(game.UntilReachable("ButtonConstruct")) ?? throw new PlaytestException("Construct");
        game.ClickAt(construct);
        game.Wait(later);
        game.ClickAt(construct);
        game.Wait(2);

        Assert.Equal((Hub.MenuDialog, true), (Reg.Dialog.CurrentName, Profile.unlockedShips.Contains("s_Venomwing")));
        // The start must still answer to a click of its own, so the stray one has not left the
        // village stuck.
        game.Click("ButtonStart");
        game.AwaitDialog("DialogDrawRecruit");
    }

    /// <summary>
    /// This ship has one ability and two cards but gets only two rows, so the last row names the
    /// first card and mentions the other. Collection also fails if there are more or fewer rows
    /// than two.
    /// </summary>
    [Fact]
    public void AShipsCardWithoutARowIsNamedOnTheLastOne()
    {
        game.StartInHub(profile => profile.unlockedBlueprints.Add("bp_Venomwing"));
        game.Click("ButtonHangar");
        game.AwaitDialog("DialogHubHangar");
        game.Click("s_Venomwing");
        game.Step();

        var hangar = Assert.IsType<DialogHubHangar>(Scene.Find<DialogHubHangar>());
        var texts = hangar.bonuses.Children.Select(row =>
            string.Concat(row.AllBelow<Label>().Select(label => label.Text))
        );
        Assert.Collection(
            texts,
            ability => Assert.Contains(Terms.Get("Ship Ability: BoostedPoisonDamage"), ability),
            card =>
                Assert.Equal(
                    Terms
                        .Get("Hangar: Cards")
                        .Put("card", SpecialCard.GetName(SpecialCard.CardType.AcidExhausts))
                        .Put("others", SpecialCard.GetName(SpecialCard.CardType.AntidoteBomb)),
                    card
                )
        );
    }

    /// <summary>
    /// With the exact price the ship is built and flown and the money drops to 0. With 1 too little
    /// the starter stays selected and the money is kept.
    /// </summary>
    [Theory]
    [InlineData(0, "s_Venomwing")]
    [InlineData(1, Ship.Starter)]
    public void AShipIsBuiltOnlyAtItsFullPrice(int lacking, string flown)
    {
        game.StartInHub(profile =>
        {
            profile.money = Catalog.Get<Ship>("s_Venomwing").unlockCost - lacking;
            profile.unlockedBlueprints.Add("bp_Venomwing");
        });
        game.Click("ButtonHangar");
        game.AwaitDialog("DialogHubHangar");
        game.Choose("s_Venomwing", Device.Gamepad);
        game.ClickThrough("s_Venomwing", "s_Venomwing", "ButtonBack");
        var hub = game.UntilVillage();
        game.Wait(0.5f);
        // An alpha of 0 means that the fade between the screens has finished and no longer covers
        // the village.
        Assert.Equal((flown, 0), (Profile.selectedShip, hub.transitionSprite.Alpha));
        Assert.Equal(lacking == 0, Profile.money == 0);
    }

    /// <summary>
    /// A clone consists of three save records. Two are written and the one named is left out; the
    /// device must then show its general information, as it would with no clone at all.
    /// </summary>
    [Theory]
    [InlineData(SaveNames.CloneDecks)]
    [InlineData(SaveNames.EndlessState)]
    public void ACloneThatLacksARecordIsNoClone(string lost)
    {
        foreach (
            var record in new[] { SaveNames.CloneState, SaveNames.CloneDecks, SaveNames.EndlessState }.Except([lost])
        )
            Reg.Save(record, "{}");
        game.StartInHub(profile => profile.unlockedUpgrades.Add(CloneStore.Device));
        game.Click("ButtonCloningDevice");
        game.AwaitDialog("DialogCloningDeviceInfo");
    }

    /// <summary>
    /// Needs the title screen. Returns the names announced on the way in, in their order of
    /// appearance; the list is empty when there is nothing new.
    /// </summary>
    private List<string> EnterVillage()
    {
        var announced = new List<string>();
        game.Click("ButtonStartGame");
        game.UntilVillage(announced.Add);
        return announced;
    }
}
