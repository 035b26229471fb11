/*
 * Measures how large captions are drawn once a device has put its key sprites on them, and fails
 * when a word had to shrink. In the first theory, Open brings up a named screen and returns the
 * button to measure, and the caption is compared before and after a stroke on the device. The
 * lesson's label is measured once, against the size in its style.
 */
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
    [InlineData("a raise at a level up", Device.Keyboard)]
    [InlineData("a raise at a level up", Device.Gamepad)]
    [InlineData("playing on rather than giving up", Device.Keyboard)]
    public void TheCaptionBesideItsKeysIsNotSqueezed(string screen, Device device)
    {
        var button = Open(screen);
        var caption = button.GetBelow<Label>()!;
        // Read before the stroke, as the keys may then join this same label and change its fitted
        // size.
        var alone = caption.FittedSize;
        // A stroke on the device puts its keys on the buttons.
        game.Move(Direction.Down, device);
        game.Wait(0.5f);

        // The keys follow the word at its full size, or stand on a line of their own and leave the word as it was.
        var keys = Assert.Single(button.AllBelow<Label>(), label => label.Text.Contains("<sprite"));
        // With the keys inside the caption, the least is the style's full size. With the keys in a
        // label of their own, it is the size the word had before. A word fitted to 40 of a style's
        // 48, and still at 40 afterwards, would fail the first way and pass the second.
        var (drawn, least) = keys == caption ? (caption.FittedSize, caption.Style.Size) : (caption.FittedSize, alone);
        Assert.True(drawn >= least, $"\"{caption.Text}\" is drawn at {drawn:0} of its {least:0}");
        Assert.True(keys.FittedSize >= keys.Style.Size, $"\"{keys.Text}\" is drawn at {keys.FittedSize:0}");
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void ALessonsNextKeepsItsWordAtFullSizeBesideItsKey(Device device)
    {
        game.StartInHub();
        // The stroke comes first, so that the lesson appears with this device already in use.
        game.Move(Direction.Down, device);
        Reg.PlayerProfile.seenTutorialSnippets.Clear();
        Reg.Dialog.tutorialOverlay.ShowNamed("TutorialSnippetVillage");
        game.Until(() => Reg.Dialog.tutorialOverlay.currentSnippetOverlay is { appearComplete: true });

        var next = Reg.Dialog.tutorialOverlay.currentSnippetOverlay!.nextLabel;
        Assert.Contains("<sprite", next.Text);
        Assert.True(
            next.FittedSize >= next.Style.Size,
            $"\"{next.Text}\" is drawn at {next.FittedSize:0} of its {next.Style.Size:0}"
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
                // ShowDialog is passed a dialog's name and no card, so the card is handed over in
                // this field beforehand.
                Reg.Dialog.selectedGenericCardPreviewCardType = CardType.Potion;
                Reg.Dialog.ShowDialog("DialogGenericCardPreview");
                game.AwaitDialog("DialogGenericCardPreview");
                return game.Reachable("ButtonCardDismiss")!;
            case "a raise at a level up":
                game.StartInDungeon().hero.LevelUp();
                game.AwaitDialog(nameof(DialogLevelUpMain));
                return game.Reachable("ButtonRaiseAttribute1")!;
            case "playing on rather than giving up":
                game.StartBattle();
                Reg.Dialog.ShowDialog("DialogConfirmForfeit");
                game.AwaitDialog("DialogConfirmForfeit");
                return game.Reachable("ButtonKeepPlaying")!;
            // Takes "the news" and any name without a case above, so a new screen needs its own
            // case or the news is measured in its place.
            default:
                game.StartInHub();
                Reg.Dialog.ShowDialog("DialogNew");
                game.AwaitDialog("DialogNew");
                return game.Reachable("ButtonOk")!;
        }
    }
}
