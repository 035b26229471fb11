/*
 * Plays the level-up dialogs through GameDriver as a player would, clicking elements by name and
 * pressing keys, then checks what the hero ended up with. Tests that depend on particular offers
 * fill the lists on the shared Reg.Hero after StartInDungeon and before GainLevels. A level runs
 * from DialogLevelUpMain, where an attribute is raised, through a card step and a perk step, and
 * the game stays paused until the last of them is done.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.Perk;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Combatants;

public sealed class LevelUpTests : IDisposable
{
    private readonly GameDriver game = new();

    private static Hero Hero => Reg.Hero;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 99)]
    [InlineData(250, 280)]
    public void BonusExperienceCountsWholeHundreds(int reward, int gained)
    {
        // The bonus is 15 for each full hundred in the reward and the remainder earns nothing: 250
        // holds two hundreds, so 250 + 2 * 15 = 280, while 99 holds none and stays 99.
        Hero.experienceBonusGain = 15;
        Assert.Equal(gained, Hero.GetXPWithBonuses(reward));
    }

    // The other card lies half hidden behind the one brought forward: keys pass it by, and a click on it takes nothing.
    [Fact]
    public void WhileOneOptionIsOnShowTheOtherTakesNeitherFocusNorPresses()
    {
        game.StartInDungeon();
        Hero.lockedCards = [CardType.Kick, CardType.Aim, CardType.Push];
        Hero.GainLevels(2);
        game.Click("ButtonRaiseAttribute1");
        game.UntilShown("DialogLevelUpCard");
        game.Wait(1);
        var right = game.Focusable().Single(element => element.Name == "OptionRight");
        Assert.True(game.TryFocus(right, Device.Keyboard));
        game.Confirm(Device.Keyboard);
        game.Until(() => game.Focusable().Any(element => element.Name == "ButtonTakeOffer"), 5, "the card on show");
        game.Wait(1);
        Assert.DoesNotContain(game.Focusable(), element => element.Name == "OptionLeft");

        var left = Reach.WorldBox(Scene.Find("OptionLeft")!);
        // The click lands 20 in from the left edge, on the part that the card in front leaves
        // uncovered. The dialog must stay open and the locked list must keep its three cards,
        // since taking one would shorten it.
        game.ClickAt(new(left.Min.X + 20, left.Center.Y));
        game.Wait(1);
        Assert.Equal("DialogLevelUpCard", Reg.Dialog.CurrentName);
        Assert.Equal([CardType.Kick, CardType.Aim, CardType.Push], Hero.lockedCards);

        // Escape puts the shown card back without taking it, after which the left one can be
        // focused again.
        game.Press(KeyCode.Escape);
        game.Until(() => game.Focusable().Any(element => element.Name == "OptionLeft"), 5, "both cards again");
    }

    [Fact]
    public void TwoLevelsAtOnceRunTwoWholeSequences()
    {
        game.StartInDungeon();
        Hero.lockedCards = [CardType.Kick, CardType.Aim, CardType.Push];
        Hero.lockedPerks = [PerkType.Greedy, PerkType.Brawler, PerkType.QuickWitted, PerkType.Marksman];
        // With the other upgradable cards gone, the Aim taken at the first level is the one card
        // the second level can offer for an upgrade.
        Hero.deck.RemoveAll(card => card.upgradable);
        (Hero.health, Hero.experienceBonusGain) = (1, 0);
        Hero.GainLevels(2);

        game.Click("ButtonRaiseAttribute1");
        game.UntilShown("DialogLevelUpCard");
        game.Click("ButtonInspect");
        game.Click("ButtonReturnToLevelUp");
        game.TakeOffer("DialogLevelUpCard", "Right");
        game.TakeOffer("DialogLevelUpPerk", "Right");
        // The right option is the second in the list. Taking it removes Aim and sends the refused
        // Kick to the end, so [Kick, Aim, Push] becomes [Push, Kick]. The perks follow the same
        // rule: Brawler is taken and Greedy moves behind Marksman.
        Assert.Equal([CardType.Push, CardType.Kick], Hero.lockedCards);
        Assert.Equal([PerkType.QuickWitted, PerkType.Marksman, PerkType.Greedy], Hero.lockedPerks);

        // The second level follows straight on from the first perk, and its card step upgrades an
        // owned card instead of offering two new ones.
        game.Click("ButtonRaiseAttribute2");
        game.Click("SelectableUpgradableCard");
        game.Click("ButtonUpgrade");
        game.TakeOffer("DialogLevelUpPerk");
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        game.Until(() => !Reg.GameManager.paused);
        // Health was set to 1 at the start, so the expected value shows that half of the final
        // maximum, rounded down, was added on the way.
        Assert.Equal((3, 5, 1 + Hero.maxHealth / 2), (Hero.level, Hero.handSize, Hero.health));
        Assert.Equal([CardType.AimLv2], Hero.UpgradableCards);
    }

    [Fact]
    public void ReopeningTheDialogFromTheMenuRaisesNothingAgain()
    {
        game.StartInDungeon();
        var start = Attributes();
        Hero.GainLevels();
        game.UntilShown("DialogLevelUpMain");
        // The attributes have already gone up by the time the dialog shows, so this is the reading
        // a second opening must leave unchanged.
        var raised = Attributes();
        Assert.NotEqual(start, raised);
        VisitMenu();
        game.UntilShown("DialogLevelUpMain");
        Assert.Equal(raised, Attributes());

        game.Click("ButtonRaiseAttribute1");
        var withExtra = Attributes();
        Assert.NotEqual(raised, withExtra);
        VisitMenu();
        // The extra raise is already made, so leaving the menu leads back to the card step and not
        // to the first dialog.
        game.UntilShown("DialogLevelUpCard");
        Assert.Equal(withExtra, Attributes());

        void VisitMenu()
        {
            game.ClickAt(Reg.GameManager.menuButton.Node.WorldCenter);
            game.Wait(2);
            game.Click("ButtonResume");
        }

        // Each call builds a new array, so an earlier reading keeps its numbers and the asserts
        // compare contents.
        static int[] Attributes() =>
            [Hero.maxHealth, Hero.maxEnergy, Hero.meleeDamage, Hero.rangedDamage, Hero.magicDamage];
    }

    [Fact]
    public void TheFreeChoiceTakesExactlyTheCardThatWasPicked()
    {
        game.StartInDungeon();
        Reg.PreferencesManager.debugFreeCardChoiceOnLevelUp = 1;
        (Hero.lockedCards, Hero.lockedPerks) = ([CardType.Waltz, CardType.FireBall], []);
        Hero.GainLevels();
        game.Click("ButtonRaiseAttribute1");
        game.Click("SelectableUpgradableCard");
        game.Click("ButtonTakeOffer");
        // The locked perks were emptied, so the level ends with the card and no perk has to be
        // taken before the game runs on.
        game.Until(() => !Reg.GameManager.paused);
        Assert.Equal([CardType.Waltz], Hero.lockedCards);
        Assert.Single(Hero.deck, card => card.type == CardType.FireBall);
    }

    [Fact]
    public void AnUpgradeReplacesOneCopyOfThePickedCardWhateverWasLookedAtMeanwhile()
    {
        var manager = game.StartInDungeon(hero => hero.AddFollower(Catalog.Get<Follower>("f_MoonGhoul")));
        Hero.deck.RemoveAll(card => card.upgradable);
        Hero.AddCardToDeck(CardType.AimLv2);
        Hero.AddCardToDeck(CardType.AimLv2);
        (Hero.level, Hero.lockedPerks) = (2, []);
        // The hero stands at level 2, so this gain is the third level, whose card step is an
        // upgrade.
        Hero.GainLevels();
        game.ClickThrough("ButtonRaiseAttribute1", "SelectableUpgradableCard");
        game.UntilShown("DialogLevelUpInspectUpgrade");
        // The menu and the follower's preview put another card on view while the upgrade is
        // pending; ButtonUpgrade must still act on the AimLv2 picked before.
        game.ClickAt(manager.menuButton.Node.WorldCenter);
        game.ClickThrough("TabFollowers", "FollowerCard");
        game.UntilShown("DialogGenericCardPreview");
        game.Press(KeyCode.Escape);
        game.ClickThrough("ButtonResume", "ButtonUpgrade");
        game.Until(() => !Reg.GameManager.paused);
        Assert.True(Hero.IsCardInDeck(CardType.AimLv3));
        Assert.Equal([CardType.AimLv2], Hero.UpgradableCards);
    }

    [Theory]
    [InlineData("DialogLevelUpMain")]
    [InlineData("DialogLevelUpCard")]
    public void ReturnsStruckAsALevelUpStepComesUpChooseNothing(string step)
    {
        game.StartInDungeon();
        Hero.GainLevels();
        if (step != "DialogLevelUpMain")
            game.Click("ButtonRaiseAttribute1");
        game.Until(() => Reg.Dialog.CurrentName == step);
        var before = Chosen();

        // The stroke that left what came before, and another before the step could be taken in.
        game.Press(KeyHint.Action2);
        game.Wait(0.5f);
        game.Press(KeyHint.Action2);
        game.Wait(1.5f);
        Assert.Equal((step, before), (Reg.Dialog.CurrentName, Chosen()));

        // Once the step has been up for a while the same key has to work. Up to three strokes are
        // allowed because a card is first brought on show and only then taken.
        for (var presses = 0; presses < 3 && Chosen() == before; presses++)
        {
            game.Press(KeyHint.Action2);
            game.Wait(1);
        }
        Assert.NotEqual(before, Chosen());

        // A raise flips the flag, while a card or a perk taken changes a count, so a choice in
        // either step shows up here.
        static (bool, int, int) Chosen() => (Hero.HasChosenExtraRaise, Hero.deck.Count, Hero.activePerks.Count);
    }

    [Fact]
    public void ALevelUpCanBeFinishedWithTheConfirmKeyAlone()
    {
        game.StartInDungeon();
        var (cards, perks) = (Hero.deck.Count, Hero.activePerks.Count);
        Hero.GainLevels();
        // Forty presses a quarter of a second apart allow ten seconds. If the game were not paused
        // from the start the loop would be skipped, and the perk count below would then fail.
        for (var presses = 0; presses < 40 && Reg.GameManager.paused; presses++)
        {
            game.Press(KeyHint.Action2);
            game.Wait(0.25f);
        }
        Assert.False(Reg.GameManager.paused);
        Assert.Equal(perks + 1, Hero.activePerks.Count);
        Assert.True(Hero.deck.Count > cards);
    }
}
