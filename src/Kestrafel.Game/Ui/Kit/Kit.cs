namespace Kestrafel.Ui;

/// <summary>
/// The themed pieces that layouts are built from. Each adds a child at (x, y) from its parent's middle. Texts are
/// passed ready to show, so a term is looked up first.
/// </summary>
public static partial class Kit
{
    /// <summary>A stage-sized node with nothing on it.</summary>
    public static Node AddLayer(this Node parent, string name) => parent.Add(name, 0, 0, Stage.Width, Stage.Height);

    public static Shape AddShape(
        this Node parent,
        string name,
        ShapeStyle style,
        float x,
        float y,
        float width,
        float height
    ) => parent.Add(name, x, y, width, height).With(new Shape(style));

    public static Node AddPanel(
        this Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        ShapeStyle? style = null
    ) => parent.AddShape(name, style ?? Theme.Panel, x, y, width, height).Node;

    /// <summary>Lets a picture that belongs to the backdrop go on past the stage's sides, as the backdrop does.</summary>
    public static T Overhanging<T>(this T graphic)
        where T : Graphic
    {
        graphic.Overhangs = true;
        return graphic;
    }

    /// <summary>
    /// Keeps the pointer from what lies under a panel, for a panel over a scene that stays in play: nothing beneath it
    /// or beneath its title ribbon, which stands out over its edge, is hovered, explained or pressed through it.
    /// </summary>
    public static Node Solid(this Node panel)
    {
        panel.With<PointerTarget>();
        panel.Child("Title")?.With<PointerTarget>();
        return panel;
    }

    public static Shape AddGlow(this Node parent, Color color, float x, float y, float width, float? height = null) =>
        parent.AddShape("Glow", new ShapeStyle(ShapeForm.Glow, color), x, y, width, height ?? width);

    /// <summary>One colour over the whole window. It blocks nothing by itself.</summary>
    public static Shape AddSheet(this Node parent, string name, Color color) =>
        parent.AddLayer(name).With(new Shape(color) { FullWindow = true });

    public static Label AddLabel(
        this Node parent,
        string text,
        TextStyle style,
        float x,
        float y,
        float width,
        float height,
        Color? color = null
    ) => parent.Add("Label", x, y, width, height).With(new Label(text, style) { Color = color ?? Theme.Text });

    /// <summary>A ribbon with a title, astride the upper edge of a panel.</summary>
    public static Label AddTitle(this Node panel, string text, float width = 720)
    {
        var ribbon = panel.AddPanel("Title", 0, 0, width, 116, Theme.Ribbon);
        ribbon.Anchor = Anchors.Top;
        return ribbon.AddLabel(text, Theme.Title with { Wraps = false }, 0, -2, width - 70, 96);
    }

    public static Image AddImage(
        this Node parent,
        string? picture,
        float x,
        float y,
        float width,
        float? height = null
    ) => parent.Add("Image", x, y, width, height ?? width).With(new Image(picture));

    /// <summary>One of content/art/icons/ui.</summary>
    public static Image AddIcon(this Node parent, string icon, float x, float y, float size) =>
        parent.AddImage(Icon(icon), x, y, size);

    public static string Icon(string name) => "icons/ui/" + name;

    public static Image AddBackdrop(this Node parent, string? picture) =>
        parent.AddLayer("Backdrop").With(new Image(picture) { FullWindow = true });

    /// <summary>A picture that stands where it was drawn on the stage.</summary>
    public static Image AddProp(this Node parent, string picture) =>
        parent.Add(Path.GetFileName(picture)).With(new Image(picture)).PlaceAsDrawn();

    /// <summary>A rig with its feet at (x, y), idling if it can. It moves on while the game is paused.</summary>
    public static Rig AddRig(this Node parent, string rig, string? skin, float x, float y, float scale = 1)
    {
        var added = parent.Add("Rig", x, y).Scaled(scale).With(new Rig(rig, skin) { Unscaled = true });
        if (added.Has("Idle"))
            added.Play("Idle", loop: true);
        return added;
    }

    /// <summary>An icon with a number or a word to its right.</summary>
    public static Label AddStat(
        this Node parent,
        string icon,
        string text,
        float x,
        float y,
        float width,
        Color? color = null
    )
    {
        const float Height = 60;
        var stat = parent.Add("Stat", x, y, width, Height);
        stat.AddIcon(icon, (Height - width) / 2, 0, Height - 6);
        var numberStyle = Theme.Number with { Align = Anchors.Left, Size = 38 };
        return stat.AddLabel(text, numberStyle, Height / 2 + 4, 0, width - Height - 8, Height, color);
    }

    public static Bar AddBar(
        this Node parent,
        string name,
        Color color,
        string? icon,
        float x,
        float y,
        float width,
        float height = 52
    )
    {
        var track = parent.AddPanel(name, x, y, width, height, Groove(height));
        var fill = track.AddShape("Fill", Filling(color, height), 0, 0, width - 12, height - 12);
        var label = track.AddLabel("", Theme.Number with { Size = 32 }, 0, 0, width - 40, height);
        if (icon is not null)
            track.AddIcon(icon, -width / 2, 0, height + 20);
        return track.With(new Bar { fill = fill, label = label });
    }

    /// <summary>A scrolling list whose content lays its children out from the top by their sizes.</summary>
    public static ScrollView AddList(
        this Node parent,
        float x,
        float y,
        float width,
        float height,
        int columns = 1,
        float spacing = 12
    )
    {
        var list = parent.AddScrollView(x, y, width, height);
        list.Content.With(new GridLayout(columns, spacing) { Align = Anchors.Top, FitsHeight = true });
        return list;
    }

    /// <summary>A scroll view whose owner places the content and sets its height.</summary>
    public static ScrollView AddScrollView(this Node parent, float x, float y, float width, float height)
    {
        var view = parent.Add("List", x, y, width, height);
        var content = view.Add("Content", 0, 0, width, 0).Pinned(Anchors.Top);
        var thumb = view.AddPanel(
            "Thumb",
            x: 0,
            y: 0,
            width: 10,
            height: 0,
            new ShapeStyle(ShapeForm.Rounded, Theme.QuietText) { Corner = 5 }
        );
        return view.With(new ScrollView(content) { Thumb = thumb.Pinned(Anchors.TopRight).Hidden() });
    }

    /// <summary>Names the component's node, for a clip or a test to find it by.</summary>
    public static T Named<T>(this T component, string name)
        where T : Component
    {
        component.Name = name;
        return component;
    }

    private static ShapeStyle Groove(float height) =>
        Theme.Well with
        {
            Corner = height / 2,
            Outline = Theme.Ink,
            OutlineWidth = 6,
        };

    private static ShapeStyle Filling(Color color, float height) =>
        new(ShapeForm.Rounded, color.Lighter(0.5f), color) { Corner = height / 2, Gloss = height >= 40 };
}
