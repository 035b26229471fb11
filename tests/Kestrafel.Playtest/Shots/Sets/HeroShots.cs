/*
 * Walks through the dialogs about the hero and shoots each one, then lays perks and followers out
 * on contact sheets. A walk stays in one game and moves on by clicks or by ChainTo, so each step
 * starts from the dialog the previous one left open. Shoot joins the wait for a named dialog with
 * the picture, and Season equips the hero for the walks that need a developed one.
 */
namespace Kestrafel.Playtest;

/// <summary>The hero's pages, the level-up, followers and the legacy.</summary>
public sealed class HeroShots : IShotSet
{
    public void Take(Camera camera)
    {
        Pages(camera);
        ArmouredSheet(camera);
        LevelUps(camera);
        Legacy(camera);
        DamagedRun(camera);
        // Created after the walks have disposed their own games, and shared by the three sheets.
        // It starts no run, because the cells are filled straight from the catalogue.
        using var game = new GameDriver();
        // Made into a list because two sheets go through the same perks, once as cards and once as
        // rows.
        var perks = Catalog.All<Perk>().Select(perk => perk.perkType).ToList();
        camera.Sheet(game, "sheet-perks", perks, DialogPerk.CardSize, 9, 3, (cell, perk) =>
            DialogPerk.AddCard(cell).Init(perk)
        );
        camera.Sheet(
            game,
            "sheet-perk-rows",
            perks,
            new(DialogPerk.RowWidth, DialogPerk.RowHeight),
            4,
            14,
            (cell, perk) => DialogPerk.AddRow(cell).Init(perk)
        );
        camera.Sheet(
            game,
            "sheet-followers",
            Catalog.All<Follower>(),
            new(FollowerPreview.Width, FollowerPreview.Height),
            4,
            2,
            (cell, follower) => FollowerPreview.AddTo(cell).Init(follower)
        );
    }

    /// <summary>
    /// Handed to the driver as a callback when a run or battle is started, so that the pages have
    /// gear, money and perks to show.
    /// </summary>
    private static void Season(Hero hero)
    {
        hero.Wear("w_ShockHammerLv2", "oh_Shield", "wj_KnightBreastplate", "wb_SnowBootsLv2");
        hero.money = 400;
        foreach (
            var perk in (Perk.PerkType[])
                [Perk.PerkType.Insulated, Perk.PerkType.Thundersinger, Perk.PerkType.GreaterSmite]
        )
            Perk.ApplyPerk(hero, perk);
    }

    /// <summary>
    /// The wait comes first, so that a click or chain just before has brought up the named dialog
    /// by the time of the shot.
    /// </summary>
    private static void Shoot(Camera camera, GameDriver game, string dialog, string name)
    {
        game.UntilShown(dialog);
        camera.Shoot(game, name);
    }

    private static void Pages(Camera camera)
    {
        using var game = new GameDriver();
        var hero = game.StartInDungeon(Season).hero;
        game.Click("ButtonHeroInfo");
        Shoot(camera, game, "DialogCharacterInfo", "hero-sheet");
        // Both faces of the sheet have the same dialog name, so the name awaited next can't tell
        // them apart; this click is what makes the second picture differ.
        game.Click("ButtonSeeBack");
        Shoot(camera, game, "DialogCharacterInfo", "hero-attributes");
        game.Click("TabDeck");
        Shoot(camera, game, "DialogDeckInfo", "hero-deck");
        game.Click("TabPerks");
        Shoot(camera, game, "DialogPerkInfo", "hero-perks");
        // The empty page has to be shot here, before any follower is added below.
        game.Click("TabFollowers");
        Shoot(camera, game, "DialogFollowersInfo", "hero-no-followers");
        game.Click("ButtonResume");
        game.AskAlong(Enemy.Type.NpcHobbsmere);
        camera.Shoot(game, "follower-offer");
        // The followers are given to the hero directly, so the offer just shot needs no answer.
        hero.AddFollower(Catalog.Get<Follower>("f_MoonGhoul"));
        hero.AddFollower(Catalog.Get<Follower>("f_Hobbsmere"));
        Reg.Dialog.ChainTo("DialogFollowersInfo");
        Shoot(camera, game, "DialogFollowersInfo", "hero-followers");
        // The clone is saved, and the list type set to it, before the generic dialogs are opened,
        // since those show the saved hero and not the current one.
        hero.SaveHero(clone: true);
        Reg.Dialog.nextDialogDeckInfoGenericType = Dialog.DialogDeckInfoGenericType.cloneSave;
        foreach (var list in (string[])["Deck", "Perk"])
        {
            // The list name builds both strings: Deck gives DialogDeckInfoGeneric and
            // saved-deck-list.
            Reg.Dialog.ChainTo($"Dialog{list}InfoGeneric");
            Shoot(camera, game, $"Dialog{list}InfoGeneric", $"saved-{list.ToLowerInvariant()}-list");
        }
    }

