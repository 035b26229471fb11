/*
 * Plays whole fights with random moves, one seed per fight, in batches that each form one test
 * case. Fight sets up the hero, deck and enemy, then calls Act every 0.1 seconds until the battle
 * reaches loot, a cleared room or the hero's death. A listener on the driver's steps keeps the
 * current state, the time it began and a trail of past states. A stall raises a PlaytestException,
 * which EveryFightEnds collects with that trail so the other seeds still run.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Tests.Combat;

/// <summary>
/// A careless player with a random deck meets every enemy in turn. No fight may stall or log an error. Set
/// KESTRAFEL_SOAK_BATTLES for a longer soak.
/// </summary>
public sealed class BattleSoakTests
{
    private const int BattlesPerBatch = 100;
    private const int DeckSize = 12;
    private const int MostRounds = 25;
    /// <summary>
    /// Counts for one state, not for the whole fight: the clock starts again whenever the state
    /// changes.
    /// </summary>
    private const float LongestState = 30;

    private static int Battles =>
        int.TryParse(Environment.GetEnvironmentVariable("KESTRAFEL_SOAK_BATTLES"), out var battles) ? battles : 200;

    /// <summary>
    /// Whole batches only, by integer division: 200 fights give the first seeds 0 and 100, and 250
    /// give the same two.
    /// </summary>
    public static TheoryData<int> FirstSeeds =>
        [.. Enumerable.Range(0, Battles / BattlesPerBatch).Select(batch => batch * BattlesPerBatch)];

    [Theory]
    [MemberData(nameof(FirstSeeds))]
    public void EveryFightEnds(int firstSeed)
    {
        var failures = new List<string>();
        foreach (var seed in Enumerable.Range(firstSeed, BattlesPerBatch))
        {
            // Disposed at the end of each pass, before the next seed gets its driver.
            using var game = new GameDriver(seed);
            var story = new List<string>();
            try
            {
                Fight(game, seed, story);
            }
            catch (PlaytestException failure)
            {
                // The last 14 states show how the fight got stuck. Other kinds of exception are
                // not caught and end the batch.
                failures.Add($"Seed {seed}: {failure.Message}\n    after {string.Join(' ', story.TakeLast(14))}");
            }
        }
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    private static void Fight(GameDriver game, int seed, List<string> story)
    {
        var enemies = Enum.GetValues<Enemy.Type>()
            .Where(type => Catalog.Find<EnemyData>(EnemyData.Prefix + type) is not null)
            .ToList();
        // Neighbouring seeds meet neighbouring enemies, so a run of seeds as long as the list
        // meets each one once.
        var enemy = enemies[seed % enemies.Count];
        Reg.PreferencesManager.fastAnimations = seed % 2;
        var battle = game.StartInDungeon(GiveRandomDeck, heroClass: Rng.Pick(CharacterManager.Playable));
        battle.hero.completedMainDungeons = Rng.Range(0, 4);
        game.MeetEnemy(enemy, bossRoom: EnemyData.Of(enemy).GetBossBannerText() != "");

        // The listener below captures these two variables and updates them, and the loop reads
        // them. Listening to each step also catches states too short for a look every 0.1 seconds.
        var (state, since) = (battle.currentState, Time.UnscaledNow);
        game.Stepped += () =>
        {
            if (battle.currentState == state)
                return;
            (state, since) = (battle.currentState, Time.UnscaledNow);
            // A state with number 7 is written "7", or "7(FireBall)" while that card is the next
            // to act.
            story.Add(
                battle.nextHandCardAction == SpecialCard.CardType.None
                    ? $"{(int)state}"
                    : $"{(int)state}({battle.nextHandCardAction})"
            );
        };
        while (state is not (GAME_STATE_LOOT or GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER or GAME_STATE_HERO_DEAD))
        {
            if (Time.UnscaledNow - since > LongestState)
                throw new PlaytestException($"Stalled against {enemy} in {state}, dialog '{Reg.Dialog.CurrentName}'.");
            Act(game, battle);
            game.Wait(0.1f);
        }
        // Whatever was still on its way must not disturb what comes next.
        var ending = state;
        game.Wait(3);
        if (state != ending)
            throw new PlaytestException($"The fight against {enemy} went on from {ending} to {state}.");
    }

    private static void GiveRandomDeck(Hero hero)
    {
        var monsterCards = Catalog.All<EnemyData>().SelectMany(enemy => enemy.deck).ToHashSet();
        // A card found in an enemy's deck is dealt to the hero only if it is upgradable,
        // perishable, gear or a modifier. Cards that never execute are left out.
        var cards = Catalog
            .All<SpecialCard>()
            .Where(card => card.executeTime != SpecialCard.ExecuteTime.None && SuitsHero(card));
        hero.deck.AddRange(Rng.Shuffled(cards).Take(DeckSize));
        hero.maxHealth = Rng.Range(10, 90);

        bool SuitsHero(SpecialCard card) =>
            card.upgradable
            || card.perishable
            || card.group.IsGear()
            || card.group.IsModifier()
            || !monsterCards.Contains(card.type);
    }

    private static void Act(GameDriver game, GameManager battle)
    {
        // The revive dialog must be tested first, because the general branch below would match it
        // too and answer with a key instead of Yes.
        if (Reg.Dialog.CurrentName == "DialogRevive" && Reg.Dialog.dialogOpen)
            TryClick(game, "ButtonYes");
        else if (Reg.Dialog.dialogOpen)
            game.Press(Reg.PreferencesManager.KeyOf(KeyHint.Action2));
        else if (battle.currentState == GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION)
            TakeTurn(game, battle);
    }

    private static void TakeTurn(GameDriver game, GameManager battle)
    {
        // Ends a fight that drags on past the limit, so that a long but healthy one does not run
        // forever.
        if (battle.hero.roundsInThisBattle > MostRounds)
            battle.enemy?.health = 0;
        var cards = battle.hand.GetCurrentHand().FindAll(card => game.Reach(card.Node) is not null);
        // Below 4 plays a card and exactly 4 discards one. Anything else, or a hand with no card
        // in reach, draws or stands by comparing the hero's sum with a limit picked anew each
        // time.
        var whim = Rng.Range(0, 10);
        if (cards.Count > 0 && whim < 4)
        {
            // Refilled before each play, so the cost does not stop the card.
            battle.hero.energy = battle.hero.GetNormalizedMaxEnergy();
            game.DragToPlay(Rng.Pick(cards));
        }
        else if (cards.Count > 0 && whim == 4)
            game.DragToDiscard(Rng.Pick(cards));
        else
            TryClick(game, battle.hero.sum < Rng.Range(6, 13) ? "ButtonActionLeft" : "ButtonActionRight");
    }

    private static void TryClick(GameDriver game, string name)
    {
        // Does nothing if the button is hidden or covered; the next call of Act comes 0.1 seconds
        // later.
        if (game.Reachable(name) is { } node && game.Reach(node) is { } point)
            game.ClickAt(point);
    }
}
