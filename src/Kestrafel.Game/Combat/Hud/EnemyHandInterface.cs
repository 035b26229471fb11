/*
 * Keeps a row of card backs as long as the enemy's hand. UpdateCards matches the number of nodes
 * to the hand and spaces them, but leaves new ones hidden; Show calls it and then turns the cards
 * on, with a pop if the row was hidden. Hide turns them off and keeps the nodes for the next Show.
 */
namespace Kestrafel.Combat;

/// <summary>One face-down card for each card in the enemy's hand. Tapping one opens the enemy's deck.</summary>
public sealed class EnemyHandInterface : Component
{
    private const float RowWidth = 340;
    private const float CardPitch = 70;
    private const float PopSeconds = 0.3f;

    private static readonly Vector2 CardSize = new(64, 88);

    public List<Node> enemyHandCards = [];
    public bool hidden = true;

    public static EnemyHandInterface AddTo(Node parent) =>
        parent.Add("EnemyHand", BattleLayout.EnemyHand.X, BattleLayout.EnemyHand.Y).With<EnemyHandInterface>();

    public void Show(Enemy? enemy)
    {
        if (Reg.PreferencesManager.debugShowEnemyHand == 0 || Reg.isTutorialRun)
        {
            Hide();
            return;
        }
        // With no enemy the row stays as it is, neither refreshed nor hidden.
        if (enemy is null)
            return;
        UpdateCards(enemy);
        foreach (var card in enemyHandCards)
        {
            // Finishes a pop that is still running, so the card is at its end scale before
            // anything else happens to it.
            card.CompleteTweens();
            card.Active = true;
            // Cards that join a row already on show appear at full size, without the pop.
            if (hidden)
                card.Scaled(0).ScaleTo(1, PopSeconds).Eased(Ease.OutCubic);
        }
        hidden = false;
    }

    public void UpdateCards(Enemy? enemy)
    {
        if (enemy is null || Reg.isTutorialRun)
            return;
        // A dead enemy counts as holding nothing, so the row is emptied whatever its hand still
        // contains.
        var held = enemy.dead ? 0 : enemy.hand.Count;
        while (enemyHandCards.Count > held)
        {
            enemyHandCards[^1].Destroy();
            enemyHandCards.RemoveAt(enemyHandCards.Count - 1);
        }
        while (enemyHandCards.Count < held)
            enemyHandCards.Add(AddCard());
        // The first card stands at (64 - 340) / 2 = -138. Four cards keep the full pitch of 70,
        // while ten move together to 340 / 10 = 34. An empty hand never gets to the division, as
        // there is no card to place.
        foreach (var (position, card) in enemyHandCards.Index())
            card.X = (CardSize.X - RowWidth) / 2 + position * MathF.Min(CardPitch, RowWidth / held);
    }

    public void Hide()
    {
        enemyHandCards.ForEach(card => card.Active = false);
        hidden = true;
    }

    private static void OpenDeck()
    {
        var game = Reg.GameManager;
        // A tap counts only while the fight waits for the player and isn't paused already.
        if (game.currentState != GameManager.GAME_STATE.GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION || game.paused)
            return;
        game.Pause(keepHudButtons: true);
        game.dialog.ShowDialog("DialogEnemyDeck");
    }

    private Node AddCard()
    {
        var card = Node.Add("HandCardEnemy", 0, 0, CardSize.X, CardSize.Y).Hidden();
        card.With(
            new Shape(Theme.Solid(ShapeForm.Rounded, Theme.Health.Darker(0.25f), corner: 12) with { Rim = Theme.Bad })
        );
        card.AddIcon("Skull", 0, 0, 40);
        card.Pressable().OnClick(OpenDeck);
        // Counts the active cards at the time of asking, so the number agrees with what can be
        // seen.
        TooltipButton.ExplainOnHover(
            card,
            () => Terms.Get("Battle: Foe Hand Title"),
            () => Terms.Get("Battle: Foe Hand Info").Put("count", enemyHandCards.Count(held => held.Active))
        );
        return card;
    }
}
