using static Kestrafel.Combatants.SpecialCard.CardType;

namespace Kestrafel.Tests.Ui;

public sealed class ReachAuditTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    // A pointer that holds a card can press nothing else, so the keys owe it nothing then; cards that keys cannot
    // reach while nothing is held are still found.
    [Theory]
    [InlineData("a card held", "")]
    [InlineData("cards out of the cursor's way", "the keys never reach HandCard")]
    public void WhatThePointerCouldPressAndTheKeysNeverReachIsFound(string screen, string expected)
    {
        game.StartBattle();
        game.UntilPlayersTurn();
        var cards = game.DealHand([Parry, Potion, FireBall]);
        game.Wait(0.5f);
        if (screen == "a card held")
            game.PickUp(cards[0], y: BattleLayout.HandY);
        else
        {
            foreach (var card in cards)
            {
                card.Node.Require<TooltipButton>().traversable = false;
                card.Node.With(new Traversable { traversable = false });
            }
        }

        var audit = new ReachAudit();
        audit.Inspect(screen);

        var found = string.Join("\n", audit.Unreached);
        if (expected == "")
            Assert.Equal("", found);
        else
            Assert.Contains(expected, found);
    }
}
