/*
 * Shows an attribute's picture with its amount to the right. AddTo divides the given width between
 * the two and leaves them empty; SetAttribute fills them and lets DigitSize fit the digits to the
 * length of the number.
 */
namespace Kestrafel.Ui;

/// <summary>One attribute's icon with its number.</summary>
public sealed class AttributeIcon : Component
{
    // Against the height of the icon: the longer the number, the smaller its digits, so that it keeps to its place.
    private const float TwoDigitsSize = 0.6f;
    private const float ThreeDigitsSize = 0.4f;
    private const float FourDigitsSize = 0.2f;

    public required Image image;
    public required Label valueText;

    public string attributeString { get; private set; } = "";
    public int value { get; private set; }

    public static AttributeIcon AddTo(Node parent, float width, float height)
    {
        var node = parent.Add("AttributeIcon", 0, 0, width, height);
        var iconSize = MathF.Min(height - 10, width * 0.42f);
        var style = Theme.Number with { Size = height * TwoDigitsSize, Align = Anchors.Left };
        // The text gets at least 0.56 of the width, and more when the height limits the icon: at
        // 200 by 64 the icon is 54 wide and the text about 124.7 instead of 112. The icon ends 2
        // before the text begins.
        var textWidth = MathF.Max(width * 0.56f, width - iconSize - height / 3);
        return node.With(
            new AttributeIcon
            {
                image = node.AddImage(null, width / 2 - textWidth - iconSize / 2 - 2, 0, iconSize),
                valueText = node.AddLabel("", style, (width - textWidth) / 2, 0, textWidth, height),
            }
        );
    }

    /// <summary>
    /// Outside the three special cases the attribute's name is part of the path, so a new attribute
    /// needs a picture of the same name.
    /// </summary>
    public static string PictureOf(string attribute) =>
        attribute switch
        {
            "WeaponSpeed" => Kit.Icon("Speed"),
            "CriticalMeleeDamageMultiplier" => Kit.Icon("StrikeCritical"),
            "CriticalRangedDamageMultiplier" => Kit.Icon("Target"),
            _ => "icons/attributes/" + attribute,
        };

    public void SetAttribute(string attribute, int amount)
    {
        (attributeString, value) = (attribute, amount);
        image.Picture = PictureOf(attribute);
        valueText.Text = amount.ToString();
        // Counts characters, not digits, so a minus sign takes part: -12 is sized as three, which
        // at a height of 64 gives 25.6.
        valueText.Style = valueText.Style with { Size = DigitSize(valueText.Text.Length, Node.Size.Y) };
    }

    /// <summary>Never below the smallest size that can still be read.</summary>
    public static float DigitSize(int characters, float height) =>
        MathF.Max(
            TextStyle.SmallestSize,
            height
                * characters switch
                {
                    <= 2 => TwoDigitsSize,
                    3 => ThreeDigitsSize,
                    _ => FourDigitsSize,
                }
        );
}
