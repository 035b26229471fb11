/*
 * Turns a card's category and its perishable flag into the colours and shapes that its border,
 * window, ribbon and name are drawn with. Of reads both from a SpecialCard. The styles are
 * computed from those two values at each access, so a new category colour reaches frame, ribbon
 * and window alike.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

/// <summary>A card's colours: the border tells whom it affects, and a dark ribbon that it is used up.</summary>
public readonly record struct CardStyle(Color Border, bool Perishable)
{
    private static readonly Color LastingInk = new(0, 0, 0.2f);
    private static readonly Color PerishableInk = new(0.97f, 0.97f, 0.81f);

    // Shaded towards violet, because gold shaded towards black is mud.
    private static readonly Color Dusk = Color.Hex(0x2a1470);

    public Color NameInk => Perishable ? PerishableInk : LastingInk;

    internal ShapeStyle Ribbon =>
        Theme.Tile with
        {
            Top = Perishable ? Color.Hex(0x3a2f78) : Border.Lighter(0.85f),
            Bottom = Perishable ? Color.Hex(0x1d1648) : Border.Lighter(0.45f),
        };

    internal ShapeStyle Window =>
        new(ShapeForm.Rounded, Color.Lerp(Border, Dusk, 0.85f), Color.Lerp(Border, Dusk, 0.3f))
        {
            Corner = 14,
            Outline = Theme.Ink,
            OutlineWidth = 4,
        };

    public static CardStyle Of(SpecialCard card) => new(BorderOf(card.category), card.perishable);

    /// <summary>
    /// A category without an arm of its own gets the last colour rather than an exception, so a
    /// card can still be drawn.
    /// </summary>
    public static Color BorderOf(CardCategory category) =>
        category switch
        {
            CardCategory.OpponentAffecting => Color.Hex(0xe85a62),
            CardCategory.SelfAffecting => Color.Hex(0x4f9cf0),
            CardCategory.Tactical => Color.Hex(0xf0b040),
            _ => Color.Hex(0x9d94c9),
        };

    /// <summary>
    /// Perishable changes the outline as well as the ribbon, so the two kinds differ in shape and
    /// not by colour alone. The caller picks the corner to suit its size.
    /// </summary>
    public ShapeStyle Frame(float corner) =>
        new(Perishable ? ShapeForm.CutCorners : ShapeForm.Rounded, Border.Lighter(0.2f), Border.Darker(0.15f))
        {
            Corner = corner,
            Outline = Theme.Ink,
            OutlineWidth = 7,
        };
}
