/*
 * Checks services, card trades, shops, coin doubling and the ending by walking through their
 * dialogs. Tests of a talk start with 500 coins unless they ask for another sum, choose an answer
 * by its index, act in the dialog that opens and then compare money, health, deck or attributes.
 * The cases for paid services are collected from the conversation data by PaidServices, and
 * Benefit tells what to measure for each. Pick runs the steps shared by dialogs in which cards are
 * chosen.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Loot.NpcService;

namespace Kestrafel.Tests.Loot;

/// <summary>What characters and shrines offer, used through their screens.</summary>
public sealed class ServiceTests : IDisposable
{
    private readonly GameDriver game = new();

    public static TheoryData<string, int> PaidServices
    {
        // xunit reads this before a test instance exists, so it goes to the game's content
        // directly and not through a driver.
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (var data in KestrafelGame.Content.Data.All.OfType<ConversationData>())
            {
                // Index comes before Where, so the number is the answer's place among all answers,
                // as Answer(index) needs it, and not its place among the paid ones.
                foreach (
                    var (index, _) in data
                        .answers.Index()
                        .Where(answer =>
                            answer.Item.action == Conversation.ConversationButtonAction.OpenConfirmNpcService
                        )
                )
                    cases.Add(data.Name[ConversationData.Prefix.Length..], index);
            }
            return cases;
        }
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(PaidServices))]
    public void AServiceTakesItsPriceOnceAndDoesItsJob(string owner, int index)
    {
        // Health 40 of 80 and energy 0 of 60 leave room for a restore to show its full value.
        var hero = game.StartTalking(owner);
        (hero.maxHealth, hero.health, hero.maxEnergy, hero.energy) = (80, 40, 60, 0);
        var offer = Conversation.InRoom!.Answer(index);
        // Without an affliction there would be nothing to remove, and the expected change of -1
        // could not occur.
        if (offer.service == Service.RemoveAilments)
            hero.AddStatusEffect(Catalog.All<StatusEffectData>().First(effect => effect.affliction).type);
        // Taken in each case, because the measure for RescueCrewMember reads the last saved
        // mission.
        Reg.PlayerProfile.TakeMission(Catalog.Get<Mission>("mi_MissingCrew"));
        var (measure, gain) = Benefit(offer, hero);
        var before = measure();

        game.Answer(index);
        game.Click("ButtonAccept");
        // Further input after accepting must not pay or act a second time.
        foreach (var impatient in (KeyCode[])[KeyCode.Mouse0, KeyCode.Return, KeyCode.Escape])
            game.Press(impatient);
        game.SeeServiceOut();

        Assert.Equal(before + gain, measure());
        // Coins start at 500 and health at 40. Selling health adds the offer's value to the coins,
        // restoring health adds it to the health, and other services change these two only by
        // their price.
        Assert.Equal(500 - offer.cost + (offer.service == Service.SellHealth ? offer.value : 0), hero.money);
        Assert.Equal(
            40 - offer.EffectiveHealthCost + (offer.service == Service.RestoreHealth ? offer.value : 0),
            hero.health
        );
    }

    [Theory]
    [InlineData("NpcFairyNurse")]
    [InlineData("NpcMoonGhoul")]
    public void APriceOutOfReachCannotBeAcceptedAndTheTalkGoesOn(string owner)
    {
        var hero = game.StartTalking(owner);
        var offer = Conversation.InRoom!.Answer(0);
        // One coin short where the price is in coins. Otherwise health equals the price, which
        // must be refused too, because paying it would leave 0.
        var (money, health) = offer.cost > 0 ? (offer.cost - 1, hero.health) : (hero.money, offer.EffectiveHealthCost);
        (hero.money, hero.health) = (money, health);
        game.Answer(0);
        game.AwaitDialog("DialogConfirmNpcService");
        Assert.Null(game.Reachable("ButtonAccept"));

        game.Press(KeyCode.Escape);
        game.AwaitDialog(Conversation.InRoom!.DialogName);
        Assert.Equal((money, health), (hero.money, hero.health));
    }

    [Theory]
    [InlineData("NpcFairyNurse")]
    [InlineData("HealthShrine")]
    [InlineData("NpcHobbsmere")]
    [InlineData("EnergyShrine")]
    public void ARestoreThatWouldRestoreNothingCannotBeTakenByMashedKeys(string owner)
    {
        var hero = game.StartTalking(owner);
        (hero.health, hero.energy) = (hero.maxHealth, hero.maxEnergy);
        var index = Conversation.InRoom!.Data.answers.FindIndex(answer =>
            answer.service is Service.RestoreHealth or Service.RestoreEnergy
        );
        game.Answer(index);
        game.AwaitDialog("DialogConfirmNpcService");

        Assert.Null(game.Reachable("ButtonAccept"));
        Assert.Equal("Nothing to restore", Scene.Find<NpcService>()!.notEnoughMoneyButton.Caption().Text);
        // Four strokes of Return, 0.12 apart, must neither buy anything nor end the talk; the
        // further wait gives a late effect time to show.
        for (var stroke = 0; stroke < 4; stroke++)
        {
            game.Press(KeyCode.Return);
            game.Wait(0.12f);
        }
        game.Wait(2);
        Assert.Equal((500, hero.maxHealth, hero.maxEnergy), (hero.money, hero.health, hero.energy));
        Assert.NotNull(Conversation.InRoom);
    }

    [Theory]
    [InlineData(Service.None)]
    [InlineData(Service.RemoveConditions)]
    [InlineData(Service.EMPTY)]
    public void AServiceThatDoesNothingCostsNothing(Service service)
    {
        // The price of 50 is within reach and gets accepted, yet the 500 coins must stay whole.
        var hero = game.StartTalkingAbout(
            new()
            {
                action = Conversation.ConversationButtonAction.OpenConfirmNpcService,
                service = service,
                cost = 50,
            }
        );
        game.Answer(0);
        game.Click("ButtonAccept");

        game.AwaitDialog("DialogConversationFourChoice");
        Assert.Equal(500, hero.money);
    }

    [Fact]
    public void ATrainerWithNothingToTeachCanOnlyBeLeft()
    {
        game.StartTalkingAbout(
            new() { action = Conversation.ConversationButtonAction.OpenNPCServiceBuySkill, service = Service.BuySkill }
        );
        game.Answer(0);
        game.AwaitDialog("DialogNPCServiceBuySkill");

        Assert.Null(game.Reachable("ButtonChoose"));
        game.Click("ButtonClose");
        game.AwaitDialog("DialogConversationFourChoice");
    }

    [Fact]
    public void TheSmithyImprovesOnlyGearThatHasASecondLevel()
    {
        // One planet won makes the second level the target: the hammer becomes w_HammerLv2, while
        // the shield has no such level and stays as it is.
        game.StartInDungeon().hero.completedMainDungeons = 1;
        // Assigned rather than added to, so that the shop lists exactly these two.
        Reg.PlayerProfile.unlockedGear = ["w_Hammer", "oh_Shield"];
        Reg.PlayerProfile.unlockedUpgrades.Add("vu_PortableSmithy");

        game.OpenOutfitter();

        Assert.Equal(
            [("w_HammerLv2", 0), ("oh_Shield", 0)],
            Scene.Find<Shop>()!.items.Select(row => (row.Item.Name, row.Price))
        );
    }

    [Fact]
    public void TheBannersOfferDoublesTheCoinsExactly()
    {
        var hero = game.StartInDungeon().hero;
        // Read before the drop, so dropping, showing and doubling together may add 12 and not 24.
        var before = hero.money;
        game.DropLoot(item: null, coins: 12);
        Reg.Dialog.ShowDialog("DialogCoinsGainedWithDoubleOption");

        game.Click("ButtonDouble");
        game.Until(() => Reg.Dialog.CurrentName != "DialogCoinsGainedWithDoubleOption");

        Assert.Equal(before + 12, hero.money);
    }

    /// <summary>
    /// The figures are the answer's index, the cards picked, the change in deck size and the price.
    /// Trading two cards away gives -2, while an exchange gives 0 and shows only in the card types,
    /// which is why those are compared as well.
    /// </summary>
    [Theory]
    [InlineData("NpcHobbsmere", 2, 1, -1, 0)]
    [InlineData("NpcGroiglDruid", 0, 1, 0, 0)]
    [InlineData("NpcGroiglJeweller", 0, 1, 0, 0)]
    [InlineData("NpcKephriMystic", 0, 1, 1, 0)]
    [InlineData("WisdomShrine", 1, 2, -2, 0)]
    [InlineData("NpcDogWeapons", 1, 1, 1, 70)]
    public void ACardServiceChangesTheDeck(string owner, int index, int picks, int change, int price)
    {
        var hero = game.StartTalking(owner, prepare: fresh => AddCards(fresh, CardType.Kick, 3));
        var before = hero.deck.ConvertAll(card => card.type);

        Pick(index, cards => cards.Take(picks));

        Assert.Equal((before.Count + change, 500 - price), (hero.deck.Count, hero.money));
        Assert.NotEqual(before, hero.deck.ConvertAll(card => card.type));
    }

    [Fact]
    public void BothCopiesOfTheWeaponsCardCanBeTradedAtOnce()
    {
        var hero = game.StartTalking("WisdomShrine", prepare: fresh => AddCards(fresh, CardType.Kick, 3));
        var weapon = hero.weapon.Card;
        // Tops the deck up to two copies: one present adds 2 - 1 = 1, two present add 0.
        AddCards(hero, weapon, 2 - hero.deck.Count(card => card.type == weapon));

        Pick(1, cards => cards.Where(card => card.cardType == weapon).Take(2));

        Assert.DoesNotContain(hero.deck, card => card.type == weapon);
    }

    [Fact]
    public void CardsTradedForAnAttributeCanRaiseEachOfTheSixLuckIncluded()
    {
        var raised = new HashSet<CharacterClass.Attribute>();
        // The raised attribute is random, so new games with other seeds are played until six
        // different ones have been seen, with 60 games at most. Each game has its own driver,
        // disposed at the end of its round; Pick works on the field game and so cannot be used
        // here.
        for (var seed = 1; raised.Count < 6 && seed <= 60; seed++)
        {
            using var trade = new GameDriver(seed);
            var hero = trade.StartTalking("WisdomShrine", prepare: fresh => AddCards(fresh, CardType.Kick, 3));
            var before = Attributes(hero);
            trade.Answer(1);
            trade.Until(() => Scene.Find<DialogPickCard>() is not null && !Reg.Dialog.IsOpeningOrClosing());
            foreach (var card in Scene.Find<DialogPickCard>()!.items.Where(card => !card.selected).Take(2))
                trade.Choose(card.Node, Device.Keyboard);
            trade.Click("ButtonChoose");
            trade.SeeServiceOut();
            // Two traded cards raise an attribute by 2; any other change is not collected.
            raised.UnionWith(before.Keys.Where(attribute => Attributes(hero)[attribute] == before[attribute] + 2));
        }

        Assert.Equal(DialogNPCServicePickCards.TradedAttributes.Order(), raised.Order());
    }

    [Fact]
    public void AThinDeckIsNotTradedFrom()
    {
        // With only the weapon group left in the deck the dialog still opens, but no trade may go
        // through.
        game.StartTalking("NpcHobbsmere").deck.RemoveAll(card => card.group != CardGroup.Weapon);
        game.Answer(2);
        game.AwaitDialog("DialogNPCServicePickCards");

        Assert.Null(game.Reachable("ButtonChoose"));
        game.Click("ButtonClose");
        game.AwaitDialog("DialogConversationFourChoice");
    }

    [Fact]
    public void AShrinesFavourDoesNotGrowWithEveryVisit()
    {
        game.StartTalking("HealthShrine", prepare: fresh => fresh.activePerks = [Perk.PerkType.KnightOfTheBloodNebula]);
        var talk = Conversation.InRoom!;
        // Switching the conversation off and on again acts as another visit. The values must still
        // be 21 and 6, so a bonus may not pile up with each activation.
        talk.Active = false;
        talk.Active = true;

        Assert.Equal((21, 6), (talk.Answer(0).value, talk.Answer(1).value));
    }

    [Fact]
    public void ATraderListsWhatIsAffordableFirstAndSellsEachThingOnce()
    {
        var potion = Get(CardType.Potion);
        // The money equals the potion's value, so it is just affordable and buying it leaves 0.
        // Active perks are cleared so that none can shift the price.
        var hero = game.StartTalking("NpcBerenianTrader", money: potion.value, prepare: fresh =>
            fresh.activePerks = []
        );
        game.Answer(0);
        game.AwaitDialog("DialogShop");
        var dear = Scene.Find<Shop>()!.items.ConvertAll(row => row.Price > hero.money);
        // False sorts before true, so a list that sorting leaves unchanged has the affordable
        // goods first. The next check makes sure that something is too dear, without which the
        // order would prove nothing.
        Assert.Equal(dear.Order(), dear);
        Assert.Contains(true, dear);

        game.Click(potion.Name);
        game.Click("ButtonBuy");
        game.AwaitDialog("DialogShop");

        Assert.Equal(0, hero.money);
        Assert.Contains(hero.deck, card => card.type == CardType.Potion);
        Assert.DoesNotContain(Scene.Find<Shop>()!.items, row => row.Item == potion);
        game.Click("ButtonShopClose");
        game.SeeServiceOut();
    }

    [Theory]
    [InlineData("ButtonRefuse", 1, 0)]
    [InlineData("ButtonDouble", 2, 0)]
    [InlineData("ButtonAlways", 2, 1)]
    public void FortunePaysAMissionsRewardOnceMore(string answer, int times, int automatic)
    {
        // The profile already holds the reward of 120, so refusing leaves 120 and doubling pays it
        // again for 240. ButtonAlways also sets autoDoubleCoins to 1.
        game.StartInHub(profile => profile.money = 120);
        Reg.Dialog.lastMissionGoldReward = 120;
        Reg.Dialog.ChainTo("DialogAlchemy");

        game.Click(answer);
        game.AwaitDialog("DialogHubMissionProgress");

        Assert.Equal((120 * times, automatic), (Reg.PlayerProfile.money, Reg.PreferencesManager.autoDoubleCoins));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheEndingSurvivesImpatientClicksAndLeadsOnToEndlessMode(int crystals, bool final)
    {
        game.StartInDungeon();
        Reg.PlayerProfile.unlockedCrystals.AddRange(
            Catalog.All<Crystal>().Take(crystals).Select(crystal => crystal.Name)
        );
        Reg.Dialog.ShowDialog("DialogEndSequence");
        var (ending, read) = (Scene.Find<DialogSlideSequence>()!, new HashSet<string>());

        // The text is read before each key press, so a line that a press skipped would be missing
        // from the set. The set drops repeats of a line that stays up for several rounds, and the
        // comparison below relies on it yielding the lines in the order they were added.
        game.Until(() =>
        {
            read.Add(ending.speaker.bodyText.Text);
            game.Press(KeyCode.Return);
            return Reg.Dialog.CurrentName.StartsWith("DialogCloningDevice", StringComparison.Ordinal);
        });

        // Six crystals lead to the slides marked final, five to the others.
        var lines = Catalog.All<StorySlide>().Where(slide => slide.final == final).SelectMany(slide => slide.texts);
        Assert.Equal(lines.Select(line => Terms.Get(line.term)), read.Where(text => text != ""));
        Assert.Equal(final, Reg.PlayerProfile.seenFinalEnding);
    }

    private static void AddCards(Hero hero, CardType type, int count)
    {
        for (var i = 0; i < count; i++)
            hero.AddCardToDeck(type, addToCurrentHandCardDeck: false, showContextMessage: false);
    }

    /// <summary>
    /// Returns a delegate for the figure a service changes, to be read before and after, and the
    /// change expected. The random attribute is covered by a sum of five, which grows by the
    /// offer's value whichever of them is raised. RemoveAilments lowers its count by 1, and a
    /// better weapon turns 0 into 1. Services not named here, such as RestoreHealth and SellHealth,
    /// must leave the deck size alone; the caller checks their money and health.
    /// </summary>
    private static (Func<int> Measure, int Gain) Benefit(ConversationAnswer offer, Hero hero) =>
        offer.service switch
        {
            Service.RestoreEnergy => (() => hero.energy, offer.value),
            Service.RaiseMeleeDamage => (() => hero.meleeDamage, offer.value),
            Service.RaiseRangedDamage => (() => hero.rangedDamage, offer.value),
            Service.RaiseMagicDamage => (() => hero.magicDamage, offer.value),
            Service.RaiseLuck => (() => hero.luck, offer.value),
            Service.RaiseMaxEnergy => (() => hero.maxEnergy, offer.value),
            Service.RaiseMaxHealth => (() => hero.maxHealth, offer.value),
            Service.RaiseRandomAttribute => (
                () => hero.meleeDamage + hero.rangedDamage + hero.magicDamage + hero.maxHealth + hero.maxEnergy,
                offer.value
            ),
            Service.GainPerkShieldOfZerloot => (() => hero.armor, 1),
            Service.RescueCrewMember => (() => Reg.PlayerProfile.missionSaves[^1].missionProgress, 1),
            Service.GainCurseCard => (() => hero.deck.Count(card => card.group == CardGroup.Curse), 1),
            Service.RemoveAilments => (() => hero.conditions.Count(effect => effect.Data.affliction), -1),
            Service.TradeWeaponForBetterWeapon => (
                () => hero.weapon.Name.EndsWith("Lv2", StringComparison.Ordinal) ? 1 : 0,
                1
            ),
            _ => (() => hero.deck.Count, 0),
        };

    /// <summary>
    /// Copies the values, so a result taken before a trade can be compared with one taken after it.
    /// </summary>
    private static Dictionary<CharacterClass.Attribute, int> Attributes(Hero hero) =>
        new()
        {
            [CharacterClass.Attribute.MaxHealth] = hero.maxHealth,
            [CharacterClass.Attribute.MaxEnergy] = hero.maxEnergy,
            [CharacterClass.Attribute.MeleeDamage] = hero.meleeDamage,
            [CharacterClass.Attribute.RangedDamage] = hero.rangedDamage,
            [CharacterClass.Attribute.MagicDamage] = hero.magicDamage,
            [CharacterClass.Attribute.Luck] = hero.luck,
        };

    /// <summary>
    /// The choice is made from all cards shown, and those already selected are then passed over, so
    /// there can be fewer clicks than cards chosen. It waits until the dialog has finished opening
    /// before it picks, and sees the service out at the end, so that callers can compare the deck
    /// right away.
    /// </summary>
    private void Pick(int answer, Func<List<SelectableCard>, IEnumerable<SelectableCard>> choose)
    {
        game.Answer(answer);
        game.Until(() => Scene.Find<DialogPickCard>() is not null && !Reg.Dialog.IsOpeningOrClosing());
        foreach (var card in choose(Scene.Find<DialogPickCard>()!.items).Where(card => !card.selected))
            game.Choose(card.Node, Device.Keyboard);
        game.Click("ButtonChoose");
        game.SeeServiceOut();
    }
}
