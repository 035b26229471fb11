using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Playtest;

/// <summary>What one fight took out of the hero.</summary>
public sealed class Fight(GameManager run, Enemy enemy)
{
    private const float HealthyShare = 0.75f;

    private readonly int maxHealth = run.hero.maxHealth;
    private readonly int firstRound = run.hero.roundsInThisBattle;

    // Weak, because a report outlives its run and must not keep the whole world alive.
    private readonly WeakReference<Enemy> foe = new(enemy);
    private int lastHealth = run.hero.health;
    private int healthAtLastMove;
    private int healthLost;

    /// <summary>The planets count from 1, the pyramid is 4, and the endless segments follow from 5.</summary>
    public int Stage { get; } = run.hero.completedMainDungeons + 1 + run.hero.completedEndlessSegments;
    public bool IsOrdinary { get; } = run.currentRoomType != Dungeon.RoomType.BossRoom;
    public int HeroLevel { get; } = run.hero.level;
    public int Rounds { get; private set; }
    public bool Won { get; private set; }
    public bool HeroFell { get; private set; }

    /// <summary>A single round took the hero from good health to none.</summary>
    public bool FelledFromHealth { get; private set; }

    public float ShareOfHealthLost => (float)healthLost / maxHealth;

    public bool IsAgainst(Enemy other) => foe.TryGetTarget(out var known) && known == other;

    public void Watch()
    {
        if (Won || !foe.TryGetTarget(out var known) || known.OrNull()?.gameManager is not { hero: var hero } game)
            return;
        healthLost += Math.Max(0, lastHealth - hero.health);
        if (hero.health <= 0 && lastHealth > 0)
        {
            HeroFell = true;
            FelledFromHealth |= healthAtLastMove >= HealthyShare * maxHealth;
        }
        lastHealth = hero.health;
        Won = known.dead;
        if (game.currentState == GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION)
            (healthAtLastMove, Rounds) = (hero.health, hero.roundsInThisBattle - firstRound + 1);
    }
}
