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

        var (first, start) = (Reg.Dialog, Time.UnscaledNow);
        Reg.PlayerProfile.money = 5;
        first.LoadScene(Scenes.MainMenu, "Again");
        game.Until(() => first.IsDestroyed);

        Assert.InRange(Time.UnscaledNow - start, 3.2f, 3.4f);
        Assert.NotSame(first, Reg.Dialog);
        Assert.Equal(0, Reg.PlayerProfile.money);
        Assert.Throws<InvalidOperationException>(() => Reg.GameManager);
    }
}
