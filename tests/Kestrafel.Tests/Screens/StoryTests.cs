/*
 * Checks that pressing Okay on a story line that is still being typed completes that line, and
 * that only a second press moves on to the next snippet.
 */
namespace Kestrafel.Tests.Screens;

public sealed class StoryTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void NextFinishesALineStillTypingAndOnlyThenGoesOn(Device device)
    {
        game.StartInDungeon();
        game.PutArrowsAway();
        var (first, second) = (
            Catalog.Get<StorySnippet>("sto_FingellValley2"),
            Catalog.Get<StorySnippet>("sto_FingellValley4")
        );
        Reg.Dialog.ShowStory([first, second]);
        game.UntilShown("DialogStory");
        var line = Scene.Find<DialogStory>()!.speaker.bodyText;
        // The length is counted without markup, since tags are not typed out; the range then
        // proves that the line is caught midway.
        var length = RichText.Parse(line.Text).Sum(piece => piece.Text.Length);
        Assert.InRange(line.VisibleCharacters, 1, length - 1);

        game.Choose("ButtonOkay", device);
        game.Wait(1);
        Assert.Equal((first, length), (Reg.Dialog.currentStorySnippet, line.VisibleCharacters));

        game.Choose("ButtonOkay", device);
        game.Until(() => Reg.Dialog.currentStorySnippet == second);
    }
}
