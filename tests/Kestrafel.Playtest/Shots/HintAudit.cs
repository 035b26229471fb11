using System.Collections.Concurrent;

namespace Kestrafel.Playtest;

/// <summary>
/// Finds, on a screen as it stands, the controls that one stroke of a key or a pad button would press, and that do not
/// show that key or button themselves while that device is in use: with the cursor away, and with the cursor on each
/// control in turn. A way back shows the one stroke that goes back wherever it stands, which the cursor's confirm
/// does not ask it to give up. It also finds the opposite: a control that shows a key or button that a stroke of it
/// would not press now.
/// </summary>
public sealed class HintAudit
{
    private static readonly KeyHint[] RoomKeys = [KeyHint.Action1, KeyHint.Action2];
    private static readonly PadBinding[] RoomPadButtons = [PadBinding.Confirm, PadBinding.Hit];

    private readonly ConcurrentBag<string> unhinted = [];
    private readonly ConcurrentBag<string> deadHints = [];

    public IReadOnlyCollection<string> Unhinted => unhinted;

    /// <summary>Keys and pad buttons shown on a control that a stroke of them would not press now.</summary>
    public IReadOnlyCollection<string> DeadHints => deadHints;

    public void Inspect(string shot)
    {
        var dialog = Reg.Dialog;
        if (
            dialog.IsOpeningOrClosing()
            || dialog.sceneController.IsLoading
            || dialog.isAwaitingKeybind()
            || dialog.tooltipOverlay.isOpen()
        )
            return;
        var (device, pointer) = (Reg.lastUsedInput, Reg.pointerUsedLast);
        try
        {
            foreach (var (name, pad) in new[] { (ControllerManager.Keyboard, false), (FocusDriving.PadName, true) })
            {
                (Reg.lastUsedInput, Reg.pointerUsedLast) = (name, false);
                dialog.controllerManager.UpdateButtonTexts();
                Check(shot, pad, Pressed(pad), "");
                CheckShown(shot, pad, "");
                foreach (var element in UnderTheCursor())
                {
                    dialog.traverseManager.Preview(element, () =>
                    {
                        Check(shot, pad, Pressed(pad).Where(press => press.Node == element.Node), " under the cursor");
                        CheckShown(shot, pad, $" with the cursor on {element.Name}");
                    });
                }
            }
        }
        finally
        {
            (Reg.lastUsedInput, Reg.pointerUsedLast) = (device, pointer);
            dialog.controllerManager.UpdateButtonTexts();
        }
    }

    private void Check(
        string shot,
        bool pad,
        IEnumerable<(Node Node, KeyCode Code, bool ByConfirm)> pressed,
        string when
    )
    {
        foreach (var presses in pressed.GroupBy(press => press.Node))
        {
            var wayBack = presses.Key.Get<BackButtonHandler>() is { backButton: not null };
            var missing = presses
                .Where(press => !(wayBack && press.ByConfirm) && !Shows(presses.Key, press.Code))
                .Select(press => KeyPictures.NameOf(press.Code))
                .Distinct()
                .ToList();
            if (missing.Count > 0)
                unhinted.Add(
                    $"{shot}: {presses.Key.Name} shows no {(pad ? "pad button" : "key")}{when}, though {string.Join(", ", missing)} presses it"
                );
        }
    }

    // Every picture of a key in a control's own text in sight, which no stroke of that key would press now.
    private void CheckShown(string shot, bool pad, string when)
    {
        var pressed = Pressed(pad).Select(press => (press.Node, Picture: KeyPictures.NameOf(press.Code))).ToHashSet();
        var shown =
            from label in Scene.FindAll<Label>()
            where
                label.Node.ActiveInTree
                && Seen(label.Node)
                && Stage.Bounds.Contains(label.Node.WorldCenter)
                && label.Text.Contains("<sprite")
            // The list of bindings shows what each key is bound to, which is no hint of what it presses.
            where label.Node.GetAbove<DialogKeybinds>() is null
            let control = ControlOf(label.Node)
            // Seen through a dialog without a dark sheet, or beside it, a hint still tells the player something.
            where control is not null
            from picture in PicturesIn(label.Text)
            where KeyPictureNames.Contains(picture) && !pressed.Contains((control, picture))
            select $"{shot}: {control.Name} shows {picture}{when}, which presses nothing there";
        foreach (var line in shown.Distinct())
            deadHints.Add(line);
    }

    // The pictures of keys and pad buttons, as against those of coins and hearts in the same texts.
    private static HashSet<string> KeyPictureNames =>
        [
            .. Enumerable
                .Range(0, (int)KeyCode.JoystickButton19 + 1)
                .Select(code => KeyPictures.NameOf((KeyCode)code))
                .Where(name => name != ""),
        ];

    private static bool Seen(Node node) => node.Alpha > 0 && (node.Parent is not { } parent || Seen(parent));

