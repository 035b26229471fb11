/*
 * Lays out and draws the parts that cards of all three sizes share. CardMetrics derives the places
 * of window, ribbon, paper and foot from a few measures, taken from the card's centre with Y
 * pointing up. The constructor of CardFrame builds the nodes once; Show, ShowWrappedName and
 * ShowCost restyle and refill them, so one frame can show one card after another.
 */
namespace Kestrafel.Ui;

/// <summary>The measures of one size of card.</summary>
public sealed record CardMetrics(
    Vector2 Size,
    float Margin,
    float WindowHeight,
    float RibbonHeight,
    float FootHeight,
    float TextSize
)
{
    public static readonly CardMetrics Large = new(new(680, 1000), 26, 450, 96, 70, 44);
    public static readonly CardMetrics Deck = new(new(450, 700), 18, 244, 72, 54, 32);
    public static readonly CardMetrics Hand = new(new(210, 300), 12, 142, 58, 12, 28);

    public float InnerWidth => Size.X - 2 * Margin;
    /// <summary>
    /// The places below the window follow from this one, so a change to WindowHeight moves the
    /// ribbon and the paper too. For Hand it is 150 - 12 - 71 = 67.
    /// </summary>
    public float WindowY => Size.Y / 2 - Margin - WindowHeight / 2;
    /// <summary>
    /// The 8 makes the ribbon lap over the window's lower edge: for Hand that edge is at -4, and
    /// the ribbon, centred at -25, reaches up to 4.
    /// </summary>
    public float RibbonY => WindowY - WindowHeight / 2 - RibbonHeight / 2 + 8;
    public float PaperTop => RibbonY - RibbonHeight / 2;
    /// <summary>
    /// The room between the ribbon and the foot: for Hand -54 + 150 - 12 = 84, which centres the
    /// paper at -96.
    /// </summary>
    public float PaperHeight => PaperTop + Size.Y / 2 - FootHeight;
    public float PaperY => PaperTop - PaperHeight / 2;
    public float FootY => (FootHeight - Size.Y) / 2 + 3;
}

/// <summary>What every size of card is made of: border, picture, ribbon, paper and cost gem.</summary>
public sealed class CardFrame
{
    private const float SecondLineRoom = 22;
    private const float PictureLift = 2;

    private static readonly ShapeStyle Shadow = new(ShapeForm.Rounded, Color.Hex(0x07041a, 0.5f)) { Corner = 24 };

    private readonly CardMetrics metrics;
    private readonly Shape window;
    private readonly Shape glow;
    private readonly Shape ribbon;
    private readonly Shape gem;
    private readonly Node[] levelStars;
    private readonly float corner;

    public CardFrame(Node parent, CardMetrics metrics)
    {
        this.metrics = metrics;
        var (size, gemSize) = (metrics.Size, metrics.TextSize * 2.1f + metrics.Margin);
        corner = metrics.Margin + 10;
        Node = parent.Add("Frame", 0, 0, size.X, size.Y);
        Node.AddShape("Shadow", Shadow, 6, -10, size.X, size.Y);
        Border = Node.AddShape("Border", Theme.Tile, 0, 0, size.X, size.Y);
        window = Node.AddShape("Window", Theme.Well, 0, metrics.WindowY, metrics.InnerWidth, metrics.WindowHeight);
        glow = window.Node.AddGlow(Color.White, 0, 0, metrics.InnerWidth, metrics.WindowHeight);
        Picture = window.Node.AddImage(null, 0, PictureLift, metrics.WindowHeight * 0.92f);
        // AddLevelStar hangs its image on the window and reads the metrics, so both must be set by
        // now.
        levelStars = [AddLevelStar(row: 0), AddLevelStar(row: 1), AddLevelStar(row: 2)];
        var paperLook = Theme.Paper with { Corner = 14, OutlineWidth = 4 };
        // Being 16 taller and 8 higher leaves the lower edge in place and pushes the upper one 16
        // up behind the ribbon.
        Node.AddShape("Paper", paperLook, 0, metrics.PaperY + 8, metrics.InnerWidth, metrics.PaperHeight + 16);
        ribbon = Node.AddShape("Ribbon", Theme.Tile, 0, metrics.RibbonY, size.X + metrics.Margin, metrics.RibbonHeight);
        var heading = Theme.Heading with { Size = metrics.RibbonHeight * 0.56f + 2, Wraps = false };
        RibbonText = ribbon.Node.AddLabel("", heading, 0, 0, size.X - metrics.Margin, metrics.RibbonHeight);
        // The gem's centre lies this far inside the upper left corner, so the gem juts out over
        // both edges: for Hand it is 70.8 high and the inset about 17.
        var gemInset = gemSize * 0.24f;
        gem = Node.AddShape(
            "Cost",
            GemStyle(affordable: true),
            gemInset - size.X / 2,
            size.Y / 2 - gemInset,
            gemSize * 0.9f,
            gemSize
        );
        var costStyle = Theme.Heading with { Size = gemSize * 0.52f, Wraps = false };
        Cost = gem.Node.AddLabel("", costStyle, 0, 0, gemSize * 0.8f, gemSize, Theme.Ink);
    }

