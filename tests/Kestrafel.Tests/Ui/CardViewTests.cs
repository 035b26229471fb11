/*
 * Checks what cards, attribute boxes, pick dialogs and damage floaters show for given game values.
 * Most tests add a view straight to the scene's root, initialise it with a card and an owner, and
 * read its labels back. Those on wording run with the hero and then the enemy as owner, since the
 * text changes with the holder. The GameDriver supplies the scene and, where a test needs them, a
 * dungeon or a battle.
 */
using System.Text.RegularExpressions;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Ui;

public sealed class CardViewTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last row shows the lower bound: -2 over a base of 0 is written as 0, yet still coloured
    /// because the raw value differs. With a base of -2 the same value is written as it stands.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "5", false)]
    [InlineData(-2, -2, "-2", false)]
    [InlineData(7, 5, "7", true)]
    [InlineData(-2, 0, "0", true)]
    public void AValueIsColouredOnlyWhenItDiffersFromItsBase(int value, int baseValue, string shown, bool coloured)
    {
        // Single also demands that the whole value comes as one run of text, with no part styled
        // differently.
        var piece = Assert.Single(RichText.Parse(CardInfoPanel.FormatValue(value, baseValue)));

        Assert.Equal((shown, true, coloured), (piece.Text, piece.Bold, piece.Color is not null));
    }

    [Fact]
    public void AttributesSkipZeroesAndRoundPercentagesToEven()
    {
        // A multiplier bonus of 0.125 is 12.5 percent, which rounds to the even 12 and not to 13.
        // The weapon's damage and its melee bonus share the name MeleeDamage but stay two entries,
        // 3 and 1, and are not summed. Bonuses left unset give no entry.
        var weapon = new Weapon
        {
            weaponType = Weapon.WeaponType.Melee,
            damage = 3,
            speed = 2,
            meleeDamageBonus = 1,
            criticalMeleeDamageMultiplierBonus = 0.125f,
        };

        Assert.Equal(
            [
                new("MeleeDamage", 3),
                new("WeaponSpeed", 2),
                new("CriticalMeleeDamageMultiplier", 12),
                new GearAttribute("MeleeDamage", 1),
            ],
            GearAttributes.ForCard(weapon, wearer: null, withSpeed: true)
        );
    }

    [Fact]
    public void TheShopsListResistancesAndReductionsInAnOrderOfTheirOwn()
    {
        // Two resistances and two reductions are set because the two lists differ within those
        // pairs: the card puts melee before bleeding and cold before normal, the shop the reverse.
        // Armor leads in both.
        var jacket = new Wearable
        {
            armor = 1,
            resMeleeBonus = 5,
            resBleedBonus = 10,
            damageReductionCold = 3,
            damageReductionNormal = 4,
        };

        Assert.Equal(
            "Armor ResistanceMelee ResistanceBleeding DamageReductionCold DamageReductionNormal",
            string.Join(" ", GearAttributes.ForCard(jacket, wearer: null, withSpeed: false).Select(each => each.Name))
        );
        Assert.Equal(
            "Armor ResistanceBleeding ResistanceMelee DamageReductionNormal DamageReductionCold",
            string.Join(" ", GearAttributes.ForShop(jacket).Select(each => each.Name))
        );
    }

    /// <summary>
    /// The shield's row passes Heat and still expects "Attributes", so the damage type counts for
    /// the weapon's card and not for the shield's. An unassigned type on the sword reads as Normal.
    /// </summary>
    [Theory]
    [InlineData(CardType.Shield, Weapon.DamageType.Heat, "Attributes")]
    [InlineData(CardType.Shortsword, Weapon.DamageType.Unassigned, "Damage Type: Normal")]
    [InlineData(CardType.Shortsword, Weapon.DamageType.Cold, "Damage Type: Cold")]
    public void AnAttributeBoxIsCaptionedByItsWeaponsDamageOrAsAttributes(
        CardType card,
        Weapon.DamageType owners,
        string caption
    )
    {
        var box = AttributeBox.AddTo(Scene.Root, 0, 0, 600);

        box.SetAttributeBoxBackground(card, owners);

        Assert.Equal(Terms.Get(caption), box.attributesText.Text);
    }

    /// <summary>
    /// At a height of 200 the digits take 0.6, 0.4 and 0.2 of it as the text grows from two
    /// characters to four. At a height of 64 even the 0.4 share would be just 25.6, and the last
    /// row expects the floor, TextStyle.SmallestSize, instead.
    /// </summary>
    [Theory]
    [InlineData(-5, 200, 120)]
    [InlineData(100, 200, 80)]
    [InlineData(1000, 200, 40)]
    [InlineData(-100, 64, TextStyle.SmallestSize)]
    public void LongerNumbersHaveSmallerDigits(int value, float height, float size)
    {
        var box = AttributeBox.AddTo(Scene.Root, 0, 0, 1000, height);

        box.Show([new("Armor", value)]);

        Assert.Equal(size, box.attributeIcons[0].valueText.Style.Size, precision: 3);
    }

    [Fact]
    public void EveryAttributeGetsAnIconInsideTheBox()
    {
        var box = AttributeBox.AddTo(Scene.Root, 0, 0, 600);

        box.Show([.. Enumerable.Range(1, 7).Select(i => new GearAttribute("MaxHealth", i))]);
        // Lets a frame pass before the icons' places are measured.
        game.Step();

        Assert.Equal(7, box.attributeIcons.Count);
        var inside = Reach.WorldBox(box.Node);
        // Compares the right edge of each icon with the box's left and right edges; heights are
        // not checked.
        Assert.All(box.attributeIcons, icon =>
            Assert.InRange(Reach.WorldBox(icon.Node).Max.X, inside.Min.X, inside.Max.X)
        );
    }

    [Fact]
    public void OnlyTheOwnersLargeCardShowsADiscount()
    {
        var hero = game.StartInDungeon().hero;
        var (large, preview, deck) = (
            DialogCard.AddTo(Scene.Root),
            DialogCard.AddTo(Scene.Root),
            DeckDialogCard.AddTo(Scene.Root)
        );
        // Set before the views are initialised, as no step follows in which they could pick it up.
        // The large card and the deck's card get the same hero, so the difference between them
        // comes from the kind of view and not from the owner.
        hero.discountOnNextCardEnergyCost = 2;

        large.Init(CardType.Shortsword, hero);
        preview.InitPreview(CardType.Shortsword);
        deck.Init(CardType.Shortsword, hero);

        var cost = GetCost(CardType.Shortsword);
        Assert.Equal(
            [cost - 2, cost, cost],
            new CardView[] { large, preview, deck }.Select(view => int.Parse(view.frame.Cost.Text))
        );
    }

    /// <summary>
    /// The same card swaps its wording with its holder: EnergySoak drains "the foe" in the hero's
    /// hand and "you" in the enemy's. The effect is looked for on the two views with an info panel,
    /// the shorter summary on the card's face.
    /// </summary>
    [Theory]
    [InlineData(CardType.EnergySoak, false, "The foe loses all its energy.", "Foe loses all energy")]
    [InlineData(CardType.EnergySoak, true, "You lose all your energy.", "You lose all energy")]
    [InlineData(CardType.Disarm, true, "Destroys your weapon.", "Ruins your weapon")]
    [InlineData(CardType.StealAbility, true, "Plays one of your skills or spells for free.", "Plays your card")]
    public void ACardSpeaksOfThePlayerAsYouWhoeverHoldsIt(CardType card, bool enemyHolds, string effect, string summary)
    {
        var battle = game.StartBattle();
        Participant owner = enemyHolds ? battle.enemy! : battle.hero;
        var (large, deck, face) = (
            DialogCard.AddTo(Scene.Root),
            DeckDialogCard.AddTo(Scene.Root),
            CardFace.AddTo(Scene.Root)
        );

        large.Init(card, owner);
        deck.Init(card, owner);
        face.Show(card, owner);

        foreach (var view in new CardView[] { large, deck })
            Assert.Contains(view.cardInfoPanel.paper.AllBelow<Label>(), label => label.Text == effect);
        Assert.Equal(summary, face.summary.Text);
    }

    [Theory]
    [InlineData(false, "On a win", "On a bust")]
    [InlineData(true, "On the foe's win", "On the foe's bust")]
    public void AnEnemysCardSaysWhoseWinOrBustItWaitsFor(bool enemyHolds, string win, string bust)
    {
        var battle = game.StartBattle();
        var card = DialogCard.AddTo(Scene.Root);

        card.Init(CardType.NoMoreTricks, enemyHolds ? battle.enemy! : battle.hero);

        var tags = card.cardInfoPanel.paper.AllBelow<Label>().Select(label => label.Text).ToList();
        // Compared as a pair, so that a failure shows which of the two tags is missing.
        Assert.Equal((true, true), (tags.Contains(win), tags.Contains(bust)));
    }

    [Theory]
    [InlineData(CardType.SwiftnessBooster, false, "Instant")]
    [InlineData(CardType.NoMoreTricks, false, "On a win")]
    [InlineData(CardType.NoMoreTricks, true, "Foe wins")]
    public void AHandCardsTagUsesTheWordsOfItsPage(CardType card, bool enemyHolds, string tag)
    {
        var battle = game.StartBattle();
        Participant owner = enemyHolds ? battle.enemy! : battle.hero;
        var (large, face) = (DialogCard.AddTo(Scene.Root), CardFace.AddTo(Scene.Root));

        large.Init(card, owner);
        face.Show(card, owner);

        Assert.Equal(tag, face.timing.Text);
        // Skipped for the enemy, whose two views differ in wording: the face has the short "Foe
        // wins" where the large card has "On the foe's win".
        if (!enemyHolds)
            Assert.Contains(large.cardInfoPanel.paper.AllBelow<Label>(), label => label.Text == tag);
    }

    [Fact]
    public void TheLessonOnTagsCallsTheTrainingsCardsByTheTagsThatTheyShow()
    {
        var battle = game.StartBattle();
        var face = CardFace.AddTo(Scene.Root);
        var shown = new[] { CardType.ScrollOfLight, CardType.Shortsword }
            .Select(card =>
            {
                // One face serves both cards, so its tag is read before the next Show replaces it.
                face.Show(card, battle.hero);
                return face.timing.Text;
            })
            .ToList();

        // Captures the words between colour tags in the lesson's text. They must equal the cards'
        // tags in number and order, so another coloured word in that text, or a change of their
        // order, fails the test.
        var named = Regex
            .Matches(Terms.Get("Tutorial: Timing"), "<color=[^>]*>([^<]*)</color>")
            .Select(match => match.Groups[1].Value);

        Assert.Equal(shown, named);
    }

    /// <summary>
    /// The ending turns on who bears the effect: on the hero it lowers the opponent's sum, on the
    /// enemy it lowers "your" sum.
    /// </summary>
    [Theory]
    [InlineData(false, "lowers the opponent's sum by 1.")]
    [InlineData(true, "lowers your sum by 1.")]
    public void AStatusEffectOnTheEnemySpeaksOfThePlayerAsYou(bool onEnemy, string ending)
    {
        var battle = game.StartBattle();
        Participant owner = onEnemy ? battle.enemy! : battle.hero;
        owner.AddStatusEffect(StatusEffect.Type.Insurance, 1);

        var effect = owner.conditions.Single(effect => effect.type == StatusEffect.Type.Insurance);

        Assert.EndsWith(ending, StatusEffect.GetDescription(effect));
    }

    [Fact]
    public void PickingTwoCardsIgnoresAThirdUntilOneIsPutBack()
    {
        game.StartInDungeon();
        var parts = PickCardParts.Build("Pick", "Pick", "Pick");
        var dialog = Scene.Root.Add(parts.Root).With(new PickFromThree { parts = parts });
        dialog.InitDialog(2);

        // Selects Potion, Aim and Kick in turn. Two are wanted, so Kick is ignored and the button
        // names the first two.
        dialog.items.ForEach(dialog.SelectCard);
        Assert.Equal(("Pick 'Potion' & 'Aim'.", true), (dialog.buttonText.Text, dialog.chooseButton.Interactable));

        // Selecting a chosen card again puts it back. One card is then too few, so the button
        // returns to its prompt and is switched off.
        dialog.SelectCard(dialog.items[0]);
        Assert.Equal(("Pick 2", false), (dialog.buttonText.Text, dialog.chooseButton.Interactable));

        // Aim is still selected here, so the final check also proves that InitDialog clears an
        // earlier choice.
        dialog.InitDialog(1);
        dialog.SelectCard(dialog.items[0]);
        Assert.Equal([true, false, false], dialog.items.Select(item => item.selected));
    }

    [Fact]
    public void ABusyPoolReusesItsOldestFloaterButNeverOneFromThisFrame()
    {
        var run = game.StartInDungeon();
        var pool = run.floaterPool;
        pool.ShowDamage(run.hero, 1234);
        var oldest = Assert.Single(pool.Node.AllBelow<DamageFloater>());
        // Damage of 1234 is capped at 999 on the label, and the floater starts 50 to the right of
        // the hero's position.
        Assert.Equal(("999", 50), (oldest.label.Text, oldest.Node.X - pool.floaterPositionHero.X));
        // Ends the frame, so that the first floater may be reused by the hits that follow, which
        // all fall within one frame.
        game.Step();

        for (var damage = 1; damage <= 20; damage++)
            pool.ShowDamage(run.hero, damage);

        var shown = pool.Node.AllBelow<DamageFloater>();
        // Holds whatever the pool's size, up to 20. Were it ten, hits 1 to 9 would fill the free
        // places, hit 10 would take over the oldest floater, and hits 11 to 20 would find just
        // floaters from this frame and be dropped. The oldest then reads 10, the number shown.
        Assert.Equal(shown.Count.ToString(), oldest.label.Text);
        game.Wait(2);
        Assert.Empty(pool.Node.AllBelow<DamageFloater>());
    }

    private sealed class PickFromThree : DialogPickCard
    {
        /// <summary>
        /// A fixed list in place of a drawn one, so that the names and their order on the button
        /// can be foreseen.
        /// </summary>
        public override void CreateSortedList() => sortedList = [CardType.Potion, CardType.Aim, CardType.Kick];
    }
}
