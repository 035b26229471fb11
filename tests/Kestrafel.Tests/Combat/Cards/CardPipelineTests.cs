/*
 * Follows cards from the hand through their projectiles or instant effects until the turn comes
 * back, and checks what is left of sum, health, energy, hand and status effects. Some tests drag
 * dealt cards and wait for a game state; others set nextHandCardOwner and nextHandCardAction
 * themselves and call the game directly, which skips the dragging. xUnit builds a new instance for
 * each test, so no duel is shared between them, and Dispose ends it.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.SpecialCard.CardType;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combat.Cards;

public sealed class CardPipelineTests : IDisposable
{
    private readonly CardDuel duel = new();

    private GameDriver Driver => duel.Driver;
    private Hero Hero => duel.Hero;

    public void Dispose() => duel.Dispose();

    [Fact]
    public void QueuedCardsFireInSlotOrderAndTheUnfiredComeBack()
    {
        var fired = new List<CardType>();
        foreach (var card in Driver.DealHand([Shortsword, Parry, Icicle], Potion, Potion, Potion, Potion))
        {
            Driver.DragToPlay(card);
            Driver.Wait(0.4f);
        }
        Driver.Stepped += () => fired.AddRange(Scene.FindAll<Projectile>().Select(projectile => projectile.type));

        duel.EndRound(Ending.Critical);
        Driver.UntilState(GAME_STATE_WAIT_FOR_PROJECTILE);
        Driver.UntilPlayersTurn();

        // A projectile is seen on many steps, so Distinct keeps its first sighting and with it the
        // firing order; types that are not in the hero's deck are dropped.
        Assert.Equal([Shortsword, Icicle], fired.Distinct().Where(Hero.IsCardInDeck));
        Assert.Equal([Parry, Potion, Potion, Potion], duel.Game.hand.GetCurrentHand().Select(card => card.type));
    }

    [Theory]
    [InlineData(ModifierPlus2, 9, 0)]
    [InlineData(FastSlasher, 11, 4)]
    public void AShadowCloneRepeatsAnInstantCardForFree(CardType card, int sum, int damage)
    {
        Hero.AddStatusEffect(Status.ShadowClone);

        Driver.DragToPlay(Driver.DealHand([card, Parry])[0]);
        Driver.UntilPlayersTurn();

        // The hero starts from a sum of 5, so ModifierPlus2 played twice gives 5 + 2 + 2 = 9,
        // while the 40 energy drops by a single cost.
        Assert.Equal((sum, CardDuel.Health - damage, 40 - GetCost(card)), (Hero.sum, duel.Enemy.health, Hero.energy));
        Assert.False(Hero.CheckForCondition(Status.ShadowClone));
    }

    [Fact]
    public void AnIncompatibleCardWastesTheShadowClone()
    {
        Hero.AddStatusEffect(Status.ShadowClone);

        Driver.DragToPlay(Driver.DealHand([Waltz])[0]);
        Driver.UntilPlayersTurn();

        Assert.Equal(8, Hero.sum);
        Assert.False(Hero.CheckForCondition(Status.ShadowClone));
    }

    [Fact]
    public void AFluxModifierAddsTheNumberThatItShowed()
    {
        Driver.DragToPlay(Driver.DealHand([ModifierFlux1To5])[0]);
        // Holds the text object and not its string, because the same object shows "?" now and has
        // to show a number once the card has resolved.
        var shown = Scene.FindAll<PreviewCard>().Single().fluxTextObject;
        Assert.Equal("?", shown.Text);

        Driver.UntilPlayersTurn();

        Assert.Equal(5 + int.Parse(shown.Text), Hero.sum);
    }

    [Fact]
    public void APotionUsedOutsideBattleOnlyHeals()
    {
        duel.Deal(Potion);
        (duel.Game.nextHandCardOwner, duel.Game.nextHandCardAction) = (Hero, Potion);
        duel.Game.InitState(GAME_STATE_WAIT);

        duel.Game.ExecuteNextHandCardAction(usedAsConsumableOutsideBattle: true);
        Driver.Wait(1);

        Assert.Equal((CardDuel.Health + 15, GAME_STATE_WAIT), (Hero.health, duel.Game.currentState));
        Assert.True(Hero.IsCardInDeck(Potion));
    }

    [Fact]
    public void AnEnemyCardWithoutProjectileHandsTheTurnOn()
    {
        var game = duel.Game;
        game.InitState(GAME_STATE_WAIT);
        game.currentState = GAME_STATE_BATTLE_DEAL_ENEMY_CARDS;
        (game.nextHandCardOwner, game.nextHandCardAction, game.nextHandCardExecuteTime) = (
            duel.Enemy,
            None,
            ExecuteTime.Instant
        );

        // With no projectile to land, this call itself has to lead on to the hero's turn.
        game.CreateProjectile(None, Vector2.Zero);

        Driver.UntilState(GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION, seconds: 5);
    }

    [Fact]
    public void HealingFlameHealsItsOwnOwnerTwiceWhateverIsPlayedNext()
    {
        duel.Deal(HealingFlame);
        duel.Enemy.AddStatusEffect(Status.Burning);

        duel.Play(HealingFlame);
        (duel.Game.nextHandCardOwner, duel.Game.nextHandCardAction) = (duel.Enemy, LargePotion);
        // The pending card now belongs to the enemy, so a later heal that looked up the owner
        // again would raise the enemy's health instead of the hero's.
        Driver.Wait(0.5f);

        Assert.Equal((CardDuel.Health + 30, CardDuel.Health), (Hero.health, duel.Enemy.health));
    }

    [Fact]
    public void CyclingWithEveryAffinityAtHandDoesNothing()
    {
        // Relies on the six affinities standing next to each other in the enum, with HeatAffinity
        // first.
        Status[] affinities = [.. Enumerable.Range((int)Status.HeatAffinity, 6).Cast<Status>()];
        Array.ForEach(affinities, affinity => Hero.AddStatusEffect(affinity));
        (duel.Game.nextHandCardOwner, duel.Game.nextHandCardAction) = (Hero, CycleAffinity);

        duel.Game.ExecuteNextHandCardAction(usedAsConsumableOutsideBattle: true);

        Assert.Equal(affinities, Hero.conditions.Select(effect => effect.type));
    }
}
