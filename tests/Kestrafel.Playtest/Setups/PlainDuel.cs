namespace Kestrafel.Playtest;

/// <summary>
/// The hero's first turn in a real battle, with all that chance dealt taken off the table: no traits, cards in the
/// enemy's hand, perks, armour or resistances. Both sides have half of 100 health and of 100 energy, and a sum of 0.
/// </summary>
public sealed class PlainDuel : IDisposable
{
    public const int Half = 50;

    public PlainDuel(
        Enemy.Type type = Enemy.Type.TutorialMycolino2,
        bool bossRoom = false,
        string ship = Ship.Starter,
        string dungeon = BattleSetups.FirstPlanet
    )
    {
        Reg.PlayerProfile.selectedShip = ship;
        Battle = Game.StartInDungeon(hero => hero.health = hero.maxHealth = 2 * Half, dungeon);
        Game.MeetEnemy(type, bossRoom);
        Game.UntilPlayersTurn();
        Enemy = Battle.enemy ?? throw new PlaytestException("No enemy was met.");
        Enemy.primaryTrait = Enemy.secondaryTrait = EnemyTrait.Of(EnemyTrait.Type.None);
        Battle.attackGaugeEnemy.spineless = false;
        Hero.activePerks.Clear();
        Clear();
    }

    public GameDriver Game { get; } = new();
    public GameManager Battle { get; }
    public Enemy Enemy { get; }
    public Hero Hero => Battle.hero;

    /// <summary>Back to the plain table, without starting another game.</summary>
    public void Clear()
    {
        Enemy.hand.Clear();
        Enemy.deck.Clear();
        Enemy.HandCardDeck.Clear();
        Battle.resultManager.Reset();
        Battle.playerStands = Battle.enemyStands = false;
        foreach (var side in (Participant[])[Hero, Enemy])
        {
            side.conditions.ToList().ForEach(side.RemoveCondition);
            side.attacks.Clear();
            side.attackGauge?.bust = false;
            side.maxHealth = side.maxEnergy = 2 * Half;
            side.health = side.energy = Half;
            side.sum = side.armor = side.resMelee = side.resRanged = 0;
            side.resBleed =
                side.resPoison =
                side.resInfection =
                side.resDaze =
                side.resStun =
                side.resCurse =
                side.resUnbalanced =
                side.resSpores =
                    0;
            side.healthGainEffectiveness = side.energyGainEffectiveness = 1;
        }
    }

    /// <summary>Ends the round on these sums.</summary>
    public void Decide(int heroSum, int enemySum)
    {
        (Hero.sum, Enemy.sum) = (heroSum, enemySum);
        Battle.playerStands = Battle.enemyStands = true;
        Battle.InitState(GameManager.GAME_STATE.GAME_STATE_BATTLE_CALCULATE_ATTACKS);
    }

    public void Dispose() => Game.Dispose();
}
