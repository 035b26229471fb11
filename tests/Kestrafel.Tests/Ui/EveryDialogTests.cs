/*
 * Opens the dialogs listed in DialogRoutes.All by pointer, keyboard and gamepad, and checks that
 * they can be used and left. A route arranges the game, then gives the buttons that lead to its
 * dialog (Way) and those that do its job (Use). Open follows the way and returns the dialog's
 * node, PressAll plays a list of buttons, and UntilGone waits for that node to leave the tree. The
 * tests live in the abstract base, and the sealed classes only supply the device.
 */
namespace Kestrafel.Tests.Ui;

public sealed class EveryDialogByPointerTests() : EveryDialogTests(Device.Pointer)
{
    /// <summary>
    /// Needs no device, so it sits in one of the three classes and runs once. A template whose name
    /// starts with Dialog but has no route fails here, which keeps new dialogs from escaping the
    /// tests below.
    /// </summary>
    [Fact]
    public void NoDialogLacksARoute() =>
        Assert.Empty(
            KestrafelGame
                .Content.Templates.Keys.Where(name => name.StartsWith("Dialog", StringComparison.Ordinal))
                .Except(DialogRoutes.All.Select(route => route.Dialog))
        );
}

public sealed class EveryDialogByKeyboardTests() : EveryDialogTests(Device.Keyboard);

public sealed class EveryDialogByGamepadTests() : EveryDialogTests(Device.Gamepad);

/// <summary>A class for each device, so that the three run side by side.</summary>
public abstract class EveryDialogTests(Device device) : IDisposable
{
    private const float SettleSeconds = 0.5f;
    private const float PageSeconds = 2.5f;
    private const int MostPages = 20;
    private const float Patience = 20;
    private const int MostControlsVisited = 12;

    private readonly GameDriver game = new(options: new GameOptions { OngoingEvent = Reg.OngoingEvent.Winter });

    public static TheoryData<string> Dialogs => [.. DialogRoutes.All.Select(route => route.Dialog)];

    public static TheoryData<string> DialogsWithAWayBack =>
        [
            .. DialogRoutes
                .All.Where(route => route.Use != "")
                .Select(route => route.Dialog)
                .Except(DialogRoutes.WithNoWayBack),
        ];

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void ItIsOpenedAndDoesItsJob(string name)
    {
        var route = RouteTo(name);
        var dialog = Open(route);

        if (route.Use != "" && device != Device.Pointer)
            VisitWhatThePointerReaches(dialog);
        // An empty Use presses nothing, and the dialog must then close by itself within the
        // patience of UntilGone.
        PressAll(route.Use);

        UntilGone(dialog);
    }

    [Theory]
    [MemberData(nameof(DialogsWithAWayBack))]
    public void ItIsLeftUnused(string name)
    {
        var dialog = Open(RouteTo(name));
        game.Wait(PageSeconds);
        var back = Assert.IsType<BackButtonHandler>(dialog.GetBelow<BackButtonHandler>());

        // The pointer uses the back button where the handler has one; otherwise the device's
        // cancel must do.
        if (device == Device.Pointer && back.backButton is { } button)
            game.Click(button);
        else
            game.Cancel(device);

        UntilGone(dialog);
    }

    /// <summary>
    /// Single throws unless exactly one route has this name, so a doubled route fails too.
    /// </summary>
    private static DialogRoute RouteTo(string name) => DialogRoutes.All.Single(route => route.Dialog == name);

    private Node Open(DialogRoute route)
    {
        route.Arrange(game);
        PressAll(route.Way);
        game.AwaitDialog(route.Dialog);
        // Returning the node itself lets UntilGone follow this very dialog, even if another opens
        // in its place.
        return Assert.IsType<Node>(Reg.Dialog.currentDialog);
    }

    private void UntilGone(Node dialog)
    {
        game.Until(() => !dialog.ActiveInTree, Patience, $"{dialog.Name} to close");
        game.Wait(SettleSeconds);
    }

    private void PressAll(string buttons)
    {
        // Names are parted by spaces, and three trailing dots mean repeat: "A B..." presses A
        // once, then B until the dialog is gone.
        foreach (var button in buttons.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            game.Wait(SettleSeconds);
            if (button.EndsWith("...", StringComparison.Ordinal))
                KeepPressing(button.TrimEnd('.'));
            else
                Press(button);
        }
    }

    private void KeepPressing(string button)
    {
        // Held from the start, so the loop ends when this dialog leaves, whatever comes next.
        // Twenty presses is the limit; a dialog still open after that is caught by the caller's
        // wait.
        var dialog = Reg.Dialog.currentDialog;
        for (var presses = 0; presses < MostPages && dialog is { ActiveInTree: true }; presses++)
        {
            Press(button);
            // The button may be out of reach between pages, so the next press waits until it is
            // back or the dialog has closed.
            game.Until(() => !dialog.ActiveInTree || game.Reachable(button) is not null);
            game.Wait(PageSeconds);
        }
    }

    // What covers the whole stage takes no focus: confirm taps it.
    private void Press(string button)
    {
        if (device != Device.Pointer && game.Reachable(button) is { } sheet && Reach.IsSheet(sheet))
            game.Confirm(device);
        else
            game.Choose(button, device);
    }

    private void VisitWhatThePointerReaches(Node dialog)
    {
        game.Wait(SettleSeconds);
        // The list is fixed before focus moves, since visiting controls may change the dialog.
        // Names are made distinct first, then only the last twelve are kept.
        var controls = dialog
            .AllBelow<PointerTarget>()
            .Select(target => target.Node)
            .Where(node => Reach.IsClickable(node) && !Reach.IsSheet(node) && game.Reach(node) is not null)
            // Words that only explain a row when hovered are no control, as the cursor's own audit holds.
            .Where(node => node.Get<TooltipButton>() is not { OnlyExplainsOnHover: true })
            // A mark that explains part of a control passes its clicks on: the control is what keys must reach.
            .Select(node =>
                node.Get<TooltipButton>() is { passesClicksOn: true }
                    ? node.Parent?.GetAbove<Button>()?.Node ?? node
                    : node
            )
            .DistinctBy(node => node.Name)
            .TakeLast(MostControlsVisited)
            .ToList();
        // A control counts as missed only if it is still active after focus failed; one that has
        // meanwhile been hidden is excused. The paths name the culprits in the failure message.
        Assert.Empty(
            controls.Where(node => !game.TryFocus(node, device) && node.ActiveInTree).Select(node => node.Path)
        );
    }
}