    public Node Node { get; }
    public Shape Border { get; }
    public Image Picture { get; }
    public Label RibbonText { get; }
    public Label Cost { get; }

    public void Show(SpecialCard card)
    {
        var style = CardStyle.Of(card);
        Border.Style = style.Frame(corner);
        window.Style = style.Window;
        glow.Color = style.Border.Lighter(0.5f).WithAlpha(0.55f);
        ribbon.Style = style.Ribbon;
        RibbonText.Color = style.NameInk;
        Picture.Picture = card.cardPic;
        // A card without an execute time shows no gem, although ShowCost still sets the number in
        // it.
        gem.Active = card.executeTime != SpecialCard.ExecuteTime.None;
        // Level 1 has no star, level 2 has two and level 3 has three. Higher levels stop at the
        // three that exist.
        var level = card.type.Level();
        for (var i = 0; i < levelStars.Length; i++)
            levelStars[i].Active = level > 1 && i < level;
    }

    /// <summary>A name that needs a second line makes the ribbon grow up into the picture.</summary>
    public void ShowWrappedName(string name)
    {
        // The ribbon already fits this name, so measuring and resizing are skipped.
        if (RibbonText.Text == name)
            return;
        RibbonText.Text = name;
        // Measured after the text is set, since it depends on it. Moving the ribbon up by half its
        // growth keeps its lower edge on the paper: for Hand a second line makes it 80 high,
        // centred at -14, and it still ends at -54.
        var growth = RibbonText.PreferredSize.Y > metrics.RibbonHeight ? SecondLineRoom : 0;
        var height = metrics.RibbonHeight + growth;
        ribbon.Node.Y = metrics.RibbonY + growth / 2;
        ribbon.Node.Size = ribbon.Node.Size with { Y = height };
        RibbonText.Node.Size = RibbonText.Node.Size with { Y = height };
        Picture.Node.Y = PictureLift + growth / 2;
        // For Hand a second line shrinks the picture to about 0.85. Without growth the scale is 1
        // again, which undoes the effect of an earlier long name.
        Picture.Node.Scaled(1 - growth / metrics.WindowHeight);
    }

    public void ShowCost(int cost, bool affordable = true)
    {
        Cost.Text = cost.ToString();
        gem.Style = GemStyle(affordable);
    }

    /// <summary>
    /// Row 0 is the top star, and each further row lies 0.85 of a star lower, so they overlap
    /// slightly: for Hand, stars of 34 are 28.9 apart.
    /// </summary>
    private Node AddLevelStar(int row)
    {
        var size = metrics.TextSize + metrics.Margin / 2;
        var (x, top) = (metrics.InnerWidth / 2 - size * 0.62f, metrics.WindowHeight / 2 - size * 0.75f);
        return window.Node.AddImage(Kit.Icon("Star"), x, top - row * size * 0.85f, size).Node.Hidden();
    }

    private static ShapeStyle GemStyle(bool affordable) =>
        Theme.Solid(ShapeForm.Hexagon, affordable ? Color.Hex(0x35c0f0) : Theme.Bad);
}
