namespace Kestrafel.Ui;

/// <summary>Flies, pops and fades a dialog's parts in and out, on unscaled time so that it works during a pause.</summary>
public sealed class DialogTweener : Component
{
    public enum DialogTweenerState
    {
        Appear,
        Idle,
        Disappear,
    }

    public enum Direction
    {
        Up,
        Down,
        Left,
        Right,
        Scale,
    }

    public enum BounceStyle
    {
        Fast,
        Slow,
        Full,
    }

    public readonly List<Node> elementsFromAbove = [];
    public readonly List<Node> elementsFromBelow = [];
    public readonly List<Node> elementsFromLeft = [];
    public readonly List<Node> elementsFromRight = [];
    public readonly List<Node> elementsBounce = [];
    public readonly List<Node> elementsFade = [];

    /// <summary>Switched off until the dialog rests.</summary>
    public readonly List<Button> buttons = [];

    public float appearDuration = 0.3f;
    public float disappearDuration = 0.3f;
    public float startOffsetVertical = 400;
    public float startOffsetHorizontal = 1600;
    public BounceStyle bounceStyle = BounceStyle.Fast;
    public bool buttonsStartInteractible = true;

    /// <summary>The dialog calls <see cref="Animate"/> itself, once it is filled.</summary>
    public bool manualAppearAnimation;

    private readonly List<Flier> fliers = [];
    private readonly List<Bouncer> bouncers = [];
    private DelayedCall? finish;
    private Node? shield;

    public event Action? Appeared;

    public DialogTweenerState currentDialogTweenerState { get; private set; }

    private IEnumerable<Node> Parts => fliers.Select(flier => flier.Node).Concat(elementsBounce).Concat(elementsFade);

    public void Animate(DialogTweenerState state, params Override[] overrides)
    {
        finish?.Cancel();
        SetState(state);
        if (state == DialogTweenerState.Appear)
            StartAppearing();
        else if (state == DialogTweenerState.Disappear)
            StartDisappearing();
        foreach (var each in overrides)
            Apply(each);
    }

    public void MoveIndividualElementOut(Node element)
    {
        if (fliers.Find(flier => flier.Node == element) is { } found)
            FlyOut(found);
    }

    public void SetAllButtonsInteractable(bool interactable)
    {
        foreach (var button in buttons)
            button.Interactable = interactable;
    }

    protected override void OnActivated()
    {
        SetAllButtonsInteractable(false);
        SetupTargets();
        SetState(DialogTweenerState.Appear);
        if (manualAppearAnimation)
            PlaceAtStart();
        else
            Animate(DialogTweenerState.Appear);
    }

    // Also reached when a dialog is ended in mid-flight, so a reused one always starts from its layout.
    protected override void OnDeactivated()
    {
        finish?.Cancel();
        StopParts();
        foreach (var flier in fliers)
            (flier.Node.Position, flier.Node.Alpha) = (flier.Rest, flier.Alpha);
        foreach (var bouncer in bouncers)
            (bouncer.Node.Position, bouncer.Node.Scale) = (bouncer.Position, bouncer.Scale);
    }

    private void SetupTargets()
    {
        fliers.Clear();
        AddFliers(elementsFromAbove, new(0, startOffsetVertical));
        AddFliers(elementsFromBelow, new(0, -startOffsetVertical));
        AddFliers(elementsFromLeft, new(-startOffsetHorizontal, 0));
        AddFliers(elementsFromRight, new(startOffsetHorizontal, 0));
        bouncers.Clear();
        bouncers.AddRange(elementsBounce.Select(node => new Bouncer(node, node.Position, node.Scale)));
    }

    private void AddFliers(List<Node> nodes, Vector2 offset) =>
        fliers.AddRange(nodes.Select(node => new Flier(node, node.Position, node.Position + offset, node.Alpha)));

    // While the dialog moves, a sheet over it swallows clicks, whichever buttons it has listed.
    private void SetState(DialogTweenerState state)
    {
        currentDialogTweenerState = state;
        shield ??= Node.AddLayer("Shield").With<PointerTarget>().Node;
        shield.BringToFront();
        shield.Active = state != DialogTweenerState.Idle;
    }

