using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Playtest;

/// <summary>One fight from the first card to the experience, and the battle screen at its most crowded.</summary>
public sealed class BattleShots : IShotSet
{
    private static readonly StatusEffect.Type[] Effects =
    [
        StatusEffect.Type.Insurance,
        StatusEffect.Type.Anticlimax,
        StatusEffect.Type.FlameStrike,
        StatusEffect.Type.Bleeding,
        StatusEffect.Type.DamageBonus,
    ];

    public void Take(Camera camera)
    {
        TakeFight(camera);
        TakeCrowded(camera);
        TakeRobbery(camera);
        TakeManyOfOneKind(camera);
    }

    /// <summary>A foe that has played Battle Cry round after round.</summary>
    private static void TakeManyOfOneKind(Camera camera)
    {
        using var game = new GameDriver();
        var foe = game.StartBattle(Enemy.Type.EliteFreebotCutlass).enemy!;
        game.UntilPlayersTurn();
        foreach (var count in (int[])[10, 20])
        {
            while (foe.conditions.Count < count)
                foe.AddStatusEffect(StatusEffect.Type.DamageBonus, 2, duration: 3, forceRemoveAfterBattle: true);
            game.Wait(2.5f);
            camera.Shoot(game, $"battle-foe-{count}-bonuses");
        }
    }

    /// <summary>Guldins that change in a fight bring the wallet out while they are counted.</summary>
    private static void TakeRobbery(Camera camera)
    {
        using var game = new GameDriver();
        var battle = game.StartBattle(Enemy.Type.Sleymoo, hero => hero.money = 40);
        game.UntilPlayersTurn();
        var enemy = battle.enemy!;
        enemy.AddStatusEffect(StatusEffect.Type.Robbery, 9, unresistable: true);
        enemy.conditions.First(effect => effect.type == StatusEffect.Type.Robbery).ExecuteActiveEffect(0, Card.Build());
        game.Wait(0.8f);
        camera.Shoot(game, "battle-coins-counted");
    }

    private static void TakeFight(Camera camera)
    {
        using var game = new GameDriver(seed: 3);
        var battle = game.StartBattle(Enemy.Type.Creetle);
        var enemy = battle.enemy!;
        battle.attackGaugeHero.SetSum(6);
        battle.attackGaugeEnemy.SetSum(4);
        battle.hero.StackDeck(4, 2);
        enemy.StackDeck(3, 2, 2);

        game.Click("ButtonActionLeft");
        game.Wait(0.4f);
        camera.Shoot(game, "battle-dealing");
        game.UntilPlayersTurn();
        camera.Shoot(game, "battle", 720, 1280);
        camera.Shoot(game, "battle-wide", 1280, 720);

        game.Click("ButtonActionLeft");
        game.UntilState(GAME_STATE_BATTLE_CALCULATE_ATTACKS);
        game.Wait(0.8f);
        camera.Shoot(game, "battle-critical");
        game.UntilState(GAME_STATE_BATTLE_DEAL_DAMAGE);
        game.Wait(0.75f);
        camera.Shoot(game, "battle-strikes");

        enemy.health = 0;
        game.UntilState(GAME_STATE_LOOT);
        battle.lootContainer?.DestroyLootContainer();
        battle.InitState(GAME_STATE_XP);
        game.Wait(0.6f);
        camera.Shoot(game, "battle-experience");
    }

    private static void TakeCrowded(Camera camera)
    {
        using var game = new GameDriver();
        var battle = StartCrowded(game);
        camera.Shoot(game, "battle-crowded");

        battle.hero.AddStatusEffect(StatusEffect.Type.Darkness, unresistable: true);
        battle.hero.RemoveConditionByType(StatusEffect.Type.Insurance);
        battle.attackGaugeHero.SetSum(13);
        game.Wait(0.7f);
        camera.Shoot(game, "battle-bust-in-darkness");
    }

    /// <summary>A hand of five, both sides with five status effects and full queues, on the player's turn.</summary>
    public static GameManager StartCrowded(GameDriver game)
    {
        var battle = game.StartBattle(Enemy.Type.EliteFreebotCutlass, hero =>
            (hero.handSize, hero.maxHealth) = (5, 120)
        );
        foreach (var side in (Participant[])[battle.hero, battle.enemy!])
        {
            foreach (var effect in Effects)
                side.AddStatusEffect(effect, unresistable: true);
            foreach (var slot in side.queuedCards)
                slot.Queue(SpecialCard.CardType.Shortsword);
        }
        battle.ToggleNextDealerCardIndicator(battle.nextDealerCardObjectHero, on: true);
        battle.ToggleNextDealerCardIndicator(battle.nextDealerCardObjectEnemy, on: true);
        battle.attackGaugeHero.SetSum(7);
        battle.attackGaugeEnemy.SetSum(10);
        battle.InitState(GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION);
        game.Wait(4);
        return battle;
    }
}