    // The nearest control that holds the text, if any: a lesson's or a screen's own words are no key hint.
    private static Node? ControlOf(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (Reach.IsControl(at))
                return at;
        }
        return null;
    }

    private static IEnumerable<string> PicturesIn(string text) =>
        System
            .Text.RegularExpressions.Regex.Matches(text, "<sprite name=\"([^\"]+)\">")
            .Select(match => match.Groups[1].Value);

    /// <summary>The controls that the cursor could stand on now.</summary>
    private static List<Traversable> UnderTheCursor()
    {
        if (!Reg.Dialog.tutorialOverlay.canTraverse())
            return [];
        return
        [
            .. Reg
                .Dialog.traverseManager.Map()
                .Elements.Where(element => element.IsUsable && Reach.IsControl(element.Node)),
        ];
    }

    public void Report()
    {
        foreach (var line in unhinted.Concat(deadHints).Order())
            Console.WriteLine(line);
    }

    /// <summary>
    /// Each control that a stroke of the device would press now, with the key code of that stroke, and whether it is
    /// the confirm that presses what the cursor stands on, or a dialog's only control.
    /// </summary>
    private static IEnumerable<(Node Node, KeyCode Code, bool ByConfirm)> Pressed(bool pad)
    {
        var preferences = Reg.PreferencesManager;
        var navigation = Reg.Dialog.traverseManager;
        var scope = navigation.Scope.ToList();
        var taken = new HashSet<KeyCode>();

        if (BackButtonHandler.Taker(scope) is { backButton: { } back })
        {
            var code = pad ? preferences.KeyOf(PadBinding.StandCancel) : preferences.KeyOf(KeyHint.Escape);
            taken.Add(code);
            yield return (back.Node, code, false);
        }
        // The topmost shortcut takes a stroke, but the cursor takes what it acts on first.
        foreach (var shortcut in scope.SelectMany(screen => screen.AllBelow<Shortcut>()).Reverse())
        {
            if (!shortcut.IsReady)
                continue;
            var codes = pad
                ? shortcut.PadStrokes.Where(button => !CursorTakes(button, navigation)).Select(preferences.KeyOf)
                : shortcut.Keys.Where(key => !CursorTakes(key, navigation)).Select(preferences.KeyOf);
            foreach (var code in codes.Where(taken.Add))
                yield return (shortcut.Node, code, false);
        }
        var confirm = pad ? preferences.KeyOf(PadBinding.Confirm) : preferences.KeyOf(KeyHint.Action2);
        // In a fight the confirm key stands, wherever the cursor is. A click, and so confirm, does nothing on a slider.
        if (
            navigation.isTraversing()
            && navigation.Focused is { IsUsable: true } focused
            && focused.Get<Slider>() is null
            && !taken.Contains(confirm)
            && (pad || !navigation.ConfirmKeyStands)
        )
            yield return (focused.Node, confirm, ByConfirm: true);
        if (
            !navigation.isTraversing()
            && !taken.Contains(confirm)
            && Reg.Dialog.tutorialOverlay.canTraverse()
            && navigation.ConfirmedWithoutCursor(navigation.Map()) is { } only
        )
            yield return (only.Node, confirm, ByConfirm: true);
        foreach (var tap in Scene.FindAll<RoomTap>().Where(tap => tap.Listens))
        {
            if (tap.Node.GetBelow<Button>() is not { } button || !Reach.IsExposed(button.Node))
                continue;
            foreach (var code in pad ? RoomPadButtons.Select(preferences.KeyOf) : RoomKeys.Select(preferences.KeyOf))
                yield return (button.Node, code, false);
        }
        var menuStroke = pad ? preferences.KeyOf(PadBinding.Menu) : preferences.KeyOf(KeyHint.Escape);
        foreach (var keys in Scene.FindAll<Kestrafel.Combat.BattleKeys>())
        {
            if (keys.MenuByKey is { } menu && Reach.IsExposed(menu.Node) && !taken.Contains(menuStroke))
                yield return (menu.Node, menuStroke, false);
        }
        if (!pad)
        {
            foreach (var keys in Scene.FindAll<Kestrafel.Combat.BattleKeys>())
            {
                foreach (var (key, card) in keys.CardsByKey())
                    yield return (card.Node, preferences.KeyOf(key), false);
            }
        }
    }

    // In an open fight the keys go to the buttons first, and the confirm key stands unless the cursor is on a card.
    private static bool CursorTakes(KeyHint key, TraverseManager navigation) =>
        navigation.isTraversing()
        && key switch
        {
            KeyHint.Action2 => !navigation.ConfirmKeyStands,
            KeyHint.Up or KeyHint.Down or KeyHint.Left or KeyHint.Right or KeyHint.CycleUIGroup =>
                !TraverseManager.IsOpenBattle,
            _ => false,
        };

    private static bool CursorTakes(PadBinding button, TraverseManager navigation) =>
        navigation.isTraversing() && button == PadBinding.Confirm && !TraverseManager.IsOpenBattle;

    /// <summary>A text of the control's own, in sight, holds the picture of the key; a control within it is another.</summary>
    private static bool Shows(Node control, KeyCode code)
    {
        var picture = $"<sprite name=\"{KeyPictures.NameOf(code)}\">";
        return control
            .AllBelow<Label>()
            .Any(label =>
                label.Node.ActiveInTree
                && label.Node.Alpha > 0
                && label.Text.Contains(picture)
                && OwnerOf(label.Node, control) == control
            );
    }

    private static Node OwnerOf(Node node, Node control)
    {
        for (var at = node; at is not null && at != control; at = at.Parent)
        {
            if (Reach.IsControl(at))
                return at;
        }
        return control;
    }
}
