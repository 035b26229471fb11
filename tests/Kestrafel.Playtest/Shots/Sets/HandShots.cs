/*
 * Plays cards with a simulated pointer and keyboard and shoots the moments in between. Three of
 * the walks start a battle, and the last starts the deck preparation instead. The steps build on
 * each other: the array from DealHand is indexed by later drags, and TakeHand waits for the
 * player's turn to come round again before it plays on.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard.CardType;

namespace Kestrafel.Playtest;

/// <summary>The hand, a card on its way from there to its target, and the decks being put together.</summary>
public sealed class HandShots : IShotSet
{
    public void Take(Camera camera)
    {
        TakeHand(camera);
        TakeRefusedDiscard(camera);
        TakeSporeCloud(camera);
        TakePreparation(camera);
    }

    /// <summary>
    /// A card played under a spore cloud: the cloud's name rises from the hero while the rest of the hand stays up.
    /// </summary>
    private static void TakeSporeCloud(Camera camera)
    {
        using var game = new GameDriver();
        var hero = game.StartBattle().hero;
        // Maximum and current energy are raised together, so that the cost of a card doesn't stand
        // in the way of playing it.
        hero.maxEnergy = hero.energy = 50;
        hero.AddStatusEffect(StatusEffect.Type.SporeCloud, 3, duration: 5, unresistable: true);
        game.UntilPlayersTurn();
        var cards = game.DealHand([Shortsword, Shield, FireBall, Potion, Kick]);
        game.Wait(0.5f);
        game.DragToPlay(cards[0]);
        game.Wait(0.5f);
        camera.Shoot(game, "hand-spore-cloud");
        // A second shot half a second later shows how far the name has risen since the first.
        game.Wait(0.5f);
        camera.Shoot(game, "hand-spore-cloud-risen");
    }

    /// <summary>The discard key on a card before discarding has been taught: the reason rises where it can be read.</summary>
    private static void TakeRefusedDiscard(Camera camera)
    {
        using var game = new GameDriver();
        game.StartBattle();
        // Taking the snippet out of the seen ones makes discarding count as not yet taught, and
        // must happen before the key is pressed.
        Reg.PlayerProfile.seenTutorialSnippets.Remove("TutorialSnippetDiscard1");
        game.Wait(0.5f);
        // The two moves bring the keyboard cursor to a card, which the discard key then acts on.
        game.Move(TraverseManager.TraverseDirection.Up, Device.Keyboard);
        game.Move(TraverseManager.TraverseDirection.Up, Device.Keyboard);
        game.Wait(1);
        game.Press(KeyHint.Discard);
        game.Wait(0.6f);
        camera.Shoot(game, "hand-discard-refused");
    }

    private static void TakeHand(Camera camera)
    {
        using var game = new GameDriver();
        var hero = game.StartBattle().hero;
        hero.maxEnergy = hero.energy = 50;
        var cards = game.DealHand([Shortsword, Shield, ModifierFlux1To5, FireBall, Potion]);
        game.Wait(0.5f);
        camera.Shoot(game, "hand-five");
        // The card stays held from here until the mouse button is released below, and the hovers
        // in between carry it along.
        game.PickUp(cards[0], y: 0);
        camera.Shoot(game, "hand-playing");
        // A position 60 below the value of DiscardLine takes the held card across the line.
        game.Hover(new(0, HandCard.DiscardLine - 60));
        game.Wait(0.4f);
        camera.Shoot(game, "hand-discarding");
        // The card goes back to the height of the playing shot and one frame passes before the
        // button is let go. Released beyond the line, it would be discarded instead of played.
        game.Hover(Vector2.Zero);
        game.Step();
        game.Hold(KeyCode.Mouse0, down: false);
        game.Wait(0.5f);
        game.DragToPlay(cards[2]);
        game.Wait(0.9f);
        camera.Shoot(game, "card-flux");
        game.UntilPlayersTurn();
        game.DragToPlay(cards[3]);
        // Waiting for the state rather than a fixed time finds the projectile in flight, and the
        // short wait after it lets it get some way.
        game.UntilState(GAME_STATE_WAIT_FOR_PROJECTILE);
        game.Wait(0.25f);
        camera.Shoot(game, "card-projectile");
        game.UntilPlayersTurn();
        // Energy is lowered from 50 to 8 before the deal, so this hand is shown with much less to
        // spend.
        hero.energy = 8;
        game.DealHand([CurseOfThreeShatteredHelms, Insurance, FireBall, ModifierPlus2, BroadswordLv3, Kick]);
        game.Wait(0.5f);
        camera.Shoot(game, "hand-six");
    }

    private static void TakePreparation(Camera camera)
    {
        using var game = new GameDriver();
        game.StartDeckPreparation(sarcophagusLevel: 1, FireBallLv2);
        game.Wait(5);
        camera.Shoot(game, "prepare-dealer-deck");
        foreach (
            var (clip, shot) in new[]
            {
                ("AddNormalCard", "cards"),
                ("EquipGear", "gear"),
                ("PresentLegacyCard", "legacy"),
            }
        )
        {
            // The clips must be listed in the order the dialog plays them, since each pass waits
            // for its own state after the last one was seen. While there is no dialog the
            // comparison is false, and the wait goes on.
            game.Until(() => Scene.Find<DialogPrepareSpecialCardDeck>()?.animator.State == clip);
            game.Wait(0.55f);
            camera.Shoot(game, $"prepare-{shot}");
        }
    }
}
