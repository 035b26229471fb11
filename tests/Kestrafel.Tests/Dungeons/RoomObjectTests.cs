/*
 * Plays traps, a shrine and the portal through a driven game and checks what they leave in the
 * hero, the profile and the save. The driver hands back the GameManager, so a test can set hero
 * values directly and then act only by clicks, keys and pad buttons. Waits for a state or a dialog
 * stand between inputs, since what a click reaches depends on what is showing. Disarm carries a
 * trap from its meeting to its finish, and StandInThePortalRoom brings the portal tests to their
 * common start.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Dungeons.Dungeon;

namespace Kestrafel.Tests.Dungeons;

public sealed class RoomObjectTests : IDisposable
{
    /// <summary>
    /// Far above what a melee of 2 gathers from one trap's cards, so the trap is bound to spring.
    /// </summary>
    private const int Impossible = 99;

    private readonly GameDriver game = new();
    private readonly GameManager manager;

    /// <summary>
    /// xUnit builds the class anew for each test case, so no hero, profile change or dialog carries
    /// over from one case to the next.
    /// </summary>
    public RoomObjectTests() => manager = game.StartAsVeteran();

    private Hero Hero => manager.hero;

    public void Dispose() => game.Dispose();

    [Fact]
    public void LuckAddsNothingToATrapsDifficulty()
    {
        (Hero.meleeDamage, Hero.luck) = (5, 40);

        // Sixty rolls make a missing value very unlikely: if the three are equally likely, the
        // chance is about 3 × (2/3)^60, far below one in a billion. A luck of 40 that counted
        // would show as values outside 9 to 11.
        var rolled = Enumerable.Range(0, 60).Select(_ => Trap.Build(Catalog.Get<TrapData>("TrapSpikes"))).ToList();
        rolled.ForEach(trap => trap.Init());

        Assert.Equal([9, 10, 11], rolled.Select(trap => trap.difficulty).Distinct().Order());
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void AFullBarDisarmsWithCardsToSpare(int difficulty, int cardsLeft)
    {
        // Taken before the trap, so that the last assertion proves a disarmed trap costs no health
        // even when it is Deadly.
        var health = Hero.health;

        Disarm(difficulty, TrapTrait.Type.Deadly);
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);

        // The sum ends exactly on the difficulty, and in both rows it makes 5 with the cards left:
        // 2 + 3 and 3 + 2.
        Assert.Equal((difficulty, cardsLeft), (manager.trapOverlay.currentSum, manager.trapOverlay.cardsLeft));
        Assert.Equal((1, health), (Reg.PlayerProfile.trapsDisarmed, Hero.health));
    }

    [Theory]
    [InlineData(TrapTrait.Type.None, 8)]
    [InlineData(TrapTrait.Type.Poor, 4)]
    [InlineData(TrapTrait.Type.Deadly, 16)]
    public void ThreeCardsThatFallShortSpringTheTrap(TrapTrait.Type trait, int damage)
    {
        // Worked out before the trap springs, while health is untouched. Against the plain 8, Poor
        // halves the damage and Deadly doubles it, and armour comes off afterwards: 16 against an
        // armour of 3 would cost 13.
        var expected = Hero.health - (damage - Hero.GetNormalizedArmor());

        Disarm(Impossible, trait);
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);

        Assert.Equal((0, 0, expected), (manager.trapOverlay.cardsLeft, Reg.PlayerProfile.trapsDisarmed, Hero.health));
    }

    [Fact]
    public void AFatalTrapStartsTheDeath()
    {
        Hero.health = 1;

        Disarm(Impossible, TrapTrait.Type.Deadly);

        // Death takes the place of the cleared room here, so waiting for that state as the other
        // trap tests do would not end.
        game.AwaitDialog("DialogRevive");
    }

    [Fact]
    public void RippingSparesTheGlovesUnlessNothingElseIsWorn()
    {
        Hero.Equip(Catalog.Get<Equipment>("wb_SquireBoots"));
        Hero.Equip(Catalog.Get<Equipment>("wg_SquireGloves"));
        var (trait, trap) = (new TrapTrait(TrapTrait.Type.FabricRipping), Trap.Build(Catalog.Get<TrapData>("TrapSaw")));

        trait.ApplyTrait(trap);
        // The first rip must take the boots while the gloves stay. The gloves are checked again
        // only after two more rips, so the test leaves open which of those took them.
        Assert.Equal((true, false), (Hero.gearBoots.nothing, Hero.gearGloves.nothing));
        trait.ApplyTrait(trap);
        trait.ApplyTrait(trap);
        Assert.True(Hero.gearGloves.nothing);
    }

    [Fact]
    public void AMenuOpenedOverATrapsBannerDoesNotLoseItsConversation()
    {
        var trap = game.MeetTrap("TrapSaw");
        game.AwaitDialog(RoomBannerTextHandler.DialogName);
        game.Click("ButtonMenu");
        game.AwaitDialog("DialogPauseMenu");
        // Gives the banner time to run out under the menu; its conversation must neither replace
        // the menu nor be dropped.
        game.Wait(3);
        Assert.Equal("DialogPauseMenu", Reg.Dialog.CurrentName);

        game.Click("ButtonResume");

        game.AwaitDialog(trap.conversation.DialogName);
        // A single handler in the scene shows that the delayed conversation opened once, with no
        // second dialog left beneath it.
        Assert.Single(Scene.FindAll<DialogAnimationHandler>());
    }

    [Fact]
    public void AShrineIgnoresClicksUntilItsBannerIsGoneAndThroughThePauseMenu()
    {
        var shrine = game.MeetShrine("HealthShrine");
        // Comes while the banner still shows. Had it counted, the shrine would not go on to become
        // active and wait for the later click.
        game.ClickAt(Vector2.Zero);
        game.Until(() => shrine.buttonActive);
        game.Click("ButtonMenu");
        game.AwaitDialog("DialogPauseMenu");
        game.ClickAt(new Vector2(535, 0));
        Assert.True(shrine.buttonActive);

        game.Click("ButtonResume");
        // The menu has to be closed before the next click, or that click would be swallowed like
        // the one before it.
        game.Until(() => !Reg.Dialog.dialogOpen);
        game.ClickAt(Vector2.Zero);
        game.AwaitDialog(shrine.conversation.DialogName);
        game.Press(KeyHint.Escape);
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void ThePortalWinsThePlanetOnceAndLeadsToTheMap(Device device)
    {
        UnlockEveryPlanet();
        StandInThePortalRoom();
        Assert.True(Reg.DungeonManager.GetTeleporter()?.buttonActive);

        game.Choose("ButtonTeleport", device);
        // A second click while the portal is already at work; the count of 1 below shows that it
        // does not win the planet again.
        game.ClickAt(Vector2.Zero);

        var map = game.AwaitMap();
        Assert.Equal(1, Reg.Hero.completedMainDungeons);
        Assert.Equal(
            MapPlanet.State.Cleared,
            map.planets.Single(planet => planet.DungeonName == "dun_FingellValley").state
        );
    }

    // The portal's sequence lasts about two seconds, to the loading screen and on to the map.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(59)]
    [InlineData(61)]
    [InlineData(90)]
    [InlineData(119)]
    [InlineData(125)]
    [InlineData(400)]
    public void AProgramStoppedOnTheWayThroughThePortalShowsThePlanetWonOnce(int frames)
    {
        UnlockEveryPlanet();
        StandInThePortalRoom();
        game.Click("ButtonTeleport");
        // Stops the game at a chosen frame of the sequence. At 60 frames a second, 59 and 61 lie
        // on either side of one second, 119 and 125 on either side of two, and 400 is well past
        // the end.
        game.Step(frames);

        game.Restart();
        game.Click("ButtonContinue");
        var map = game.AwaitMap();

        // Joins the count and the quest names into one text, so a planet won twice would show as a
        // leading 2 or as a repeated name.
        Assert.Equal(
            "1 dun_FingellValley",
            $"{Reg.Hero.completedMainDungeons} {string.Join(' ', Reg.Hero.finishedMainQuests)}"
        );
        Assert.Equal(
            ["dun_FingellValley"],
            map.planets.Where(planet => planet.state == MapPlanet.State.Cleared).Select(planet => planet.DungeonName)
        );
        Assert.False(Reg.SaveExists(SaveNames.DungeonState));
    }

    [Theory]
    [InlineData(nameof(KeyHint.Action1), true)]
    [InlineData(nameof(KeyHint.Action2), true)]
    [InlineData(nameof(PadBinding.Confirm), false)]
    [InlineData(nameof(PadBinding.Hit), false)]
    public void ThePortalTakesItsKeysOnTheReleaseAndThePadsButtonsOnThePress(string control, bool onRelease)
    {
        StandInThePortalRoom();
        var teleporter = Reg.DungeonManager.GetTeleporter()!;
        var preferences = Reg.PreferencesManager;
        // The theory passes names because its rows mix two enums. A name that KeyHint does not
        // know is read as a PadBinding, and Enum.Parse throws if it is neither.
        var code = Enum.TryParse<KeyHint>(control, out var key)
            ? preferences.KeyOf(key)
            : preferences.KeyOf(Enum.Parse<PadBinding>(control));

        game.Hold(code, down: true);
        game.Wait(0.5f);
        // Checked while the control is still held: a key must have done nothing yet, whereas a pad
        // button has already used the portal up.
        Assert.Equal(onRelease, teleporter.buttonActive);
        game.Hold(code, down: false);

        Assert.False(teleporter.buttonActive);
    }

    private static void UnlockEveryPlanet() =>
        Reg.DungeonManager.Progression.randomProgressionAllDungeons.ForEach(planet =>
            Reg.PlayerProfile.UnlockPlanet(planet.Name)
        );

    private void StandInThePortalRoom()
    {
        game.JumpTo(RoomType.PortalRoom);
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        // The portal tests go on at once from here, and the first of them asserts that the
        // teleporter is active, so it must be ready when this returns.
        game.ClickAt(new Vector2(0, 600));
    }

    /// <summary>Tests a melee of 2 against the spikes, and hits until it is decided.</summary>
    private void Disarm(int difficulty, TrapTrait.Type trait)
    {
        var trap = game.MeetTrap("TrapSpikes");
        // The values are overwritten only once the conversation is open, so they replace whatever
        // the trap rolled for itself, and before the click that starts the test of strength.
        game.AwaitDialog(trap.conversation.DialogName);
        (Hero.meleeDamage, trap.difficulty, trap.trait) = (2, difficulty, new TrapTrait(trait));
        game.Click("ButtonConversationA");
        while (true)
        {
            game.Until(() => manager.currentState is GAME_STATE_TRAP_WAIT_FOR_PLAYER_ACTION or GAME_STATE_TRAP_FINISH);
            if (manager.currentState == GAME_STATE_TRAP_FINISH)
                return;
            game.Click("ButtonActionLeft");
            // Waits until the state has moved on. Otherwise the next turn of the loop could find
            // the same waiting state again and click twice for one card.
            game.UntilState(GAME_STATE_TRAP_PLAY_CARD);
        }
    }
}
