namespace Kestrafel.Playtest;

/// <summary>All that the bot can do to the game: press what is visible and enabled, with one device.</summary>
public sealed class Hands(GameDriver game, Device device)
{
    private const int MostWheelTurns = 80;

    /// <summary>What can be pressed now, leaving out what only explains.</summary>
    public List<Node> Options()
    {
        var nodes = device == Device.Pointer ? Clickable() : game.Focusable();
        // What only explains itself is no choice; a control that also explains itself on hover is one.
        return nodes.FindAll(node =>
            node.Get<TooltipButton>() is not { } tooltip
            || !tooltip.target.ClicksOnlyInto(tooltip.OnClick)
            || node.Get<HandCard>() is not null
        );
    }

    public void Press(Node node)
    {
        if (device == Device.Pointer)
            Click(node);
        else
            game.TryChoose(node, device);
    }

    /// <summary>Turns a page, closes a tooltip or skips a show, if the screen takes a tap anywhere.</summary>
    public bool TapAnywhere()
    {
        if (Reach.TapAnywhere() is not { } sheet)
            return false;
        if (device != Device.Pointer)
            game.Confirm(device);
        else if (game.Reach(sheet) is { } point)
            game.ClickAt(point);
        return true;
    }

    /// <summary>What a pointer can press on the screen now.</summary>
    public static List<Node> Clickable() =>
        [.. Scene.FindAll<PointerTarget>().Select(target => target.Node).Distinct().Where(IsClickable)];

    /// <summary>Whether a pointer can press this node now.</summary>
    public static bool IsClickable(Node node) =>
        (Reach.IsClickable(node) || node.Get<HandCard>() is not null)
        && node.Get<Button>() is not { Interactable: false }
        && !Reach.IsSheet(node)
        && Reach.IsExposed(node);

    private void Click(Node node)
    {
        if (node.Parent?.GetAbove<ScrollView>() is { } list)
        {
            for (var turns = 0; turns < MostWheelTurns && game.Reach(node) is null; turns++)
            {
                game.World.Input.Scroll(MathF.Sign(node.WorldCenter.Y - list.Node.WorldCenter.Y));
                game.Hover(list.Node.WorldCenter);
            }
        }
        if (game.Reach(node) is { } point)
            game.ClickAt(point);
    }
}
