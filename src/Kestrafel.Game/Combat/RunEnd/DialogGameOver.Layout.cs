/*
 * Builds the summary of a run that can earn stars and hands the finished nodes to the
 * DialogGameOver component. AddTallies pairs each row with a value and thresholds from Counts;
 * Build then adds Wruut's row, the two reward boxes and the alternative group for a run without a
 * reward. The run's figures must be in Reg beforehand, since the purse, the hero and the profile
 * are read while building. The count itself begins when the tweener raises Appeared and TickUpStat
 * is called.
 */
namespace Kestrafel.Combat;

public sealed partial class DialogGameOver
{
    private const float FirstRowY = 400;

    [Template("DialogGameOver")]
    private static Node Build()
    {
        var hero = Reg.Hero;
        var root = DialogKit.Tweened(out var tweener);
        var panel = root.AddPanel("Panel", 0, -20, 1000, 1620);
        panel.AddTitle(Terms.Get(hero.killedWruut ? "GameOver: Victory" : "GameOver: Title"));
        Demise.AddTo(panel, y: 610);
        var tallies = AddTallies(panel, hero);
        foreach (var tally in tallies)
            TooltipButton.ExplainOnHover(tally.Row.Node, () => tally.Row.title, () => StarsInfo(tally.Thresholds));
        // Wruut's row goes below the tallies, at 400 - 3 * 124 = 28, and has no value to count up:
        // StatsDone lights its stars. It is null when Wruut was not killed, which StatsDone
        // accepts.
        var wruuthRow = hero.killedWruut
            ? RunStatRow.AddTo(panel, "Trophy", "GameOver: Wruut", FirstRowY - tallies.Count * RunStatRow.Pitch)
            : null;
        // One pack per row, because a row has three stars and three stars make a pack: the 3
        // tallies give 3, and Wruut's row makes 4. AwardStar indexes packSlots by the stars
        // earned, so a further row of stars needs a further pack here.
        var packs = tallies.Count + (hero.killedWruut ? 1 : 0);

        // Moves the whole haul, its button included, down by 90 to make room for Wruut's row.
        var haulGroup = panel.Add("Haul", 0, hero.killedWruut ? -90 : 0);
        var bonus = AddRewardBox(haulGroup, "GameOver: Bonus", y: -90, Theme.Well);
        var total = AddRewardBox(haulGroup, "GameOver: Haul", y: -385, Theme.GoldPanel);
        var collect = AddDoneButton(haulGroup, "ButtonCollectReward", "GameOver: Collect");

        var noRewardGroup = panel.Add("NoReward");
        noRewardGroup.AddIcon("Pack", 0, -150, 240).Color = Theme.Rim;
        noRewardGroup.AddLabel(Terms.Get("GameOver: NoBonus"), Theme.Body, 0, -390, 780, 200, Theme.QuietText);
        var back = AddDoneButton(noRewardGroup, "ButtonBackToMenu", "GameOver: Return");

        var purse = Reg.GameManager.PurseSentHome;
        // A purse that goes home is a haul too, though nothing was collected in the run: Guldins that were taken
        // along from the village, say.
        haulGroup.Active =
            purse > 0
            || hero.killedWruut
            || tallies[^1].Value > 0
            || tallies.Exists(tally => tally.Value >= tally.Thresholds[0]);
        // One of the two groups shows. With an empty purse, no coins and Wruut alive, the haul
        // still shows if one tally reaches its first threshold. The test above takes tallies[^1]
        // for the coins, so it depends on the order in AddTallies.
        noRewardGroup.Active = !haulGroup.Active;
        var skip = root.AddLayer("ButtonSkip").With(new Button { ShowsFeedback = false });
        // Made after the groups are switched, because doneButton is the button of whichever group
        // is active. The packs in the total box stay hidden until StatsDone flies them in.
        var dialog = root.With(
            new DialogGameOver
            {
                tallies = tallies,
                wruuthRow = wruuthRow,
                purse = purse,
                bonusCoinsAmountText = AddCoins(bonus),
                totalCoinsAmountText = AddCoins(total),
                packSlots = [.. Enumerable.Range(0, packs).Select(position => AddPackSlot(bonus, position))],
                finalMysteryPacks =
                [
                    .. Enumerable.Range(0, packs).Select(position => AddPack(total, position).Node.Hidden()),
                ],
                doneButton = (haulGroup.Active ? collect : back).Routed().PreferFocus(),
                skipButton = skip.Node,
            }
        );
        skip.OnClick(dialog.SkipStats);
        tweener.elementsFromBelow.Add(panel);
        tweener.Appeared += () => dialog.TickUpStat(0);
        return root;
    }

