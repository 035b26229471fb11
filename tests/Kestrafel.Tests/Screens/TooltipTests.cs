/*
 * Checks what the game's tooltips say, where they stand and whether they pause the run. There are
 * two kinds: one opened by a click, read through Overlay.OpenPanel and closed by a click
 * elsewhere, and one beside the pointer or cursor, read through Overlay.desktopTooltip, which must
 * leave the run going. Most tests bring the game to a scene, directly or through Open, point at a
 * node with the Hover helper, and compare HoverText and HoverTitle with the expected words. These
 * two properties read whatever is shown at that moment, so the hovering has to come first.
 */
namespace Kestrafel.Tests.Screens;

public sealed class TooltipTests : IDisposable
{
    private readonly GameDriver game = new();

    /// <summary>
    /// Looked up at each use and not kept in a field, because it hangs on the static Reg.Dialog,
    /// which the test itself sets going by starting a scene.
    /// </summary>
    private static TooltipOverlay Overlay => Reg.Dialog.tooltipOverlay;

    /// <summary>What the tooltip beside the pointer says, without its markup.</summary>
    private static string HoverText =>
        string.Join(
            " ",
            Overlay
                .desktopTooltip?.Node.AllBelow<Label>()
                .Select(label => string.Concat(RichText.Parse(label.Text).Select(piece => piece.Text)))
                ?? []
        );

    /// <summary>The title of the tooltip beside the pointer, without its markup.</summary>
    private static string HoverTitle =>
        Overlay.desktopTooltip?.Node.Find("Heading")?.GetBelow<Label>() is { } title
            ? string.Concat(RichText.Parse(title.Text).Select(piece => piece.Text))
            : "";

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The second panel opens while the first has the run paused. If it took that pause for the
    /// state to go back to, closing it would leave a running game standing still, which the case
    /// with false would show.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingLeavesThePauseAsItWasEvenAfterOnePanelReplacedAnother(bool pausedBefore)
    {
        var run = game.StartInDungeon();
        if (pausedBefore)
            run.Pause(keepHudButtons: true);

        Overlay.ShowTooltip(new TooltipRaceInfo("Human"));
        Overlay.ShowTooltip(new TooltipRaceInfo("Groigl"));
        game.Wait(0.5f);
        Assert.True(run.paused && Overlay.isOpen());
        game.ClickAt(Vector2.Zero);
        game.Wait(0.5f);

        // Expects the run to be paused after closing only if it was paused before the first panel
        // opened.
        Assert.Equal((pausedBefore, false), (run.paused, Overlay.isOpen()));
    }

    [Fact]
    public void AClickedTooltipOpensBesideWhatItExplains()
    {
        game.StartInHub(profile => profile.BuildEverything());
        game.DrawRecruit();
        // The recruit's perks and luck stand in the middle of the sheet, where a panel in the middle would hide them.
        foreach (
            var kind in (TooltipButton.InfoType[])[TooltipButton.InfoType.ClassPerk, TooltipButton.InfoType.RacePerk]
        )
        {
            var source = Scene.Root.AllBelow<TooltipButton>().First(button => button.infoType == kind);
            game.Click(source.Node);
            game.Until(Overlay.isOpen);
            // The short wait lets the panel come to rest, so that its box is measured where it
            // stays.
            game.Wait(0.3f);

            var panel = Overlay.OpenPanel!.Value.Panel;
            Assert.False(Reach.WorldBox(panel).Overlaps(Reach.WorldBox(source.Node)), kind.ToString());
            // The audit reports faults of several kinds for the whole screen, and only those about
            // something lying under its own tooltip matter here.
            Assert.DoesNotContain(CoverAudit.Find(game.World.Root), fault => fault.Contains("under its tooltip"));
            Assert.True(
                Stage.Bounds.Contains(Reach.WorldBox(panel).Min) && Stage.Bounds.Contains(Reach.WorldBox(panel).Max)
            );
            // The panel has to be closed before the next perk is clicked; otherwise the wait for
            // an open tooltip would be met by the old one.
            game.ClickAt(Vector2.Zero);
            game.Until(() => !Overlay.isOpen());
        }
    }

