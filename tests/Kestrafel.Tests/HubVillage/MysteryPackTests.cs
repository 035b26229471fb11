/*
 * Plays the game through a GameDriver to check how mystery packs are opened, refused and counted,
 * both in the profile and in the pause menu. The tests of the opening dialog begin with
 * LandWithPacks, which flies a new recruit to a planet and stops at that dialog, where the spirit
 * has already added one pack to those held. ShownPacks and CountsInPackTooltip read the pause
 * menu, so they need it open. Game state is reached through the static Reg; xUnit makes a new
 * instance per test case, so each case gets its own driver and disposes it.
 */
using Kestrafel.Playtest;
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Tests.HubVillage;

public sealed class MysteryPackTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One held pack and the gift make two, with three contents each. The first round keeps two and
    /// the second keeps one, so the hero gains 3 in all. Deck and perks are summed, so it does not
    /// matter which of the two a content goes to.
    /// </summary>
    [Fact]
    public void HeldPacksAndTheSpiritsGiftOpenOneAfterAnother()
    {
        LandWithPacks(1);
        // Counted after landing, so the recruit's own cards and perks drop out of the difference.
        var before = Reg.Hero.deck.Count + Reg.Hero.activePerks.Count;
        game.Click("ButtonOpenPacks");
        game.ClickThrough("ButtonTakeContent", "ButtonDiscardContent", "ButtonTakeContent");
        // The second pack has left the profile before its contents are settled: the count is 0
        // while three choices are still to come.
        Assert.Equal(0, Reg.PlayerProfile.mysteryPacks);
        game.ClickThrough("SkipReveal", "ButtonDiscardContent", "ButtonTakeContent", "ButtonDiscardContent");
        game.FinishRoom();
        Assert.Equal(before + 3, Reg.Hero.deck.Count + Reg.Hero.activePerks.Count);
        Assert.NotEqual(SoundPlayer.NoTrack, Sound.Music.CurrentTrack);
    }

    /// <summary>
    /// With no pack held, the spirit's gift alone brings up the dialog. The key is looked up in the
    /// preferences, so the test follows whatever Action1 is bound to.
    /// </summary>
    [Fact]
    public void TheHitKeySkipsTheUnwrapping()
    {
        LandWithPacks(0);
        game.Click("ButtonOpenPacks");
        game.UntilReachable("SkipReveal");
        game.Press(Reg.PreferencesManager.KeyOf(KeyHint.Action1));
        Assert.Equal("RevealContent1", Scene.Find<DialogMysteryPackRevealMixed>()?.animator.State);
    }

    /// <summary>
    /// Two held and one given make 3. Backing out and refusing again must leave 3, not 4; the
    /// confirmed refusal takes the gift along with the held packs, down to 0.
    /// </summary>
    [Fact]
    public void ChangingOnesMindBringsNoSecondGiftAndRefusingLosesAll()
    {
        LandWithPacks(2);
        game.ClickThrough("ButtonRefusePacks", "ButtonNo", "ButtonRefusePacks");
        Assert.Equal(3, Reg.PlayerProfile.mysteryPacks);
        game.Click("ButtonYes");
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        Assert.Equal(0, Reg.PlayerProfile.mysteryPacks);
    }

    public enum Run
    {
        FirstPlanetTakenUpBeforeTheSpirit,
        FirstPlanetWithAPackHeld,
        ChaosPyramid,
        ChaosPyramidWithAPackHeld,
        LaterPlanetContinued,
    }

    /// <summary>
    /// The pause menu counts the spirit's gift only where it can still come, as the next dungeon's start then bears
    /// out. The fixture's hero was taken up again at its first entrance, so the spirit did not come there.
    /// </summary>
    [Theory]
    [InlineData(Run.FirstPlanetTakenUpBeforeTheSpirit, 0)]
    [InlineData(Run.FirstPlanetWithAPackHeld, 2)]
    [InlineData(Run.ChaosPyramid, 0)]
    [InlineData(Run.ChaosPyramidWithAPackHeld, 2)]
    [InlineData(Run.LaterPlanetContinued, 0)]
    public void ThePackCounterPromisesWhatTheSpiritBringsToTheNextStart(Run run, int packs)
    {
        var inPyramid = run is Run.ChaosPyramid or Run.ChaosPyramidWithAPackHeld;
        var planetsWon =
            inPyramid ? 3
            : run == Run.LaterPlanetContinued ? 1
            : 0;
        game.StartInDungeon(
            hero => hero.completedMainDungeons = hero.chaosKeys = planetsWon,
            inPyramid ? DungeonData.ChaosPyramid : BattleSetups.FirstPlanet
        );
        if (run == Run.LaterPlanetContinued)
        {
            game.ContinueRun();
            game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        }
        // Set after the start, so the pack is still unopened when the pause menu counts. The
        // expected 2 is this pack plus the spirit's.
        if (run is Run.FirstPlanetWithAPackHeld or Run.ChaosPyramidWithAPackHeld)
            Reg.PlayerProfile.mysteryPacks = 1;
        game.Wait(1);
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);

        Assert.Equal($"{packs}", ShownPacks());
        Assert.Equal([$"{packs}"], CountsInPackTooltip());
        // Held in a run, they are opened as the hero enters a dungeon, not only at the next run.
        Assert.Contains(
            Terms.Get("Tooltip Info: MysteryPacks In Run"),
            Reg.Dialog.tooltipOverlay.desktopTooltip!.Node.AllBelow<Label>().Select(label => label.Text)
        );

        game.Press(KeyHint.Escape);
        // Waits out the closing as well, so that no dialog is under way when the next dungeon is
        // started from code.
        game.Until(() => !Reg.Dialog.dialogOpen && !Reg.Dialog.IsOpeningOrClosing());
        // The planet is won and the next one's entrance reached, or the pyramid's next segment.
        Reg.Hero.completedMainDungeons += inPyramid ? 0 : 1;
        Reg.DungeonManager.destination = Catalog.Get<DungeonData>(BattleSetups.FirstPlanet);
        Reg.DungeonManager.NewDungeon(newChaosEndless: inPyramid);
        // Either outcome ends the wait: the pack dialog, or a room ready for the player without
        // it. The second counts as 0 packs brought.
        game.Until(() =>
            Reg.Dialog.CurrentName == "DialogOpenMysteryPacks"
            || Reg.GameManager.currentState == GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER
        );
        var brought = Reg.Dialog.CurrentName == "DialogOpenMysteryPacks" ? Reg.PlayerProfile.mysteryPacks : 0;
        Assert.Equal(packs, brought);
    }

    /// <summary>
    /// Two packs with three contents each are taken whole, after which the pause menu must read 0
    /// and promise no further gift.
    /// </summary>
    [Fact]
    public void ThePackCounterShowsWhatIsHeldOnceTheGiftIsTaken()
    {
        LandWithPacks(1);
        game.Click("ButtonOpenPacks");
        game.ClickThrough("ButtonTakeContent", "ButtonTakeContent", "ButtonTakeContent");
        game.ClickThrough("SkipReveal", "ButtonTakeContent", "ButtonTakeContent", "ButtonTakeContent");
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        game.Click("ButtonMenu");
        game.AwaitDialog(Menus.Pause);

        Assert.Equal("0", ShownPacks());
    }

    /// <summary>
    /// The boss's pack uses the same reveal dialog but is not taken from the profile, so the 2
    /// packs set here must remain. Damage and health of 500 carry the hero through the fight.
    /// </summary>
    [Fact]
    public void ABosssPackLeavesThePlayersOwnAlone()
    {
        game.StartBattle(Enemy.Type.Gergus, hero => (hero.meleeDamage, hero.maxHealth) = (500, 500), bossRoom: true);
        Reg.PlayerProfile.mysteryPacks = 2;
        var opened = false;
        // Once set, the flag stays set, so a reveal that has closed again before the assertion
        // still counts.
        game.Stepped += () => opened |= Reg.Dialog.CurrentName == "DialogMysteryPackRevealMixed";
        game.FightToTheEnd();
        game.FinishRoom();
        Assert.Equal((true, 2), (opened, Reg.PlayerProfile.mysteryPacks));
    }

    /// <summary>
    /// Gives null when no wallet shows an active pack counter, and throws when more than one does.
    /// </summary>
    private static string? ShownPacks() =>
        Scene
            .FindAll<WalletGroup>()
            .SingleOrDefault(wallet => wallet.mysteryPacksText is { Active: true })
            ?.mysteryPacksText?.Text;

    /// <summary>
    /// Throws unless exactly one pack icon is visible. Labels count if their whole text is a
    /// number, such as "2"; a number inside a sentence is left out.
    /// </summary>
    private List<string> CountsInPackTooltip()
    {
        var counter = Scene
            .FindAll<TooltipButton>()
            .Single(button => button.infoType == TooltipButton.InfoType.MysteryPackIcon && button.Node.ActiveInTree);
        game.Hover(counter.Node.WorldCenter);
        game.Until(() => Reg.Dialog.tooltipOverlay.desktopTooltip is not null, seconds: 2, what: "the pack tooltip");
        return
        [
            .. Reg
                .Dialog.tooltipOverlay.desktopTooltip!.Node.AllBelow<Label>()
                .Select(label => label.Text)
                .Where(text => int.TryParse(text, out _)),
        ];
    }

    /// <summary>
    /// The argument is the number held before the flight, so 2 here means 3 in the dialog. Returns
    /// with the dialog open and nothing chosen yet.
    /// </summary>
    private void LandWithPacks(int packs)
    {
        Reg.PreferencesManager.skipDeckPrepare = 1;
        game.StartInHub(profile => profile.mysteryPacks = packs);
        game.DrawRecruit();
        game.Click("ButtonTakeOff");
        game.FlyToNextPlanet();
        game.AwaitDialog("DialogOpenMysteryPacks");
    }
}