    private static string StarsInfo(int[] thresholds) =>
        Terms
            .Get("GameOver: Stars Info")
            .Put("one", $"{thresholds[0]}")
            .Put("two", $"{thresholds[1]}")
            .Put("three", $"{thresholds[2]}")
            .Put("coins", $"{Reg.Hero.bonusCoinsGainedPerStar}");

    private static Button AddDoneButton(Node group, string name, string term) =>
        group.AddButton(name, Terms.Get(term), Theme.MainButton, 0, -625, 560);

    private static List<Tally> AddTallies(Node panel, Hero hero)
    {
        // Rows and counts are matched by position: distance, monsters, coins. Coins tick by 10, or
        // by 250 after a skip, while the other two keep the steps of 1 that Tally defaults to.
        var counts = Counts(hero);
        return
        [
            new(RunStatRow.AddTo(panel, "Steps", "GameOver: Distance", FirstRowY), counts[0].Value, counts[0].Stars),
            new(
                RunStatRow.AddTo(panel, "Skull", "GameOver: Monsters", FirstRowY - RunStatRow.Pitch),
                counts[1].Value,
                counts[1].Stars
            ),
            new(
                RunStatRow.AddTo(panel, "Coin", "GameOver: Coins", FirstRowY - 2 * RunStatRow.Pitch),
                counts[2].Value,
                counts[2].Stars,
                Step: 10,
                SkippingStep: 250
            ),
        ];
    }

    /// <summary>The rooms, the monsters and the Guldins of the run, each with the values at which it earns its stars.</summary>
    private static (int Value, int[] Stars)[] Counts(Hero hero)
    {
        var profile = Reg.PlayerProfile;
        return
        [
            (
                profile.distanceTravelledInLastRun,
                [hero.distanceToTravelFor1Star, hero.distanceToTravelFor2Stars, hero.distanceToTravelFor3Stars]
            ),
            (
                profile.enemiesKilledInLastRun,
                [hero.monstersToDefeatFor1Star, hero.monstersToDefeatFor2Stars, hero.monstersToDefeatFor3Stars]
            ),
            (
                profile.moneyGainedInLastRun,
                [hero.coinsToCollectFor1Star, hero.coinsToCollectFor2Stars, hero.coinsToCollectFor3Stars]
            ),
        ];
    }

    /// <summary>The stars that the count will come to, Wruut's with them.</summary>
    private static int StarsEarned(Hero hero) =>
        Counts(hero).Sum(count => count.Stars.Count(threshold => count.Value >= threshold))
        + (hero.killedWruut ? RunStatRow.MostStars : 0);

    private static Node AddRewardBox(Node parent, string term, float y, ShapeStyle style)
    {
        var box = parent.AddPanel("Rewards", 0, y, 900, 270, style);
        box.AddLabel(Terms.Get(term), Theme.HeadingLeft with { Size = 36 }, 0, 78, 820, 56, Theme.QuietText);
        return box;
    }

    private static Label AddCoins(Node box)
    {
        box.AddIcon("Coin", -365, -30, 96);
        return box.AddLabel("", Theme.Number with { Size = 64, Align = Anchors.Left }, -185, -30, 230, 96, Theme.Gold);
    }

    /// <summary>
    /// Positions 0 to 3 land at x 10, 128, 246 and 364.
    /// </summary>
    private static Image AddPack(Node box, int position) => box.AddIcon("Pack", position * 118 + 10, -25, 140);

    private static Image AddPackSlot(Node box, int position)
    {
        // The darkened pack stays behind as the empty slot; the one returned is filled from the
        // bottom by ShowRewards.
        AddPack(box, position).Color = Theme.Rim.Darker(0.45f);
        var filling = AddPack(box, position);
        filling.FillOrigin = FillOrigin.Bottom;
        return filling;
    }
}
