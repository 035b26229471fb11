/*
 * Plays the loot, purchase and outfitter dialogs in a running game, mainly by clicks and keys, and
 * checks what the hero and the profile hold afterwards. The hero starts with 100 coins, the base
 * of the expected sums. A typical test drops loot or offers an item for sale, waits for the
 * dialog, clicks, and waits for the state or dialog that follows. The waits matter, because coins
 * arrive over time and a click on a dialog that is still entering only skips its entrance.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Dungeons.Dungeon;
using CardType = Kestrafel.Combatants.SpecialCard.CardType;

namespace Kestrafel.Tests.Loot;

public sealed class LootScreenTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly GameManager manager;

    public LootScreenTests() => manager = game.StartAsVeteran(prepare: hero => hero.money = 100);

    private Hero Hero => manager.hero;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryContainerPaysItsCoinsInFull()
    {
        // Zip pairs each container with one amount and stops at the shorter list. Money carries
        // over between rounds, so the balance is read anew in each.
        foreach (var (container, coins) in Catalog.All<LootContainerData>().Zip([1, 24, 25, 99, 199, 200, 5000]))
        {
            var before = Hero.money;
            game.DropLoot(null, coins, container.Name);
            game.ClickAt(new Vector2(0, 800));
            Assert.True(manager.lootContainer?.buttonActive);
            game.ClickAt(Vector2.Zero);

            game.AwaitDialog("DialogCoinsGainedBanner");
            game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
            Assert.Equal(before + coins, Hero.money);
        }
    }

    [Fact]
    public void CoinsBeyondThePoolAreCreditedAtOnce()
    {
        var stream = CoinStream.AddTo(manager.effectLayer);
        // Of 24 coins, 4 are credited at release and 20 only when they arrive: 100 + 4 = 104 at
        // once, and 124 a second later.
        stream.Load(24);
        while (stream.gold > 0)
            stream.Release(Vector2.Zero, Vector2.One);
        Assert.Equal(104, Hero.money);

        game.Wait(1);
        Assert.Equal(124, Hero.money);
    }

    [Fact]
    public void TheCoinPilePaysOutAndMovesOn()
    {
        // Puts the manager in a state other than the one awaited below, so that wait can end only
        // when the pile has moved on by itself, without a click.
        manager.InitState(GAME_STATE_WAIT);
        manager.nextLootObject = new MoneyBag(25);
        Reg.Dialog.ShowDialog("DialogLootGold");

        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);

        Assert.Equal(125, Hero.money);
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void AFullChestHandsOverEveryEntryInTurn(Device device)
    {
        var profile = Reg.PlayerProfile;
        manager.collectibles.AddRange(Catalog.All<Collectible>().Take(2));
        // Runs parallel to collectibles: one of the first kind, two of the second.
        manager.collectibleAmounts.AddRange([1, 2]);
        // Pieces 4, 5 and 7 are held and the chest brings 6, which completes the set that unlocks
        // the winter card at index 1.
        profile.unlockedWinterEventCardPieces.AddRange([4, 5, 7]);
        game.DropLoot(
            "wb_SnowBoots",
            30,
            "LootContainerBoss",
            hasChaosKey: true,
            cardPiece: 6,
            blueprint: "bp_Venomwing"
        );

        game.Choose("ButtonOpenLoot", device);
        foreach (
            var kind in (string[])["Equipment", "Collectible", "Collectible", "ChaosKey", "CardPiece", "Blueprint"]
        )
        {
            AwaitRest($"DialogLoot{kind}");
            game.Choose(kind == "ChaosKey" ? "ButtonTakeChaosKey" : "ButtonTake", device);
            // Two collectibles follow each other under the same dialog name, so the first has to
            // be seen closing, or the next wait could match it again.
            game.Until(() => !Reg.Dialog.dialogOpen);
        }
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);

        Assert.Equal(("wb_SnowBoots", 1, 130), (Hero.gearBoots.Name, Hero.chaosKeys, Hero.money));
        Assert.True(
            profile.IsUnlocked(SpecialCard.GetEquipment(Reg.LootManager.unlockableWinterEventCards[1])?.Name ?? "")
        );
        Assert.Contains("bp_Venomwing", profile.unlockedBlueprints);
    }

    /// <summary>
    /// The clicks run in order, with the comparison at rest before each. Picking a card and then
    /// selecting it, or clicking the same card twice, settles the choice. After a pick, the first
    /// ButtonLeave only returns to the comparison, and the second leaves it with the old weapon
    /// kept.
    /// </summary>
    [Theory]
    [InlineData("CardNew ButtonSelect", true)]
    [InlineData("CardNew CardNew", true)]
    [InlineData("CardOld ButtonSelect", false)]
    [InlineData("CardNew ButtonLeave ButtonLeave", false)]
    public void AComparisonEndsInOneItemOrTheOther(string clicks, bool takesNew)
    {
        var worn = Hero.weapon.Name;
        Open("w_Hammer", "DialogLootEquipment");
        game.Click("ButtonCompare");
        foreach (var click in clicks.Split(' '))
        {
            AwaitRest(EquipmentLootCompare.FindDialog);
            game.Click(click);
        }

        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        Assert.Equal(takesNew ? "w_Hammer" : worn, Hero.weapon.Name);
    }

    // A wooden sword gives luck besides its damage, which puts a row of further figures on the panels.
    [Theory]
    [InlineData("w_Hammer", "CardNew")]
    [InlineData("w_WoodenSword", "CardNew")]
    [InlineData("w_WoodenSword", "CardOld")]
    public void ACardPickedToBeReadStandsWholeAboveTheFiguresUnderIt(string found, string picked)
    {
        Open(found, "DialogLootEquipment");
        game.Click("ButtonCompare");
        AwaitRest(EquipmentLootCompare.FindDialog);
        game.Click(picked);
        game.Wait(0.5f);

        var dialog = Reg.Dialog.currentDialog!;
        var card = Reach.WorldBox(dialog.Find(picked)!.GetBelow<CardView>()!.Node);
        var panels = dialog.Find("Details")!.Children.Where(child => child.Name == "MainAttribute").ToList();
        // Assert.All passes on an empty list, so this makes sure that there are panels to check.
        Assert.NotEmpty(panels);
        // Y grows upwards here: the top edge of each panel has to lie below the bottom edge of the
        // card.
        Assert.All(panels, panel =>
            Assert.True(Reach.WorldBox(panel).Max.Y < card.Min.Y, $"{panel.Path} reaches {card}")
        );
    }

    [Theory]
    [InlineData("ButtonTake", 1, false, false)]
    [InlineData("ButtonUse", 0, true, true)]
    [InlineData("ButtonLeave", 0, true, false)]
    public void AConsumableIsDealtWithOnceHoweverOftenItIsClicked(
        string button,
        int copiesGained,
        bool isFindableAgain,
        bool heals
    )
    {
        // Health 1 makes healing visible, and with the deck emptied the potion is in it afterwards
        // only if using or leaving put it back.
        var copies = Hero.deck.Count;
        (Hero.health, Reg.LootManager.consumableDeck) = (1, []);
        Open("sc_Potion", "DialogLootConsumable");

        ClickTwice(button);
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        // Leaves time for a late effect of the second click to show, such as another copy in the
        // deck.
        game.Wait(2);

        Assert.Equal((copies + copiesGained, heals), (Hero.deck.Count, Hero.health > 1));
        Assert.Equal(isFindableAgain ? [CardType.Potion] : [], Reg.LootManager.consumableDeck);
    }

    [Theory]
    [InlineData("NpcDogClothes", false, "ButtonBuy")]
    [InlineData("NpcBerenianTrader", true, "ButtonBuy")]
    [InlineData("NpcBerenianTrader", true, "ButtonUse")]
    public void APurchaseIsPaidOnceAndLeavesTheStock(string merchant, bool isConsumable, string button)
    {
        game.EnterNextRoom(RoomType.MonsterRoom, room => room.PlaceMonster(merchant));
        var conversation = Conversation.InRoom ?? throw new PlaytestException("No merchant.");
        game.AwaitDialog(conversation.DialogName);
        // First throws if the merchant has no such goods. A consumable must be directly useable,
        // as one case buys it with ButtonUse.
        var item = conversation.shopEquipment.First(goods =>
            isConsumable ? goods is SpecialCard { directlyUseable: true } : goods is Wearable
        );

        // The hero has 100 coins, so a price of 101 must leave the button out of reach. At 30, two
        // clicks may take the price only once, leaving 70.
        game.OfferForSale(item, 101);
        Assert.Null(game.Reachable(button));
        Reg.Dialog.RemoveDialog(instantly: true);
        game.OfferForSale(item, 30);
        ClickTwice(button);
        game.AwaitDialog("DialogShop");

        Assert.Equal((70, 1), (Hero.money, Reg.PlayerProfile.itemsPurchasedFromMechants));
        Assert.DoesNotContain(item, conversation.shopEquipment);
    }

    [Fact]
    public void TheOutfitterKeepsHisStockAndIsLeftThroughHisOwnList()
    {
        Reg.PlayerProfile.unlockedGear.AddRange(["w_Hammer", "wg_SquireGloves"]);
        game.OpenOutfitter();

        game.OfferForSale(Catalog.Get<Asset>("w_Hammer"), 0);
        // Leaves the comparison once and opens it again before taking the hammer, which shows that
        // leaving it leads back to the offer.
        foreach (var click in (string[])["ButtonCompare", "ButtonLeave", "ButtonCompare", "CardNew", "ButtonSelect"])
        {
            game.Wait(1);
            game.Click(click);
        }

        game.AwaitDialog("DialogOutfitter");
        Assert.Equal(
            ("w_Hammer", 100, 0),
            (Hero.weapon.Name, Hero.money, Reg.PlayerProfile.itemsPurchasedFromMechants)
        );
        game.Click("ButtonShopClose");
        game.Until(() => manager.currentRoomType == RoomType.Entrance);
    }

    [Fact]
    public void ASwapShowsEveryAttributeThatItChangesBesideTheMainOne()
    {
        // Both pairs of gloves leave the armour at 0; one gives melee damage, the other magic.
        Hero.Equip(Catalog.Get<Equipment>("wg_SquireGloves"));
        game.OfferForSale(Catalog.Get<Asset>("wg_AcolyteWrappings"), 30);
        // The worn pair gives 1 of one attribute and the offered pair 2 of another, so the swap
        // shows 0 - 1 = -1 and 2 - 0 = +2. The comparison below shows plain values for both pairs
        // instead, zeros included.
        Assert.Equal(["-1", "+2"], Chips());

        game.Wait(1);
        game.Click("ButtonCompare");
        game.AwaitDialog(EquipmentLootCompare.ShopDialog);
        Assert.Equal(["1", "0", "0", "2"], Chips());

        // Chips searches the whole scene, so the old dialog has to be gone before the next one is
        // read.
        Reg.Dialog.RemoveDialog(instantly: true);
        game.OfferForSale(Catalog.Get<Asset>("wg_SquireGloves"), 30);
        Assert.Empty(Chips());

        // Recognises a chip by its label's grandparent node, named Others; under another name the
        // lists would come back empty.
        static List<string> Chips() =>
            [
                .. Scene
                    .Root.AllBelow<Label>()
                    .Where(label => label.Node.Parent?.Parent?.Name == "Others")
                    .Select(label => label.Text),
            ];
    }

    [Fact]
    public void TheOutfittersListMarksTheItemWornAndExplainsWhatEachGives()
    {
        Reg.PlayerProfile.unlockedGear.AddRange(["w_Hammer", Hero.weapon.Name]);
        game.OpenOutfitter();

        Assert.Equal(
            [("w_Hammer", "Free!"), (Hero.weapon.Name, "Worn")],
            Scene
                .Root.AllBelow<ShopItem>()
                .Select(row =>
                    (
                        row.Item.Name,
                        row.Node.Children.Select(child => child.Get<Label>()?.Text).Last(text => text is not null)
                    )
                )
                .ToList()
        );
        var strip = Scene.Root.AllBelow<ShopItem>().First().Node.GetBelow<AttributeBox>()!.Node;
        game.Hover(strip.WorldCenter);
        game.Until(() => Reg.Dialog.tooltipOverlay.desktopTooltip is not null, seconds: 2);
        Assert.Contains(
            Terms.Get("AttributeNameMeleeDamage"),
            Reg.Dialog.tooltipOverlay.desktopTooltip!.Node.AllBelow<Label>().Select(label => label.Text)
        );

        // The strip explains; a click on it still picks its row.
        game.ClickAt(strip.WorldCenter);
        game.AwaitDialog("DialogBuyEquipment");
        Assert.Equal("w_Hammer", (Reg.GameManager.nextLootObject as Equipment)?.Name);
    }

    [Fact]
    public void TheOutfitterOffersNoSwapForWhatTheHeroWears()
    {
        Reg.PlayerProfile.unlockedGear.AddRange(["w_Hammer", Hero.weapon.Name]);
        game.OpenOutfitter();

        game.OfferForSale(Catalog.Get<Asset>(Hero.weapon.Name), 0);
        game.Wait(1);

        Assert.Contains(Scene.FindAll<Label>(), label => label.Text == "You wear this already");
        Assert.All((string[])["ButtonCompare", "ButtonTake", "ButtonBuy"], button =>
            Assert.Null(game.Reachable(button))
        );
        game.Click("ButtonLeave");
        game.AwaitDialog("DialogOutfitter");
    }

    /// <summary>
    /// With autoDoubleCoins at 0 the coins count once and DialogAlchemy offers to double them; at 1
    /// they are doubled unasked and the banner follows directly.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "DialogAlchemy")]
    [InlineData(1, 2, "DialogCoinsGainedBanner")]
    public void ATreasureChestOpensUnderItsBannerAndOffersToDoubleWithOneCounterInSight(
        int autoDouble,
        int factor,
        string dialog
    )
    {
        Reg.PreferencesManager.autoDoubleCoins = autoDouble;
        game.EnterNextRoom(RoomType.TreasureRoom, room => room.roomLoot = new MoneyBag(40));
        // The expected sum uses the value saved on entering the room, not the 40 given above.
        var coins = Hero.savedLootValue;
        Assert.Equal(RoomBannerTextHandler.DialogName, Reg.Dialog.CurrentName);

        game.ClickAt(Vector2.Zero);

        Assert.False(Reg.Dialog.dialogOpen);
        game.AwaitDialog(dialog);
        Assert.Equal(100 + factor * coins, Hero.money);
        game.Wait(1);
        // Assert.Single fails for none as well as for two, so exactly one coin counter may be
        // active.
        Assert.Single(Scene.FindAll<WalletGroup>(), wallet => wallet.Node.ActiveInTree);
    }

    [Fact]
    public void TheMenuButtonDoesNotMakeTheCoinBannerEndTheLootingTwice()
    {
        Reg.PreferencesManager.autoDoubleCoins = 1;
        game.EnterNextRoom(RoomType.TreasureRoom, room => room.roomLoot = new MoneyBag(40));
        game.Click("ButtonOpenLoot");
        // As the closing of a tooltip does, which switches the menu button back on.
        manager.UnPause();
        game.AwaitDialog("DialogCoinsGainedBanner");

        Assert.NotNull(game.Reachable("ButtonMenu"));
        game.Click("ButtonMenu");
        // Long enough for a second end of the looting to show: the pause menu must not be open,
        // and the state must still be that of the cleared room.
        game.Wait(3);

        Assert.NotEqual(Menus.Pause, Reg.Dialog.CurrentName);
        Assert.Equal(GameManager.GAME_STATE.GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER, manager.currentState);
    }

    [Fact]
    public void ASecondClickOnTakeDoesNotSwallowTheNextCollectible()
    {
        manager.collectibles.AddRange(Catalog.All<Collectible>().Take(2));
        manager.collectibleAmounts.AddRange([1, 2]);
        game.DropLoot(null);
        game.Click("ButtonOpenLoot");
        AwaitRest(nameof(DialogLootCollectible));

        // Both clicks go to the first entry's button. If the second one counted as well, the
        // amounts would be empty instead of still holding 2.
        ClickTwice("ButtonTake");

        Assert.Equal([2], manager.collectibleAmounts);
    }

    [Fact]
    public void AClickDuringTheEntranceOnlySkipsIt()
    {
        game.DropLoot("wb_SnowBoots");
        game.Click("ButtonOpenLoot");
        game.Until(() => Reg.Dialog.dialogOpen);
        game.Step(2);

        // Clicks the button object directly while the dialog is still entering. The dialog must be
        // idle at once and the loot still there, so the click has ended the entrance without
        // leaving.
        Scene.Find("ButtonLeave")?.Require<Button>().Click();

        Assert.Equal("DialogIdle", Reg.Dialog.currentDialogAnimator?.State);
        Assert.NotNull(manager.nextLootObject);
    }

    private void Open(string item, string dialog)
    {
        game.DropLoot(item);
        game.Click("ButtonOpenLoot");
        AwaitRest(dialog);
    }

    /// <summary>
    /// A dialog is at rest when it is the current one and its animator's state starts with
    /// DialogIdle, which also admits longer state names. Without an animator the comparison with
    /// true is false, and the wait goes on.
    /// </summary>
    private void AwaitRest(string dialog) =>
        game.Until(
            () =>
                Reg.Dialog.CurrentName == dialog
                && Reg.Dialog.currentDialogAnimator?.State.StartsWith("DialogIdle") == true,
            what: dialog
        );

    private void ClickTwice(string name)
    {
        // Looked up before the first click, which may take the dialog away. The second click then
        // goes straight to the button object, without a new search.
        var button = Scene.Find(name)?.Require<Button>();
        game.Click(name);
        button?.Click();
    }
}
