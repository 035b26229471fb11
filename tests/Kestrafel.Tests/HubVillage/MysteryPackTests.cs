using Kestrafel.Playtest;
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Tests.HubVillage;

public sealed class MysteryPackTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void HeldPacksAndTheSpiritsGiftOpenOneAfterAnother()
    {
        LandWithPacks(1);
        var before = Reg.Hero.deck.Count + Reg.Hero.activePerks.Count;
        game.Click("ButtonOpenPacks");
        game.ClickThrough("ButtonTakeContent", "ButtonDiscardContent", "ButtonTakeContent");
        Assert.Equal(0, Reg.PlayerProfile.mysteryPacks);
        game.ClickThrough("SkipReveal", "ButtonDiscardContent", "ButtonTakeContent", "ButtonDiscardContent");
        game.FinishRoom();
        Assert.Equal(before + 3, Reg.Hero.deck.Count + Reg.Hero.activePerks.Count);
        Assert.NotEqual(SoundPlayer.NoTrack, Sound.Music.CurrentTrack);
    }

    [Fact]
    public void TheHitKeySkipsTheUnwrapping()
    {
        LandWithPacks(0);
        game.Click("ButtonOpenPacks");
        game.UntilReachable("SkipReveal");
        game.Press(Reg.PreferencesManager.KeyOf(KeyHint.Action1));
        Assert.Equal("RevealContent1", Scene.Find<DialogMysteryPackRevealMixed>()?.animator.State);
    }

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

    [Fact]
    public void ThePackCounterCountsTheSpiritsGiftWhileItIsToCome()
    {
        game.PauseAFightByKeys();
        Assert.Equal("1", ShownPacks());
    }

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

    [Fact]
    public void ABosssPackLeavesThePlayersOwnAlone()
    {
        game.StartBattle(Enemy.Type.Gergus, hero => (hero.meleeDamage, hero.maxHealth) = (500, 500), bossRoom: true);
        Reg.PlayerProfile.mysteryPacks = 2;
        var opened = false;
        game.Stepped += () => opened |= Reg.Dialog.CurrentName == "DialogMysteryPackRevealMixed";
        game.FightToTheEnd();
        game.FinishRoom();
        Assert.Equal((true, 2), (opened, Reg.PlayerProfile.mysteryPacks));
    }

    private static string? ShownPacks() =>
        Scene
            .FindAll<WalletGroup>()
            .SingleOrDefault(wallet => wallet.mysteryPacksText is { Active: true })
            ?.mysteryPacksText?.Text;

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
