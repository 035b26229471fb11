namespace Kestrafel.Ui;

/// <summary>
/// Shows after a button's text the keys that press it, or the pad's buttons while a pad is in use: those of its
/// <see cref="Shortcut"/>, the way back when it is one, and whatever else presses it without the cursor. A key is
/// shown only while a stroke of it would press the button now: not while the button is off, nor while a dialog or a
/// button above it takes the stroke.
/// </summary>
public sealed class ButtonDesktop(Label label) : Component
{
    // What a stroke comes to changes without a word to the buttons, as a button goes off or a dialog opens: every few
    // frames one look for all the buttons sees whether it did, and only then does each button work out its keys.
    private const int FramesBetweenLooks = 5;

    /// <summary>The name of a label that holds only keys, beside a control with no room for them.</summary>
    public const string CapName = "KeyCap";

    private const float SmallestShare = 0.85f;
    private const float FullLooking = 0.8f;
    private const float CapHeight = 44;
    private const float CapGap = 8;
    private const float OwnPictureCost = 0.1f;
    private const int FarthestSteps = 8;
    private const float DrawnShare = 0.7f;
    private const float Faintest = 0.5f;

    private string hints = "";
    private Label? cap;
    private string? written;
    private Look? seen;

    // What is drawn after the control, as the keys were placed against it; what of that was on its way then, or set
    // out since, was let by and may come to rest on them, which places them again.
    private readonly HashSet<Node> drawnAfter = [];
    private readonly List<Node> passing = [];
    private int startedSeen;
    private readonly List<Node> onTheirWay = [];

    /// <summary>All that the keys shown on a button depend on, which is cheap to compare.</summary>
    private readonly record struct Look(
        int Reached,
        InputDevice? Device,
        InputDevice InUse,
        bool Traversing,
        bool ConfirmKeyStands,
        Node? Focused,
        bool FocusUsable,
        bool OwnKeysPress,
        bool IsOnlyAction
    );

    private Look Now(TraverseManager? navigation) =>
        new(
            Reached.Now().Version,
            HintedDevice,
            DeviceTerms.InUse,
            navigation?.isTraversing() == true,
            navigation?.ConfirmKeyStands == true,
            navigation?.Focused?.Node,
            navigation?.Focused?.IsUsable == true,
            OwnKeysPress,
            isOnlyAction
        );

    /// <summary>Keys that press the button by some other way than its shortcut, with the cursor up or not.</summary>
    public SortedSet<KeyHint> Keys { get; } = [];

    /// <summary>Pad buttons that press the button by some other way than its shortcut.</summary>
    public List<PadBinding> PadButtons { get; } = [];

    /// <summary>A hand for the mouse, hidden while keys or a pad are in use.</summary>
    public Node? pointerIcon;

    /// <summary>The only thing that its dialog offers, which confirm presses without the cursor.</summary>
    public bool isOnlyAction;

    /// <summary>
    /// Words that the keys stand in, at "%keys%", where a key alone would read as something else, such as beside a
    /// key that the row binds.
    /// </summary>
    public string? saying;

    /// <summary>Whether the keys and pad buttons that press the button by a way of their own would press it now.</summary>
    public Func<bool>? ownKeysPress;

    /// <summary>
    /// Which shortcut each key and pad button would come to now, and which way back Escape would take, gathered once
    /// a frame for all the buttons. Its version changes only when what a stroke comes to changes, so that a button
    /// looks again at its keys only then.
    /// </summary>
    private sealed class Reached
    {
        // A sorted set makes a stack each time it is walked; asking it about each key makes nothing.
        private static readonly KeyHint[] EveryKey = Enum.GetValues<KeyHint>();

        private readonly List<Node> scope = [];
        private readonly List<Shortcut> shortcuts = [];
        private readonly List<BackButtonHandler> handlers = [];
        private readonly Dictionary<KeyHint, Shortcut> keys = [];
        private readonly Dictionary<PadBinding, Shortcut> padButtons = [];
        private readonly Dictionary<KeyHint, Shortcut> freshKeys = [];
        private readonly Dictionary<PadBinding, Shortcut> freshPadButtons = [];
        private long frame = -1;

        public IReadOnlyDictionary<KeyHint, Shortcut> Keys => keys;
        public IReadOnlyDictionary<PadBinding, Shortcut> PadButtons => padButtons;
        public BackButtonHandler? WayBack { get; private set; }
        public int Version { get; private set; }