    // The queued card stands by the stage's left edge, under a card's tall panel: neither above nor below it leaves
    // the card in sight. With the cursor on it, the hand keeps off the words of the tooltip that the cursor opens.
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void AQueuedCardsTooltipLeavesItInSightAndTheCursorsHandLeavesTheTooltipsWords(Device device)
    {
        // Covers both kinds of tooltip on the same card: first the panel that a click opens, which
        // must not lie on the card, then the one that the cursor brings up, whose words the hand
        // must not cover.
        var run = game.StartQuietBattle();
        var queued = run.hero.queuedCards[0];
        queued.Queue(SpecialCard.CardType.Shortsword);
        game.Wait(2);

        game.Click(queued.Node);
        game.Until(Overlay.isOpen);
        game.Wait(0.3f);
        var panel = Reach.WorldBox(Overlay.OpenPanel!.Value.Panel);
        Assert.False(panel.Overlaps(Reach.WorldBox(queued.Node)), $"the tooltip at {panel} lies on the card");
        Assert.True(Stage.Bounds.Contains(panel.Min) && Stage.Bounds.Contains(panel.Max), $"{panel}");
        game.ClickAt(Vector2.Zero);
        // The clicked panel must be gone before the cursor is placed, so that the audit below sees
        // the cursor's tooltip alone.
        game.Until(() => !Overlay.isOpen());

        Assert.True(game.TryFocus(queued.Node, device));
        game.Until(() => Overlay.desktopTooltip is not null, seconds: 2, what: "the queued card's tooltip");
        game.Wait(0.5f);
        var focused = Reg.Dialog.traverseManager.Focused!;
        // The audit looks at the screen as it stands, hence the wait before it, which lets the
        // tooltip and the hand settle.
        var faults = CoverAudit.UnderCursor(game.World.Root, focused);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Rests the pointer on a node and returns the text of the tooltip that appears. A tooltip left
    /// from an earlier mark is cleared first, by moving to the middle of the stage and waiting for
    /// it to go, for otherwise its text could be taken for the new one. Nothing that explains
    /// itself may lie in the middle, or the first wait fails.
    /// </summary>
    private string Hover(Node mark)
    {
        game.Hover(Vector2.Zero);
        game.Until(() => Overlay.desktopTooltip is null, seconds: 1);
        game.Hover(mark.WorldCenter);
        game.Until(() => Overlay.desktopTooltip is not null, seconds: 2, what: mark.Name);
        return HoverText;
    }

    [Fact]
    public void TheHerosBarsAndCountersSayWhatTheirNumbersAre()
    {
        var run = game.StartQuietBattle();
        var hero = run.hero;
        (hero.health, hero.energy) = (17, 9);
        // The values were written straight into the hero, so the game is stepped once for the bars
        // and their texts to take them up.
        game.Step();

        // It is the parent of the bar that is pointed at, and the numbers are read from the hero
        // again, so the sentence must match the live values 17 and 9.
        Assert.Contains($"Your health: {hero.health} of {hero.maxHealth}.", Hover(run.healthBarHero.Node.Parent!));
        Assert.Contains($"Your energy: {hero.energy} of {hero.maxEnergy}.", Hover(run.energyBarHero.Node.Parent!));
        Assert.Contains(
            $"{hero.HandCardDeck.Count} of your {hero.deck.Count} hand cards",
            Hover(run.characterButton.Node.Find("Counters")!)
        );
        Assert.Contains($"{hero.dealerDeck.Count} cards are left", Hover(run.buttonActionLeft.Node.Find("DeckInfo")!));
        // Reading tooltips by hovering must not stop the fight, unlike the panels opened by a
        // click.
        Assert.False(run.paused);
    }

    [Fact]
    public void TheFoesBadgesAndFaceDownCardsSayWhatTheyAre()
    {
        var run = game.StartQuietBattle();
        var panel = run.enemyDataPanel;
        // Two of the three cards are alike, so a count of kinds would say 2 where the sentence has
        // to say 3.
        run.enemy!.hand = [SpecialCard.CardType.Parry, SpecialCard.CardType.Kick, SpecialCard.CardType.Parry];
        // The hand was replaced directly, and the panel shows the new cards only after being told
        // to.
        panel.enemyHandInterface.Show(run.enemy);
        game.Wait(0.5f);

        // Guards the next check: with an empty field the sentence searched for would hold no
        // number at all and prove nothing.
        Assert.NotEqual("", panel.enemyDamageField.Text);
        Assert.Contains($"deals {panel.enemyDamageField.Text} damage", Hover(panel.enemyAttackBox.Node));
        Assert.Contains($"armor of {panel.enemyArmorField.Text} softens", Hover(panel.enemyArmorBox));
        Assert.Contains("holds 3 hand cards", Hover(panel.enemyHandInterface.enemyHandCards[1]));
        Assert.False(run.paused);
    }

    [Theory]
    [InlineData(Dungeon.RoomType.OutfitterRoom, false, "an outfitter waits there with the gear from your vault")]
    [InlineData(Dungeon.RoomType.TreasureRoom, false, "A side room with a treasure chest")]
    [InlineData(Dungeon.RoomType.TreasureRoom, true, "already been to")]
    [InlineData(Dungeon.RoomType.QuestRoom, false, "side quest")]
    public void ASideArrowSaysWhatLiesThatWay(Dungeon.RoomType type, bool visited, string said)
    {
        game.StartInDungeon();
        var dungeon = Reg.DungeonManager.dungeon!;
        // The room beside the hero is the one in the right-hand column of the grid, in the row of
        // the current cell. Its type and cleared state are then overwritten to suit the case.
        var side = dungeon.roomGrid[Dungeon.RightColumn, (int)dungeon.currentRoomCell.Y];
        (side.type, side.isCleared) = (type, visited);
        var arrow = Reg.GameManager.moveArrowRight;
        // The arrow is switched on by hand because the dungeon just started need not offer a way
        // to the right.
        arrow.Active = true;
        game.Wait(1);

        Assert.Contains(said, Hover(arrow.btn.Node));
        // Moving on to the forward arrow shows that the sentence belongs to the side arrow and
        // does not linger when the pointer leaves it.
        game.Hover(Reg.GameManager.moveArrowForward.btn.Node.WorldCenter);
        game.Wait(1);
        Assert.DoesNotContain(said, HoverText);
    }

    // Each of these showed nothing under a pointer at rest, though its picture or its caption leaves it unsaid; and
    // each is titled with what it explains. A planet and the hero are titled with their names.
    [Theory]
    [InlineData("way on", "The way on", "The way on, along the main path")]
    [InlineData("stand emblem", "Stand", "Stand to keep your sum")]
    [InlineData("nurse's answer", "Patch me up", "Restores")]
    [InlineData("nurse's follower answer", "Come with me", "follower, for")]
    [InlineData("dismiss", "Dismiss", "Sends this recruit away")]
    [InlineData("settings gear", "Settings", "sound and music")]
    [InlineData("screen shake", "Screen shake and flashes", "shake the screen")]
    [InlineData("music", "Music", "How loud the music plays")]
    [InlineData("lost crystal", "The Cold Crystal", "The Cold Crystal is still lost")]
    [InlineData("locked planet", Named, "Not yet within reach")]
    [InlineData("pyramid", "Chaos Pyramid", "Wruut's lair")]
    [InlineData("page counter", "Page 1 of 2", "the other of its story. Select it to turn the page")]
    [InlineData("side quest", "Side quest", "A side quest is a detour off the main path")]
    [InlineData("never cleared", "Your past runs", "None of your heroes has cleared this planet yet")]
    [InlineData("map's key counter", "Chaos keys", "You hold 0 of the 3 chaos keys that open the Chaos Pyramid")]
    [InlineData("fight's key counter", "Chaos keys", "You hold 1 of the 3 chaos keys")]
    [InlineData("hero's portrait", Named, "A level 1 ")]
    public void WhatLeavesItsMeaningUnsaidExplainsItselfOnHover(string what, string title, string said)
    {
        // The word in the first column selects the scene in Open, which returns the node to point
        // at.
        var mark = Open(what);
        Assert.Contains(said, Hover(mark));
        // Planets and heroes have names that are known only while the game runs. The portrait
        // takes the hero's, a map planet its own label's, and for other marks the result is null
        // and goes unused.
        var name = what == "hero's portrait" ? Reg.Hero.characterName : mark.Get<MapPlanet>()?.planetNameText.Text;
        Assert.StartsWith(title == Named ? name ?? "" : title, HoverTitle);
        // A missing name becomes an empty string, with which any title starts, so the title itself
        // is also required not to be empty.
        Assert.NotEqual("", HoverTitle);
    }

    /// <summary>
    /// Marks the cases whose title is a name found at run time. It is compared with the title
    /// column, so it must not equal a title that the game really shows.
    /// </summary>
    private const string Named = "its name";

    // Whatever in a fight explains itself on hover names what it explains, and no title is a bare "Info".
    [Fact]
    public void EveryHoverTooltipOfAFightIsTitledWithWhatItExplains()
    {
        var run = game.StartQuietBattle();
        run.enemy!.hand = [SpecialCard.CardType.Parry];
        run.enemyDataPanel.enemyHandInterface.Show(run.enemy);
        game.UntilPlayersTurn();
        // Only marks that explain themselves on hover and that the pointer can get at are taken;
        // the rest could not show a tooltip to check.
        var marks = Scene
            .Root.AllBelow<TooltipButton>()
            .Where(button => button.infoType == TooltipButton.InfoType.GenericTextDesktop)
            .Where(button => game.Reach(button.Node) is not null)
            .ToList();
        // Without a lower bound the check on all titles would pass on an empty list, for instance
        // if the filter above stopped matching.
        Assert.True(marks.Count >= 10, $"only {marks.Count} marks in reach");
        // The list is completed here, so the marks are hovered one after another and each title is
        // noted while its tooltip is up.
        var titles = marks.Select(mark => (mark.Node.Path, Title: TitleOnHover(mark))).ToList();
        Assert.All(titles, shown => Assert.True(shown.Title is not ("" or "Info"), $"{shown.Path}: {shown.Title}"));

        string TitleOnHover(TooltipButton mark)
        {
            Hover(mark.Node);
            // Where marks lie close together the pointer might raise a neighbour's tooltip, so the
            // source of the one shown has to be this very mark.
            Assert.Same(mark, Overlay.desktopTooltip?.Source);
            return HoverTitle;
        }
    }

    [Theory]
    [InlineData("locked planet", "Not yet within reach")]
    [InlineData("pyramid", "Wruut's lair")]
    public void APlanetOutOfReachSaysWhyAtOnceWhenClicked(string what, string said)
    {
        var planet = Open(what);
        game.ClickAt(planet.WorldCenter);
        // The limit of 0.2 seconds is the point of the test: a click must explain at once, while
        // the Hover helper allows two seconds.
        game.Until(() => Overlay.desktopTooltip is not null, seconds: 0.2f, what: "the planet's explanation");
        Assert.Contains(said, HoverText);
    }

    /// <summary>
    /// Brings the game to the state in which the named thing can be seen and returns the node to
    /// point at. A word with no case of its own ends in the default branch and is treated as a
    /// locked planet, so a misspelt one does not fail here.
    /// </summary>
    private Node Open(string what)
    {
        switch (what)
        {
            case "way on":
                game.StartInDungeon();
                var forward = Reg.GameManager.moveArrowForward;
                // Switched on directly, so the way forward can be pointed at without first
                // clearing the room.
                forward.Active = true;
                game.Wait(1);
                return forward.btn.Node;
            case "stand emblem":
                var battle = game.StartQuietBattle();
                // The stand button is looked at during the player's turn, so the game is run on to
                // that point first.
                game.UntilPlayersTurn();
                return battle.buttonActionRight.Node.Find("Medal")!;
            case "nurse's answer" or "nurse's follower answer":
                game.StartTalking("NpcFairyNurse");
                game.Wait(0.5f);
                // The nurse's first answer is the plain one and the third offers her as a
                // follower; both belong to the same conversation.
                return game.Reachable(what == "nurse's answer" ? "ButtonConversationA" : "ButtonConversationC")!;
            case "dismiss":
                game.StartInHub(profile => profile.BuildEverything());
                game.DrawRecruit();
                return game.Reachable("ButtonDismiss")!;
            case "settings gear":
                game.StartInHub(profile => profile.BuildEverything());
                return game.UntilReachable("ButtonMainMenuSettings");
            case "screen shake" or "music":
                game.StartInHub(profile => profile.BuildEverything());
                // Waits for the settings button to come into reach, as the village may still be
                // opening when the scene has started.
                game.Click(game.UntilReachable("ButtonMainMenuSettings"));
                game.Wait(1);
                // The toggle is its own row, whereas the slider sits inside one, so for the music
                // the parent is taken. Both rows then have a child named Label, and it is the
                // caption that must explain itself.
                var row =
                    what == "music"
                        ? Scene.Root.Find("VolumeSliderMusic", includeInactive: false)!.Parent!
                        : Scene.Root.Find("ToggleScreenshake", includeInactive: false)!;
                return row.Find("Label")!;
            case "page counter" or "side quest" or "never cleared":
                game.OpenMap();
                game.Click("MapPlanet0");
                game.AwaitDialog(DialogDestinationInfo.Top);
                game.Wait(0.5f);
                // Both facts bear the same node name and are told apart by their place: the side
                // quest comes first and the record of past runs last. Rows added before or after
                // them would change what these cases test.
                var facts = Scene.Find<DialogDestinationInfo>()!.infoGroup.Children.Where(row => row.Name == "Fact");
                return what == "page counter" ? game.Reachable("ButtonNextPage")!
                    : what == "side quest" ? facts.First()
                    : facts.Last();
            case "map's key counter":
                game.OpenMap();
                game.Wait(1);
                return Scene.Find<ChaosKeyCounter>()!.Node;
            case "fight's key counter":
                game.StartInDungeon();
                // The loot carries a chaos key, which is why this counter is expected to say 1 of
                // 3 while the one on the map says 0.
                game.DropLoot(null, hasChaosKey: true);
                game.Click(game.UntilReachable("ButtonOpenLoot"));
                game.AwaitDialog("DialogLootChaosKey");
                game.Wait(1);
                return Scene.Find<ChaosKeyCounter>()!.Node;
            case "hero's portrait":
                var fight = game.StartQuietBattle();
                game.UntilPlayersTurn();
                return fight.characterButton.Node.Find("Portrait")!;
            case "lost crystal":
                game.StartInHub();
                // Shown directly by the name of its class, with no crystal found beforehand, so
                // that the slot is the one of a crystal still lost.
                Reg.Dialog.ShowDialog(nameof(DialogCrystalInfo));
                game.Wait(1);
                return Scene.Root.Find(nameof(DialogCrystalInfo))!.Find("Slot")!;
            default:
                var map = game.OpenMap();
                game.Wait(1);
                // The pyramid is picked by its node number. Of the locked planets the first will
                // do, since they are expected to give the same explanation.
                var planet =
                    what == "pyramid"
                        ? map.planets.Single(planet => planet.node == Map.NODE_CHAOS_PYRAMID)
                        : map.planets.First(planet => planet.state == MapPlanet.State.Locked);
                // The map scrolls, and a planet outside the visible part could not be hit by the
                // pointer.
                map.scrollRect.Snap(planet.Node);
                game.Wait(1);
                // Makes sure that nothing lies over the planet's centre. Otherwise the tooltip
                // read later might belong to another node, and the failure would be hard to trace.
                var hit = World.Current.Pointer.HitTest(planet.Node.WorldCenter);
                Assert.True(hit == planet.Node, $"{hit?.Path} over {planet.Node.Path}");
                return planet.Node;
        }
    }

    // A switch reached by keys or a pad explains itself as it does under the pointer, titled with its own name.
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void ASettingReachedByTheCursorIsTitledWithItsName(Device device)
    {
        game.StartInHub(profile => profile.BuildEverything());
        game.Click(game.UntilReachable("ButtonMainMenuSettings"));
        game.Wait(1);
        var row = Scene.Root.Find("ToggleScreenshake", includeInactive: false)!;

        // Focus takes the place of hovering here, and the tooltip must appear in the same
        // desktopTooltip, so the hover properties can be used to read it.
        Assert.True(game.TryFocus(row, device));
        game.Until(() => Overlay.desktopTooltip is not null, seconds: 2, what: "the setting's tooltip");
        Assert.Equal("Screen shake and flashes", HoverTitle);
        Assert.Contains("shake the screen", HoverText);
    }

    // A name too long for one line takes a second, at the size of every other title, and stays within its panel.
    [Fact]
    public void ALongTitleTakesASecondLineRatherThanShrinking()
    {
        game.StartInHub();
        // Two setting names are joined to get a title that is certain to need more than one line.
        var title =
            Terms.Get("Setting: ToggleAutoCoinDoubling") + " " + Terms.Get("Setting: ToggleSkipDeckPreparation");
        var (shortPanel, longPanel) = (Panel("Music"), Panel(title));
        // The panels were added to the scene by hand, so a step is needed before their sizes can
        // be measured.
        game.Step();

        var label = longPanel.Find("Heading")!.GetBelow<Label>()!;
        // The text must fit its area, and the size it is drawn at must equal the size of its
        // style, which rules out that it was made to fit by shrinking.
        Assert.Equal((false, label.Style.Size), (label.Overflows, label.FittedSize));
        // The heading with the short title is the measure of one line, and the long title has to
        // be higher than that.
        Assert.True(label.TextArea.Size.Y > shortPanel.Find("Heading")!.Size.Y, $"{label.TextArea}");
        // The description is the last child of the entry and must begin below the heading, however
        // many lines the title takes.
        var body = longPanel.Find("Entry")!.Children[^1];
        Assert.False(Reach.WorldBox(body).Overlaps(Reach.WorldBox(label.Node)), "the text runs into the title");

        // Both panels get the same description, so the title is the one thing that sets them
        // apart.
        Node Panel(string name) =>
            Scene.Root.Add(
                new TooltipGeneric(name, Terms.Get("Setting Help: ToggleAutoCoinDoubling")).Build(compact: true)
            );
    }

    // With nobody else waiting, a dismissal keeps the recruit: its tooltip says so, even as the count runs out under it.
    [Fact]
    public void DismissSaysWhatItDoesWithTheRecruitsThatAreLeft()
    {
        game.StartInHub(profile => profile.BuildEverything());
        game.DrawRecruit();
        var recruit = Reg.CharacterManager.drawnCharacter;
        // Set after the recruit was drawn, so that the two others still waiting do not depend on
        // what the drawing used up.
        Reg.PlayerProfile.recruits = 2;
        var dismiss = game.Reachable("ButtonDismiss")!;

        Assert.Contains("Sends this recruit away for good", Hover(dismiss));
        Assert.Equal("Dismiss", HoverTitle);
        // The count drops to 0 while the tooltip is open, and the pointer does not move again. The
        // new sentence must therefore appear in the tooltip that is already standing there.
        Reg.PlayerProfile.recruits = 0;
        game.Step(2);
        Assert.Contains("Nobody else is waiting to be drawn, so this recruit stays", HoverText);
        Assert.DoesNotContain("away for good", HoverText);
        Assert.Equal("Dismiss", HoverTitle);
        // The caption of the button has to change together with the tooltip.
        Assert.Equal(Terms.Get("Recruit: Dismiss None Left"), dismiss.Require<Button>().Caption().Text);

        game.Click(dismiss);
        game.AwaitDialog("DialogNoMoreRecruits");
        // Compares the object itself, as a newly drawn recruit with the same values would not be
        // the one that was kept.
        Assert.Same(recruit, Reg.CharacterManager.drawnCharacter);
    }

    // The card's values are four numbers, or none before it has been described; a hint past them is left unsaid.
    [Theory]
    [InlineData("%value2%", new[] { 4, 4, 9, 9 }, "9")]
    [InlineData("%value2%", new[] { 4 }, "")]
    [InlineData("%value2%", new int[0], "")]
    [InlineData("%value%", new[] { 4, 4, 9, 9 }, "4")]
    [InlineData("%value%", new int[0], "")]
    [InlineData("3", new int[0], "3")]
    public void ACardsHintReadsOnlyTheValuesThatTheCardHas(string hint, int[] values, string shown)
    {
        // With the values 4, 4, 9, 9 the hint %value% reads 4 and %value2% reads 9. A lone 4 has
        // nothing that %value2% could read, so the result is empty and no index runs past the end,
        // and a hint without a placeholder, such as 3, comes back as it is.
        Assert.Equal(shown, TooltipEntry.ValueOf(hint, StatusEffect.Type.Bleeding, values));
    }

    [Fact]
    public void ARecruitsLinesSpeakOfTheRecruitAndExplainTheirStars()
    {
        game.StartInHub(profile => profile.BuildEverything());
        game.DrawRecruit();
        var recruit = Reg.CharacterManager.drawnCharacter ?? throw new PlaytestException("No recruit.");
        (recruit.maxHealth, recruit.maxEnergy, recruit.luck) = (47, 30, 9);
        var card = Scene.Find<CharacterCard>() ?? throw new PlaytestException("No recruit card.");
        // The numbers were changed after the card had been filled, so it is filled again from the
        // same recruit.
        card.Init(recruit);
        game.Step();

        Assert.All(
            new (string Key, int Value, bool Starred)[]
            {
                ("MaxHealth", 47, true),
                ("MaxEnergy", 30, false),
                ("Luck", 9, true),
            },
            line =>
            {
                // Each line starts with no tooltip open; the panel of the line before could
                // otherwise satisfy the wait and be read in its place.
                game.Until(() => !Overlay.isOpen());
                game.Click(card.attributes.Find(line.Key, includeInactive: false)!);
                game.Until(Overlay.isOpen, seconds: 1, what: line.Key);
                var entries = ((TextTooltip)Overlay.OpenTooltip!).Entries.ToList();
                // The expected sentence is built from the term for the attribute with the
                // recruit's own number put in, for Luck the 9 set above.
                var own = Terms.Get("AttributeDescriptionCharacter" + line.Key).Put("value", line.Value);
                Assert.Equal(own, entries[0].Text);
                // The pattern matches exactly two entries and takes the icon of the second. Health
                // and luck must have that second entry with a star, and energy, at 30, must not.
                Assert.Equal(line.Starred, entries is [_, { Icon: var star }] && star == Kit.Icon("Star"));
                game.ClickAt(Vector2.Zero);
            }
        );
    }

    // In a window wider than the stage, as at 900x700, a click beside the stage is a click outside the tooltip too.
    [Theory]
    [InlineData(0, -900)]
    [InlineData(800, 0)]
    [InlineData(-800, 600)]
    public void ARecruitsAttributeTooltipClosesAtAClickAnywhereOutsideIt(float x, float y)
    {
        game.StartInHub(profile => profile.BuildEverything());
        game.DrawRecruit();
        var luck = Scene.Root.Find("RecruitAttributes")!.Find("Luck", includeInactive: false)!;
        // The tooltip is opened from the Luck line of the recruit sheet, and each case then clicks
        // at another point, measured from the middle of the stage.
        game.Click(luck);
        game.Until(Overlay.isOpen, seconds: 1, what: "the Luck tooltip");

        game.ClickAt(new Vector2(x, y));
        game.Until(() => !Overlay.isOpen(), seconds: 1, what: "the tooltip to close");
        // The click that closes the tooltip must be used up by it: the recruit's dialog underneath
        // has to remain open.
        Assert.Equal("DialogInspectRecruit", Reg.Dialog.CurrentName);
    }

    [Fact]
    public void HoveringNeitherPausesNorActsOnTheOpenDialog()
    {
        var run = game.StartBattle();
        Reg.Dialog.ShowCard(SpecialCard.CardType.Shortsword, run.hero);
        game.Wait(0.5f);
        var card = Scene.Find<DialogCard>() ?? throw new PlaytestException("No card.");

        game.Hover(card.cardInfoPanel.paper.WorldCenter);
        game.Wait(1);
        // The tooltip is there while the run goes on, even though the pointer rests on a card in
        // an open dialog.
        Assert.True(Overlay.desktopTooltip is not null && !run.paused);

        // The same dialog is filled again with clickable tooltips. Resting on the paper must now
        // show nothing and must not close the dialog.
        card.Init(SpecialCard.CardType.Potion, run.hero, tooltipsClickable: true);
        // The pointer leaves the paper first, so that coming back counts as a new hover on the
        // changed card.
        game.Hover(Stage.Size / 3);
        game.Hover(card.cardInfoPanel.paper.WorldCenter);
        game.Wait(1);
        Assert.True(Overlay.desktopTooltip is null && Reg.Dialog.dialogOpen);

        // A real click does close the dialog, which shows that the paper was within reach and that
        // the hover was ignored for being a hover.
        game.Click(card.cardInfoPanel.paper);
        game.Until(() => !Reg.Dialog.dialogOpen);
    }

    [Fact]
    public void TheGuldinsTooltipSaysWhatItsCounterSaysWhileCoinsLand()
    {
        var run = game.StartBattle();
        run.hero.money = 23;
        run.ShowWallet();
        game.Wait(0.5f);
        var counter = run.inGameWalletGroup.coinAmountText;
        // Reach yields a point where the wallet can really be touched, or null if something covers
        // it, and in that case the test stops with its own message.
        game.Hover(game.Reach(counter.Node.Parent!) ?? throw new PlaytestException("The wallet is out of reach."));
        game.Wait(1);
        Assert.Contains("23", Shown());

        run.hero.AddMoney(3, save: false, punchWalletTextfield: true);
        game.Step();
        // The tooltip stays open while 3 is added to 23, so it has to follow the sum without being
        // hovered again.
        Assert.Contains("26", Shown());

        // A sack counts the coins onto the counter before they are paid.
        counter.Text = "30";
        game.Step();
        // The counter reads 30 while the hero still owns 26. The tooltip must repeat the counter,
        // so that the two never contradict each other on the screen.
        Assert.Equal((true, false), (Shown().Contains("30"), Shown().Contains("26")));

        // Reads the labels afresh at each call, since the tooltip's text changes between the
        // checks. With no tooltip the list is empty and the searches for a number fail.
        List<string> Shown() => [.. Overlay.desktopTooltip?.Node.AllBelow<Label>().Select(label => label.Text) ?? []];
    }

    // A village window's wallet stands beside its panel, not inside it: its coin is explained right next to it, since
    // the tooltip keeps off only the panels of other dialogs.
    [Theory]
    [InlineData("ButtonShop", "DialogHubShop")]
    [InlineData("ButtonHangar", "DialogHubHangar")]
    public void TheWalletsTooltipStandsNextToTheWallet(string site, string dialog)
    {
        game.StartInHub(profile => profile.BuildEverything());
        game.Click(site);
        game.Wait(1.5f);
        // Where the site first offers a choice with the starting gear button, that is clicked to
        // get to the dialog; where it does not, the step is skipped.
        if (game.Reachable("ButtonHubShopStartingGear") is { } gear)
            game.Click(gear);
        game.AwaitDialog(dialog);
        game.Wait(1);
        var source = Reach.WorldBox(Scene.Find(dialog)!.Find("Wallet")!.Find("Coin")!);
        game.Hover(source.Center);
        game.Wait(0.7f);
        // A tooltip that never came is reported as such, before any distance is worked out.
        var shown = Reach.WorldBox((Overlay.desktopTooltip ?? throw new PlaytestException("no tooltip")).Node);
        // Each difference is the distance between facing edges on one side and is negative where
        // the boxes overlap in that direction, so the greatest of the four is the real gap. A coin
        // from x 0 to 40 and a tooltip from x 90 to 290 at the same height give 90 - 40 = 50,
        // which passes the limit of 100.
        var gap = MathF.Max(
            MathF.Max(shown.Min.Y - source.Max.Y, source.Min.Y - shown.Max.Y),
            MathF.Max(shown.Min.X - source.Max.X, source.Min.X - shown.Max.X)
        );
        Assert.True(gap < 100, $"the coin at {source} is explained at {shown}, {gap:0} away");
    }
}
