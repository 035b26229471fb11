/*
 * Tests the data of each enemy type against lists of rules, where a rule pairs a condition with
 * the words to report when it fails. Characters flagged isNPC answer only for their looks; the
 * others must also be able to fight and meet the rules for bosses. Problems joins the lists and
 * lets only the broken rules through. The conditions are computed while a list is built, so a
 * failed rule does not spare the later ones in the same list from being evaluated.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Playtest;

public sealed class EnemiesAreComplete : IContentCheck
{
    private const int WarMachineCharge = 100;

    /// <summary>
    /// The cards that a deck must hold for its mechanic to work. A mechanic without an entry here
    /// asks for none, because BossRules falls back to an empty list.
    /// </summary>
    private static readonly Dictionary<BossMechanic, CardType[]> OwnCards = new()
    {
        [BossMechanic.IceBarrier] = [CardType.IceBarrier],
        [BossMechanic.RobotSwarm] = [CardType.Repair],
        [BossMechanic.Anger] = [CardType.MoodSwing, CardType.AngerIntensifies, CardType.TantrumBlast],
        [BossMechanic.Countdown] = [CardType.Countdown],
        [BossMechanic.Spins] = [CardType.SpinClockwise, CardType.SpinCounterclockwise],
        [BossMechanic.ComputedSum] = [CardType.RiggedOutcome, CardType.CalculatedOutcome],
    };

    public IEnumerable<string> Problems(GameDriver game) =>
        from data in Enum.GetValues<Enemy.Type>().Select(EnemyData.Of)
        from rule in data.isNPC
            ? LookRules(game, data)
            : [.. LookRules(game, data), .. FightRules(game, data), .. BossRules(data)]
        where !rule.Holds
        select $"{data.Name} {rule.Otherwise}.";

    private static (bool Holds, string Otherwise)[] LookRules(GameDriver game, EnemyData data) =>
        [
            (data.GetName() != "" && data.GetDescription() != "", "lacks a name or a description"),
            (game.World.Content.Art.Find(data.portraitSprite) is not null, "has no portrait"),
            (game.World.Content.Sounds.HasEffect(data.greetingSound), "has no greeting"),
            (data.hurtEffect is null || Effect.Exists(data.hurtEffect), "names an unknown hurt effect"),
        ];

    private static (bool Holds, string Otherwise)[] FightRules(GameDriver game, EnemyData data)
    {
        // Clips are looked up in the model of the enemy's own rig, so a clip that only another rig
        // has counts as missing.
        var clips = game.World.Content.Art.Model(data.rig).Clips;
        List<int>[] levelLists =
        [
            data.levelUpMaxHealthValues,
            data.levelUpMaxEnergyValues,
            data.levelUpMeleeDamageValues,
            data.levelUpRangedDamageValues,
            data.levelUpMagicDamageValues,
            data.levelUpLuckValues,
            data.levelUpArmorValues,
        ];
        // All is true for an empty list, which is why the animation rules test the count first. A
        // card may cost just what the enemy can hold: with maxEnergy 50, a cost of 50 passes and
        // 51 fails. A card that Find does not know fails the pattern too.
        return
        [
            (levelLists.All(steps => steps.Count > 0), "has an empty level list"),
            (data is { weapon: not null, cardsPerRound: >= 1, handSize: >= 1 }, "cannot fight"),
            (data.hurtAnimations.Count > 0 && data.hurtAnimations.All(clips.ContainsKey), "lacks a hurt clip"),
            (
                data.attackAnimations.Count > 0 && data.attackAnimations.All(StrikesOnce),
                "needs attack clips that strike exactly once"
            ),
            (
                data.deck.All(card => Find(card) is { playerOnly: false } && GetCost(card) <= data.maxEnergy),
                "holds a card that it can never play"
            ),
            (
                DropsOf(data)
                    .All(drop => drop.Item is null or Equipment or SpecialCard { group: CardGroup.Consumable }),
                "drops what is neither gear nor a consumable"
            ),
            (
                data.collectibleRatesMin.Count == data.collectibles.Count
                    && data.collectibleRatesMax.Count == data.collectibles.Count,
                "lacks a rate for a collectible"
            ),
        ];

        // A missing clip yields null, which is not equal to 1, so it fails just as a clip with no
        // Attack event or with two does.
        bool StrikesOnce(string clip) =>
            clips.GetValueOrDefault(clip)?.Events.Count(clipEvent => clipEvent.Name == "Attack") == 1;
    }

    /// <summary>
    /// Most of these rules are implications written as "not this, or that", so they hold at once
    /// for enemies they do not concern. Having banner text is what makes an enemy a boss here. A
    /// boss needs one piece of equipment with a rate of 100 or more; a rate of 99 does not count.
    /// </summary>
    private static (bool Holds, string Otherwise)[] BossRules(EnemyData data)
    {
        var isBoss = data.GetBossBannerText() != "";
        var isWarMachine = data.Name == EnemyData.NameOf(Enemy.Type.WruutStage2);
        return
        [
            (isBoss || data.mechanic == BossMechanic.None, "has no banner"),
            (!isBoss || DropsOf(data).Any(drop => drop is { Item: Equipment, Rate: >= 100 }), "may drop no gear"),
            (OwnCards.GetValueOrDefault(data.mechanic, []).All(data.deck.Contains), "lacks a card of its mechanic"),
            (!isWarMachine || data.maxEnergy >= WarMachineCharge, "can never charge its weapon"),
            (!isWarMachine || data.deck.Contains(CardType.HeroDestroyer), "lacks the Hero Destroyer"),
        ];
    }

    /// <summary>
    /// Unused slots stay in the result with a null item. The rule on kinds of drop lets them pass,
    /// and the boss rule does not count them as gear.
    /// </summary>
    private static (Asset? Item, float Rate)[] DropsOf(EnemyData data) =>
        [
            (data.firstDropItem, data.firstDropRate),
            (data.secondDropItem, data.secondDropRate),
            (data.thirdDropItem, data.thirdDropRate),
        ];
}
