namespace Kestrafel.Ui;

/// <summary>The colours, shapes and type that every screen is made of.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x120d26);
    public static readonly Color Text = Color.Hex(0xf6f1ff);
    public static readonly Color QuietText = Color.Hex(0xb7aee6);
    public static readonly Color Rim = Color.Hex(0x5b4fa3);
    public static readonly Color Health = Color.Hex(0xe02c55);
    public static readonly Color Energy = Color.Hex(0x1fa6e8);
    public static readonly Color Gold = Color.Hex(0xffd66b);
    public static readonly Color Experience = Color.Hex(0xb678ff);
    public static readonly Color Good = Color.Hex(0x6be58a);
    public static readonly Color Bad = Color.Hex(0xff6f80);

    public static readonly ShapeStyle Panel = new(ShapeForm.CutCorners, Color.Hex(0x2d2560), Color.Hex(0x191340))
    {
        Corner = 28,
        Outline = Ink,
        OutlineWidth = 9,
        Rim = Rim,
    };

    /// <summary>A panel that stands out: the chosen one, a reward.</summary>
    public static readonly ShapeStyle GoldPanel = Panel with { Rim = Gold };

    /// <summary>A hollow in a panel, for pictures and lists.</summary>
    public static readonly ShapeStyle Well = new(ShapeForm.Rounded, Color.Hex(0x0d0924), Color.Hex(0x161038))
    {
        Corner = 20,
    };

    /// <summary>A row or tile lying on a panel.</summary>
    public static readonly ShapeStyle Tile = new(ShapeForm.CutCorners, Color.Hex(0x40357f), Color.Hex(0x2d2560))
    {
        Corner = 16,
        Outline = Ink,
        OutlineWidth = 6,
    };

    public static readonly ShapeStyle Ribbon = Tile with
    {
        Top = Color.Hex(0x7a5ce0),
        Bottom = Color.Hex(0x46309c),
        Corner = 30,
        OutlineWidth = 9,
        Gloss = true,
    };

    public static readonly ShapeStyle Paper = new(ShapeForm.Rounded, Color.Hex(0xfbf4e6), Color.Hex(0xe3d6cf))
    {
        Corner = 18,
        Outline = Ink,
        OutlineWidth = 6,
    };

    // The way on is main and stands on the right, the way back is quiet and on the left; any other choice is second.
    public static readonly ShapeStyle MainButton = Button(0xffb84d, 0xe8622a);
    public static readonly ShapeStyle SecondButton = Button(0x6fb2ff, 0x3554d6);
    public static readonly ShapeStyle QuietButton = Button(0x5d50ad, 0x372c78);
    public static readonly ShapeStyle GoodButton = Button(0x74e585, 0x1f9e55);
    public static readonly ShapeStyle DangerButton = Button(0xff7686, 0xc81f48);

    public static readonly TextStyle Body = new() { Size = 36 };
    public static readonly TextStyle BodyLeft = Body with { Align = Anchors.Left };
    public static readonly TextStyle Small = new() { Size = 30 };
    public static readonly TextStyle SmallLeft = Small with { Align = Anchors.Left };
    public static readonly TextStyle Heading = new() { Size = 42, Bold = true };
    public static readonly TextStyle HeadingLeft = Heading with { Align = Anchors.Left };
    public static readonly TextStyle Title = new()
    {
        Size = 58,
        Bold = true,
        OutlineWidth = 6,
    };

    /// <summary>Outlined, so that it reads on any ground: buttons, numbers, words over a backdrop.</summary>
    public static readonly TextStyle Caption = new()
    {
        Size = 42,
        Bold = true,
        OutlineWidth = 5,
    };

    public static readonly TextStyle Number = Caption with { Size = 34, OutlineWidth = 4, Wraps = false };

    /// <summary>An outlined shape, lit from above, in any colour.</summary>
    public static ShapeStyle Solid(ShapeForm form, Color color, float corner = 16) =>
        new(form, color.Lighter(0.4f), color)
        {
            Corner = corner,
            Outline = Ink,
            OutlineWidth = 6,
        };

    private static ShapeStyle Button(uint top, uint bottom) =>
        new(ShapeForm.CutCorners, Color.Hex(top), Color.Hex(bottom))
        {
            Corner = 22,
            Outline = Ink,
            OutlineWidth = 8,
            Gloss = true,
            Lip = Kit.ButtonLip,
        };
}
