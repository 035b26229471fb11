using Kestrafel.Playtest;

namespace Kestrafel.Tests.Ui;

/// <summary>
/// A fight at rest makes next to nothing for the collector to sweep: the keys shown on buttons and cards are worked
/// out again only when what a stroke would press changes.
/// </summary>
public sealed class IdleFrameTests : IDisposable
{
    private const int Frames = 300;
    private const long MostBytesPerFrame = 1024;

    private readonly GameDriver game = new(seed: 7);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnIdleFightAllocatesLittleAFrameWhileItsKeysStayShown(bool pad)
    {
        var battle = game.StartBattle(Enemy.Type.Megasleymoo, hero => (hero.maxHealth, hero.health) = (400, 400));
        if (pad)
        {
            game.PlugInPad();
            Reg.Dialog.controllerManager.InputPressed(joy: true);
        }
        game.UntilPlayersTurn();
        game.Wait(2);
        var hit = string.Concat(battle.buttonActionLeft.Node.AllBelow<Label>().Select(label => label.Text));

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(Frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;

        Assert.True(perFrame < MostBytesPerFrame, $"{perFrame} bytes a frame");
        Assert.Equal(hit, string.Concat(battle.buttonActionLeft.Node.AllBelow<Label>().Select(label => label.Text)));
        var preferences = Reg.PreferencesManager;
        var key = pad ? preferences.KeyOf(PadBinding.Hit) : preferences.KeyOf(KeyHint.Action1);
        Assert.Contains(preferences.GetKeyCodeAsStringSprite(key), hit);
    }
}
