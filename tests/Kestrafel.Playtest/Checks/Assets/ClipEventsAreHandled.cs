namespace Kestrafel.Playtest;

/// <summary>A screen that waits for an event which nothing handles would stay open for ever.</summary>
public sealed class ClipEventsAreHandled : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        game.StartInHub();
        var inVillage = Unhandled(Scene.Root);
        HoldOutLoot(game.StartRun());
        return
        [
            .. inVillage,
            .. Unhandled(Scene.Root),
            .. game.World.Content.Templates.Keys.Select(Templates.Build).SelectMany(Unhandled),
        ];
    }

    // Some screens can only be built around what they show.
    private static void HoldOutLoot(GameManager manager)
    {
        Reg.Dialog.bluePrint = "bp_Venomwing";
        manager.collectibles.Add(Catalog.All<Collectible>().First());
        manager.collectibleAmounts.Add(1);
    }

    private static List<string> Unhandled(Node root) =>
        [
            .. from animator in root.AllBelow<Animator>(includeInactive: true)
            from name in animator.UnboundEvents
            select $"Nothing on {animator.Node.Path} handles the event {name}.",
        ];
}
