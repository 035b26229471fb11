/*
 * Lays the children of content in a row, each as large as the node, and slides content until the
 * selected one fills the view. Both buttons and the end of a swipe go through SelectItem, which
 * clamps the index and starts the slide. During a swipe content follows the pointer directly, and
 * OnEndDrag decides whether to turn the page or slide back.
 */
namespace Kestrafel.Screens;

/// <summary>Pages side by side, turned with two buttons or a swipe.</summary>
public sealed class Selector : Component
{
    private const float changeSensitivity = 100;
    private const float velocitySensitivity = 100;
    private const float SlideSeconds = 0.1f;

    /// <summary>Its children are the pages.</summary>
    public required Node content;
    public required Button prevButton;
    public required Button nextButton;

    private float startDragPos;
    private float velocity;
    private long lastDragFrame;

    public int selectedItem { get; private set; }

    private int LastPage => content.Children.Count - 1;

    public void SelectItem(int number)
    {
        // Needs at least one page, because Math.Clamp throws when LastPage is -1.
        selectedItem = Math.Clamp(number, 0, LastPage);
        prevButton.Interactable = selectedItem > 0;
        nextButton.Interactable = selectedItem == 0 || selectedItem < LastPage;
        content.KillTweens();
        content.MoveXTo(-Node.Size.X * selectedItem, SlideSeconds).Unscaled();
    }

    protected override void OnCreated()
    {
        Node.Clips = true;
        prevButton.OnClick(() => SelectItem(selectedItem - 1));
        nextButton.OnClick(() => SelectItem(selectedItem + 1));
        var swipe = Node.With<PointerTarget>();
        swipe.DragStarted += OnBeginDrag;
        swipe.Dragged += OnDrag;
        swipe.DragEnded += OnEndDrag;
    }

    protected override void OnActivated()
    {
        foreach (var (index, page) in content.Children.Index())
            page.At(Node.Size.X * index, 0).Size = Node.Size;
        SelectItem(selectedItem);
    }

    private void OnBeginDrag()
    {
        // Content must rest at its page before startDragPos is read, or a drag begun in mid-slide
        // would be measured from the wrong place.
        content.CompleteTweens();
        (startDragPos, lastDragFrame) = (content.X, Time.Frame - 1);
    }

    private void OnDrag(Vector2 movement)
    {
        content.X += movement.X;
        (velocity, lastDragFrame) = (movement.X / (Time.UnscaledDelta * (Time.Frame - lastDragFrame)), Time.Frame);
    }

    private void OnEndDrag()
    {
        var distance = content.X - startDragPos;
        // Positive if the last movement went the same way as the whole drag. Holding still before
        // release lowers it: a velocity of 600 let go ten frames later counts as 60, too slow to
        // turn.
        var speed = velocity * MathF.Sign(distance) / (Time.Frame - lastDragFrame);
        var turns = MathF.Abs(distance) > changeSensitivity && speed > velocitySensitivity;
        // A drag to the left has a negative distance, so subtracting its sign moves on to the next
        // page.
        SelectItem(turns ? selectedItem - MathF.Sign(distance) : selectedItem);
    }
}
