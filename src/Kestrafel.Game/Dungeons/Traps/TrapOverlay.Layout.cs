/*
 * Builds the overlay's node tree and ties the events of its animation to the steps of the
 * disarming. AddTo makes a hidden layer with header, gauge, note and card, hands the parts to a
 * TrapOverlay and attaches that to the root last. From then on the animator drives much of the
 * flow: its events start the transfer, give the player the turn, strike, remove the trap and close
 * the overlay.
 */
namespace Kestrafel.Dungeons;

public sealed partial class TrapOverlay
{
    /// <summary>
    /// Mirrors the trait label's y of -42, so that name and trait sit evenly around the header's
    /// middle. Without a trait the name goes back to 0.
    /// </summary>
    private const float NameYAboveTrait = 42;

    public static TrapOverlay AddTo(Node parent)
    {
        var root = parent.AddLayer(nameof(TrapOverlay)).Hidden();
        var header = root.AddPanel("Header", 0, 815, 1000, 220);
        TooltipButton.AddTo(header, TooltipButton.InfoType.Trap);
        var badge = header.AddPanel("Difficulty", -390, 0, 150, 166, Theme.Solid(ShapeForm.Hexagon, Theme.Health));

        var gauge = root.AddPanel("Gauge", 0, -200, 1000, 220);
        var source = gauge.AddPanel("Attribute", -345, 0, 240, 150, Theme.Well);
        gauge.AddIcon("ArrowRight", -185, 0, 60);
        var note = root.AddPanel("Description", 0, -400, 860, 140, Theme.Tile);

        var bar = gauge.AddBar("Bar", Theme.Good, null, 160, 0, 600, 96);
        bar.label.Style = Theme.Title;

        var card = Card.Build();
        card.trapCard = true;
        root.Add(card.Node);

        var overlay = new TrapOverlay
        {
            trapNameField = header.AddLabel("", Theme.Title, 80, 0, 760, 80),
            trapTraitField = header.AddLabel("", Theme.Small, 80, -42, 760, 88, Theme.Gold),
            trapDifficultyField = badge.AddLabel("", Theme.Title, 0, 0, 120, 100),
            attributeIcon = source.AddImage(null, -54, 0, 104),
            attributeValue = source.AddLabel("", Theme.Title, 56, 0, 100, 100),
            bar = bar,
            descriptionText = note.AddLabel("", Theme.Heading, 0, 0, 810, 120),
            card = card,
            animator = root.With(new Animator("dungeons/trapOverlay", "TrapOverlayAppear")),
        };
        // These strings must match the event names in the animation. Two come from nameof, so
        // renaming either method also changes the event it listens for. The handlers look up
        // overlay.trap when the event fires, as the trap changes with each Show and is still null
        // here.
        overlay
            .animator.On(nameof(TransferAttributeToBar), overlay.TransferAttributeToBar)
            .On("ActivateButton", () => Game.InitState(GameManager.GAME_STATE.GAME_STATE_TRAP_WAIT_FOR_PLAYER_ACTION))
            .On("TrapAttack", () => overlay.trap?.Attack())
            .On("RemoveTrap", () => overlay.trap?.conversation.WalkAway())
            .On(nameof(Deactivate), overlay.Deactivate);
        return root.With(overlay);
    }
}