        public static Reached Kept()
        {
            if (World.Current.Service<Reached>() is not { } reached)
                World.Current.Provide(reached = new Reached());
            return reached;
        }

        public static Reached Now()
        {
            var reached = Kept();
            if (reached.frame != Time.Frame)
                reached.Gather();
            return reached;
        }

        public void Forget() => frame = -1;

        // The topmost shortcut that wants a key takes it, as a stroke goes.
        private void Gather()
        {
            frame = Time.Frame;
            Reg.Dialog.traverseManager.FillScope(scope);
            shortcuts.Clear();
            foreach (var screen in scope)
                screen.AddAllBelow(shortcuts);
            freshKeys.Clear();
            freshPadButtons.Clear();
            for (var i = shortcuts.Count - 1; i >= 0; i--)
            {
                var shortcut = shortcuts[i];
                if ((shortcut.Keys.Count == 0 && shortcut.PadButtons.Count == 0) || !shortcut.IsReady)
                    continue;
                foreach (var key in EveryKey)
                {
                    if (shortcut.Keys.Contains(key))
                        freshKeys.TryAdd(key, shortcut);
                }
                if (shortcut.PadButtons.Count == 0 && shortcut.Keys.Contains(KeyHint.Action2))
                    freshPadButtons.TryAdd(PadBinding.Confirm, shortcut);
                foreach (var button in shortcut.PadButtons)
                    freshPadButtons.TryAdd(button, shortcut);
            }
            var wayBack = BackButtonHandler.Taker(scope, handlers);
            if (wayBack == WayBack && Same(freshKeys, keys) && Same(freshPadButtons, padButtons))
                return;
            Copy(freshKeys, keys);
            Copy(freshPadButtons, padButtons);
            WayBack = wayBack;
            Version++;
        }

        private static bool Same<T>(Dictionary<T, Shortcut> now, Dictionary<T, Shortcut> before)
            where T : notnull
        {
            if (now.Count != before.Count)
                return false;
            foreach (var (key, shortcut) in now)
            {
                if (!before.TryGetValue(key, out var was) || was != shortcut)
                    return false;
            }
            return true;
        }

        private static void Copy<T>(Dictionary<T, Shortcut> from, Dictionary<T, Shortcut> to)
            where T : notnull
        {
            to.Clear();
            foreach (var (key, shortcut) in from)
                to.Add(key, shortcut);
        }
    }

    /// <summary>Lets the next look see what strokes come to afresh, after a change made within the frame.</summary>
    public static void Forget() => Reached.Kept().Forget();

    private static InputDevice? HintedDevice =>
        Reg.PreferencesManager.displayKeysOnButtonsWherePossible != 1 || Reg.IsMobile ? null
        : Reg.lastUsedInput == ControllerManager.Keyboard ? InputDevice.Keyboard
        : InputDevice.Gamepad;

    /// <summary>
    /// While the cursor is up, only the keys that it takes for itself change their meaning. Confirm presses what it
    /// stands on, so that keeps its key.
    /// </summary>
    private bool Means(KeyHint key, TraverseManager? navigation) =>
        navigation?.isTraversing() != true
        || key switch
        {
            KeyHint.Action2 => navigation.ConfirmKeyStands || IsFocused(navigation),
            KeyHint.Up or KeyHint.Down or KeyHint.Left or KeyHint.Right or KeyHint.CycleUIGroup => false,
            KeyHint.Discard => navigation.Focused?.Get<HandCard>() is null,
            _ => true,
        };

    private bool Means(PadBinding button, TraverseManager? navigation) =>
        navigation?.isTraversing() != true
        || button switch
        {
            PadBinding.Confirm => IsFocused(navigation),
            PadBinding.Discard => navigation.Focused?.Get<HandCard>() is null,
            _ => true,
        };

    private bool IsFocused(TraverseManager navigation) => navigation.Focused?.Node == Node;

    private bool IsUsableFocus(TraverseManager navigation) =>
        navigation.Focused is { IsUsable: true } focused && focused.Node == Node;

    private bool IsWayBack => Get<BackButtonHandler>() is { backButton: not null };

    // Escape goes back by this button now.
    private bool GoesBack => IsWayBack && Reached.Now().WayBack == Get<BackButtonHandler>();

    private bool OwnKeysPress => ownKeysPress?.Invoke() != false;

    private bool Takes(KeyHint key) => Reached.Now().Keys.GetValueOrDefault(key)?.Node == Node;

    private bool Takes(PadBinding button) => Reached.Now().PadButtons.GetValueOrDefault(button)?.Node == Node;

