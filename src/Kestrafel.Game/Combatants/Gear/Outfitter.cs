namespace Kestrafel.Combatants;

/// <summary>The character who hands out gear in an outfitter's room.</summary>
public sealed class Outfitter : Component
{
    public const string TemplateName = "Outfitter";

    /// <summary>Stands with its feet on the node's pivot.</summary>
    [Template(TemplateName)]
    private static Node Build()
    {
        var root = new Node();
        root.With(new Rig("rigs/characters/Outfitter", loop: "Idle"));
        Conversation.AttachTo(root, TemplateName);
        root.With<Outfitter>();
        return root;
    }
}
