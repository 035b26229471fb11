/*
 * Builds three wells side by side, each with a label and a row of star icons, and colours the
 * stars to match a class. AddTo fills the rows in the order combat, tactics, magic, and Show pairs
 * them with the ratings by position alone, so the two orders must stay the same.
 */
namespace Kestrafel.HubVillage;

/// <summary>A class's combat, tactics and magic, in stars.</summary>
public sealed class ClassRatings : Component
{
    private const int MostStars = 3;

    private readonly List<Image[]> rows = [];

    public static ClassRatings AddTo(Node parent, float y)
    {
        var node = parent.Add("Ratings", 0, y);
        var ratings = new ClassRatings();
        foreach (var (index, name) in new[] { "Combat", "Tactics", "Magic" }.Index())
        {
            // Indexes 0, 1 and 2 give x of -302, 0 and 302, so the tiles, 290 wide, stand 12
            // apart.
            var tile = node.AddPanel(name, (index - 1) * 302, 0, 290, 150, Theme.Well);
            tile.AddLabel(Terms.Get("Class Rating: " + name), Theme.Body, 0, 38, 260, 52, Theme.QuietText);
            ratings.rows.Add([
                .. Enumerable.Range(0, MostStars).Select(star => tile.AddIcon("Star", (star - 1) * 74, -26, 66)),
            ]);
        }
        return node.With(ratings);
    }

    public void Show(CharacterClass rated)
    {
        foreach (var (stars, rating) in rows.Zip([rated.combatStars, rated.tacticsStars, rated.magicStars]))
        {
            foreach (var (index, star) in stars.Index())
                star.Color = index < rating ? Color.White : Theme.Rim.Darker(0.3f);
        }
    }
}
