/*
 * Plays one long career from the main menu to a ship in use, with a bot filling the gaps between
 * scripted clicks. The steps depend on each other: lost runs open the village, won runs bring the
 * money and the crystal, and the saved clone finds the blueprint that the ship needs. PlayUntil is
 * the engine beneath them all, letting the bot act until a condition holds and adjusting the hero
 * before each move. Most stages end in ComeHomeAndRestart, so that later ones work from what was
 * saved.
 */
using Kestrafel.Playtest;

namespace Kestrafel.Tests.HubVillage;

/// <summary>
/// A player's whole career, through the screens alone. The only help is the running hero's strength, which decides
/// whether a run is lost or won; the progress record is never touched.
/// </summary>
public sealed class CareerTests : IDisposable
{
    /// <summary>
    /// Upper limit of bot moves in a single PlayUntil, which turns a stuck career into a failure
    /// instead of an endless loop.
    /// </summary>
    private const int MostMoves = 400_000;

    /// <summary>
    /// The game and the bot both have fixed seeds, so that a failing career can be repeated.
    /// </summary>
    private readonly GameDriver game = new(seed: 7);
    private readonly Bot bot;

    public CareerTests() => bot = new Bot(game, Device.Pointer, new Random(7));

    /// <summary>
    /// Read from Reg on each use, so that after a restart the checks see the profile then in place.
    /// </summary>
    private static PlayerProfile Profile => Reg.PlayerProfile;

    public void Dispose() => game.Dispose();

    [Fact]
    public void FromAnEmptyFolderToABuiltShip()
    {
        game.Open(Scenes.MainMenu);
        game.Click("ButtonStartGame");
        PlayUntil(() => Profile.tutorialPlayed && Scene.Name == Scenes.MainMenu, Strengthen);
        while (Profile.runsPlayedUntilDeath < 3)
            LoseARun();
        ComeHomeAndRestart();
        Assert.Equal(["vu_ShopLv1", "vu_CafeLv1", "vu_ArchiveLv1"], Profile.unlockedUpgrades);

        Visit("ButtonArchive");
        // The mission is taken before the next run, since that run has to complete it for the
        // claim below.
        Visit("ButtonCafe", "ButtonHubCafeGetMissions", "mi_FirstSteps", "ButtonTakeMission", "ButtonHubMissionsClose");
        WinARun(endingWith: "ButtonDecline");
        Assert.Single(Profile.unlockedCrystals);

        // The bot may have asked never to be asked about doubling.
        Reg.PreferencesManager.autoDoubleCoins = 0;
        Visit(
            "ButtonCafe",
            "ButtonHubCafeMissionProgress",
            "ButtonClaim",
            "ButtonTakeReward",
            "ButtonDouble",
            "ButtonHubMissionsClose"
        );
        Assert.Equal(1, Profile.missionsCompleted);

        Buy("ButtonHubShopUpgrades", "vu_InterviewRoomLv1");
        Buy("ButtonHubShopClasses", "c_Duelist");
        Buy("ButtonHubShopUpgrades", CloneStore.Device);
        WinARun(endingWith: "ButtonSaveClone", CharacterManager.Class.Duelist);
        Assert.True(CloneStore.HasClone && Profile.completedWithDuelist);

        FindABlueprintAsTheClone();
        BuildTheShip();
    }

    private static void Strengthen(Hero hero) =>
        (hero.health, hero.maxHealth, hero.meleeDamage, hero.rangedDamage) = (5000, 5000, 300, 300);

    /// <summary>
    /// Health is only ever lowered, to 1 at most, so a hero already at 0 is not revived.
    /// </summary>
    private static void Weaken(Hero hero) =>
        (hero.health, hero.meleeDamage, hero.armor) = (Math.Min(hero.health, 1), 0, 0);

    /// <summary>
    /// Matches by the beginning of the name, so "DialogCloningDevice" also accepts longer names
    /// such as "DialogCloningDeviceLoaded".
    /// </summary>
    private static bool IsShowing(string dialog) =>
        Reg.Dialog.dialogOpen && Reg.Dialog.CurrentName.StartsWith(dialog, StringComparison.Ordinal);

