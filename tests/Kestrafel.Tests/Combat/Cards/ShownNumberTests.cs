using System.Text.RegularExpressions;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Combat.Cards;

/// <summary>
/// Every number that a card's placeholders put on its face, into its effect and into its tooltips, and every number that
/// the status effects it leaves put into their words, is one that the card applied when it was played or that those
/// effects applied when their moment came; and so for every kind of status effect on its own. Both are tried at the
/// usual effectiveness of healing and energy and at half as much again. The duels are fought without armour, so that
/// damage arrives as shown.
/// </summary>
public sealed partial class ShownNumberTests
{
    private static readonly float[] Effectivenesses = [1, 1.5f];

    // Their numbers are rates, limits, running totals or the least of a sum, which one play does not show as such.
    private static readonly CardType[] NotAmounts =
    [
        CardType.PiercingAttack, // a share of the foe's armour
        CardType.PowerSurge, // energy spent for each strike
        CardType.Buckler, // the most strikes blocked
        CardType.Shield,
        CardType.HeavyShield,
        CardType.Fungiculture, // health for each status effect
        CardType.DruidsRemedy,
        CardType.Distraction, // the evasion gathered so far
        CardType.HolyVengeance, // damage before what the situation adds
        CardType.LastToast,
        CardType.Earthquake,
        CardType.IlucicasWand,
        CardType.TwinBlazeProjectile,
        CardType.TwinIceProjectile,
        CardType.TwinJoltProjectile,
        CardType.TwinLightProjectile,
        CardType.TwinRockProjectile,
        CardType.TwinShadeProjectile,
        CardType.RustyCutlass, // a coin chooses between two effects
        CardType.CyclopeanSawblade,
        CardType.SupremeForce, // the duel hands back the cost that its count leaves out
        CardType.IceBarrier, // the health of a wall, which the duel does not follow
    ];

    private static readonly CardType[] CountRoundsAfterThisOne =
    [
        CardType.FocusedStance,
        CardType.CelestialStrike,
        CardType.SlimeShower,
        CardType.ConjureMucus,
    ];

    private static readonly Dictionary<Ending, ExecuteRequirement[]> Requirements = new()
    {
        [Ending.AtOnce] = [ExecuteRequirement.Instant],
        [Ending.Win] = [ExecuteRequirement.Win],
        [Ending.Critical] = [ExecuteRequirement.CriticalWin, ExecuteRequirement.Win],
        [Ending.Loss] = [ExecuteRequirement.Lose],
        [Ending.Bust] = [ExecuteRequirement.Bust, ExecuteRequirement.Lose],
    };

