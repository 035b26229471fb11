namespace Kestrafel.Ui;

/// <summary>
/// A place for the focus. Whatever can be clicked gets a plain one when the navigation first meets it, so a layout
/// adds one only to say more: a group, a preference, or that the focus should stay away.
/// </summary>
public class Traversable : Component
{
    public bool traversable = true;
    public TraverseGroup traverseGroup;

    /// <summary>The focus starts here, and comes here when its own element can no longer be used.</summary>
    public bool preferredStart;

    /// <summary>
    /// A corner control, such as a run's menu: the cursor may be moved there, but never comes up there by itself, so
    /// that a stroke made before the screen offers its way on waits for it.
    /// </summary>
    public bool neverStarts;

    /// <summary>What the cursor frames, when that is not the element itself.</summary>
    public Node? traverseObjectOverride;

    public Vector2 traversePositionOverride;

    /// <summary>The whole list row to bring into view, when the element is only a part of it.</summary>
    public Node? scrollRectItemTransformOverride;

    public enum TraverseGroup
    {
        One,
        Two,
        Three,
        Four,
        Five,
        Six,
        Seven,
    }

    /// <summary>The list that holds the element.</summary>
    public ScrollView? scrollRect
    {
        get => field ?? Node.Parent?.GetAbove<ScrollView>();
        set;
    }

    /// <summary>What the cursor frames, on the stage.</summary>
    public Box Frame => Reach.WorldBox(traverseObjectOverride.OrNull() ?? Node);

    // While the pointer holds a hand card, nothing in the fight takes a press until it is let go.
    public virtual bool IsUsable =>
        IsRunning
        && Get<Button>() is not { Interactable: false }
        && Get<QueuedCard>() is not { queued: false }
        && Reg.Dialog is not { gameManager.hand.cardHeld: true }
        && Reach.IsExposed(Node);

    /// <summary>The cursor has come to the element.</summary>
    public event Action? FocusArrived;

    public void ArriveFocus()
    {
        OnTraverseCursorEnter();
        FocusArrived?.Invoke();
    }

    public virtual void OnTraverseCursorEnter() { }

    public virtual void OnTraverseCursorLeave() { }

    public void SnapToScrollRectItem() => scrollRect?.Snap(scrollRectItemTransformOverride ?? Node);
}
