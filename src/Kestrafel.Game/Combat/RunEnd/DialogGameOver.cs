/*
 * Runs the count that begins with TickUpStat(0). TickUpStat calls itself through a timer, first
 * within a tally and then on to the next, and AwardStar raises starsAmount, from which coins and
 * packs are derived. After the last tally StatsDone lights Wruut's stars and flies in the packs,
 * then MysteryPacksDone stores the rewards on the hero and enables the done button. A skip
 * shortens steps and pauses but takes the same path, so the rewards come out the same.
 */
namespace Kestrafel.Combat;

/// <summary>Counts up the run. Each star earns coins, and every three stars a mystery pack.</summary>
public sealed partial class DialogGameOver : Component
{
    private const int StarsPerPack = 3;
    private const int PacksForAchievement = 3;
    private const float PackFlightSeconds = 0.3f;
    private const float PackDrop = 470;

    /// <summary>
    /// Indexed by the stars a row has lit before the new one, so it needs RunStatRow.MostStars
    /// entries.
    /// </summary>
    private static readonly float[] StarPitches = [0.7f, 0.9f, 1.2f];

    public required List<Tally> tallies;

    /// <summary>The Guldins that the purse sends home, which the star bonus joins as it is counted.</summary>
    public required int purse;
    public required RunStatRow? wruuthRow;
    public required Label bonusCoinsAmountText;
    public required Label totalCoinsAmountText;
    public required List<Image> packSlots;
    public required List<Node> finalMysteryPacks;
    public required Button doneButton;
    public required Node skipButton;

    private bool pressedSkip;

    public int starsAmount { get; private set; }
    public int bonusCoinAmount => starsAmount * Reg.Hero.bonusCoinsGainedPerStar;
    public int mysteryPackAmount => starsAmount / StarsPerPack;

    private float StepSeconds => pressedSkip ? 0.01f : 0.1f;
    private float PauseSeconds => pressedSkip ? 0.05f : 0.5f;

    protected override void OnActivated()
    {
        Reg.justDied = true;
        doneButton.Interactable = false;
        ShowRewards();
    }

    /// <summary>The star bonus and the mystery packs that the run earns, which the count comes to.</summary>
    public static (int Bonus, int Packs) Earned(Hero hero)
    {
        var stars = StarsEarned(hero);
        return (stars * hero.bonusCoinsGainedPerStar, stars / StarsPerPack);
    }

    private void SkipStats() => pressedSkip = true;

    private void TickUpStat(int n, int shown = 0)
    {
        if (n == tallies.Count)
        {
            StatsDone();
            return;
        }
        var tally = tallies[n];
        // A tally of 0 comes here at once, shows "0" and moves on after the pause.
        if (shown >= tally.Value)
        {
            tally.Row.amountText.Text = $"{tally.Value}";
            After(PauseSeconds, () => TickUpStat(n + 1), unscaled: true);
            return;
        }
        // The last step is cut to the value: 95 coins end with 80, 90, 95, and 340 coins after an
        // early skip go 250, 340.
        var next = Math.Min(tally.Value, shown + (pressedSkip ? tally.SkippingStep : tally.Step));
        tally.Row.amountText.Text = $"{next}";
        if (!pressedSkip)
            Sound.Play("GameOverTickUp");
        Punch(tally.Row.amountText.Node, amount: 0.2f, StepSeconds);
        // A loop, since one step can pass several thresholds: with 100, 200 and 300, a skipping
        // step from 0 to 250 lights two stars.
        while (tally.Row.StarsLit < tally.Thresholds.Count(threshold => next >= threshold))
            AwardStar(tally.Row);
        After(StepSeconds, () => TickUpStat(n, next), unscaled: true);
    }

    private void AwardStar(RunStatRow row)
    {
        Sound.Play("GameOverStar", pitch: StarPitches[row.StarsLit]);
        Punch(row.LightNextStar(), amount: 1, seconds: 0.2f);
        // Must come before starsAmount++. With three slots, the ninth star finds 8 / 3 = 2, the
        // last of them; counted first, it would ask for slot 3, which is out of range.
        Punch(packSlots[starsAmount / StarsPerPack].Node, amount: 0.3f, seconds: 0.1f);
        Punch(bonusCoinsAmountText.Node, amount: 0.3f, seconds: 0.2f);
        Punch(totalCoinsAmountText.Node, amount: 0.3f, seconds: 0.2f);
        starsAmount++;
        ShowRewards();
    }

    private void Punch(Node node, float amount, float seconds)
    {
        if (!pressedSkip)
            node.PunchScale(amount, seconds, swings: 1).Unscaled();
    }

    private void ShowRewards()
    {
        bonusCoinsAmountText.Text = $"+{bonusCoinAmount}";
        totalCoinsAmountText.Text = $"{purse + bonusCoinAmount}";
        // With 4 stars, 4 / 3 is 1.33: slot 0 clamps to 1, slot 1 gets 0.33 and the later ones
        // clamp to 0.
        foreach (var (position, slot) in packSlots.Index())
            slot.Fill = Math.Clamp((float)starsAmount / StarsPerPack - position, 0, 1);
    }

    private void StatsDone()
    {
        while (wruuthRow is { StarsLit: < RunStatRow.MostStars })
            AwardStar(wruuthRow);
        var flight = Tween.Sequence(Node).Unscaled();
        foreach (var pack in finalMysteryPacks.Take(mysteryPackAmount))
        {
            // The resting height is kept before PackDrop is added, so that the pack can travel
            // back to it. The packs fly one after another.
            var restingY = pack.Y;
            pack.Y += PackDrop;
            pack.Scaled(0).Active = true;
            flight
                .Call(() => Sound.Play("GoldSend"))
                .Append(pack.MoveYTo(restingY, PackFlightSeconds))
                .Join(pack.ScaleTo(1, PackFlightSeconds))
                .Call(() => Sound.Play("LootLand"));
        }
        flight.OnComplete(MysteryPacksDone);
    }

    private void MysteryPacksDone()
    {
        // Stored once the count is complete and before the done button is enabled.
        Reg.Hero.bonusMoney = bonusCoinAmount;
        Reg.Hero.mysteryPacks = mysteryPackAmount;
        skipButton.Active = false;
        doneButton.Interactable = true;
        if (mysteryPackAmount >= PacksForAchievement)
            Reg.ServicesManager.ReportAchievement("MysteryPacks", 1);
    }

    /// <summary>One count of the run, with the values at which it earns its stars.</summary>
    public sealed record Tally(RunStatRow Row, int Value, int[] Thresholds, int Step = 1, int SkippingStep = 1);
}