    public static TheoryData<CardType, int, float> Cases
    {
        get
        {
            var cases = new TheoryData<CardType, int, float>();
            foreach (var (index, row) in CardCatalogueTests.Rows.Index())
            {
                if ((row.Change == "" && row.Then is null) || NotAmounts.Contains(row.Family))
                    continue;
                foreach (var card in row.Levels)
                {
                    foreach (var effectiveness in Effectivenesses)
                        cases.Add(card, index, effectiveness);
                }
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryNumberShownIsOneThatTheCardApplies(CardType card, int rowIndex, float effectiveness)
    {
        var row = CardCatalogueTests.Rows[rowIndex];
        using var duel = new CardDuel(row.PlayedBy, seed: (int)card);
        duel.Deal(card);
        row.Arrange?.Invoke(duel);
        duel.Me.healthGainEffectiveness = duel.Me.energyGainEffectiveness = effectiveness;
        duel.Me.armor = duel.Foe.armor = 0;
        var view = DialogCard.AddTo(Scene.Root);
        view.Init(card, duel.Me);
        var shown = ShownOnCard(card, duel.Me, row.Ending).ToList();
        var tooltips = TooltipEntry.OfStatusEffects(view).Zip(GetTooltipStatusEffects(card)).ToList();

        var start = new DuelSnapshot(duel);
        var earlier = duel.Me.conditions.Concat(duel.Foe.conditions).ToList();
        var strikes = duel.Me.attacks.ToList();

        var applied = new List<string> { duel.Play(card, row.Ending) };
        applied.AddRange(LandStrikes(duel, duel.Me.attacks.Except(strikes).ToList()));
        if (row.Then is not null)
        {
            duel.Driver.ClickThroughUntil(
                () => BattleSetups.IsPlayersTurn || BattleSetups.FightIsOver,
                seconds: 30,
                "the card's later effect"
            );
            applied.Add(start.ChangeTo(new DuelSnapshot(duel), card));
        }
        var left = duel
            .Me.conditions.Concat(duel.Foe.conditions)
            .Where(effect =>
                !effect.flaggedToRemove
                && !earlier.Contains(effect)
                && applied.Exists(change => change.Contains($"+{effect.type}("))
            )
            .ToList();
        var acting = new HashSet<string>();
        foreach (var effect in left)
        {
            shown.AddRange(Filled(StatusEffect.GetDescription(effect), RawDescription(effect)));
            var acts = effect.Data.executeTime == StatusEffect.ExecuteTime.None ? [] : ActOnce(duel, effect).ToList();
            applied.AddRange(acts);
            if (acts.Exists(act => act.Contains(" heals ") || act.Contains(" energy ")) && !IsABonus(effect))
                acting.Add($"{effect.type}");
        }
        foreach (var (entry, effect) in tooltips.Where(tooltip => left.Exists(each => each.type == tooltip.Second)))
            shown.AddRange(Filled(entry.Text, RawDescription(effect)));

        var instant = row.Ending == Ending.AtOnce && !CountRoundsAfterThisOne.Contains(row.Family);
        var measured = applied.SelectMany(change => Measured(change, instant, acting)).ToHashSet();
        var unapplied = shown.Where(number => number == 0 || !measured.Contains(number)).Distinct().ToList();
        Assert.True(
            unapplied.Count == 0,
            $"Shown {string.Join(", ", unapplied)}; applied {string.Join(" | ", applied)}"
        );
    }

    public static TheoryData<StatusEffect.Type, float> Kinds
    {
        get
        {
            var kinds = new TheoryData<StatusEffect.Type, float>();
            foreach (var kind in KestrafelGame.Content.Data.All.OfType<StatusEffectData>())
            {
                foreach (var effectiveness in Effectivenesses)
                    kinds.Add(kind.type, effectiveness);
            }
            return kinds;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryStatusEffectSaysWhatItApplies(StatusEffect.Type type, float effectiveness)
    {
        using var duel = new CardDuel();
        duel.Me.healthGainEffectiveness = duel.Me.energyGainEffectiveness = effectiveness;
        duel.Me.armor = duel.Foe.armor = 0;
        duel.Me.AddStatusEffect(type);
        var effect = duel.Me.conditions.First(effect => effect.type == type);
        var shown = Filled(StatusEffect.GetDescription(effect), RawDescription(effect)).ToList();

        var acts = effect.Data.executeTime == StatusEffect.ExecuteTime.None ? [] : ActOnce(duel, effect).ToList();

        var givesAsItActs =
            acts.Exists(act => act.Contains(" heals ") || act.Contains(" energy ")) && !IsABonus(effect);
        var measured = acts.SelectMany(act => Measured(act, instant: false, acting: []))
            .Concat(Bonuses(effect))
            .Concat(givesAsItActs ? [] : [Math.Abs(effect.passedValue)])
            .ToHashSet();
        var unapplied = shown.Where(number => !measured.Contains(number)).Distinct().ToList();
        Assert.True(unapplied.Count == 0, $"Shown {string.Join(", ", unapplied)}; applied {string.Join(" | ", acts)}");
    }

    /// <summary>The numbers that the placeholders put on the face and into the effect that this ending calls for.</summary>
    private static IEnumerable<int> ShownOnCard(CardType card, Participant owner, Ending ending)
    {
        var effects = GetEffectDescriptions(card).Zip(Get(card).executeRequirements).ToList();
        var called = effects.FindAll(effect => Requirements[ending].Contains(effect.Second));
        if (called.Count == 0)
            called = effects;
        var texts = called.Take(1).Select(effect => effect.First);
        if (ending != Ending.Critical && (effects.Count == 1 || called[0] == effects[0]))
            texts = texts.Append(GetSummary(card));
        return texts.SelectMany(text => Filled(CardInfoPanel.WithValues(text, card, owner, out _), text));
    }

    /// <summary>Lets each new strike of the card's owner give the status effect it carries, as a strike that lands does.</summary>
    private static IEnumerable<string> LandStrikes(CardDuel duel, List<Attack> added)
    {
        foreach (var strike in added.Where(strike => strike.statusEffect != StatusEffect.Type.None))
        {
            var strikes = duel.Me.attacks.ToList();
            duel.Me.attacks.Remove(strike);
            duel.Me.attacks.Insert(0, strike);
            var before = new DuelSnapshot(duel);
            duel.Me.ApplyConditionsFromAttack();
            var change = before.ChangeTo(new DuelSnapshot(duel), CardType.None);
            duel.Me.attacks.Clear();
            duel.Me.attacks.AddRange(strikes);
            yield return change;
        }
    }

    /// <summary>Lets a status effect act once as its moment would: with a dealer card that would bust, or strikes.</summary>
    private static IEnumerable<string> ActOnce(CardDuel duel, StatusEffect effect)
    {
        int[] kinds =
            effect.Data.executeTime == StatusEffect.ExecuteTime.OnStrike
                ? [AttackType.Normal, AttackType.Critical, AttackType.Super]
                : [AttackType.Normal];
        foreach (var kind in kinds)
        {
            var strikes = effect.owner.attacks.ToList();
            effect.owner.attacks.Insert(0, new Attack { type = kind });
            var before = new DuelSnapshot(duel);
            effect.ExecuteActiveEffect(duel.Game.target);
            effect.executedInThisPlay = false;
            var change = before.ChangeTo(new DuelSnapshot(duel), CardType.None);
            effect.owner.attacks.Clear();
            effect.owner.attacks.AddRange(strikes);
            yield return change;
        }
    }

    private static IEnumerable<int> Bonuses(StatusEffect effect) =>
        typeof(StatusEffectData)
            .GetFields()
            .Where(field =>
                field.FieldType == typeof(int)
                && field.Name is not ("lifeTime" or "roundsBetweenExecute" or "passedValue" or "defaultValue")
            )
            .Select(field => Math.Abs((int)field.GetValue(effect.Data)!))
            .Where(value => value != 0);

    /// <summary>Whether the strength is also a bonus on the owner, which it applies as long as it lasts.</summary>
    private static bool IsABonus(StatusEffect effect) =>
        typeof(StatusEffectData)
            .GetFields()
            .Where(field => field.FieldType == typeof(int) && field.Name.EndsWith("Bonus", StringComparison.Ordinal))
            .Any(field => Math.Abs((int)field.GetValue(effect.Data)!) == Math.Abs(effect.passedValue));

    private static string RawDescription(StatusEffect effect) =>
        RawDescription(effect.type).Replace("%ones%", $"{StatusEffect.OnesThatEndDecomposition - effect.extraCounter}");

    private static string RawDescription(StatusEffect.Type type) =>
        Terms.Find("StatusEffect Description: " + type) is { Length: > 0 } own
            ? own
            : Terms.Find("Enemy Trait Description: " + type.ToString().Replace("Trait", ""));

    /// <summary>What the placeholders became: the numbers of the filled text that the raw one lacks.</summary>
    private static IEnumerable<int> Filled(string filled, string raw)
    {
        var literal = Numbers(raw).ToList();
        foreach (var number in Numbers(string.Concat(RichText.Parse(filled).Select(piece => piece.Text))))
        {
            if (!literal.Remove(number))
                yield return number;
        }
    }

    /// <summary>
    /// The amounts in a change. An effect that heals or energises when it acts is measured by that, not by its strength.
    /// Given at once, an effect of some duration lasts one round more than that, counting the round it came in.
    /// </summary>
    private static IEnumerable<int> Measured(string change, bool instant, HashSet<string> acting)
    {
        foreach (Match effect in Effect().Matches(change))
        {
            if (!acting.Contains(effect.Groups[1].Value))
                yield return Math.Abs(int.Parse(effect.Groups[2].Value));
            yield return int.Parse(effect.Groups[3].Value) + (instant ? 1 : 0);
        }
        foreach (var number in Numbers(Effect().Replace(change, "")))
            yield return number;
    }

    private static IEnumerable<int> Numbers(string text) =>
        Digits().Matches(text).Select(match => int.Parse(match.Value));

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    [GeneratedRegex(@"\+(\w+)\((-?\d+),(-?\d+)\)")]
    private static partial Regex Effect();
}
