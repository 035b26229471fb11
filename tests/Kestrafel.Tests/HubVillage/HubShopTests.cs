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
        string[] gated = ["vu_GymLv2", "vu_PortableSmithy", "vu_CloningDevice"];
        Profile.unlockedUpgrades.Add("vu_ShopLv1");
        Assert.Empty(OnSale());
        Profile.unlockedUpgrades.Add("vu_ShopLv2");
        Assert.Equal(["vu_PortableSmithy"], OnSale());
        Profile.unlockedUpgrades.AddRange(["vu_GymLv1", "vu_PortableSmithy"]);
        Profile.unlockedCrystals.Add("CrystalCold");
        Assert.Equal(["vu_GymLv2", "vu_CloningDevice"], OnSale());

        IEnumerable<string> OnSale() =>
            gated.Intersect(HubShop.ForSale(HubShop.ShopType.Upgrades).Select(item => item.Name));
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void GearBoughtWithTheLastGuldinIsOfferedToEachClassAndCanBeChangedInTheVault(Device device)
    {
        OpenShopWith(Catalog.Get<Equipment>("wb_SquireBoots").unlockCost);
        Choose("ButtonHubShopStartingGear", "wb_SquireBoots", "ButtonBuy", "ButtonSetDefault", "ButtonKeepDefault");
        game.AwaitDialog("DialogHubShop");
        Assert.Equal(
            (0, "wb_SquireBoots", "wb_Nothing"),
            (Profile.money, Profile.defaultStartingBootsKnight, Profile.defaultStartingBootsAssassin)
        );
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
        Choose("ButtonBack", "c_Knight", "SlotBoots", "ButtonNothing");
        game.Restart();
        Assert.Equal(
            ("wb_Nothing", "wb_SquireBoots"),
            (Profile.defaultStartingBootsKnight, Profile.defaultStartingBootsAssassin)
        );

        void Choose(params string[] names) => Array.ForEach(names, name => game.Choose(name, device));
    }

    [Fact]
    public void AClassCanTakeBackItsOwnOffhandWithoutBuyingIt()
    {
        var own = CharacterClass.Of(CharacterManager.Class.Knight).initialStartingOffhand.Name;
        game.StartInHub(profile => profile.runsPlayedUntilDeath = 1);
        game.ClickThrough("ButtonVault", "c_Knight", "SlotOffhand", "ButtonNothing");
        Assert.Equal("oh_Nothing", Profile.defaultStartingOffhandKnight);
        game.ClickThrough("SlotOffhand", own, "ButtonChoose");
        Assert.Equal(own, Profile.GetDefaultStartingOffhand(CharacterManager.Class.Knight)?.Name);
        Assert.False(Profile.IsUnlocked(own));
    }

    [Fact]
    public void NoClassIsAskedToSwapItsGearForTheSame()
    {
        OpenShopWith(5000);
        game.Click("ButtonHubShopStartingGear");
        game.Choose(CharacterClass.Of(CharacterManager.Class.Knight).initialStartingOffhand.Name, Device.Keyboard);
        game.Click("ButtonBuy");
        game.AwaitDialog("DialogHubShop");
    }

    [Fact]
    public void WhatIsTooDearCannotBeBoughtAndClosingTheListMarksItSeen()
    {
        OpenShopWith(Catalog.Get<CharacterClass>("c_Duelist").unlockCost - 1);
        game.ClickThrough("ButtonHubShopClasses", "c_Duelist");
        game.AwaitDialog("DialogHubShopConfirmPurchaseClass");
        Assert.Null(game.Reachable("ButtonBuy"));
        game.ClickThrough("ButtonCancel", "ButtonHubShopClose");
        game.AwaitDialog("DialogHubShopConversation");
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
        game.Wait(0.5f);

        var wallet = Reg.Dialog.currentWalletGroup;
        Assert.Equal("40", wallet?.coinAmountText.Text);
        Assert.NotNull(game.Reach(wallet!.coinAmountText.Node.Parent!));
    }

    private void OpenShopWith(int money)
    {
        game.StartInHub(profile => (profile.runsPlayedUntilDeath, profile.money) = (1, money));
        game.Click("ButtonShop");
    }
}
