/*
 * Checks scene loading against the clock and the screen: how long the logos and the loading screen
 * stay, what a load replaces, and whether the tip box is ever cut off. Both tests start a load
 * through the current dialog's LoadScene and step the game until that dialog is destroyed.
 */
namespace Kestrafel.Tests.Core;

public sealed class LoadingTests
{
    [Fact]
    public void TheLogosAndTheLoadingScreenStayForTheirMinimumTimes()
    {
        using var game = new GameDriver();
        game.Open(Scenes.Splash);
        game.Until(() => Scene.Name == Scenes.MainMenu);
        Assert.InRange(Time.UnscaledNow, 6, 6.2f);

        // The old dialog is held in a variable because Reg.Dialog refers to a different one after
        // the load.
        var (first, start) = (Reg.Dialog, Time.UnscaledNow);
        // Changed in memory only. Reading 0 after the load shows that the profile was not carried
        // over.
        Reg.PlayerProfile.money = 5;
        first.LoadScene(Scenes.MainMenu, "Again");
        game.Until(() => first.IsDestroyed);

        Assert.InRange(Time.UnscaledNow - start, 3.2f, 3.4f);
        Assert.NotSame(first, Reg.Dialog);
        Assert.Equal(0, Reg.PlayerProfile.money);
        Assert.Throws<InvalidOperationException>(() => Reg.GameManager);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheTipIsNeverCutByTheWindowsEdgeWhileItShows(int width, int height)
    {
        using var game = new GameDriver();
        game.StartInHub();
        var dialog = Reg.Dialog;
        var box = dialog.sceneController.hintBox;
        var (cuts, framesSeen) = (new List<string>(), 0);
        dialog.LoadScene(Scenes.MainMenu, "Again");
        while (!dialog.IsDestroyed)
        {
            game.Step();
            // The step just taken may have destroyed the dialog, so this is checked again before
            // the box is read. Frames where the box is less than half visible do not count.
            if (dialog.IsDestroyed || !box.ActiveInTree || box.Alpha < 0.5f)
                continue;
            framesSeen++;
            cuts.AddRange(
                ClipFinder
                    .Find(game.World.Root, new Vector2(width, height), anyMoment: true)
                    .Where(fault => fault.Contains("HintBox"))
            );
        }

        // Guards against an empty pass: without enough frames showing the box, finding no cuts
        // would prove nothing.
        Assert.InRange(framesSeen, 120, 200);
        Assert.Empty(cuts);
    }
}
