/*
 * Shows a line of text beside the picture of the crystal it concerns. Init finds the crystal by a
 * marker inside the text, which it cuts out before display; a text without a marker gets the Info
 * icon.
 */
namespace Kestrafel.HubVillage;

/// <summary>One line about what the crystals have changed, with the crystal that it comes from.</summary>
public sealed class CrystalInfoCell : Component
{
    public required Label textCrystal;
    public required Image crystalImage;

    public static CrystalInfoCell AddTo(Node parent)
    {
        var row = parent.AddPanel("CrystalInfoCell", 0, 0, HubWindow.InnerWidth, 120, Theme.Tile);
        return row.With(
            new CrystalInfoCell
            {
                crystalImage = row.AddImage(null, -385, 0, 90),
                textCrystal = row.AddLabel("", Theme.BodyLeft with { Size = 32 }, 48, 0, 750, 104),
            }
        );
    }

    public void Init(string text)
    {
        (textCrystal.Text, crystalImage.Picture) = (text, Kit.Icon("Info"));
        // Each match starts again from the text passed in, so with markers of two colours the
        // later one in the enum decides, and only its marker is removed.
        foreach (var colour in Enum.GetValues<Crystal.Type>())
        {
            var marker = DialogHubCrystalUnlock.Marker(colour);
            if (text.Contains(marker))
                (textCrystal.Text, crystalImage.Picture) = (text.Replace(marker, ""), CrystalSlots.PictureOf(colour));
        }
    }
}
