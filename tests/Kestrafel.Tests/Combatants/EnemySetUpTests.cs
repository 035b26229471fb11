/*
 * Checks what an enemy is made of once its stats are set: its level and scaled numbers, a trait
 * that has to be unlocked, the bonus of endless runs, and the effect of single traits. The hero's
 * progress fields and the player profile are the input, so a test writes them first and then calls
 * SetUp, which builds an enemy, hands it the duel's battle and runs SetMonsterStats. The trait
 * table skips that path and applies its traits directly to newly built enemies.
 */
using static Kestrafel.Combatants.EnemyTrait.Type;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Combatants;

public sealed class EnemySetUpTests : IDisposable
{
    private readonly PlainDuel duel = new();

    public void Dispose() => duel.Dispose();

    [Fact]
    public void LevelsComeFromCrystalsAndEliteBloodAndEachAddsItsStep()
    {
        var data = EnemyData.Of(Enemy.Type.EliteMycolino);
        duel.Hero.currentEnemySecondaryTrait = 0;
        duel.Hero.chaosRun = true;

        var elite = SetUp(Enemy.Type.EliteMycolino);

        Assert.Equal((4, 2 * data.baseXP, 15), (elite.level, elite.baseXP, elite.energy));
        // Level 4 is three steps above level 1, so the first three health values are added, one
        // for each step.
        Assert.Equal(data.maxHealth + data.levelUpMaxHealthValues.Take(3).Sum(), elite.health);
        // Energy has one step value that is used three times. Single throws if the data ever lists
        // more than one, which would make this sum wrong.
        Assert.Equal(data.maxEnergy + 3 * data.levelUpMaxEnergyValues.Single(), elite.maxEnergy);
    }

    [Fact]
    public void ALockedTraitIsLeftOutUntilItIsUnlocked()
    {
        duel.Hero.completedMainDungeons = 1;
        // The hero stores a trait as its position in the list of the world he is in, so the index
        // has to come from the list that goes with one completed dungeon.
        duel.Hero.currentEnemyPrimaryTrait = GameTuning.Current.primaryEnemyTraitsWorld2.IndexOf(EnemyTrait.Of(Elite));
        Assert.Equal(None, SetUp(Enemy.Type.Sleymoo).primaryTrait.type);

        // Only the profile changes between the two set-ups, so the unlock alone must bring the
        // trait back.
        Reg.PlayerProfile.UnlockMonsterTrait("EnemyTraitElite");
        Assert.Equal(Elite, SetUp(Enemy.Type.Sleymoo).primaryTrait.type);
    }

    [Fact]
    public void EndlessRunsAddOneChaosBonus()
    {
        duel.Hero.completedEndlessSegments = 7;
        duel.Hero.currentEnemyPrimaryTrait = duel.Hero.currentEnemySecondaryTrait = 0;

        // Each of the four outcomes has to turn up, so the enemy is set up forty times; far fewer
        // would let the test fail by chance. Single also proves that one set-up adds exactly one
        // condition.
        var bonuses = Enumerable
            .Range(0, 40)
            .Select(_ => SetUp(Enemy.Type.TutorialMycolino))
            .Select(enemy => (enemy.conditions.Single().passedValue, enemy.deck.Count));

        // Distinct keeps the order in which outcomes happened to appear, hence the sorting: by
        // passed value first, then by deck size.
        Assert.Equal([(7, 5), (14, 0), (15, 0), (56, 0)], bonuses.Distinct().Order());
    }

    [Fact]
    public void EachTraitDoesItsJob()
    {
        (EnemyTrait.Type Trait, Func<Enemy, bool> Holds)[] cases =
        [
            (Hard, enemy => enemy.armor == 4),
            (Healthy, enemy => enemy is { health: 19, maxHealth: 19 }),
            (Weak, enemy => enemy is { health: 6, maxHealth: 6 }),
            (Energised, enemy => enemy.energy == enemy.maxEnergy),
            (Aggressive, enemy => enemy.chanceToPlayRisky == 50),
            (Cowardly, enemy => enemy.wimpy == 7),
            (Spineless, enemy => enemy.wimpy == 7),
            (Scholar, enemy =>
                enemy is { firstDropItem: SpecialCard { group: CardGroup.Consumable }, firstDropRate: 100 }
            ),
            (Filthy, enemy => enemy.CheckForCondition(StatusEffect.Type.TraitFilthy)),
            (Poisonous, enemy => enemy.CheckForCondition(StatusEffect.Type.TraitPoisonous)),
            (Regenerating, enemy => enemy.CheckForCondition(StatusEffect.Type.TraitRegenerating)),
            (Encouraging, enemy => enemy.CheckForCondition(StatusEffect.Type.TraitEncouraging)),
            (Dying, enemy => enemy.CheckForCondition(StatusEffect.Type.TraitDying)),
            (Expert, enemy => enemy.deck.Count(card => card.group == CardGroup.Modifier) == 4),
            (Fluxer, enemy => enemy.deck.Count(card => card.group == CardGroup.FluxModifier) == 3),
            (Grenadier, enemy => enemy.deck.Count(card => card.perishable) == 2),
            (Wizard, enemy => enemy.deck.Count(card => card.group == CardGroup.Spell) == 2),
            (Enchanter, enemy => enemy.IsCardInDeck(CardType.EnchantmentOfTwoScales)),
            (Warrior, enemy => enemy.IsCardInDeck(CardType.BattleCry)),
            (Traditionalist, enemy => enemy.IsCardInDeck(CardType.FairFinish)),
            (Deadeye, enemy => enemy.IsCardInDeck(CardType.Target)),
            (Stalwart, enemy => enemy.IsCardInDeck(CardType.RelentlessOffensive)),
            (Dodger, enemy => enemy.IsCardInDeck(CardType.RecklessDodge)),
            (Bully, enemy => enemy.IsCardInDeck(CardType.Insult)),
            (Disarmer, enemy => enemy.IsCardInDeck(CardType.Disarm)),
            (Thief, enemy => enemy.IsCardInDeck(CardType.PickPocket)),
            (Pugilist, enemy => enemy.IsCardInDeck(CardType.Kick)),
        ];
        Assert.All(cases, row =>
        {
            // Traits change the enemy for good, so each row gets a new one.
            var enemy = Enemy.Build(Enemy.Type.TutorialMycolino);
            // An odd 13 shows the rounding: half as much again would be 19.5 and half would be
            // 6.5, and the table expects 19 and 6.
            enemy.health = enemy.maxHealth = 13;
            EnemyTrait.Of(row.Trait).ApplyTrait(enemy);
            Assert.True(row.Holds(enemy));
        });
    }

    /// <summary>
    /// The battle is assigned before the stats are worked out, and loadedGame is false so that the
    /// enemy is set up as a new one and not as one from a save.
    /// </summary>
    private Enemy SetUp(Enemy.Type type)
    {
        var enemy = Enemy.Build(type);
        enemy.gameManager = duel.Battle;
        enemy.SetMonsterStats(loadedGame: false);
        return enemy;
    }
}