    private void PlaceAtStart()
    {
        foreach (var flier in fliers)
            (flier.Node.Position, flier.Node.Alpha) = (flier.Start, 0);
        foreach (var bouncer in bouncers)
            bouncer.Node.Scale = Vector2.Zero;
        foreach (var node in elementsFade)
            node.Alpha = 0;
    }

    private void StartAppearing()
    {
        PlaceAtStart();
        foreach (var flier in fliers)
        {
            flier.Node.MoveTo(flier.Rest, appearDuration).Unscaled();
            // A tall part is still on screen at its start, and would pop without this.
            flier.Node.FadeTo(flier.Alpha, appearDuration / 2).Unscaled();
        }
        foreach (var bouncer in bouncers)
            PopIn(bouncer.Node, bouncer.Scale, appearDuration);
        foreach (var node in elementsFade)
            node.FadeTo(1, appearDuration).Unscaled();
        finish = After(appearDuration, AppearFinished, unscaled: true);
    }

    private void StartDisappearing()
    {
        SetAllButtonsInteractable(false);
        StopParts();
        foreach (var flier in fliers)
            FlyOut(flier);
        foreach (var bouncer in bouncers)
            PopOut(bouncer.Node, bouncer.Scale, disappearDuration);
        foreach (var node in elementsFade)
            node.FadeTo(0, disappearDuration).Unscaled();
        finish = After(disappearDuration, Node.Require<DialogAnimationHandler>().Deactivate, unscaled: true);
    }

    private void FlyOut(Flier flier)
    {
        flier.Node.MoveTo(flier.Start, disappearDuration).Unscaled();
        flier.Node.FadeTo(0, disappearDuration).Unscaled();
    }

    private void PopIn(Node node, Vector2 scale, float duration)
    {
        var (wait, first, swell, settle) = bounceStyle switch
        {
            BounceStyle.Fast => (0.95f, 1.02f, 0, 0.05f),
            BounceStyle.Slow => (0.5f, 0.8f, 0.1f, 0.1f),
            _ => (0, 0.95f, 0.4f, 0.4f),
        };
        var pop = Tween.Sequence(node).Unscaled().Wait(wait * duration).Call(() => node.Scale = scale * first);
        if (swell > 0)
            pop.Append(node.ScaleTo(scale * 1.01f, swell * duration).Eased(Ease.OutCirc));
        pop.Append(node.ScaleTo(scale, settle * duration).Eased(Ease.InCirc));
    }

    private void PopOut(Node node, Vector2 scale, float duration)
    {
        var (swell, shrink, last) = bounceStyle switch
        {
            BounceStyle.Fast => (0, 0.2f, 0.95f),
            BounceStyle.Slow => (0.5f, 0.5f, 0.3f),
            _ => (0.5f, 0.5f, 0.95f),
        };
        var pop = Tween.Sequence(node).Unscaled();
        if (swell > 0)
            pop.Append(node.ScaleTo(scale * 1.01f, swell * duration).Eased(Ease.OutCirc));
        pop.Append(node.ScaleTo(scale * last, shrink * duration).Eased(Ease.InCirc))
            .Call(() => node.Scale = Vector2.Zero);
    }

    private void Apply(Override change)
    {
        var duration = currentDialogTweenerState switch
        {
            DialogTweenerState.Appear => appearDuration,
            DialogTweenerState.Disappear => disappearDuration,
            _ => 0,
        };
        change.Element.KillTweens();
        var tween = change.Direction switch
        {
            Direction.Up or Direction.Down => change.Element.MoveYTo(change.Value, duration),
            Direction.Left or Direction.Right => change.Element.MoveXTo(change.Value, duration),
            _ => change.Element.ScaleTo(change.Value, duration),
        };
        tween.Unscaled();
    }

    private void AppearFinished()
    {
        if (buttonsStartInteractible)
            SetAllButtonsInteractable(true);
        SetState(DialogTweenerState.Idle);
        Appeared?.Invoke();
    }

    private void StopParts()
    {
        foreach (var part in Parts)
            part.KillTweens();
    }

    /// <summary>Sends one part somewhere else than its list would.</summary>
    public readonly record struct Override(Node Element, Direction Direction, float Value);

    private sealed record Flier(Node Node, Vector2 Rest, Vector2 Start, float Alpha);

    private sealed record Bouncer(Node Node, Vector2 Position, Vector2 Scale);
}