    // The other kinds of gear cell: a gun, and an offhand with armour.
    private static void ArmouredSheet(Camera camera)
    {
        using var game = new GameDriver();
        game.StartInDungeon(hero => hero.Wear("w_LaserPistol", "oh_HeavyShield", "wg_SquireGloves"));
        game.Click("ButtonHeroInfo");
        Shoot(camera, game, "DialogCharacterInfo", "hero-sheet-armoured");
    }

    private static void LevelUps(Camera camera)
    {
        using var game = new GameDriver();
        var hero = game.StartInDungeon(Season).hero;
        // Two levels are needed because the walk raises an attribute twice: the first leads to
        // cards and perks, the second to upgrades.
        hero.GainLevels(2);
        Shoot(camera, game, "DialogLevelUpMain", "level-up");
        game.Click("ButtonRaiseAttribute1");
        Shoot(camera, game, "DialogLevelUpCard", "level-up-cards");
        // The option is chosen first and taken by the next click, which leaves time for a shot of
        // the chosen state.
        game.Click("OptionRight");
        Shoot(camera, game, "DialogLevelUpCard", "level-up-card-chosen");
        game.Click("ButtonTakeOffer");
        Shoot(camera, game, "DialogLevelUpPerk", "level-up-perks");
        // Settles the perk offer, which has to be done before the second attribute can be raised.
        game.TakeOffer("DialogLevelUpPerk");
        game.Click("ButtonRaiseAttribute2");
        Shoot(camera, game, DialogLevelUpChooseCard.ToUpgrade, "level-up-upgrades");
        game.Click("SelectableUpgradableCard");
        Shoot(camera, game, "DialogLevelUpInspectUpgrade", "level-up-upgrade");
        // The free card is reached by chaining, without playing up to it. Cancelling its offer
        // then leads to the choice of a card to learn.
        Reg.Dialog.ChainTo("DialogLevelUpInspectCard");
        Shoot(camera, game, "DialogLevelUpInspectCard", "level-up-free-card");
        game.Click("ButtonCancelOffer");
        Shoot(camera, game, DialogLevelUpChooseCard.ToLearn, "level-up-free-choice");
        game.Click("ButtonInspect");
        Shoot(camera, game, "DialogDeckInfoLevelUp", "level-up-deck");
        Reg.Dialog.ChainTo("DialogPerkInfoLevelUp");
        Shoot(camera, game, "DialogPerkInfoLevelUp", "level-up-own-perks");
    }

    private static void DamagedRun(Camera camera)
    {
        using var game = new GameDriver();
        game.StartOnTitle();
        // The class name doubles as the dialog's name, so renaming the class changes what is asked
        // for here.
        Reg.Dialog.ChainTo(nameof(DialogRunDamaged));
        Shoot(camera, game, nameof(DialogRunDamaged), "run-damaged");
    }

    private static void Legacy(Camera camera)
    {
        using var game = new GameDriver();
        var hero = game.StartBattle(prepare: Season).hero;
        Reg.Dialog.ShowDialog("DialogEnemyDeck");
        Shoot(camera, game, "DialogEnemyDeck", "enemy-deck");
        game.Click("ButtonCloseList");
        // The list gets a second to close before the hero dies.
        game.Wait(1);
        hero.DieWithSarcophagus(level: 3);
        game.UntilShown("DialogSarcophagusCard");
        // The wait above ensures the cards are there to be found. Two are selected before
        // ButtonChoose is clicked, and with fewer on show the loop would just click those.
        foreach (var card in Scene.FindAll<SelectableCard>().Take(2))
            game.Click(card);
        Shoot(camera, game, "DialogSarcophagusCard", "legacy-cards");
        game.Click("ButtonChoose");
        Shoot(camera, game, "DialogSarcophagusPerk", "legacy-perks");
        // Sets the inherited perk by hand before the dialog opens, so that no second run is needed
        // to receive one.
        hero.perkReceivedFromSarcophagus = Perk.PerkType.ShiningInTheDarkness;
        Reg.Dialog.ChainTo("DialogReceiveLegacyPerk");
        Shoot(camera, game, "DialogReceiveLegacyPerk", "legacy-received");
    }
}
