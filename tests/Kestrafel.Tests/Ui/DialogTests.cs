/*
 * Exercises the dialog manager behind Reg.Dialog inside a running game: chaining, closing, queued
 * follow-up actions, the dark sheet, and buying or playing cards through dialogs. A test starts a
 * run or battle with the driver, opens a dialog, acts by a button or a direct call, and lets game
 * time pass before asserting, because dialogs come and go over several frames. State reached
 * through Reg, such as the loot on offer or the next dialog, is shared by test and game, so the
 * game is started first and the state set before the dialog that relies on it.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Ui.Dialog.DialogClosedAction;

namespace Kestrafel.Tests.Ui;

public sealed class DialogTests : IDisposable
{
    private const string Preview = "DialogGenericCardPreview";

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own driver.
    /// </summary>
    private readonly GameDriver game = new();

    private static Dialog Dialogs => Reg.Dialog;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AChainKeepsTheSheetDarkAndThenForgetsItsQueue()
    {
        game.StartInDungeon();
        Open(Preview);
        var lightest = 1f;
        // Subscribed only once the first dialog has settled, so its fade-in does not count.
        // Keeping the minimum over all steps catches a dip in the middle of the chain that a
        // reading at the end would miss.
        game.Stepped += () => lightest = MathF.Min(lightest, Dialogs.darkSheet.image.Alpha);

        Dialogs.ChainTo("DialogEquipmentCardInspect", keepDarkSheet: true);
        game.Wait(1);

        Assert.Equal(("DialogEquipmentCardInspect", Preview), (Dialogs.CurrentName, Dialogs.previousDialog));
        Assert.Equal((None, ""), (Dialogs.dialogClosedAction, Dialogs.nextDialog));
        Assert.Equal(DarkSheet.Opacity, lightest, 3);
    }

    [Fact]
    public void AnUnknownNameIsReportedAndChangesNothing()
    {
        game.StartInDungeon();
        Open(Preview);
        game.ExpectError("DialogTypo not found");

        Dialogs.ShowDialog("DialogTypo");

        Assert.Contains(game.LogLines, line => line.Contains("Is there a typo?"));
        Assert.Equal((true, Preview), (Dialogs.dialogOpen, Dialogs.CurrentName));
    }

    [Fact]
    public void TheSheetOfADialogClosedDuringAPauseDoesNotLeaveUnderTheNextOne()
    {
        var run = game.StartInDungeon();
        run.Pause(keepHudButtons: true);
        Open(Preview);
        // Chains to the same dialog name, so the name could not tell old from new; the sheet is
        // what gets checked. The wait after UnPause gives work held back by the pause time to run
        // first.
        Dialogs.ChainTo(Preview);
        game.Wait(1);

        run.UnPause();
        game.Wait(1);

        Assert.True(Dialogs.darkSheet.Active);
    }

    [Fact]
    public void AClickDuringAnyDisappearStateCannotReplaceTheQueuedAction()
    {
        game.StartInDungeon();
        OfferGear("DialogLootEquipment", cost: 0);
        Dialogs.dialogClosedAction = Resurrect;
        Dialogs.RemoveDialog(overrideDisappearAnimation: DialogStates.DisappearIntoHand);
        // One step is enough to be inside the disappear state without finishing it, so the click
        // below lands while the queued action is still pending.
        game.Step();

        Route("ButtonBackToMenu");

        Assert.Equal(Resurrect, Dialogs.dialogClosedAction);
        game.Wait(1);
        Assert.False(Dialogs.IsOpeningOrClosing());
    }

    [Fact]
    public void ADialogClosedWhileAppearingNeverComesToRest()
    {
        game.StartInDungeon();
        Dialogs.ShowDialog(Preview);
        var rested = false;
        Dialogs.currentDialogTweener?.Appeared += () => rested = true;
        // Closing after a tenth of a second catches the dialog part way in. Open would not do
        // here, as it waits two seconds.
        game.Wait(0.1f);

        Dialogs.RemoveDialog();
        game.Wait(1);

        Assert.False(rested || Dialogs.dialogOpen);
    }

    [Fact]
    public void QuittingExits()
    {
        game.StartInDungeon();
        Open(Preview);

        Dialogs.CloseWith(QuitApplication);
        game.Wait(0.5f);

        Assert.True(game.World.Window.Quit);
    }

    [Fact]
    public void ABossWithNothingToSayStillFights()
    {
        var run = game.StartBattle();
        run.currentState = GAME_STATE_BOSS_DIALOGUE;

        // An empty story has no line to confirm, so the fight must move on to the player's turn by
        // itself.
        Dialogs.ShowStory([]);

        game.UntilPlayersTurn();
        Assert.NotNull(run.enemy);
    }

    [Fact]
    public void GoingFromThePauseMenuToTheSheetStillResumesWhatWasBeneath()
    {
        game.StartInDungeon();
        Open(Preview);

        // Resume has to return past two dialogs, the hero sheet and the pause menu, to the
        // preview. The wait lets each change finish, since a click during a closing does not
        // replace the queued action.
        foreach (var button in (string[])["ButtonMenu", "ButtonHeroInfo", "ButtonResume"])
        {
            Route(button);
            game.Wait(1.5f);
        }

        Assert.Equal((true, Preview), (Dialogs.dialogOpen, Dialogs.CurrentName));
    }

    /// <summary>
    /// The gear costs 50. A purse of 49 is one short, so it stays whole and no dialog is queued; 50
    /// is just enough, leaving 0 and queuing the shop.
    /// </summary>
    [Theory]
    [InlineData(49, 49, "")]
    [InlineData(50, 0, "DialogShop")]
    public void BuyingFromTheComparisonNeedsTheMoneyAndReturnsToTheShop(int purse, int left, string next)
    {
        var hero = game.StartInDungeon().hero;
        hero.money = purse;
        OfferGear("DialogEquipmentCompareShop", cost: 50);

        game.Click("CardNew");
        game.Wait(1);
        game.Reachable("ButtonSelect")?.Get<Button>()?.Click();

        Assert.Equal((left, next), (hero.money, Dialogs.nextDialog));
        // Only the row that can pay ends with 0, so this expects the hammer there and its absence
        // in the other row.
        Assert.Equal(left == 0, hero.weapon.Name == "w_Hammer");
    }

    [Fact]
    public void WithNoLevelLeftToGainTheHeroRegainsHalfTheirHealth()
    {
        // Equal level and nextLevel leave nothing to gain. The odd maximum makes rounding count:
        // half of 15, rounded down, is 7, and 1 + 7 gives the 8 expected below.
        var hero = game.StartInDungeon().hero;
        (hero.maxHealth, hero.health, hero.nextLevel) = (15, 1, hero.level);
        Open(Preview);

        Dialogs.CloseWith(CheckForLevelUp);
        game.Wait(0.5f);

        Assert.Equal(8, hero.health);
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void AHandCardIsPlayedFromItsDialogOnlyWithEnoughEnergy(Device device)
    {
        var hero = game.StartBattle().hero;
        var cost = hero.GetCardCostWithDiscount(CardType.Shortsword);
        // One energy short, so the play button must be out of reach. The second round has the
        // exact cost, so playing the card leaves 0.
        hero.energy = cost - 1;
        Dialogs.ShowCard(CardType.Shortsword, hero);
        game.Wait(0.5f);
        Assert.Null(game.Reachable("ButtonCardPlay"));
        game.Choose("ButtonCardCancel", device);
        game.Until(() => !Dialogs.dialogOpen);

        hero.energy = cost;
        Dialogs.ShowCard(CardType.Shortsword, hero);
        game.Wait(0.5f);
        game.Choose("ButtonCardPlay", device);

        game.Until(() => hero.queuedCards.Any(slot => slot.queued));
        Assert.Equal(0, hero.energy);
    }

    [Theory]
    [InlineData("ButtonMenu", "DialogPauseMenu")]
    [InlineData("ButtonHeroInfo", "DialogCharacterInfo")]
    public void AShopperCanLookAsideAndComeBack(string button, string dialog)
    {
        var run = game.StartInDungeon();
        game.MeetEnemy(Enemy.Type.NpcDogWeapons);
        game.Until(() => Dialogs.CurrentName.StartsWith("DialogConversation") && !Dialogs.IsOpeningOrClosing());
        Dialogs.ChainTo("DialogShop");

        game.Click(button);
        game.AwaitDialog(dialog);
        game.Click("ButtonResume");
        game.AwaitDialog("DialogShop");

        Assert.False(run.paused);
        // The name alone would not show that the shop came back with its goods.
        Assert.NotEmpty(Scene.FindAll<ShopItem>());
    }

    [Fact]
    public void TheSheetKeepsClicksFromTheMenuButton()
    {
        var run = game.StartInDungeon();
        Open("DialogShipInfo");

        // Clicks a point on the stage instead of the button itself, so whatever lies on top there
        // receives it.
        game.ClickAt(run.menuButton.Node.WorldCenter);
        game.Wait(1);

        Assert.Equal("DialogShipInfo", Dialogs.CurrentName);
    }

    private void Open(string dialog)
    {
        Dialogs.selectedGenericCardPreviewCardType = CardType.Potion;
        Dialogs.ShowDialog(dialog);
        // Leaves the dialog at rest, so that callers act on one that has finished opening.
        game.Wait(2);
    }

    private void OfferGear(string dialog, int cost)
    {
        (Reg.GameManager.nextLootObject, Reg.GameManager.nextLootObjectCost) = (
            Catalog.Get<Equipment>("w_Hammer"),
            cost
        );
        Open(dialog);
    }

    /// <summary>
    /// Adds a fresh button of that name to the scene root and clicks it. This tests what the name
    /// is routed to, whether or not the open dialog has such a button or the sheet would cover it.
    /// </summary>
    private static void Route(string button) => Scene.Root.Add(button).Pressable().Routed().Click();
}
