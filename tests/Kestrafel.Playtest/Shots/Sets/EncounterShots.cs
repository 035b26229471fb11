/*
 * Drives the game into encounters and the screens they lead to, and photographs each. Take runs
 * the cases in order: a conversation for each owner that Catalogue finds in the content, then
 * fixed answers with the dialog each must open, then cases that need their own setup. Each case
 * starts its own GameDriver and disposes it before the next one begins. Within a case the order is
 * to set the state, trigger the dialog, wait for it and then shoot.
 */
namespace Kestrafel.Playtest;

/// <summary>Conversations and what they lead to, the coin dialogs, a story and both endings.</summary>
public sealed class EncounterShots : IShotSet
{
    public void Take(Camera camera)
    {
        // Both Npc and NPC are listed because Contains compares with case: NPCShatteredFace
        // matches only the second.
        foreach (var owner in Catalogue("Npc", "NPC", "Shrine", "Outfitter"))
        {
            using var game = new GameDriver();
            game.StartTalking(owner);
            camera.Shoot(game, $"conversation-{owner}");
        }
        ShootAnswer(camera, "NpcBerenianTrader", 0, "DialogShop", "shop-consumables");
        ShootAnswer(camera, "NpcDogWeapons", 0, "DialogShop", "shop-gear");
        ShootAnswer(camera, "NpcDogWeapons", 1, "DialogNPCServiceBuySkill", "service-buy-skill");
        ShootAnswer(camera, "NpcKephriMystic", 0, "DialogNPCServicePickCards", "service-pick-cards");
        ShootAnswer(camera, "NpcFairyNurse", 0, "DialogConfirmNpcService", "service-offer");
        ShootAnswer(camera, "NpcFairyNurse", 2, "DialogConfirmFollower", "service-follower");
        ShootTrap(camera);
        ShootThinDeck(camera);
        ShootOutfitter(camera);
        ShootWeaponTrade(camera);
        ShootDialogs(camera);
        ShootEnding(camera, crystals: 1);
        ShootEnding(camera, crystals: 6);
    }

    /// <summary>
    /// Cuts the prefix off by its length, so a conversation name shorter than the prefix would
    /// throw. One matching kind is enough, and an owner that matches two still comes once. The
    /// query is lazy, so the content is still being enumerated while Take plays the games.
    /// </summary>
    private static IEnumerable<string> Catalogue(params string[] kinds) =>
        KestrafelGame
            .Content.Data.All.OfType<ConversationData>()
            .Select(data => data.Name[ConversationData.Prefix.Length..])
            .Where(owner => kinds.Any(owner.Contains));

    /// <summary>
    /// Covers the plain case of one answer leading to one dialog. The answer is a position counted
    /// from 0, and the shot waits until the named dialog is up plus half a second.
    /// </summary>
    private static void ShootAnswer(Camera camera, string owner, int answer, string dialog, string name)
    {
        using var game = new GameDriver();
        game.StartTalking(owner, money: 75);
        game.Answer(answer);
        game.AwaitDialog(dialog);
        game.Wait(0.5f);
        camera.Shoot(game, name);
    }

    private static void ShootTrap(Camera camera)
    {
        using var game = new GameDriver();
        game.StartInDungeon();
        // The argument is evaluated first, so the trap is met before the wait starts, and the
        // dialog's name comes from the trap's own conversation.
        game.AwaitDialog(game.MeetTrap("TrapSaw").conversation.DialogName);
        camera.Shoot(game, "conversation-trap");
    }

    private static void ShootThinDeck(Camera camera)
    {
        using var game = new GameDriver();
        // The modifier cards have to go before the answer is given, so that the card picker opens
        // on the thinned deck.
        game.StartTalking("NpcHobbsmere").deck.RemoveAll(card => card.group.IsModifier());
        game.Answer(2);
        game.AwaitDialog("DialogNPCServicePickCards");
        camera.Shoot(game, "service-too-few-cards");
    }

    private static void ShootOutfitter(Camera camera)
    {
        using var game = new GameDriver();
        game.StartInDungeon();
        // The gear is unlocked before the outfitter opens. The hero's current weapon is among it,
        // because the second shot offers that same weapon for sale.
        Reg.PlayerProfile.unlockedGear.AddRange([
            "w_Hammer",
            Reg.Hero.weapon.Name,
            "wg_SquireGloves",
            "oh_Torch",
            "wb_RocketBoots",
        ]);
        game.OpenOutfitter();
        camera.Shoot(game, "shop-outfitter");
        game.OfferForSale(Catalog.Get<Asset>(Reg.Hero.weapon.Name), 0);
        camera.Shoot(game, "shop-outfitter-worn");
    }

    private static void ShootWeaponTrade(Camera camera)
    {
        using var game = new GameDriver();
        game.StartTalking("NPCShatteredFace");
        game.Answer(0);
        game.AwaitDialog("DialogConfirmNpcService");
        camera.Shoot(game, "service-weapon-trade");
        game.Click("ButtonAccept");
        // No dialog name is awaited here: the trade counts as done once ButtonOk can be reached.
        game.Until(() => game.Reachable("ButtonOk") is not null);
        camera.Shoot(game, "service-card-gained");
    }

    private static void ShootDialogs(Camera camera)
    {
        foreach (
            var dialog in (string[])
                ["DialogAlchemy", "DialogCoinsGainedBanner", "DialogCoinsGainedWithDoubleOption", "DialogStory"]
        )
        {
            using var game = new GameDriver();
            game.StartInDungeon();
            // The story has the arrows put away, while the three others get 48 coins of loot to
            // report.
            if (dialog == "DialogStory")
                game.PutArrowsAway();
            else
                game.DropLoot(item: null, coins: 48);
            // Set ahead of ShowDialog so that the snippet is in place when DialogStory opens.
            Reg.Dialog.currentStorySnippet = Catalog.Get<StorySnippet>("sto_FingellValley2");
            Reg.Dialog.ShowDialog(dialog, darken: false);
            game.Wait(dialog == "DialogCoinsGainedBanner" ? 1 : 3);
            camera.Shoot(game, dialog);
        }
    }

    /// <summary>
    /// Unlocks the first crystals of the catalogue, up to the given number, before the end sequence
    /// opens. The number is part of the shot's name, so the two calls in Take don't overwrite each
    /// other.
    /// </summary>
    private static void ShootEnding(Camera camera, int crystals)
    {
        using var game = new GameDriver();
        game.StartInDungeon();
        Reg.PlayerProfile.unlockedCrystals.AddRange(
            Catalog.All<Crystal>().Take(crystals).Select(crystal => crystal.Name)
        );
        Reg.Dialog.ShowDialog("DialogEndSequence");
        // The number of pages isn't known here, so the loop runs until another dialog is current.
        // With one crystal the shots are ending-1-1, ending-1-2 and so on.
        for (var page = 1; Reg.Dialog.CurrentName == "DialogEndSequence"; page++)
        {
            game.Wait(2.2f);
            // The click on the last page can end the sequence during the wait. Without this second
            // check, whatever follows would be shot as one more page.
            if (Reg.Dialog.CurrentName != "DialogEndSequence")
                break;
            camera.Shoot(game, $"ending-{crystals}-{page}");
            game.Click("ButtonNextSlide");
        }
    }
}