    // Confirm presses the control that the cursor stands on, unless it stands in a fight, and a dialog's only control.
    // A way back keeps to the one key that goes back wherever it stands.
    // In a fight the confirm key stands wherever the cursor is, but the pad's confirm presses what it stands on.
    private bool TakesConfirm(TraverseManager? navigation, bool pad) =>
        !IsWayBack
        && (
            isOnlyAction
            || navigation is not null
                && navigation.isTraversing()
                && IsUsableFocus(navigation)
                && (pad || !navigation.ConfirmKeyStands)
        );

    // The keys of the button's own are not the cursor's to take. A way back always shows the key that goes back, beside
    // any of its own, such as a conversation's last answer or Continue.
    private IEnumerable<KeyHint> ShownKeys(TraverseManager? navigation) =>
        (Get<Shortcut>()?.Keys.Where(Takes) ?? [])
            .Union(TakesConfirm(navigation, pad: false) ? [KeyHint.Action2] : [])
            .Where(key => Means(key, navigation))
            .Union(OwnKeysPress ? Keys : [])
            .Union(GoesBack ? [KeyHint.Escape] : [])
            .Order();

    private IEnumerable<PadBinding> ShownPadButtons(TraverseManager? navigation) =>
        (TakesConfirm(navigation, pad: true) ? [PadBinding.Confirm] : Enumerable.Empty<PadBinding>())
            .Union(GoesBack ? [PadBinding.StandCancel] : [])
            .Union(Get<Shortcut>()?.PadStrokes.Where(Takes) ?? [])
            .Where(button => Means(button, navigation))
            .Union(OwnKeysPress ? PadButtons : []);

    public void UpdateTextWithKey()
    {
        var preferences = Reg.PreferencesManager;
        var caption =
            hints != "" && label.Text.EndsWith(hints, StringComparison.Ordinal)
                ? label.Text[..^hints.Length]
                : label.Text;
        var navigation = World.Current.Service<TraverseManager>().OrNull();
        seen = Now(navigation);
        drawnAfter.Clear();
        passing.Clear();
        startedSeen = Tweens.Started;
        var codes = HintedDevice switch
        {
            InputDevice.Keyboard => ShownKeys(navigation).Select(preferences.KeyOf),
            InputDevice.Gamepad => ShownPadButtons(navigation).Select(preferences.KeyOf),
            _ => [],
        };
        var sprites = codes.Select(preferences.GetKeyCodeAsStringSprite).ToList();
        hints = string.Concat(sprites.Select(sprite => " " + sprite));
        if (hints != "" && saying is not null)
            hints = " " + saying.Replace("%keys%", hints.TrimStart(), StringComparison.Ordinal);
        var (kept, capped) = hints != "" && !HasRoom(caption, hints) ? ("", hints.TrimStart()) : (hints, "");
        // Where a cap of them all finds no clear place, the caption keeps as many of the first keys as fit, and a
        // smaller cap takes the rest.
        if (capped != "" && saying is null && sprites.Count > 1 && !ShowCap(capped))
        {
            for (var count = sprites.Count - 1; count >= 1; count--)
            {
                var (front, rest) = (
                    string.Concat(sprites.Take(count).Select(sprite => " " + sprite)),
                    string.Join(" ", sprites.Skip(count))
                );
                if (HasRoom(caption, front) && ShowCap(rest))
                {
                    (kept, capped) = (front, rest);
                    break;
                }
            }
        }
        // The text is drawn into a kept picture, which is drawn afresh only for a text that changed.
        var text = caption + kept;
        if (label.Text != text)
            label.Text = text;
        ShowCap(capped);
        hints = kept;
        written = label.Text;
        if (pointerIcon is not null)
            ShowPointerIcon(DeviceTerms.InUse == InputDevice.Pointer);
    }

    // A caption keeps its keys while they fit beside it at much its own size, and they never take a caption that looks
    // full-sized below that, among neighbours that keep their size; a small label, such as a figure on a pip, has no
    // room for them. A cap of keys alone, such as the one under a building, keeps them while it lies clear of the
    // words and controls around.
    private bool HasRoom(string caption, string withKeys)
    {
        if (label.Node.Size.X <= 1 || label.Node.Size.Y <= 1)
            return false;
        label.Text = caption;
        var alone = caption.Trim() == "" ? label.Style.Size : label.FittedSize;
        label.Text = caption + withKeys;
        var (full, squeezed) = (label.Style.Size * FullLooking, label.FittedSize);
        if (label.Overflows || squeezed < alone * SmallestShare || (squeezed < full && alone >= full))
            return false;
        if (caption.Trim() != "")
            return true;
        // Keys alone, on a cap or on a label with no words yet, as a condition's count, keep clear of the words and
        // controls around and of what is drawn after them.
        var keys = Reach.TextBox(label).Grown(-CapGap / 2);
        return !Others(label).Any(other => other.Overlaps(keys)) && !DrawnOver().Any(other => other.Overlaps(keys));
    }

