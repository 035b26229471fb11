/*
 * Builds a root of stage size holding buttons whose captions end in key sprites, steps the game
 * once, then checks which labels `Camera.SqueezedCaptions` reports under that root.
 */
namespace Kestrafel.Tests.Ui;

public sealed class SqueezedCaptionTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first two cases differ only in width, so "Continue" with two key sprites must pass at
    /// 400 and be reported at 260.
    /// </summary>
    [Theory]
    [InlineData("Continue", 400, false)]
    [InlineData("Continue", 260, true)]
    [InlineData("Melee Damage + 1", 300, true)]
    public void ACaptionThatItsKeysSqueezeIsFoundAmongItsNeighbours(string caption, float width, bool squeezed)
    {
        var root = Scene.Root.Add(new Node("Root") { Size = Stage.Size });
        var keys = string.Concat(
            new[] { KeyCode.Return, KeyCode.Escape }.Select(key =>
                " " + Reg.PreferencesManager.GetKeyCodeAsStringSprite(key)
            )
        );
        // Only this button gets keys and an explicit width; the two below are the neighbours that
        // must stay unreported.
        root.AddButton("Keyed", caption + keys, Theme.MainButton, 0, 0, width);
        root.AddButton("Back", "Back", Theme.MainButton, 0, 200);
        root.AddButton("Shop", "Shop", Theme.MainButton, 0, 400);
        game.Step();

        var found = Camera.SqueezedCaptions(root).Select(pair => pair.Label.Node.Parent!.Name).ToList();

        // Comparing the whole list also fails the test if a neighbour is reported.
        Assert.Equal(squeezed ? ["Keyed"] : [], found);
    }

    [Fact]
    public void AButtonAloneOnItsScreenIsMeasuredAgainstItsOwnSize()
    {
        var root = Scene.Root.Add(new Node("Root") { Size = Stage.Size });
        var keys = $" {Reg.PreferencesManager.GetKeyCodeAsStringSprite(KeyCode.Return)}";
        root.AddButton("Keyed", "Continue" + keys + keys, Theme.MainButton, 0, 0, 260);
        game.Step();

        Assert.Single(Camera.SqueezedCaptions(root));
    }
}