    /// <summary>
    /// The condition is tested before each move, so nothing is played if it already holds. The
    /// adjustment is repeated before each move because the game changes the hero's values in
    /// between; it is skipped outside the dungeon and once the hero is dead.
    /// </summary>
    private void PlayUntil(Func<bool> done, Action<Hero>? adjust = null)
    {
        bot.StartAfresh();
        for (var moves = 0; !done(); moves++)
        {
            Assert.True(moves < MostMoves, "The career has stopped making progress.");
            if (Scene.Name == Scenes.Game && !Reg.Hero.dead)
                adjust?.Invoke(Reg.Hero);
            bot.Act();
        }
    }

    /// <summary>Lets the village have its say, and then starts the program again.</summary>
    private void ComeHomeAndRestart()
    {
        PlayUntil(() => Scene.Name == Scenes.MainMenu);
        game.UntilVillage();
        game.Restart();
        game.Click("ButtonStartGame");
        game.UntilVillage();
    }

    /// <summary>Left to the bot from the village on, so that it takes the village's lessons too.</summary>
    private void LoseARun()
    {
        // The run has to begin first, because the condition of the second wait can already be true
        // in the village and would end it without a run.
        PlayUntil(() => Scene.Name == Scenes.Game);
        PlayUntil(
            () => Scene.Name == Scenes.MainMenu && Reg.Dialog.hub is { Active: true, currentScreen: not null },
            Weaken
        );
    }

    private void WinARun(string endingWith, CharacterManager.Class cl = CharacterManager.Class.Knight)
    {
        // The recruit is settled before take-off, as the class decides who flies the run.
        game.DrawRecruit(cl);
        game.Click("ButtonTakeOff");
        PlayUntil(() => IsShowing("DialogCloningDevice"), Strengthen);
        game.Click(endingWith);
        // No strength is added from here on, since the run is already won and only dialogs remain.
        PlayUntil(() => IsShowing("DialogConfirmEndless"));
        game.Click("ButtonReturnToSacredTown");
        ComeHomeAndRestart();
    }

    /// <summary>
    /// Does the given clicks inside a building, leaves it, and waits until the village is free for
    /// the next step.
    /// </summary>
    private void Visit(params string[] clicks)
    {
        game.ClickThrough([.. clicks, "ButtonHubBuildingLeave"]);
        game.UntilVillage();
    }

    private void SaveUp(int price)
    {
        // The clone is looked up for each run, because the dialog's refusing button differs once
        // one is stored. Nothing is played if the money already suffices.
        while (Profile.money < price)
            WinARun(endingWith: CloneStore.HasClone ? "ButtonKeepOldClone" : "ButtonDecline");
    }

    private void Buy(string list, string item)
    {
        // Saving comes before the shop is opened, since it may take whole runs that start from the
        // village.
        SaveUp(Catalog.Get<UnlockableItem>(item).unlockCost);
        game.ClickThrough("ButtonShop", list);
        game.Choose(item, Device.Keyboard);
        Visit("ButtonBuy", "ButtonHubShopClose");
        Assert.True(Profile.IsUnlocked(item));
    }

    private void FindABlueprintAsTheClone()
    {
        game.ClickThrough("ButtonCloningDevice", "ButtonLoadClone");
        game.AwaitDialog("DialogCloningDeviceLoaded");
        Assert.True(Reg.Hero is { endlessRun: true, className: "Duelist" });
        PlayUntil(() => Profile.unlockedBlueprints.Count > 0, Strengthen);
        // An endless run has no winning end, so the hero is weakened to get home. The clone must
        // outlast that death.
        PlayUntil(() => Scene.Name == Scenes.MainMenu, Weaken);
        ComeHomeAndRestart();
        Assert.True(CloneStore.HasClone);
    }

    private void BuildTheShip()
    {
        // A blueprint and its ship share a name but for the prefix, so swapping "bp_" for
        // Ship.Prefix finds the ship.
        var ship = Catalog.Get<Ship>(Profile.unlockedBlueprints[0].Replace("bp_", Ship.Prefix));
        SaveUp(ship.unlockCost);
        game.ClickThrough("ButtonHangar", ship.Name, "ButtonConstruct");
        ComeHomeAndRestart();
        game.StartRun();
        Assert.Same(ship, Reg.Hero.GetShip());
    }
}