    // Keys with no room in the caption go on a cap of their own: beneath the control, beside it or above it where that
    // lies on the stage, clear of the other controls and of all words, and not under what is drawn after the control;
    // where none of those is clear, a little farther out on a side that is; or else on the control's own picture.
    /// <returns>Whether the cap lies clear.</returns>
    private bool ShowCap(string keys)
    {
        if (keys == "")
        {
            if (cap is not null)
                cap.Node.Active = false;
            return true;
        }
        cap ??= Node.AddLabel("", Theme.Body with { Wraps = false }, 0, 0, 1, CapHeight);
        cap.Node.Name = CapName;
        cap.Node.Active = true;
        cap.Text = keys;
        cap.Node.Size = new(Stage.Width, CapHeight);
        cap.Node.Size = new(cap.PreferredSize.X + CapGap, CapHeight);
        var (half, room) = (Node.Size / 2, cap.Node.Size / 2);
        // Beneath all that the control draws, such as a building's sign.
        var bottom = Node
            .Children.Where(child => child.Active && child != cap.Node)
            .Select(child => child.Y - child.Size.Y / 2)
            .Append(-half.Y)
            .Min();
        // Each side, with the way out from the control.
        (Vector2 Place, Vector2 Out)[] sides =
        [
            (new(0, bottom - room.Y), -Vector2.UnitY),
            (new(half.X + room.X, 0), Vector2.UnitX),
            (new(-half.X - room.X, 0), -Vector2.UnitX),
            (new(0, half.Y + room.Y), Vector2.UnitY),
        ];
        Vector2[] places = [.. sides.Select(side => side.Place), new(0, half.Y - room.Y), new(0, 0)];
        var others = Others(cap);
        var over = DrawnOver();
        var own = Reach.WorldBox(Node);
        var best = places.MinBy(place => Clash(place) + OwnShare(place) * OwnPictureCost);
        var clear = Clash(best) == 0;
        if (!clear && Farther(sides) is { } farther)
            (best, clear) = (farther, true);
        cap.Node.Position = best;
        return clear;

        // How much of the cap would be off the stage, on others or under what comes after.
        float Clash(Vector2 place)
        {
            cap.Node.Position = place;
            var box = Reach.WorldBox(cap.Node);
            var outside =
                Stage.Bounds.Contains(box.Min) && Stage.Bounds.Contains(box.Max) ? 0 : Stage.Width * Stage.Height;
            return outside + others.Sum(other => box.OverlapArea(other)) + over.Sum(other => box.OverlapArea(other));
        }

        float OwnShare(Vector2 place)
        {
            cap.Node.Position = place;
            return Reach.WorldBox(cap.Node).OverlapArea(own);
        }

        // The nearest clear place a few steps farther out from a side, or moved along it.
        Vector2? Farther((Vector2 Place, Vector2 Out)[] around)
        {
            var step = CapHeight / 2;
            var candidates =
                from side in around
                from outward in Enumerable.Range(0, FarthestSteps + 1)
                from along in Enumerable.Range(-FarthestSteps, FarthestSteps * 2 + 1)
                let shift = side.Out * outward + new Vector2(side.Out.Y, side.Out.X) * along
                where shift != Vector2.Zero
                orderby shift.Length()
                select side.Place + shift * step;
            foreach (var place in candidates)
            {
                if (Clash(place) == 0)
                    return place;
            }
            return null;
        }
    }

