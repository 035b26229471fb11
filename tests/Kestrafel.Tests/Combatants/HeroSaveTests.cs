/*
 * Checks that a run or a clone comes back from its records as it was saved, and that a broken
 * record costs the player neither the running hero nor the way back to the village. The tests
 * bring the game into a known state, save it or overwrite a record by hand, load it again and
 * compare. Loading goes through ContinueRun for the whole game, LoadHero for an existing hero, and
 * LoadForDisplay for a separate one. The hero's state and his decks are separate records, so
 * either can be damaged alone.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Combatants;

public sealed class HeroSaveTests : IDisposable
{
    private readonly GameDriver game = new();

    private static Hero Hero => Reg.Hero;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABattleComesBackAsItWasSaved()
    {
        var manager = game.StartQuietBattle(hero => hero.Wear("wj_KnightBreastplate", "w_HandAxe"));
        var enemy = Assert.IsType<Enemy>(manager.enemy);
        Hero.AddFollower(Catalog.Get<Follower>("f_MoonGhoul"));
        Hero.AddStatusEffect(StatusEffect.Type.IntimidatingStare, 1, 4);
        Hero.AddStatusEffect(StatusEffect.Type.Entangled, duration: 4);
        Hero.AddStatusEffect(StatusEffect.Type.ChaoticVitality, 20, 9);
        enemy.AddStatusEffect(StatusEffect.Type.ChaoticVitality, 20, 9);
        (Hero.health, enemy.health) = (Hero.maxHealth, enemy.maxHealth);
        // With no cards, the enemy cannot change anything by moving first.
        (enemy.deck, enemy.hand, enemy.HandCardDeck) = ([], [], []);
        game.Step();
        var before = Describe(manager);
        Hero.SaveHero();
        // Saving must not disturb the battle that is still running.
        Assert.Equal(before, Describe(manager));
        // A continued battle starts the saved round again, which ages every effect.
        foreach (var effect in Hero.conditions.Concat(enemy.conditions))
            effect.InitRound();
        // Taken from the live battle after the extra ageing, this is the state that the continued
        // one has to match.
        var aged = Describe(manager);

        game.ContinueRun();
        game.UntilPlayersTurn();
        // Continuing builds a new battle, so it is read from Reg; the manager variable still
        // points to the old one.
        Assert.Equal(aged, Describe(Reg.GameManager));

        // The hand is sorted, so only its content counts here. A follower must be present, since
        // the first one is read without a check.
        static string Describe(GameManager battle) =>
            $"{Side(battle.hero)} | {Side(battle.enemy)} | {string.Join(' ', battle.hero.WornGear)} {battle.hero.followers[0]} "
            + string.Join(' ', battle.hand.GetCurrentHand().Select(card => card.specialCard.type).Order());

        // Effects keep their order and show type, value and remaining life, so a reordered list
        // counts as a difference. A missing side gives blanks instead of an exception.
        static string Side(Participant? side) =>
            $"{side?.health}/{side?.maxHealth} {side?.energy} {side?.meleeDamage} {side?.armor} deck {side?.deck.Count} "
            + string.Join(
                ' ',
                side?.conditions.Select(effect => $"{effect.type}:{effect.passedValue}:{effect.lifeTime}") ?? []
            );
    }

    /// <summary>
    /// Each case ends a lost round in a different way and notes the hand, the pile and the enemy's
    /// cards as the next round shows them. Continuing from the save must then show the same text.
    /// </summary>
    [Theory]
    [InlineData("nothing played")]
    [InlineData("a weapon left in the queue")]
    [InlineData("a card played")]
    [InlineData("a card discarded")]
    [InlineData("a card gained")]
    [InlineData("the enemy's shield left in its queue")]
    public void AContinuedBattleDealsTheHandThatWasShownWithTheSamePile(string lastRound)
    {
        var manager = game.StartQuietBattle();
        // The enemy loses its cards and the hero gets 500 health, so the round he is about to lose
        // can neither kill him nor be changed by an enemy card.
        var enemy = Assert.IsType<Enemy>(manager.enemy);
        (enemy.deck, enemy.hand, enemy.HandCardDeck) = ([], [], []);
        (Hero.maxHealth, Hero.health, Hero.energy) = (500, 500, Hero.maxEnergy);
        // The first list is the hand and the cases pick from it by position: 0 is ModifierMinus2,
        // 1 the Shortsword and 2 ModifierPlus1. The cards after it form the pile.
        var hand = game.DealHand(
            [CardType.ModifierMinus2, CardType.Shortsword, CardType.ModifierPlus1, CardType.Potion],
            CardType.SharpenBlades,
            CardType.Parry,
            CardType.Shield,
            CardType.Kick,
            CardType.Aim
        );
        // csharpier-ignore
        switch (lastRound)
        {
            case "a weapon left in the queue": game.DragToPlay(hand[1]); break;
            case "a card played": game.DragToPlay(hand[2]); break;
            case "a card discarded": game.DragToDiscard(hand[0]); game.UntilPlayersTurn(); break;
            case "a card gained": Hero.AddCardToDeck(CardType.Push); break;
            case "the enemy's shield left in its queue":
                // The deck has five cards: four lie in the pile and the Shield is in the queue, so
                // each is in exactly one place.
                enemy.deck = [SpecialCard.Get(CardType.Shield), .. Enumerable.Repeat(SpecialCard.Get(CardType.Parry), 4)];
                enemy.HandCardDeck = [CardType.Parry, CardType.Parry, CardType.Parry, CardType.Parry];
                enemy.queuedCards[0].Queue(CardType.Shield);
                break;
        }
        // A lost round leaves the weapon and the shield unfired, so the next round hands them back.
        var round = Hero.roundsInThisBattle;
        manager.attackGaugeHero.SetSum(2);
        manager.attackGaugeEnemy.SetSum(8);
        manager.attackGaugeEnemy.SetStanding(standing: true);
        // The listener must be in place before the click, as the list is filled only when the next
        // round opens.
        var enemyHand = EnemyHandAsTheRoundOpens(manager);
        game.Click("ButtonActionRight");
        // The old round is still on when the button is clicked, so waiting for the player's turn
        // alone could end too early.
        game.Until(() => Hero.roundsInThisBattle > round);
        game.UntilPlayersTurn();
        var shown = Describe(manager, enemyHand);

        var continued = game.ContinueRun();
        enemyHand = EnemyHandAsTheRoundOpens(continued);
        game.UntilPlayersTurn();

        Assert.Equal(shown, Describe(continued, enemyHand));

        // Here the hand is not sorted: the cards must come back in the same order, and the pile's
        // counters must agree too.
        static string Describe(GameManager battle, List<string> enemyHand) =>
            string.Join(' ', battle.hand.GetCurrentHand().Select(card => card.type))
            + $" {battle.heroInfoButtonAdvancedDeckText.Text}{battle.heroInfoButtonAdvancedDeckMaxText.Text}"
            + $" | {string.Join(' ', enemyHand)}";

        // Before the enemy has had a chance to play; it shuffles its hand each round.
        static List<string> EnemyHandAsTheRoundOpens(GameManager battle)
        {
            // The caller gets this list while it is still empty, and the handler fills it later.
            // Once it holds something, further rounds are added to a throwaway list, so the first
            // cards seen are kept.
            var seen = new List<string>();
            battle.StateEntered += state =>
            {
                if (state == GameManager.GAME_STATE.GAME_STATE_BATTLE_DETERMINE_TURN && battle.enemy is { } foe)
                    (seen.Count == 0 ? seen : []).AddRange(foe.hand.Order().Select(card => card.ToString()));
            };
            return seen;
        }
    }

    /// <summary>
    /// Three orbs at an effectiveness of 1.5 give 4.5, which counts as 4. So 10 is saved as 14,
    /// while 19 stops at the maximum of 20. The live hero keeps his old health, because his orbs
    /// have yet to arrive.
    /// </summary>
    [Theory]
    [InlineData(10, 14)]
    [InlineData(19, 20)]
    public void OrbsInFlightAreSavedAsIfTheyHadArrived(int health, int saved)
    {
        game.StartInDungeon();
        (Hero.health, Hero.maxHealth, Hero.healthGainEffectiveness) = (health, 20, 1.5f);
        Hero.SaveHero(unclaimedHealthHero: 3);
        Assert.Equal((health, saved), (Hero.health, Hero.LoadForDisplay(clone: false)?.health));
    }

    [Theory]
    [InlineData(SaveNames.HeroState, "{ broken")]
    [InlineData(SaveNames.HeroState, "{}")]
    [InlineData(SaveNames.HeroDecks, "[1]")]
    [InlineData(SaveNames.HeroDecks, "{}")]
    [InlineData(SaveNames.HeroDecks, "{\"weapon\":\"w_Unarmed\",\"deck\":7}")]
    [InlineData(SaveNames.HeroDecks, null)]
    public void ADamagedRecordLeavesTheHeroUntouched(string record, string? text)
    {
        game.StartInDungeon();
        Hero.SaveHero();
        // Changed after the save, so a load that copies even part of the record before failing
        // would overwrite the 77.
        Hero.money = 77;
        if (text is null)
            Reg.DeleteSave(record);
        else
            Reg.Save(record, text);
        game.ExpectError("");
        Assert.False(Hero.LoadHero(Hero));
        Assert.Equal(77, Hero.money);
        Assert.Contains(game.LogLines, line => line.StartsWith("Could not load hero", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SaveNames.HeroState, "{ broken")]
    [InlineData(SaveNames.HeroState, "{\"className\":\"Gone\"}")]
    [InlineData(SaveNames.HeroDecks, "{}")]
    public void ContinuingADamagedRunSaysSoKeepsItsFilesAndLeadsToTheVillage(string record, string text)
    {
        game.StartInDungeon();
        Reg.Save(record, text);
        // Counted before the restart, because the records later disappear under their own names
        // and must be found again, in the same number, with the extension for damaged files.
        var files = SaveNames.Run.Count(name => Reg.SaveExists(name));
        game.Restart();
        game.ExpectError("Could not load hero");

        game.Click("ButtonContinue");
        game.UntilShown(nameof(DialogRunDamaged));
        game.Press(KeyHint.Action2);
        game.UntilVillage();

        Assert.Equal((false, false), (Reg.isContinue, Hero.characterInitialized));
        Assert.DoesNotContain(SaveNames.Run, name => Reg.SaveExists(name));
        Assert.Equal(
            files,
            Directory.GetFiles(game.DataFolder, "*" + SaveStore.DamagedExtension, SearchOption.AllDirectories).Length
        );
        // No leftover of the damaged run may block a new one.
        game.StartRun();
    }

    /// <summary>
    /// The clone's record breaks either before the dialog opens, which then offers no load button,
    /// or while the clone is on show, so that the failure comes with the click.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedCloneStartsNoRun(bool damagedWhileOnShow)
    {
        game.StartInDungeon();
        CloneStore.Save();
        // Without the hero's record there is no run to continue, which leaves the clone as the
        // only thing to load.
        Reg.DeleteSave(SaveNames.HeroState);
        game.Restart(Scenes.Splash);
        game.ExpectError("Could not load hero");
        game.StartInHub(profile => profile.unlockedUpgrades.Add(CloneStore.Device));
        if (!damagedWhileOnShow)
            Reg.Save(SaveNames.CloneDecks, "{}");
        game.Click("ButtonCloningDevice");
        game.UntilShown("DialogCloningDeviceLoad");
        Assert.Equal(damagedWhileOnShow, game.Reachable("ButtonLoadClone") is not null);

        // Breaks the record behind the open dialog. In the other case it is already broken and
        // this writes the same text again.
        Reg.Save(SaveNames.CloneDecks, "{}");
        game.Click(damagedWhileOnShow ? "ButtonLoadClone" : "ButtonBack");
        game.UntilVillage();

        Assert.Equal((false, false, false), (Reg.isContinue, Reg.isEndlessContinue, Hero.characterInitialized));
        game.StartRun();
    }

    [Fact]
    public void UnknownNamesAreDroppedAndTheHandGoesOnTopOfThePile()
    {
        game.StartInDungeon();
        Hero.SaveHero();
        // One known and one unknown card show that a missing name costs only itself. The unknown
        // follower is dropped, and the unknown weapon gives way to bare hands.
        var record = new HeroSave
        {
            deck = ["sc_Kick", "sc_Gone"],
            followers = ["f_Gone"],
            weapon = "w_Gone",
            hand = [CardType.Aim, CardType.Push],
            handDeck = [CardType.Kick],
        };
        Reg.Save(SaveNames.HeroDecks, Records.ToJson(record));
        var loaded = Assert.IsType<Hero>(Hero.LoadForDisplay(clone: false));
        Assert.Equal(
            ("sc_Kick", "w_Unarmed", 0),
            (Assert.Single(loaded.deck).Name, loaded.weapon.Name, loaded.followers.Count)
        );
        // The hand goes onto the pile card by card, so its last card ends up first: Aim, then Push
        // above it, with Kick at the bottom.
        Assert.Equal([CardType.Push, CardType.Aim, CardType.Kick], loaded.HandCardDeck);
    }

    [Fact]
    public void ACloneIsAnEndlessHeroOutOfBattleAndLookingAtItLeavesTheHangarAlone()
    {
        game.StartQuietBattle();
        Hero.SaveHero(clone: true);
        // Switched after the clone was saved, so the two ships differ: the clone must show its
        // own, and loading it must not write that back to the profile.
        Reg.PlayerProfile.selectedShip = "s_Venomwing";
        var clone = Assert.IsType<Hero>(Hero.LoadForDisplay(clone: true));
        Assert.Equal((true, false, false), (clone.endlessRun, clone.savedDuringCombat, Hero.endlessRun));
        Assert.Equal((Ship.Starter, "s_Venomwing"), (clone.GetShip().Name, Reg.PlayerProfile.selectedShip));
    }

    [Fact]
    public void ThePortalSavesEveryCardOnceAndNoEffects()
    {
        game.StartQuietBattle();
        // Noted before the bonus of 3 is added. The effect has to be taken back before the save,
        // or the bonus would become permanent armor in the record.
        var armor = Hero.armor;
        Hero.AddStatusEffect(StatusEffect.Type.ArmorBonus, 3, 5);
        Hero.ReadyForNextDestination();
        var saved = Assert.IsType<Hero>(Hero.LoadForDisplay(clone: false));
        Assert.Equal(Hero.deck.Select(card => card.type).Order(), saved.HandCardDeck.Order());
        Assert.Equal((armor, armor, 0), (Hero.armor, saved.armor, Hero.conditions.Count));
    }
}
