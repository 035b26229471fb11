/*
 * Drives a whole game through a GameDriver and checks what the cursor's hand covers on three
 * screens: the recruit sheet, the hero sheet and the list of window sizes in the settings. Each
 * test walks to its screen, moves the cursor, waits for it to settle, and asserts that the
 * collected overlaps are empty, so that a failure names them together. The recruit test measures
 * boxes itself with Hand, while the other two leave that to CoverAudit. Screens are read through
 * static state such as Reg.Dialog, so the driver has to start a game before Navigation or Focus is
 * used.
 */
using Kestrafel.Playtest;

namespace Kestrafel.Tests.Ui;

/// <summary>The cursor's hand points at what keys stand on, and hides neither words nor the controls around it.</summary>
public sealed class CursorHandTests : IDisposable
{
    /// <summary>
    /// The order matters: the recruit test starts on the first name and expects each press of Down
    /// to bring the next.
    /// </summary>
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
    /// <summary>
    /// Null while the cursor is not traversing, so a control that is still remembered as focused
    /// does not pass for one under the cursor.
    /// </summary>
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
        // The condition acts as well as asks: each poll presses Up once more before it reads the
        // focus.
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
            // Waiting for the tooltip whose source is this attribute keeps the previous row's
            // tooltip from being measured in its place.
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

    [Theory]
    [InlineData("Gear under the attributes that its list scrolls away", Device.Keyboard)]
    [InlineData("the Hero tab, whose caption carries its button", Device.Gamepad)]
    [InlineData("the Followers tab, whose key stands over it", Device.Keyboard)]
    public void OnTheHeroSheetTheHandLiesOnNothingInSight(string control, Device device)
    {
        game.StartInDungeon(hero =>
        {
            // Enough resistances that the list of attributes scrolls.
            hero.Wear("w_ShockHammerLv2", "oh_Shield", "wj_KnightBreastplate", "wb_SnowBootsLv2");
            Perk.ApplyPerk(hero, Perk.PerkType.Insulated);
            Perk.ApplyPerk(hero, Perk.PerkType.Thundersinger);
        });
        game.Click("ButtonHeroInfo");
        game.UntilShown("DialogCharacterInfo");
        game.Click("ButtonSeeBack");
        // The two tab cases first open another tab, so that the tab under test is not the open one
        // when the cursor comes to it. Gear needs no such step, hence the null.
        var (tab, name) = control switch
        {
            _ when control.StartsWith("Gear") => (null, "ButtonSeeFront"),
            _ when control.Contains("Hero") => ("TabPerks", "TabCharacter"),
            _ => ("TabDeck", "TabFollowers"),
        };
        if (tab is not null)
            game.Click(tab);
        game.Wait(1);
        var target = game.Focusable().Last(element => element.Name == name);
        Assert.True(game.TryFocus(target, device), $"the cursor on {name}");
        game.Wait(0.5f);

        Assert.Empty(CoverAudit.UnderCursor(game.World.Root, Navigation.Focused!));
    }

    [Fact]
    public void TheMarksStandOverTheOpenWindowSizesAndTheHandOffTheSettingsAroundThem()
    {
        game.Open(Scenes.MainMenu);
        game.AwaitDialog(Menus.Main);
        game.Choose("ButtonMainMenuSettings", Device.Keyboard);
        game.AwaitDialog(Menus.Settings);
        game.Click("WindowSizeDropdown");
        game.Wait(0.5f);
        var list = Scene.Find(Dropdown.ListName) ?? throw new PlaytestException("The list did not open.");
        var rows = list.Children.Count(row => row.Get<Button>() is not null);
        var covered = new List<string>();
        // This press comes on top of the one that starts each round below: a list of three rows
        // gets four presses and three checks.
        game.Press(KeyHint.Down);
        for (var row = 0; row < rows; row++)
        {
            game.Press(KeyHint.Down);
            game.Wait(0.3f);
            var cursor = Navigation.traverseCursor.Node;
            Assert.Equal("Option", Navigation.Focused?.Name);
            // Drawn after the list, over its well.
            Assert.True(cursor.Parent == list.Parent && cursor.SiblingIndex > list.SiblingIndex, cursor.Path);
            covered.AddRange(CoverAudit.UnderCursor(game.World.Root, Navigation.Focused!));
        }
        Assert.Empty(covered);

        game.Press(KeyHint.Escape);
        game.Wait(0.3f);
        Assert.Null(Scene.Find(Dropdown.ListName));
        game.Press(KeyHint.Down);
        game.Wait(0.3f);
        Assert.True(Navigation.traverseCursor.Node.IsWithin(Navigation.Node), "the cursor home again");
    }

    // Where the hand is drawn, less the clear margin of its picture.
    private static Box Hand()
    {
        var icon = Reach.WorldBox(Navigation.traverseCursor.Node.Find("Hand")!.Children[0]);
        // Scaling about the centre trims each side alike: a picture 100 wide counts as 70, with 15
        // off either edge.
        return Box.Around(icon.Center, icon.Size * 0.7f);
    }
}
