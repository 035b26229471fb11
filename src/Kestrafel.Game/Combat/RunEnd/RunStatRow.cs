/*
 * Lays out a row with an icon, a title, an amount and, if wanted, three dark stars. AddTo leaves
 * the amount empty; the dialogs write it, at once or tick by tick, and the star-earning one lights
 * the stars through LightNextStar.
 */
namespace Kestrafel.Combat;

/// <summary>One line of a run's summary: what was counted, how much of it, and the stars that earned.</summary>
public sealed class RunStatRow : Component
{
    public const int MostStars = 3;
    public const float Pitch = 124;

    private static readonly Color Unearned = new(0.16f, 0.13f, 0.3f);

    public required string title;
    public required Label amountText;
    public required List<Image> stars;

    public int StarsLit { get; private set; }

    public static RunStatRow AddTo(Node parent, string icon, string term, float y, bool withStars = true)
    {
        var row = parent.AddPanel("Row" + icon, 0, y, 900, Pitch - 12, Theme.Tile);
        row.AddIcon(icon, -385, 0, 80);
        var title = row.AddLabel(Terms.Get(term), Theme.BodyLeft, -150, 0, 350, 96).Text;
        var amountStyle = Theme.Number with { Size = 48, Align = Anchors.Right };
        var amount = row.AddLabel("", amountStyle, withStars ? 100 : 330, 0, 170, 80);
        // Stars at x 245, 319 and 393, or an empty list, in which case LightNextStar must not be
        // called.
        var stars = Enumerable
            .Range(0, withStars ? MostStars : 0)
            .Select(i => row.AddIcon("Star", 245 + i * 74, 0, 70))
            .ToList();
        stars.ForEach(star => star.Color = Unearned);
        return row.With(
            new RunStatRow
            {
                title = title,
                amountText = amount,
                stars = stars,
            }
        );
    }

    public Node LightNextStar()
    {
        // StarsLit is the index of the next star and, once raised, the number lit; a fourth call
        // would run past the list.
        var star = stars[StarsLit++];
        star.Color = Color.White;
        return star.Node;
    }
}
