/*
 * Turns a mission's type into its colour and icon, and uses them to draw the picture and the text
 * lines that mission rows and pages share.
 */
namespace Kestrafel.HubVillage;

/// <summary>What every row, banner and page about a mission shares: each kind has its colour and its icon.</summary>
public static class MissionLook
{
    /// <summary>
    /// Encounter, like a type added later, falls to the last colour; IconOf splits the types the
    /// same way, so the two have to change together.
    /// </summary>
    public static Color ColorOf(Mission.MissionType type) =>
        type switch
        {
            Mission.MissionType.KillMonster => Color.Hex(0xf0566e),
            Mission.MissionType.Collectible => Color.Hex(0x3fcf7c),
            _ => Color.Hex(0x4aa8f0),
        };

    public static void AddPicture(Node parent, Mission mission, float x, float y, float size)
    {
        var color = ColorOf(mission.missionType);
        var look = Theme.Solid(ShapeForm.Rounded, color, corner: 20) with
        {
            Top = color.Darker(0.7f),
            Bottom = color.Darker(0.3f),
        };
        parent.AddPanel("Picture", x, y, size, size, look).AddImage(mission.missionImage, 0, 0, size - 14);
    }

    /// <summary>Fills a row with the picture, kind, name and objective, leaving its bottom strip free.</summary>
    public static void FillRow(Node row, Mission mission)
    {
        const float TextX = 110;
        const float TextWidth = 630;
        // The lines hang from the top edge, so rows of different height can share them: the
        // objective ends at top - 193, which leaves 27 free in a row of 220 and 83 in one of 276.
        var top = row.Size.Y / 2;
        AddPicture(row, mission, -338, 0, 180);
        // The type's name is part of the term key, as in "Mission Category: KillMonster", so
        // renaming an enum value needs a matching term.
        var kind =
            $"{RichText.Sprite(IconOf(mission.missionType))} {Terms.Get("Mission Category: " + mission.missionType)}";
        row.AddLabel(kind, Theme.SmallLeft, TextX, top - 38, TextWidth, 44, ColorOf(mission.missionType).Lighter(0.4f));
        row.AddLabel(mission.GetName(), Theme.HeadingLeft, TextX, top - 86, TextWidth, 56);
        row.AddLabel(mission.GetObjective(), Theme.SmallLeft, TextX, top - 152, TextWidth, 82, Theme.QuietText);
    }

    private static string IconOf(Mission.MissionType type) =>
        type switch
        {
            Mission.MissionType.KillMonster => "Skull",
            Mission.MissionType.Collectible => "Crystal",
            _ => "Follower",
        };
}
