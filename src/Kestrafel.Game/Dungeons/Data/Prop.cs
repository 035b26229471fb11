namespace Kestrafel.Dungeons;

/// <summary>A piece of scenery. One prop serves every place, each of which has its own drawing of it.</summary>
[AssetSource("dungeons/props")]
public sealed class Prop : Asset
{
    /// <summary>A file in the place's folder, drawn where it stands on the stage.</summary>
    public string picture = "";

    /// <summary>Built in place of a picture, for a prop that does something.</summary>
    public string template = "";
    public bool mirrored;

    /// <summary>Goes out in a room of darkness.</summary>
    public bool isLight;

    public string PictureIn(string place) => $"places/{place}/{picture}";

    public Node Build(string place)
    {
        if (template != "")
            return Templates.Build(template);
        var node = new Node(Name);
        node.With(new Image(PictureIn(place))).PlaceAsDrawn();
        return Mirror(node);
    }

    public Node BuildBackdrop(string place)
    {
        var node = new Node(Name) { Size = Stage.Size };
        node.With(new Image(PictureIn(place)) { FullWindow = true });
        return Mirror(node);
    }

    private Node Mirror(Node node)
    {
        if (mirrored)
            (node.X, node.Scale) = (-node.X, new Vector2(-1, 1));
        return node;
    }
}
