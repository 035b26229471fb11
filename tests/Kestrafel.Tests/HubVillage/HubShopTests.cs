/*
 * Checks the village shop: what it offers, what a purchase does to money, gear and buildings, and
 * what its dialogs show. Most tests set up a profile through OpenShopWith, then reach the controls
 * by name with pointer, keyboard or gamepad. They compare the profile with the screen afterwards,
 * and some restart the game to see what was saved. GameDriver keeps the game still between calls,
 * so a test has to wait for a dialog before looking at it.
 */
using Kestrafel.Playtest;

namespace Kestrafel.Tests.HubVillage;

public sealed class HubShopTests : IDisposable
{
    private readonly GameDriver game = new();

    private static PlayerProfile Profile => Reg.PlayerProfile;

    public void Dispose() => game.Dispose();

    [Fact]
    public void StockWaitsForTheShopsLevelForPrerequisitesAndForACrystal()
    {
        // Each item is held back by something else: the gym by its first level, the smithy by the
        // shop's second level alone, and the device by more than the shop's level.
        string[] gated = ["vu_GymLv2", "vu_PortableSmithy", "vu_CloningDevice"];
        Profile.unlockedUpgrades.Add("vu_ShopLv1");
        Assert.Empty(OnSale());
        Profile.unlockedUpgrades.Add("vu_ShopLv2");
        Assert.Equal(["vu_PortableSmithy"], OnSale());
        Profile.unlockedUpgrades.AddRange(["vu_GymLv1", "vu_PortableSmithy"]);
        Profile.unlockedCrystals.Add("CrystalCold");
        // The smithy is gone from the list because it is now owned.
        Assert.Equal(["vu_GymLv2", "vu_CloningDevice"], OnSale());

        // Computed anew on each call, so it follows the changes to the profile. Intersect keeps
        // the order of gated, which frees the expected lists from the shop's own order.
        IEnumerable<string> OnSale() =>
            gated.Intersect(HubShop.ForSale(HubShop.ShopType.Upgrades).Select(item => item.Name));
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void GearBoughtWithTheLastGuldinIsOfferedToEachClassAndCanBeChangedInTheVault(Device device)
    {
        // The money equals the price exactly, so the balance must come out at 0 and not be
        // refused.
        OpenShopWith(Catalog.Get<Equipment>("wb_SquireBoots").unlockCost);
        // The last two buttons answer for two classes in turn: the Knight puts the boots on, the
        // Assassin keeps what he has.
        Choose("ButtonHubShopStartingGear", "wb_SquireBoots", "ButtonBuy", "ButtonSetDefault", "ButtonKeepDefault");
        game.AwaitDialog("DialogHubShop");
        Assert.Equal(
            (0, "wb_SquireBoots", "wb_Nothing"),
            (Profile.money, Profile.defaultStartingBootsKnight, Profile.defaultStartingBootsAssassin)
        );
        // An owned item must leave the list at once.
        Assert.Null(Scene.Find("wb_SquireBoots"));

        Choose(
            "ButtonHubShopClose",
            "ButtonHubBuildingLeave",
            "ButtonVault",
            "c_Assassin",
            "SlotBoots",
            "wb_SquireBoots",
            "ButtonChoose"
        );
        // The Knight takes off what the shop gave him, so after the restart the two classes have
        // changed places. This shows that both choices are saved, each for its own class.
        Choose("ButtonBack", "c_Knight", "SlotBoots", "ButtonNothing");
        game.Restart();
        Assert.Equal(
            ("wb_Nothing", "wb_SquireBoots"),
            (Profile.defaultStartingBootsKnight, Profile.defaultStartingBootsAssassin)
        );

        void Choose(params string[] names) => Array.ForEach(names, name => game.Choose(name, device));
    }

    [Fact]
    public void ReturnsMashedOnTheNextItemAfterAPurchaseBuyNothing()
    {
        var gloves = Catalog.Get<Equipment>("wg_SquireGloves").unlockCost;
        // Enough is left for exactly the gloves, so a stray key press could really buy them.
        OpenShopWith(Catalog.Get<Equipment>("wb_SquireBoots").unlockCost + gloves);
        Choose("ButtonHubShopStartingGear", "wb_SquireBoots", "ButtonBuy", "ButtonSetDefault", "ButtonKeepDefault");
        game.AwaitDialog("DialogHubShop");
        // Focus has to rest on the gloves first, or the strokes would prove nothing.
        Assert.True(game.TryFocus(game.UntilReachable("wg_SquireGloves"), Device.Keyboard));

        // Eight strokes with 0.12 s between them cover about a second, the time in which a hurried
        // player may still be pressing the key.
        for (var stroke = 0; stroke < 8; stroke++)
        {
            game.Press(KeyHint.Action2);
            game.Wait(0.12f);
        }

        Assert.Equal((gloves, false), (Profile.money, Profile.IsUnlocked("wg_SquireGloves")));

        void Choose(params string[] names) => Array.ForEach(names, name => game.Choose(name, Device.Keyboard));
    }

    [Fact]
    public void AClassCanTakeBackItsOwnOffhandWithoutBuyingIt()
    {
        var own = CharacterClass.Of(CharacterManager.Class.Knight).initialStartingOffhand.Name;
        game.StartInHub(profile => profile.runsPlayedUntilDeath = 1);
        // The slot is emptied first, so that choosing the offhand afterwards is a real change.
        game.ClickThrough("ButtonVault", "c_Knight", "SlotOffhand", "ButtonNothing");
        Assert.Equal("oh_Nothing", Profile.defaultStartingOffhandKnight);
        game.ClickThrough("SlotOffhand", own, "ButtonChoose");
        Assert.Equal(own, Profile.GetDefaultStartingOffhand(CharacterManager.Class.Knight)?.Name);
        // The class's own offhand is available without being unlocked, and choosing it must not
        // unlock it for others.
        Assert.False(Profile.IsUnlocked(own));
    }

    [Fact]
    public void NoClassIsAskedToSwapItsGearForTheSame()
    {
        OpenShopWith(5000);
        game.Click("ButtonHubShopStartingGear");
        // The Knight already wears this offhand, so the purchase must lead straight back to the
        // shop without the question about starting gear.
        game.Choose(CharacterClass.Of(CharacterManager.Class.Knight).initialStartingOffhand.Name, Device.Keyboard);
        game.Click("ButtonBuy");
        game.AwaitDialog("DialogHubShop");
    }

    [Fact]
    public void WhatIsTooDearCannotBeBoughtAndClosingTheListMarksItSeen()
    {
        // One guldin short of the price, the closest case that must still be refused.
        OpenShopWith(Catalog.Get<CharacterClass>("c_Duelist").unlockCost - 1);
        game.ClickThrough("ButtonHubShopClasses", "c_Duelist");
        game.AwaitDialog("DialogHubShopConfirmPurchaseClass");
        // The confirmation opens all the same; only its buying button is out of reach.
        Assert.Null(game.Reachable("ButtonBuy"));
        game.ClickThrough("ButtonCancel", "ButtonHubShopClose");
        game.AwaitDialog("DialogHubShopConversation");
        // Only the list that was opened loses its mark. Both checks also fail if the mark is not
        // found, because a null is neither true nor false to the assertion.
        Assert.False(Scene.Find("ButtonHubShopClasses")?.Find("New")?.Active);
        Assert.True(Scene.Find("ButtonHubShopUpgrades")?.Find("New")?.Active);
    }

    [Fact]
    public void ABoughtBuildingWorksAtOnceAndIsAnnouncedInTheVillage()
    {
        OpenShopWith(1000);
        game.ClickThrough(
            "ButtonHubShopUpgrades",
            "vu_InterviewRoomLv1",
            "ButtonBuy",
            "ButtonHubShopClose",
            "ButtonHubBuildingLeave"
        );
        var announced = new List<string>();
        // Each announcement on the way to the village is collected, so a repeated or additional
        // one would fail the comparison.
        game.UntilVillage(announced.Add);
        Assert.Equal(["vu_InterviewRoomLv1"], announced);
        Assert.Equal(3, Profile.recruits);
        game.Click("ButtonInterviewRoom");
        game.AwaitDialog("DialogVillageUpgradeInfoGeneric");
    }

    [Theory]
    [InlineData("vu_CafeLv2", "Café<br>", 2)]
    [InlineData("vu_GymLv1", "Gym", 1)]
    public void ABuildingsLevelTakesASecondLineOfItsShopRow(string upgrade, string start, int lines)
    {
        var (name, shown) = HubShopItem.NameOf(Catalog.Get<VillageUpgrade>(upgrade));

        Assert.StartsWith(start, name);
        Assert.Equal(lines, shown);
        // The row with two lines must end with its level and the one with a single line must not,
        // so one assertion covers both cases.
        Assert.Equal(lines > 1, name.EndsWith($"{Terms.Get("Level")} 2</color>"));
    }

    [Theory]
    [InlineData(Scenes.MainMenu)]
    [InlineData(Scenes.Game)]
    public void TheCloningDeviceShowsTheBalanceLeftAsSoonAsItIsBought(string scene)
    {
        var price = Catalog.Get<VillageUpgrade>(CloneStore.Device).unlockCost;
        if (scene == Scenes.Game)
            game.StartInDungeon();
        else
            game.StartInHub();
        // The money is set after the start, and 250 over the price is what the wallet must show
        // once the device is paid for.
        Profile.money = price + 250;
        Reg.Dialog.ShowDialog("DialogConfirmBuyCloningDevice");
        game.Click("ButtonBuy");

        Assert.Equal("250", Reg.Dialog.currentWalletGroup?.coinAmountText.Text);
    }

    [Fact]
    public void TheStartingGearQuestionAfterAPurchaseKeepsTheBalanceInSight()
    {
        OpenShopWith(Catalog.Get<Equipment>("wb_SquireBoots").unlockCost + 40);
        Array.ForEach(["ButtonHubShopStartingGear", "wb_SquireBoots", "ButtonBuy"], game.Click);
        game.AwaitDialog("DialogSetDefaultStartingGear");
        // Gives the dialog time to settle before its wallet is read and reached.
        game.Wait(0.5f);

        var wallet = Reg.Dialog.currentWalletGroup;
        Assert.Equal("40", wallet?.coinAmountText.Text);
        // The right number is not enough: the wallet must also be within reach, not covered by the
        // question.
        Assert.NotNull(game.Reach(wallet!.coinAmountText.Node.Parent!));
    }

    // The shop is built up to a level, and all of that level's stock and below is owned, but for what is left out.
    [Theory]
    [InlineData("Gear", 1, "", "Sold out. A bigger shop may bring new stock.")]
    [InlineData("Gear", 3, "", "Sold out: every piece of gear is already yours.")]
    [InlineData("Classes", 1, "", "Sold out: every class is already yours.")]
    [InlineData("Upgrades", 3, "", "Sold out: every upgrade is already built.")]
    [InlineData("Upgrades", 3, "vu_CloningDevice", "Sold out for now.")]
    public void AnEmptyListPromisesABiggerShopOnlyWhereOneWouldBringSomething(
        string list,
        int shopLevel,
        string leftOut,
        string said
    )
    {
        var type = Enum.Parse<HubShop.ShopType>(list);
        game.StartInHub(profile =>
        {
            profile.runsPlayedUntilDeath = 1;
            // Every level up to the wanted one is added, as the shop's levels build on each other.
            // They go to the upgrades even when the list under test sells gear or classes.
            for (var level = 1; level <= shopLevel; level++)
            {
                profile.unlockedUpgrades.Add($"vu_ShopLv{level}");
                var owned = type switch
                {
                    HubShop.ShopType.Gear => profile.unlockedGear,
                    HubShop.ShopType.Classes => profile.unlockedClasses,
                    _ => profile.unlockedUpgrades,
                };
                owned.AddRange(HubShop.Stock(type, level).Select(item => item.Name).Where(name => name != leftOut));
            }
        });
        game.ClickThrough(
            "ButtonShop",
            type == HubShop.ShopType.Gear ? "ButtonHubShopStartingGear" : "ButtonHubShop" + list
        );
        game.AwaitDialog("DialogHubShop");
        game.Wait(0.5f);

        var note = Reg.Dialog.currentDialog!.Require<HubShop>().list.soldOutBox;
        Assert.True(note.ActiveInTree);
        // Only the beginning is compared, so the note may say more after it.
        Assert.StartsWith(said, note.Require<Label>().Text);
    }

    [Fact]
    public void TheNewsOnTheShopsAnswersLieOnNoOtherControl()
    {
        OpenShopWith(0);
        game.AwaitDialog("DialogHubShopConversation");
        // Lets the badges appear and come to rest before they are measured.
        game.Wait(1);
        var tags = Scene.FindAll<NewIndicator>().Where(tag => tag.Node.ActiveInTree).ToList();
        Assert.Equal(3, tags.Count);
        foreach (var tag in tags)
        {
            // The badge sways, so take it at its widest.
            var reach = MathF.Sqrt(tag.Node.Size.X * tag.Node.Size.X + tag.Node.Size.Y * tag.Node.Size.Y);
            var badge = Box.Around(tag.Node.WorldCenter, new Vector2(tag.Node.Size.X, reach));
            var own = tag.Node.Parent!;
            // The badge may cover the button it belongs to, and sheets are left out. Any other
            // active button under it is an error, named in the message.
            var under = Scene
                .FindAll<Button>()
                .Where(button => button.Node != own && button.Node.ActiveInTree && !Reach.IsSheet(button.Node))
                .Where(button => Reach.WorldBox(button.Node).Overlaps(badge))
                .Select(button => button.Node.Name);
            Assert.True(!under.Any(), $"The news on {own.Name} lies on {string.Join(", ", under)}");
            // Two opposite corners inside the stage are enough to show that the whole upright box
            // is inside.
            Assert.True(
                Stage.Bounds.Contains(badge.Min) && Stage.Bounds.Contains(badge.Max),
                $"{own.Name}'s news is cut"
            );
        }
    }

    /// <summary>
    /// One run played until death is set along with the money before the village opens, and the
    /// method returns right after the click, so callers wait for the dialog they need.
    /// </summary>
    private void OpenShopWith(int money)
    {
        game.StartInHub(profile => (profile.runsPlayedUntilDeath, profile.money) = (1, money));
        game.Click("ButtonShop");
    }
}
