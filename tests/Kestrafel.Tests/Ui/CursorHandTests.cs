using Kestrafel.Playtest;

namespace Kestrafel.Tests.Ui;

/// <summary>The cursor's hand points at what keys stand on, and hides neither words nor the controls around it.</summary>
public sealed class CursorHandTests : IDisposable
{
    private static readonly string[] Attributes =
    [
        "MaxHealth",
        "MaxEnergy",
        "MeleeDamage",
        "RangedDamage",
        "MagicDamage",
        "Luck",
    ];

    private readonly GameDriver game = new();

    private static TraverseManager Navigation => Reg.Dialog.traverseManager;
    private static string? Focus => Navigation.isTraversing() ? Navigation.Focused?.Name : null;

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnTheRecruitSheetTheHandLeavesEachAttributesTooltipAndTheOtherRowsInSight()
    {
        game.StartInHub();
        game.Choose("ButtonStart", Device.Keyboard);
        game.AwaitDialog("DialogDrawRecruit");
        game.Choose("ButtonDraw", Device.Keyboard);
        game.AwaitDialog("DialogInspectRecruit");
        game.Wait(1);
        game.Until(
            () =>
            {
                game.Press(KeyHint.Up);
                return Focus == "MaxHealth";
            },
            10,
            "the cursor on the first attribute"
        );
        var hidden = new List<string>();
        foreach (var attribute in Attributes)
        {
            Assert.Equal(attribute, Focus);
            game.Until(() => Reg.Dialog.tooltipOverlay.desktopTooltip?.Source.Name == attribute, 3, attribute);
            game.Wait(0.5f);
            var hand = Hand();
            var tooltip = Reg.Dialog.tooltipOverlay.desktopTooltip!.Node;
            hidden.AddRange(
                tooltip
                    .AllBelow<Label>()
                    .Where(label => label.Text != "" && Reach.TextBox(label).Overlaps(hand))
                    .Select(label => $"{attribute}: \"{label.Text}\"")
            );
            hidden.AddRange(
                Attributes
                    .Where(other => other != attribute && Reach.WorldBox(Scene.Find(other)!).Overlaps(hand))
                    .Select(other => $"{attribute}: {other}")
            );
            game.Press(KeyHint.Down);
        }
        Assert.Empty(hidden);
    }

    // Where the hand is drawn, less the clear margin of its picture.
    private static Box Hand()
    {
        var icon = Reach.WorldBox(Navigation.traverseCursor.Node.Find("Hand")!.Children[0]);
        return Box.Around(icon.Center, icon.Size * 0.7f);
    }
}
