namespace Kestrafel.Screens;

/// <summary>One picture of an ending: three layers that drift closer at different speeds, and its lines.</summary>
[AssetSource("slides")]
public sealed class StorySlide : Asset
{
    private const float ScaleTime = 15;

    private static readonly float[] LayerZooms = [1.05f, 1.1f, 1.15f];

    /// <summary>Part of the ending that comes with the last crystal.</summary>
    public bool final;

    public string backdrop = "";
    public List<Element> elements = [];
    public List<Line> texts = [];

    /// <summary>Where the hero stands, if in the picture.</summary>
    public Vector2? hero;

    /// <summary>Shows the ship's cabin, lit by the crystal just won.</summary>
    public bool showsCabin;

    public Node AddTo(Node parent)
    {
        var slide = parent.AddLayer(Name);
        var layers = LayerZooms.Select(zoom => AddZoomingLayer(slide, zoom)).ToList();
        layers[0].AddBackdrop(backdrop);
        if (showsCabin)
            EndingInteriorScene.AddTo(layers[1]);
        foreach (var element in elements)
        {
            var layer = layers[element.layer - 1];
            layer.AddGlow(Theme.Gold.WithAlpha(0.35f), element.x, element.y, element.size * 1.5f);
            layer.AddImage(element.picture, element.x, element.y, element.size);
        }
        if (hero is { } feet)
            layers[^1].AddRig(HeroModel.RigOf(Reg.Hero.model), Reg.Hero.skin, feet.X, feet.Y, 0.85f);
        return slide;
    }

    private static Node AddZoomingLayer(Node slide, float zoom)
    {
        var layer = slide.AddLayer("Layer");
        layer.ScaleTo(zoom, ScaleTime).Unscaled();
        return layer;
    }

    public sealed class Element
    {
        public string picture = "";
        public float x;
        public float y;
        public float size;
        public int layer = 1;
    }

    public sealed class Line
    {
        public string term = "";
        public StorySnippet.StoryTeller teller;
    }
}
