/*
 * Draws a strip of attribute icons with a caption along its top edge. AddTo builds it hidden and
 * without icons. Show then replaces the icons and decides whether the strip is seen, while
 * SetAttributeBoxBackground separately chooses its colour and caption from the card and the
 * owner's damage type.
 */
namespace Kestrafel.Ui;

/// <summary>A strip with an item's attributes and, for a weapon, its type of damage. It hides when it has none.</summary>
public sealed class AttributeBox : Component
{
    /// <summary>
    /// The caption's width as a multiple of the strip's height: 204.8 for a height of 64.
    /// </summary>
    private const float CaptionWidthInHeights = 3.2f;

    public required Shape image;
    public required Label attributesText;
    public required Node row;

    public readonly List<AttributeIcon> attributeIcons = [];

    public static AttributeBox AddTo(Node parent, float x, float y, float width, float height = 64)
    {
        var strip = parent.AddShape("AttributeBox", StripStyle(Theme.Rim, height), x, y, width, height);
        var row = strip.Node.Add("Icons", 0, 0, width - 16, height);
        row.With(GridLayout.Row());
        var style = Theme.Number with { Size = height * 0.52f, Align = Anchors.Right };
        // Sits on the upper edge rather than inside the strip: at a height of 64 it spans about 30
        // to 75 above the centre, while the strip ends at 32. Its right end stays 20 short of the
        // strip's.
        var caption = strip.Node.AddLabel(
            "",
            style,
            (width - height * CaptionWidthInHeights) / 2 - 20,
            height * 0.82f,
            height * CaptionWidthInHeights,
            height * 0.7f
        );
        return strip
            .Node.Hidden()
            .With(
                new AttributeBox
                {
                    image = strip,
                    attributesText = caption,
                    row = row,
                }
            );
    }

    public void Show(IReadOnlyList<GearAttribute> attributes)
    {
        foreach (var icon in attributeIcons)
            icon.Node.Hidden().Destroy();
        attributeIcons.Clear();
        // The icons share the row evenly, but none gets wider than 2.2 times its height: in a row
        // of 400 by 64, four get 100 each and two get 140.8, not 200. An empty list counts as one,
        // which avoids a division by zero.
        var width = MathF.Min(row.Size.X / Math.Max(attributes.Count, 1), row.Size.Y * 2.2f);
        foreach (var (name, value) in attributes)
        {
            attributeIcons.Add(AttributeIcon.AddTo(row, width, row.Size.Y));
            attributeIcons[^1].SetAttribute(name, value);
        }
        // Runs after the loop, so that the full set of new icons is placed.
        row.Require<GridLayout>().Arrange();
        Active = attributes.Count > 0;
    }

    /// <summary>A weapon's box takes the colour and name of its damage; any other box is captioned "Attributes".</summary>
    /// <param name="ownerDamageType">Unassigned shows the weapon's own type.</param>
    public void SetAttributeBoxBackground(SpecialCard.CardType card, Weapon.DamageType ownerDamageType)
    {
        if (SpecialCard.GetCardGroup(card) != SpecialCard.CardGroup.Weapon)
        {
            ShowCaption(Weapon.DamageType.Unassigned, Terms.Get("Attributes"));
            return;
        }
        // Returning here leaves the colour and caption as they were, and so does a weapon for
        // which no damage type is found below.
        if (SpecialCard.GetEquipment(card) is not Weapon weapon)
            return;
        // The owner's type overrides the weapon's: a Normal weapon whose owner deals Heat is shown
        // as Heat.
        var damage = ownerDamageType == Weapon.DamageType.Unassigned ? weapon.damageType : ownerDamageType;
        if (damage != Weapon.DamageType.Unassigned)
            ShowCaption(damage, Terms.Get("Damage Type: " + damage));
    }

    private void ShowCaption(Weapon.DamageType damage, string caption)
    {
        image.Style = StripStyle(ColourOf(damage), Node.Size.Y);
        attributesText.Text = caption;
        attributesText.Color = ColourOf(damage).Lighter(0.4f);
    }

    private static ShapeStyle StripStyle(Color rim, float height) =>
        new(ShapeForm.Rounded, Color.Lerp(rim, Theme.Ink, 0.7f), Theme.Ink)
        {
            Corner = height / 3,
            Outline = rim,
            OutlineWidth = 3,
        };

    /// <summary>
    /// Unassigned falls through to the rim colour, the one AddTo starts with, so a box captioned
    /// "Attributes" looks neutral.
    /// </summary>
    private static Color ColourOf(Weapon.DamageType damage) =>
        damage switch
        {
            Weapon.DamageType.Normal => Color.Hex(0xa5b6e2),
            Weapon.DamageType.Electric => Color.Hex(0xffd929),
            Weapon.DamageType.Heat => Color.Hex(0xff7a3c),
            Weapon.DamageType.Cold => Color.Hex(0x7fd0f5),
            Weapon.DamageType.Dark => Color.Hex(0xa56bff),
            Weapon.DamageType.Holy => Color.Hex(0xfff0b8),
            Weapon.DamageType.Nature => Color.Hex(0x5fd06a),
            _ => Theme.Rim,
        };
}
