namespace Kestrafel.Tests.Ui;

/// <summary>Behind a dialog the dark sheet is solid, so that the scene never reads through the gaps between its pieces.</summary>
public sealed class DarkSheetTests : IDisposable
{
    private static readonly Vector2 Upright = new(540, 960);

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    // The health bar's figures lie behind the gap between the deck's panel and its Back button.
    [Theory]
    [InlineData("DialogPerkInfoGeneric", "ButtonCloseList")]
    [InlineData("DialogDeckInfoGeneric", "ButtonCloseList")]
    public void NothingOfTheSceneShowsBetweenADialogsPanelAndItsButton(string dialog, string button)
    {
        game.StartInDungeon();
        Reg.Dialog.ShowDialog(dialog);
        game.Wait(1);

        Assert.DoesNotContain(ClipFinder.Find(game.World.Root, Upright), fault =>
            fault.Contains("shows through a gap", StringComparison.Ordinal)
        );
        var sheet = Reg.Dialog.darkSheet;
        var backing = ClipFinder.BoxOf(sheet.backing.Node, sheet.backing.Node.Bounds);
        var opened = Reg.Dialog.currentDialog!;
        Assert.Equal(1, sheet.backing.Alpha, 0.01f);
        Assert.True(Encloses(backing, ClipFinder.BoxOf(opened.Find(button)!, opened.Find(button)!.Bounds)));

        Reg.Dialog.RemoveDialog();
        game.Wait(1);
        Assert.False(sheet.Node.Active && sheet.backing is { Enabled: true, Alpha: > 0 });
    }

    private static bool Encloses(Box outer, Box inner) =>
        inner.Min.X >= outer.Min.X - 1
        && inner.Min.Y >= outer.Min.Y - 1
        && inner.Max.X <= outer.Max.X + 1
        && inner.Max.Y <= outer.Max.Y + 1;
}