    // What the control's keys would be hidden under, since it is drawn after them: the panels, pictures and controls
    // that come after the control in the order of drawing, but for the marks that the guide, the tooltips and the
    // cursor lay over all.
    private List<Box> DrawnOver()
    {
        var boxes = new List<Box>();
        var dialog = Reg.Dialog;
        Node[] marks =
        [
            dialog.tutorialOverlay.Node,
            dialog.tooltipOverlay.Node,
            dialog.traverseManager.traverseCursor.Node,
        ];
        var past = false;
        var top = Node;
        while (top.Parent is { } parent)
            top = parent;
        Walk(top);
        return boxes;

        void Walk(Node node)
        {
            if (!node.Active || marks.Contains(node))
                return;
            if (node == Node)
            {
                past = true;
                return;
            }
            if (past)
                drawnAfter.Add(node);
            // What passes over on its way, as a condition's burst, is soon gone.
            if (past && node.IsOnItsWay())
            {
                if (!passing.Contains(node))
                    passing.Add(node);
                return;
            }
            if (past && Covering(node) is { } box)
                boxes.Add(box);
            foreach (var child in node.Children)
                Walk(child);
        }
    }

    // A panel or picture that reads over what lies under it, or a control. A glow holds nothing, and a sheet over the
    // whole window is a dialog's matter.
    private static Box? Covering(Node node)
    {
        if (node.Size.X <= 0 || node.Size.Y <= 0 || IsFaint(node))
            return null;
        if (node.Get<Shape>() is { Enabled: true, FullWindow: false, Fill: > 0, Alpha: >= Faintest } shape)
            return shape.Style.Form is ShapeForm.Glow ? null : Reach.WorldBox(node);
        if (node.Get<Image>() is { Enabled: true, FullWindow: false, Alpha: >= Faintest })
        {
            // A picture leaves a margin within its box.
            var box = Reach.WorldBox(node);
            return Box.Around(box.Center, box.Size * DrawnShare);
        }
        return Reach.IsControl(node) && !Reach.IsSheet(node) ? Reach.WorldBox(node) : null;
    }

    private static bool IsFaint(Node node)
    {
        var alpha = 1f;
        for (Node? at = node; at is not null; at = at.Parent)
            alpha *= at.Alpha * at.Tint.A;
        return alpha < Faintest;
    }

    // What keys shown apart must keep clear of: the other controls in reach of keys, and all other words.
    private List<Box> Others(Label keys)
    {
        var boxes = new List<Box>();
        foreach (var root in Reg.Dialog.traverseManager.Scope)
        {
            foreach (var target in root.AllBelow<PointerTarget>())
            {
                var node = target.Node;
                if (node.ActiveInTree && !node.IsWithin(Node) && !Node.IsWithin(node) && Reach.IsControl(node))
                    boxes.Add(Reach.WorldBox(node));
            }
            foreach (var text in root.AllBelow<Label>())
            {
                if (text != keys && text.Text != "" && text.Node.ActiveInTree && text.Alpha > 0)
                    boxes.Add(Reach.TextBox(text));
            }
        }
        return boxes;
    }

    // The text takes the hand's room while the hand is away.
    private void ShowPointerIcon(bool shown)
    {
        if (pointerIcon!.Active == shown)
            return;
        pointerIcon.Active = shown;
        var room = pointerIcon.Size.X;
        var text = label.Node;
        (text.X, text.Size) = shown
            ? (text.X + room / 2, text.Size - new Vector2(room, 0))
            : (text.X - room / 2, text.Size + new Vector2(room, 0));
    }

    // Notes what is drawn after the control and has set out since the keys were placed. Only a tween's start can set
    // something out, and a tween lives a frame at least, so that a look at each start sees them all.
    private void NoteSettingOut()
    {
        startedSeen = Tweens.Started;
        onTheirWay.Clear();
        Tweens.FillOnTheirWay(onTheirWay);
        foreach (var node in onTheirWay)
        {
            if (drawnAfter.Contains(node) && !passing.Contains(node))
                passing.Add(node);
        }
    }

    // Something that was on its way when the keys were placed, or set out since, has come to rest, or gone.
    private bool SomethingArrived()
    {
        foreach (var node in passing)
        {
            if (!node.ActiveInTree || !node.IsOnItsWay())
                return true;
        }
        return false;
    }

    protected override void OnActivated() => (written, seen) = (null, null);

    // Screens rewrite their buttons' texts freely; the hint follows. Keys placed apart are placed again once what was
    // on its way past them has come to rest, such as a hand card that sinks into its place over a queued card's cap.
    protected override void LateUpdate()
    {
        if (drawnAfter.Count > 0 && Tweens.Started != startedSeen)
            NoteSettingOut();
        if (
            label.Text != written
            || (
                Time.Frame % FramesBetweenLooks == 0
                && (Now(World.Current.Service<TraverseManager>().OrNull()) != seen || SomethingArrived())
            )
        )
            UpdateTextWithKey();
    }
}
