/*
 * Sets up a battle in which the effect of one card can be read as exact numbers. The constructor
 * levels both sides, Deal puts the card into its owner's hand, and Play uses it and compares
 * snapshots around the frame in which its projectile lands. Deal must come before Play, which
 * looks for the card in the hand. EndRound brings about the result that a card waits for.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.Weapon.DamageType;

namespace Kestrafel.Tests.Combat.Cards;

/// <summary>
/// A real battle with known numbers. Both sides have 2 melee, 3 ranged and 4 magic damage and a holy ranged weapon of
/// 4. The card's owner has 4 armor and 40 energy, its foe 2 and 20. The hero is on 5 and the enemy stands on 8.
/// </summary>
public sealed class CardDuel : IDisposable
{
    /// <summary>
    /// Level sets the maximum to three times this, so ordinary damage and healing stay far from
    /// both zero and the cap.
    /// </summary>
    public const int Health = 20_000;

    private const CardType Filler = CardType.Parry;

    public CardDuel(Enemy.Type? playedBy = null, int seed = 1)
    {
        Driver = new GameDriver(seed);
        Game = Driver.StartBattle(playedBy ?? Enemy.Type.Sleymoo, hero => hero.activePerks.Clear());
        // Without playedBy the hero owns the card and faces a Sleymoo; otherwise an enemy of the
        // given type owns it and the hero is the foe.
        Enemy = Game.enemy ?? throw new PlaytestException("There is no enemy.");
        (Me, Foe) = playedBy is null ? ((Participant)Hero, (Participant)Enemy) : (Enemy, Hero);
        Level(Me, armor: 4, energy: 40);
        Level(Foe, armor: 2, energy: 20);
        // The enemy counts as having played its full number of cards, so it adds none of its own
        // to the round.
        Enemy.cardsPlayedThisRound = Enemy.Data.cardsPerRound;
        (Enemy.deck, Enemy.hand, Enemy.handSize) = ([Get(Filler)], [Filler, Filler], 3);
        Hero.handSize = 4;
        Game.attackGaugeHero.SetSum(5);
        Game.attackGaugeEnemy.SetSum(8);
        Game.attackGaugeEnemy.SetStanding(standing: true, overcharge: false, choseToStand: false);
    }

    public GameDriver Driver { get; }
    public GameManager Game { get; }
    public Hero Hero => Game.hero;
    public Enemy Enemy { get; }
    public Participant Me { get; }
    public Participant Foe { get; }

    /// <summary>Deals the card to its owner; the hero holds three Parries besides.</summary>
    public void Deal(CardType card)
    {
        CardType[] fillers = [Filler, Filler, Filler];
        // The hero gets the card and three Parries. When the enemy owns it, the hero holds four
        // Parries instead and the card goes into the enemy's deck and hand.
        Driver.DealHand(Me == Hero ? [card, .. fillers] : [Filler, .. fillers], fillers);
        if (Me != Enemy)
            return;
        Enemy.deck.Add(Get(card));
        Enemy.hand.Add(card);
    }

    /// <summary>Plays a dealt card, ends the round as asked, and tells what changed in the frame in which it arrived.</summary>
    public string Play(CardType card, Ending ending = Ending.AtOnce)
    {
        // Energy is raised to the maximum to pay for the card and then put back, so neither the
        // cost nor the refill disturbs the known amount.
        var energy = Me.energy;
        Me.energy = Me.maxEnergy;
        if (Me == Hero)
            Driver.DragToPlay(Game.hand.GetCurrentHand().First(held => held.type == card));
        else
            PlayAsEnemy(card);
        Me.energy = energy;
        if (ending != Ending.AtOnce)
            EndRound(ending);
        Driver.UntilState(GAME_STATE_WAIT_FOR_PROJECTILE);
        var projectile = Scene.FindAll<Projectile>().Last();
        // A fresh snapshot is taken before each step, so the returned text holds only the changes
        // of the single frame in which the projectile went out.
        while (true)
        {
            var before = new DuelSnapshot(this);
            Driver.Step();
            if (!projectile.body.Active)
                return before.ChangeTo(new DuelSnapshot(this), card);
        }
    }

    /// <summary>Brings the round to this end for the card's owner, by the hero's own clicks.</summary>
    public void EndRound(Ending ending)
    {
        Driver.UntilPlayersTurn();
        // The enemy stands on 8, so the hero wins with 11 and loses with 5. For a critical result
        // the hero draws 6 onto 6 to make 12, and for a bust 6 onto 10 to make 16. An owning enemy
        // wins when the hero stands on 5.
        var (sum, draw) = (Me == Hero, ending) switch
        {
            (true, Ending.Win) or (false, Ending.Loss) => (11, 0),
            (true, Ending.Critical) => (6, 6),
            (true, Ending.Bust) => (10, 6),
            _ => (5, 0),
        };
        Game.attackGaugeHero.SetSum(sum);
        // The enemy's critical result needs its own gauge on the target, while the hero still
        // stands on 5.
        if (Me == Enemy && ending == Ending.Critical)
            Game.attackGaugeEnemy.SetSum(Game.target);
        // Stacked before the click, so the card drawn is the one the sum was planned for.
        if (draw > 0)
            Hero.StackDeck(draw);
        Driver.Click(draw > 0 ? "ButtonActionLeft" : "ButtonActionRight");
    }

    public void Dispose() => Driver.Dispose();

    private static void Level(Participant side, int armor, int energy)
    {
        // Iterates over a copy, because removing a condition changes the list.
        side.conditions.ToList().ForEach(side.RemoveCondition);
        side.weapon = new Weapon
        {
            Name = $"w_Plain{side.GetType().Name}",
            damage = 4,
            damageType = Holy,
            weaponType = Weapon.WeaponType.Ranged,
            speed = side.weapon.speed,
        };
        (side.meleeDamage, side.rangedDamage, side.magicDamage, side.level) = (2, 3, 4, 1);
        (side.maxHealth, side.health, side.maxEnergy, side.energy, side.armor) = (
            3 * Health,
            Health,
            100,
            energy,
            armor
        );
        side.healthGainEffectiveness = side.energyGainEffectiveness = 1;
        // Finds the public int fields of Participant by name, so a new resistance or bonus is
        // reset without a change here. Effectiveness becomes 100 times the mark of the element
        // that ends the field's name: a mark of 3 gives 300, and no mark gives 100. The differing
        // factors let the damage show which element was used.
        foreach (
            var field in typeof(Participant)
                .GetFields()
                .Where(field => field.FieldType == typeof(int) && !field.IsStatic)
        )
        {
            if (field.Name.StartsWith("res") || field.Name.StartsWith("damageBonus"))
                field.SetValue(side, 0);
            else if (field.Name.StartsWith("effectiveness"))
                field.SetValue(
                    side,
                    100
                        * DuelSnapshot
                            .ElementMarks.Where(mark => field.Name.EndsWith($"{mark.Key}"))
                            .Select(mark => mark.Value)
                            .FirstOrDefault(1)
                );
        }
    }

    private void PlayAsEnemy(CardType card)
    {
        Game.InitState(GAME_STATE_WAIT);
        Enemy.PlayCard(card, removeCardFromHand: true);
        // Keeps pressing until the battle leaves the waiting state. The limit of 600 is on the
        // game's clock, not on the time spent in this call.
        while (Game.currentState == GAME_STATE_WAIT && Time.UnscaledNow < 600)
            Driver.Press(Reg.PreferencesManager.KeyOf(KeyHint.Action2));
    }
}
