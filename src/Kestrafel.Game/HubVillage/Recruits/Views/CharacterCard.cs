/*
 * Shows a recruit's model next to a column of attribute lines. AddTo builds the empty card, and
 * Init fills it from a Character and may be called again for another one. The Attributes table
 * drives the column: its order is the order of the lines, and each row supplies the key for icon,
 * term and tooltip, the way to read the value, and the limit for the star.
 */
namespace Kestrafel.HubVillage;

/// <summary>A recruit's figure beside their attributes.</summary>
public sealed class CharacterCard : Component
{
    /// <summary>From its exceptional value on, an attribute earns a star.</summary>
    private static readonly (string Key, Func<Character, int> Of, int ExceptionalValue)[] Attributes =
    [
        ("MaxHealth", recruit => recruit.maxHealth, 45),
        ("MaxEnergy", recruit => recruit.maxEnergy, 38),
        ("MeleeDamage", recruit => recruit.meleeDamage, 3),
        ("RangedDamage", recruit => recruit.rangedDamage, 3),
        ("MagicDamage", recruit => recruit.magicDamage, 4),
        ("Luck", recruit => recruit.luck, 8),
    ];

    /// <summary>The star beside an attribute line.</summary>
    public const string ExceptionalMarker = "ExceptionalMarker";

    /// <summary>
    /// Scaled to 0.8, so that a figure of about 620 stands about 496 tall.
    /// </summary>
    public required Node heroModelContainer;
    public required Node attributes;

    public static IEnumerable<string> AttributeKeys => Attributes.Select(attribute => attribute.Key);

    public static CharacterCard AddTo(Node parent, float y)
    {
        var card = parent.AddPanel("RecruitCard", 0, y, HubWindow.Width, 720);
        HeroModel.AddStage(card, -250, -20, 440, 620, feetY: -250);
        var attributes = card.Add("RecruitAttributes", 225, -22, 480, 600);
        // Six lines of 90 with five gaps of 10 take 590 of the 600 available, so a seventh
        // attribute needs more room.
        attributes.With(GridLayout.Column(spacing: 10));
        return card.With(
            new CharacterCard
            {
                heroModelContainer = card.Add("Model", -240, -270).Scaled(0.8f),
                attributes = attributes,
            }
        );
    }

    public void Init(Character character)
    {
        // Without this, a second Init would add its figure to the one already there.
        heroModelContainer.DestroyChildren();
        // FadeToLight is not a resting animation, so PlayAnimation queues Idle to follow it.
        HeroModel
            .AddTo(heroModelContainer, character.characterUIModel, character.characterSkin)
            .PlayAnimation("FadeToLight");
        attributes.DestroyChildren();
        // The limit itself counts: 45 max health earns the star and 44 does not.
        foreach (var (key, of, exceptionalValue) in Attributes)
            AddLine(key, of(character), isExceptional: of(character) >= exceptionalValue);
    }

    private void AddLine(string key, int value, bool isExceptional)
    {
        var line = attributes.AddPanel(key, 0, 0, 480, 90, Theme.Tile);
        line.AddImage("icons/attributes/" + key, -190, 0, 62).Named("Icon");
        line.AddLabel(Terms.Get("AttributeName" + key), Theme.SmallLeft, -12, 0, 270, 76, Theme.QuietText);
        var numberStyle = Theme.Number with { Size = 46 };
        line.AddLabel($"{value}", numberStyle, 175, 0, 100, 76, isExceptional ? Theme.Gold : Theme.Text).Named("Value");
        // The star is added to every line and only switched on or off, so the marker can be found
        // by name on ordinary lines too.
        line.AddIcon("Star", 226, 32, 46).Named(ExceptionalMarker).Active = isExceptional;
        TooltipButton.AddTo(line, TooltipButton.InfoType.AttributeOnCharacter, key);
    }
}
