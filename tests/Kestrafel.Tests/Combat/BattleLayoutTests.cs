/*
 * Plays real battles through a GameDriver and measures where things are drawn, so that icons,
 * numbers, cards and floating words do not cover one another. Most tests bring the fight to a
 * known point, collect world boxes from Reach or Extent, and assert on their intersections. What
 * moves is measured again after every step, because a collision may last only a few frames.
 * Several tests also count what they saw, since a check over an empty list passes without proving
 * anything.
 */
namespace Kestrafel.Tests.Combat;

public sealed class BattleLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row of a theory starts
    /// from its own game and Dispose ends it.
    /// </summary>
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    // A foe that plays Battle Cry round after round keeps every copy of its lasting damage bonus.
    [Theory]
    [InlineData(false, 6)]
    [InlineData(false, 10)]
    [InlineData(false, 20)]
    [InlineData(true, 12)]
    public void ManyEffectsOfOneKindStandSideBySideInTheirOwnersRow(bool onHero, int count)
    {
        var battle = game.StartQuietBattle();
        Participant owner = onHero ? battle.hero : battle.enemy!;
        // The same effect is added again and again with equal arguments, and each copy must stay a
        // condition of its own.
        for (var i = 0; i < count; i++)
            owner.AddStatusEffect(StatusEffect.Type.DamageBonus, 55, duration: 3, forceRemoveAfterBattle: true);
        game.Wait(3);

        var effects = owner.conditions.Where(effect => effect.type == StatusEffect.Type.DamageBonus).ToList();
        var icons = effects.ConvertAll(effect => Reach.WorldBox(effect.Node));
        // Copies that merged or went missing would leave fewer pairs to compare, and the overlap
        // check below could then pass for the wrong reason.
        Assert.Equal(count, icons.Count);
        // Comparing indices takes each pair once and no icon with itself: 6 icons make 15 pairs.
        // An intersection counts only if it is more than 1 wide and more than 1 high, so icons may
        // touch or share an edge.
        var overlaps =
            from one in icons.Index()
            from other in icons.Index()
            where one.Index < other.Index && one.Item.Intersection(other.Item) is { Size: { X: > 1, Y: > 1 } }
            select (one.Index, other.Index);
        Assert.Empty(overlaps);

        // The foe's rounds left read as any figure of the fight does, however many stand in its row: it goes on in
        // further columns. The hero's row, pressed between the hand and the bottom bar, has no room for a second.
        var rounds = effects
            .Where(_ => !onHero)
            .SelectMany(effect => effect.Node.AllBelow<Label>())
            .Where(label => label.Text != "");
        // The size a label was fitted to says little by itself, since its parents may shrink it: a
        // size of 20 under a scale of 0.5 is drawn 10 high. For the hero's row the list is empty
        // and nothing is checked here.
        Assert.All(rounds, label =>
            Assert.True(
                label.FittedSize * WorldScale(label.Node) >= TextStyle.SmallestSize,
                $"\"{label.Text}\" is drawn {label.FittedSize * WorldScale(label.Node):0.0} high"
            )
        );

        // Nor do they stand over their owner's name and health.
        var panel = onHero ? battle.heroPanel.Node : battle.enemyDataPanel.Node;
        // Labels without text are left out because they show nothing to cover. The list is built
        // once, as each icon is compared with all of it.
        var readings = panel.AllBelow<Label>().Where(label => label.Text != "").Select(Reach.TextBox).ToList();
        Assert.All(icons, icon =>
            Assert.DoesNotContain(readings, reading => reading.Intersection(icon) is { Size: { X: > 1, Y: > 1 } })
        );
    }

    /// <summary>
    /// TransformNormal leaves out the translation, so the length of the transformed unit vector is
    /// the vertical scale alone, with the scales of all parents in it. Rotation does not change
    /// that length.
    /// </summary>
    private static float WorldScale(Node node) => Vector2.TransformNormal(Vector2.UnitY, node.WorldMatrix).Length();

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheHerosConditionsAndTheCursorOnThemStandClearOfTheHealthBarAndTheHand(Device device)
    {
        var battle = game.StartBattle();
        battle.hero.AddStatusEffect(StatusEffect.Type.Slimed, 1, duration: 3);
        game.UntilPlayersTurn();
        game.Wait(1);
        // Single also asserts that the hero holds exactly one such condition; none or two would
        // throw.
        var effect = battle.hero.conditions.Single(effect => effect.type == StatusEffect.Type.Slimed);
        Assert.True(game.TryFocus(effect.Node, device));
        // The cursor's frame is part of what is measured, so it gets time to settle on the icon
        // first.
        game.Wait(0.5f);

        // The search starts at the bar's parent to take in labels that stand beside the bar as
        // well as those within it.
        var bar = battle.heroPanel.healthBar.Node.Parent!;
        var marks = bar.AllBelow<Label>()
            .Where(label => label.Text != "")
            .Select(label => (What: $"\"{label.Text}\"", Box: Reach.TextBox(label)))
            .Append((What: "the health bar", Box: Reach.WorldBox(battle.heroPanel.healthBar.Node)))
            .Concat(
                battle
                    .hand.GetCurrentHand()
                    .Select(card => (What: $"the card {card.type}", Box: Reach.WorldBox(card.Node)))
            );
        // The condition's own parts are compared only with the marks above, never with each other,
        // because the count and the frame belong on the icon. The frame is grown by 10 on its
        // sides to keep a margin around it.
        var row = effect
            .Node.AllBelow<Label>()
            .Where(label => label.Text != "")
            .Select(label => (What: $"its count \"{label.Text}\"", Box: Reach.TextBox(label)))
            .Append((What: "the icon", Box: Reach.WorldBox(effect.Node)))
            .Append((What: "the cursor's frame", Box: effect.Node.Get<Traversable>()!.Frame.Grown(10)));
        // Each overlap becomes a sentence with both names and boxes, so a failure tells what lies
        // on what.
        var overlaps =
            from mine in row
            from other in marks
            where mine.Box.Intersection(other.Box) is { Size: { X: > 1, Y: > 1 } }
            select $"{mine.What} at {mine.Box} on {other.What} at {other.Box}";
        // The query runs twice, once for Any and once for the message. No step comes between, so
        // both see the same layout.
        Assert.True(!overlaps.Any(), string.Join("\n", overlaps));
    }

    [Fact]
    public void ARoundsResultPausedOnItsWayInStandsClearOfTheBottomBar()
    {
        var manager = game.StartQuietBattle();
        manager.CreateContextMessage("ContextMessageHeroWinNormal");
        // A single step leaves the message still on its way in when the menu pauses the fight. A
        // longer wait would let it arrive first, and the pause would no longer be tested.
        game.Step();

        game.Click("ButtonMenu");
        game.Wait(1);

        Assert.True(manager.paused);
        // The message must have reached its resting height although the battle is paused. If there
        // is no message, the left side is null and the assertion fails too.
        Assert.Equal(BattleLayout.ContextMessageY, manager.contextMessage?.Node.Y);
    }

    [Fact]
    public void TheDiscardLessonFramesTheHandWhereItRestsAboveTheBottomBar()
    {
        game.StartInDungeon();
        // Forgetting the discard snippets lets the lesson come up again. The profile is changed
        // before the enemy is met, so that the fight already finds it so.
        Reg.PlayerProfile.seenTutorialSnippets.RemoveAll(name => name.Contains("Discard"));
        Reg.PlayerProfile.enemiesKilledInLastRun = 1;
        game.MeetEnemy(Enemy.Type.Creetle);

        game.Until(
            () => Reg.Dialog.tutorialOverlay.currentSnippetOverlay?.snippet.Name == "TutorialSnippetDiscard1",
            60
        );

        var cards = Reg.GameManager.hand.GetCurrentHand();
        // The heights are taken at the moment the lesson appears and compared a second later.
        // Equal heights mean the cards were already at rest when they were framed; rounding
        // forgives small drifts, such as 10.2 to 10.4.
        var heights = cards.ConvertAll(card => MathF.Round(card.Node.Y));
        game.Wait(1);
        Assert.Equal(cards.ConvertAll(card => MathF.Round(card.Node.Y)), heights);
    }

    // The third points at the energy bar, between the health bar's numbers and the hero's own button.
    [Fact]
    public void TheDiscardLessonsOutlinesCutNoWordOfTheBottomBar()
    {
        game.StartInDungeon();
        Reg.PlayerProfile.seenTutorialSnippets.RemoveAll(name => name.Contains("Discard"));
        Reg.PlayerProfile.enemiesKilledInLastRun = 1;
        game.MeetEnemy(Enemy.Type.Creetle);
        var cut = new List<string>();

        foreach (
            var lesson in (string[])["TutorialSnippetDiscard1", "TutorialSnippetDiscard2", "TutorialSnippetDiscard3"]
        )
        {
            // The lesson must be the expected one and must have finished appearing, because an
            // outline still on its way in is not where the player will see it.
            game.Until(
                () =>
                    Reg.Dialog.tutorialOverlay.currentSnippetOverlay is { appearComplete: true } open
                    && open.snippet.Name == lesson,
                60,
                lesson
            );
            game.Wait(1);
            // The audit may report other faults too; only words cut by a frame matter here. They
            // are gathered over all three lessons, so one failure shows the whole list.
            cut.AddRange(CoverAudit.Find(game.World.Root).Where(fault => fault.Contains("cut by the frame of")));
            // Closes this lesson so that the next can open, which the wait at the top of the loop
            // relies on.
            game.Press(KeyHint.Action2);
        }

        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    [Theory]
    [InlineData(AttackType.Normal)]
    [InlineData(AttackType.Critical)]
    [InlineData(AttackType.Super)]
    public void BlowsToTheHeroLeaveItsNumbersReadable(int attackType)
    {
        var manager = game.StartQuietBattle();
        CombatantBar[] bars = [manager.heroPanel.healthBar, manager.heroPanel.energyBar];
        // Four fields are measured, the value and the maximum of each bar, once and before any
        // blow lands.
        var numbers = bars.SelectMany(bar => new[] { bar.valueField.Node, bar.maxField.Node }).Select(Extent).ToList();

        // No step runs between the three blows, so they all start in the same frame and have to
        // make room for each other.
        for (var blow = 0; blow < 3; blow++)
            manager.floaterPool.ShowDamage(manager.hero, 12, attackType);
        var shown = Scene.FindAll<DamageFloater>().Where(floater => floater.Active).ToList();
        for (var frame = 0; frame < 80; frame++)
        {
            // Each active part of a floater is measured by itself, since one box around the whole
            // would include empty space between the parts.
            var boxes = shown.SelectMany(floater => floater.Node.Children).Where(part => part.Active).Select(Extent);
            Assert.DoesNotContain(boxes, box => numbers.Any(box.Overlaps));
            game.Step();
        }
        // Shows that the loop had three floaters to look at; with none it would have passed
        // unseen.
        Assert.Equal(3, shown.Count);
    }

    // A spore cloud names itself each time the hero plays a card, while the rest of the hand stays up to be read.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AWordThatRisesFromTheHeroWhileTheHandIsUpStandsOnNoCard(int played)
    {
        var manager = game.StartBattle();
        // Ample energy keeps the cost of the first card from blocking the second.
        manager.hero.maxEnergy = manager.hero.energy = 50;
        manager.hero.AddStatusEffect(StatusEffect.Type.SporeCloud, 1, duration: 5, unresistable: true);
        game.UntilPlayersTurn();
        var hand = game.DealHand([
            SpecialCard.CardType.Shortsword,
            SpecialCard.CardType.Shield,
            SpecialCard.CardType.FireBall,
            SpecialCard.CardType.Potion,
            SpecialCard.CardType.Kick,
        ]);
        game.Wait(0.5f);
        // Counts the frames in which the cloud's name could be read, so that the test fails if the
        // word never came up.
        var seen = 0;
        foreach (var card in hand.Take(played))
        {
            game.DragToPlay(card);
            for (var frame = 0; frame < 100; frame++)
            {
                game.Step();
                // Cards still travelling are left out, as the one just played may cross a word on
                // its way. Only cards at rest in the hand have to stay clear.
                var cards = manager
                    .hand.GetCurrentHand()
                    .Where(other => other.Node.ActiveInTree && !other.Node.IsOnItsWay())
                    .Select(other => Reach.WorldBox(other.Node))
                    .ToList();
                foreach (var word in Scene.FindAll<TextFloater>().Where(word => word.Active && word.Node.Alpha > 0.5f))
                {
                    // Only the cloud's own name counts as seen, but any readable word is checked
                    // against the cards.
                    seen += word.label.Text == StatusEffect.GetName(StatusEffect.Type.SporeCloud) ? 1 : 0;
                    var drawn = word.Drawn();
                    Assert.DoesNotContain(cards, box => box.Intersection(drawn) is { Size: { X: > 1, Y: > 1 } });
                }
            }
            // The next card can be dragged only once the turn has come back to the player.
            game.UntilPlayersTurn();
        }
        Assert.True(seen > 0, "The spore cloud never named itself.");
    }

    // A strike that bleeds, a thorny hide that answers twice, a heal over a blow: each stays readable all the way up.
    [Theory]
    [InlineData("word word", 0f)]
    [InlineData("word number", 0f)]
    [InlineData("number word", 0f)]
    [InlineData("word word number word", 0.1f)]
    [InlineData("number word word number", 0.3f)]
    [InlineData("word word word", 0.5f)]
    public void WordsAndNumbersOnOneSideNeverStandOnEachOther(string shown, float secondsApart)
    {
        var manager = game.StartQuietBattle();
        foreach (var owner in (Participant[])[manager.hero, manager.enemy!])
        {
            foreach (var kind in shown.Split(' '))
            {
                if (kind == "word")
                    manager.floaterPool.ShowText(owner, "Spiny Body", Theme.Bad);
                else
                    manager.floaterPool.ShowDamage(owner, 14, AttackType.Critical);
                game.Wait(secondsApart);
                // The extra step keeps a frame between two floaters even when secondsApart is 0.
                game.Step();
            }
            for (var frame = 0; frame < 120; frame++)
            {
                var lines = Scene
                    .FindAll<Floater>()
                    .Where(floater => floater.Active && floater.Node.Alpha > 0.5f)
                    .Select(floater => Extent(floater.label.Node))
                    .ToList();
                // Each line is compared only with those after it, which covers every pair once:
                // three lines make three comparisons.
                for (var i = 0; i < lines.Count; i++)
                    Assert.DoesNotContain(lines.Skip(i + 1), line => line.Overlaps(lines[i]));
                game.Step();
            }
        }
    }

    // A chest's Open comes up once the fight is won, while the last gains may still be rising to meet it.
    [Theory]
    [InlineData("word", -1f)]
    [InlineData("word", 0.3f)]
    [InlineData("word", 0.8f)]
    [InlineData("number", -1f)]
    public void WhatRisesFromTheHeroNeverCoversARoomsPrompt(string kind, float promptAfter)
    {
        var manager = game.StartQuietBattle();
        var tap = RoomTap.AddTo(Scene.Root.Add("Chest"), "ButtonOpenLoot", "Loot: Prompt", 0, () => { });
        var button = tap.Node.GetBelow<Button>()!.Node;
        // A negative promptAfter means the prompt is already up when the floater starts. Otherwise
        // it opens during the loop at frame promptAfter * 60, so 0.3 gives frame 18 and 0.8 gives
        // frame 48; -1 gives -60, which no frame matches.
        if (promptAfter < 0)
        {
            tap.Node.Active = true;
            game.Wait(0.5f);
        }

        if (kind == "word")
            manager.floaterPool.ShowText(manager.hero, "+10", Reg.healthColour);
        else
            manager.floaterPool.ShowDamage(manager.hero, 14, AttackType.Critical);
        var floater = Scene.FindAll<Floater>().Single(floater => floater.Active);
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame == (int)(promptAfter * 60))
                tap.Node.Active = true;
            game.Step();
            // The parent's fade is multiplied in, so a solid node under a half-faded parent counts
            // as 0.5. Overlap is allowed as long as either the floater or the button is too faint
            // to read.
            var isRead = (Node node) => node.ActiveInTree && node.Alpha * (node.Parent?.Alpha ?? 1) >= 0.5f;
            var parts = floater.Node.AllBelow<Label>().Where(part => part.Text != "").Select(part => Extent(part.Node));
            if (isRead(floater.Node) && isRead(button))
                Assert.DoesNotContain(parts, part => part.Overlaps(Reach.WorldBox(button)));
        }
    }

    // The gauges' sums and what they say, read while the blows land, under a heap of words and numbers on either side.
    [Theory]
    [InlineData("Defending")]
    [InlineData("Unbalance Resistance")]
    [InlineData("Defending,12,Bleeding")]
    [InlineData("14,Spiny Body,Spiny Body,9")]
    [InlineData("+10,Unbalance Resistance,22,Defending")]
    public void WordsAndNumbersNeverCrossTheGaugesFigures(string shown)
    {
        var manager = game.StartQuietBattle();
        manager.attackGaugeHero.SetSum(10);
        manager.attackGaugeEnemy.SetSum(10);
        game.Wait(1);
        var gauges = new[] { manager.attackGaugeHero, manager.attackGaugeEnemy };
        var figures = gauges.SelectMany(gauge => new[] { gauge.sumText, gauge.caption }).ToList();
        // An empty figure would have nothing to cover, so both sums and both captions must show
        // text before the blows start.
        Assert.All(figures, figure => Assert.NotEqual("", figure.Text));

        foreach (var owner in (Participant[])[manager.hero, manager.enemy!])
        {
            foreach (var item in shown.Split(','))
            {
                // Items that parse as whole numbers are shown as damage and the others as words.
                // They follow three frames apart, so the earlier ones are still rising when the
                // next arrive.
                if (int.TryParse(item, out var damage))
                    manager.floaterPool.ShowDamage(owner, damage, AttackType.Critical);
                else
                    manager.floaterPool.ShowText(owner, item, Theme.Bad);
                game.Step(3);
            }
        }
        for (var frame = 0; frame < 120; frame++)
        {
            // The figures are measured anew in each frame, because the gauges may themselves move
            // while the floaters rise.
            var read = figures.ConvertAll(figure => ClipFinder.BoxOf(figure.Node, figure.TextArea));
            var lines = Scene
                .FindAll<Floater>()
                .Where(floater => floater.Active && floater.Node.Alpha > 0.5f)
                .Select(floater => Extent(floater.label.Node));
            Assert.DoesNotContain(lines, line => read.Any(line.Overlaps));
            game.Step();
        }
    }

    // A label without a box of its own is as large as its text.
    private static Box Extent(Node part) =>
        part.Size == default && part.Get<Label>() is { } label
            ? Box.Around(part.WorldCenter, label.PreferredSize * part.WorldMatrix.M11)
            : Reach.WorldBox(part);
}
