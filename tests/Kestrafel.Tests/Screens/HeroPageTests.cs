/*
 * Opens the hero's sheet, the pages behind its tabs and the deck dialogs in a running dungeon, and
 * checks what they show and how they are left. The tests drive the interface through the game
 * driver and then read the scene's nodes and the shared Reg state. Several change a copied weapon
 * or the hero's deck first, and do so before the dialog opens, so that the dialog is built from
 * the changed values.
 */
namespace Kestrafel.Tests.Screens;

public sealed class HeroPageTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void EveryPageAndWhatItOpensLeadsBackToTheGame(Device device)
    {
        // The follower is needed later: without one the followers' page would have no card for the
        // last visit to open.
        var manager = game.StartInDungeon(hero => hero.AddFollower(Catalog.Get<Follower>("f_MoonGhoul")));
        game.Click("ButtonHeroInfo");
        game.AwaitDialog("DialogCharacterInfo");
        if (device == Device.Gamepad)
            game.PlugInPad();
        Visit(Scene.Find<DeckPreviewCardCharacterInfo>()?.Node, from: "DialogCharacterInfo");
        Visit(Scene.Find("ButtonShip"), from: "DialogCharacterInfo");

        game.Choose("ButtonSeeBack", device);
        game.Wait(0.3f);
        game.Choose("TotalSuperDamage", device);
        game.Wait(0.5f);
        Assert.True(Reg.Dialog.tooltipOverlay.isOpen());
        // One cancel may close the tooltip alone. The game must still be paused afterwards, which
        // shows that the sheet under it did not go as well.
        game.Cancel(device);
        game.Wait(0.5f);
        Assert.True(manager.paused);

        foreach (
            var (tab, dialog) in new[]
            {
                ("TabDeck", "DialogDeckInfo"),
                ("TabPerks", "DialogPerkInfo"),
                ("TabMissions", "DialogMissionInfo"),
                ("TabSettings", "DialogPauseMenu"),
                ("TabFollowers", "DialogFollowersInfo"),
            }
        )
        {
            game.Choose(tab, device);
            game.AwaitDialog(dialog);
        }
        Visit(Scene.Find<DeckPreviewCardFollowerInfo>()?.Node, from: "DialogFollowersInfo");
        // A single cancel on the last tab has to end the pause, however many tabs were walked
        // through before it.
        game.Cancel(device);
        game.Until(() => !manager.paused && !Reg.Dialog.dialogOpen);

        // Opens something from a page and cancels back to that page. IsType fails on null, so an
        // opener missing from the scene ends the test here. The name must change in between, or an
        // opener that did nothing would pass.
        void Visit(Node? opener, string from)
        {
            game.Choose(Assert.IsType<Node>(opener), device);
            game.Wait(1);
            Assert.NotEqual(from, Reg.Dialog.CurrentName);
            game.Cancel(device);
            game.AwaitDialog(from);
        }
    }

    [Fact]
    public void AGearCellShowsItsNumberOrForGearWithoutArmourABoxAndAWeaponOfNoKindKeepsItsIcon()
    {
        game.StartInDungeon();
        var cell = DeckPreviewCardCharacterInfo.AddTo(Scene.Root);
        var (pistol, hammer) = (Catalog.Get<Weapon>("w_LaserPistol"), Catalog.Get<Weapon>("w_Hammer"));
        var (jacket, shield) = (Catalog.Get<Wearable>("wj_KnightBreastplate"), Catalog.Get<Offhand>("oh_HeavyShield"));
        // The kind is taken from a copy, so the pistol in the other rows keeps its own.
        var ofNoKind = pistol.Copy();
        ofNoKind.weaponType = Weapon.WeaponType.None;
        (Equipment Item, string Shown)[] cases =
        [
            (pistol, $"RangedDamage {pistol.damage}"),
            (ofNoKind, $"RangedDamage {pistol.damage}"),
            (hammer, $"MeleeDamage {hammer.damage}"),
            (ofNoKind, $"MeleeDamage {pistol.damage}"),
            (Catalog.Get<Offhand>("oh_Shield"), "box"),
            (shield, $"Armor {shield.armor}"),
            (jacket, $"Armor {jacket.armor}"),
            (Catalog.Get<Wearable>("wb_SquireBoots"), "box"),
            (Catalog.Get<Wearable>("wb_KnightBootsLv2"), "Armor 1"),
        ];

        // One cell serves all rows in order, so each Init must also clear what the row before it
        // showed. The weapon without a kind relies on this order: after the pistol it keeps
        // RangedDamage, after the hammer MeleeDamage, both times with the pistol's number.
        Assert.All(cases, row =>
        {
            cell.Init(row.Item);
            Assert.Equal(row.Shown, Shown());
            Assert.Equal(row.Item.Card, cell.tile.type);
        });

        // Joins the parts of the cell that are active in the tree, so a hidden icon or number adds
        // nothing: a weapon reads as icon name and number, gear without armour as "box" alone.
        string Shown() =>
            string.Join(
                ' ',
                new[]
                {
                    cell.cardBackgroundWithBox.Node.ActiveInTree ? "box" : "",
                    cell.icon.Node.ActiveInTree ? Path.GetFileName(cell.icon.Picture) : "",
                    cell.value.Node.ActiveInTree ? cell.value.Text : "",
                }.Where(part => part != "")
            );
    }

    [Fact]
    public void TheClonesDeckIsShownIfThereIsOneAndTheHerosOtherwise()
    {
        var hero = game.StartInDungeon().hero;
        Reg.Dialog.nextDialogDeckInfoGenericType = Dialog.DialogDeckInfoGenericType.cloneSave;
        Assert.Equal(hero.deck.Count, CardsListed());
        // The clone is saved before the potion is added, so the saved deck stays one card behind
        // the hero's. The count less one below proves that the list comes from the save.
        hero.SaveHero(clone: true);
        hero.AddCardToDeck(SpecialCard.CardType.Potion);
        Assert.Equal(hero.deck.Count - 1, CardsListed());
        // Listing the clone's deck must not leave a second hero in the scene.
        Assert.Single(Scene.FindAll<Hero>());

        int CardsListed()
        {
            // The dialog is removed at once and a frame stepped after it, so that the next count
            // does not include this one's cards.
            Reg.Dialog.ShowDialog("DialogDeckInfoGeneric");
            game.Step();
            var count = Scene.FindAll<DeckDialogCard>().Count;
            Reg.Dialog.RemoveDialog(instantly: true);
            game.Step();
            return count;
        }
    }

    [Fact]
    public void TheEnemysPlayedCardsComeLast()
    {
        var enemy = Assert.IsType<Enemy>(game.StartBattle().enemy);
        // Of the three cards the two Kicks are handed to the hand and to HandCardDeck, and Aim to
        // neither. That makes Aim the played one, so the played part starts at index 2.
        SpecialCard.CardType[] cards = [SpecialCard.CardType.Kick, SpecialCard.CardType.Kick, SpecialCard.CardType.Aim];
        (enemy.deck, enemy.hand, enemy.HandCardDeck) = ([.. cards.Select(SpecialCard.Get)], [cards[0]], [cards[1]]);
        Reg.Dialog.ShowDialog("DialogEnemyDeck");
        var list = Assert.IsType<DialogEnemyDeck>(Scene.Find<DialogEnemyDeck>());
        Assert.Equal(cards, list.sortedList);
        Assert.Equal(2, list.indexWhereAlreadyPlayedStarts);
    }

    [Fact]
    public void NothingOnTheSheetAnswersWhileItTurns()
    {
        game.StartInDungeon();
        game.Click("ButtonHeroInfo");
        game.AwaitDialog("DialogCharacterInfo");
        // The tab's place is taken before the sheet turns, so that the clicks below go to a bare
        // point.
        var tab = Assert.IsType<Vector2>(game.Reach(Assert.IsType<Node>(game.Reachable("TabDeck"))));

        game.Click("ButtonSeeBack");
        // No wait stands between these inputs, so the click and Escape both arrive during the
        // turn.
        game.ClickAt(tab);
        game.Press(KeyCode.Escape);
        game.Wait(0.5f);
        Assert.Equal("DialogCharacterInfo", Reg.Dialog.CurrentName);
        Assert.True(Scene.Find<DialogCharacterInfo>()?.cardBack.Active);

        // The same point works once the turn is over, so the earlier click was ignored and did not
        // merely miss.
        game.ClickAt(tab);
        game.AwaitDialog("DialogDeckInfo");
    }

    [Theory]
    [InlineData(Weapon.WeaponType.Ranged, "Ranged")]
    [InlineData(Weapon.WeaponType.None, "Melee")]
    public void AWeaponOfNoKindLeavesTheSheetsAttackIconAsItWas(Weapon.WeaponType kind, string icon)
    {
        var hero = game.StartInDungeon().hero;
        hero.weapon = Catalog.Get<Weapon>("w_RangedHeatDamage1").Copy();
        // The weapon is a ranged one, yet without a kind the sheet must show Melee, the icon it
        // has when no weapon sets it.
        hero.weapon.weaponType = kind;
        game.Click("ButtonHeroInfo");
        game.AwaitDialog("DialogCharacterInfo");

        Assert.Equal(Kit.Icon(icon), Scene.Find<DialogCharacterInfo>()?.attackIcon.Picture);
    }

    [Theory]
    [InlineData(Weapon.DamageType.Heat, true)]
    [InlineData(Weapon.DamageType.Unassigned, false)]
    public void ADamageOfNoKindLeavesTheStrikeTilesPlain(Weapon.DamageType damage, bool coloured)
    {
        var hero = game.StartInDungeon().hero;
        hero.weapon = Catalog.Get<Weapon>("w_RangedHeatDamage1").Copy();
        hero.weapon.damageType = damage;
        game.Click("ButtonHeroInfo");
        game.AwaitDialog("DialogCharacterInfo");

        var sheet = Assert.IsType<DialogCharacterInfo>(Scene.Find<DialogCharacterInfo>());
        var total = Assert.IsType<Shape>(sheet.scrollRect.Content.Find("TotalNormalDamage")?.Get<Shape>());
        // Plain means the very style Theme.Tile, so the one flag covers both ways: with Heat the
        // two tiles differ from it, with Unassigned both equal it.
        Assert.Equal(coloured, sheet.attackBox.Style != Theme.Tile);
        Assert.Equal(coloured, total.Style != Theme.Tile);
    }
}
