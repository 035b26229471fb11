namespace Kestrafel.Dungeons;

/// <summary>A piece of scenery. One prop serves every place, each of which has its own drawing of it.</summary>
[AssetSource("dungeons/props")]
public sealed class Prop : Asset
{
    private const float HorizonY = 260;

    /// <summary>A file in the place's folder, drawn where it stands on the stage.</summary>
    public string picture = "";

    /// <summary>The folder of a prop that looks the same wherever it stands.</summary>
    public string? place;

    /// <summary>Built in place of a picture, for a prop that does something.</summary>
    public string template = "";

    /// <summary>Drawn over the picture, and mirrored with it.</summary>
    public List<Prop> parts = [];
    public bool fillsWindow;
    public bool mirrored;

    /// <summary>Brings the picture nearer. The horizon stays where it is.</summary>
    public float zoom = 1;
    public Color tint = Color.White;

    /// <summary>Keeps its colours whatever the light of the room.</summary>
    public bool glows;

    /// <summary>Goes out in a room of darkness.</summary>
    public bool isLight;

    /// <summary>Hidden until the room's monster is beaten, whose death finds it by the name of its picture.</summary>
    public bool awaitsVictory;

    public string PictureIn(string dungeonPlace) => $"places/{place ?? dungeonPlace}/{picture}";

    public Node Build(string dungeonPlace, Room room)
    {
        if (template != "")
            return Templates.Build(template);
        var root = new Node(picture)
        {
            Scale = new Vector2(mirrored ? -1 : 1, 1),
            Active = !awaitsVictory || room.isCleared,
        };
        var drawing = root.Add("View", 0, HorizonY * (1 - zoom))
            .Scaled(zoom)
            .Add("Picture", 0, 0, Stage.Width, Stage.Height);
        var image = drawing.With(
            new Image(PictureIn(dungeonPlace))
            {
                FullWindow = fillsWindow,
                Overhangs = true,
                Color = glows ? tint : tint * room.light,
            }
        );
        if (!fillsWindow)
            image.PlaceAsDrawn();
        foreach (var part in parts)
            root.Add(part.Build(dungeonPlace, room));
        return root;
    }
}
