using Kestrafel.Playtest;
using static Kestrafel.Combatants.SpecialCard;
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Ui;

/// <summary>A button that shows its keys beside its word keeps the word at the size of every other caption.</summary>
public sealed class CaptionRoomTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("the foe's card", Device.Keyboard)]
    [InlineData("a card looked at", Device.Keyboard)]
    [InlineData("the news", Device.Keyboard)]
    public void TheCaptionBesideItsKeysIsNotSqueezed(string screen, Device device)
    {
        var button = Open(screen);
        // A stroke on the device puts its keys on the buttons.
        game.Move(Direction.Down, device);
        game.Wait(0.5f);

        var caption = button.GetBelow<Label>()!;
        Assert.Contains("<sprite", caption.Text);
        Assert.True(
            caption.FittedSize >= caption.Style.Size,
            $"\"{caption.Text}\" is drawn at {caption.FittedSize:0} of its {caption.Style.Size:0}"
        );
    }

    private Node Open(string screen)
    {
        switch (screen)
        {
            case "the foe's card":
                var battle = game.StartBattle();
                Reg.Dialog.ShowCard(CardType.SlimeShower, battle.enemy!);
                game.AwaitDialog("DialogCardPreviewEnemy");
                return game.Reachable("ButtonCardDismiss")!;
            case "a card looked at":
                game.StartBattle();
                Reg.Dialog.selectedGenericCardPreviewCardType = CardType.Potion;
                Reg.Dialog.ShowDialog("DialogGenericCardPreview");
                game.AwaitDialog("DialogGenericCardPreview");
                return game.Reachable("ButtonCardDismiss")!;
            default:
                game.StartInHub();
                Reg.Dialog.ShowDialog("DialogNew");
                game.AwaitDialog("DialogNew");
                return game.Reachable("ButtonOk")!;
        }
    }
}
