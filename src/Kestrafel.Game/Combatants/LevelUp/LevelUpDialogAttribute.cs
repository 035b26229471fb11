/*
 * Shows one attribute of the hero as a tile with a number and an upward arrow. AddTo builds the
 * tile with an empty number, Init fills it without any effect, and TickUp compares the new value
 * with the last one shown to decide on the flourish. Init should run first, because it sets the
 * value that TickUp measures growth from.
 */
namespace Kestrafel.Combatants;

/// <summary>One attribute in the level-up dialog, with an arrow that bobs once it has grown.</summary>
public sealed class LevelUpDialogAttribute : Component
{
    /// <summary>
    /// The arrow bobs between this height and 78 + 26 = 104.
    /// </summary>
    private const float ArrowRestY = 78;
    private const float ArrowRise = 26;

    public required CharacterClass.Attribute attribute;
    public required Label valueText;
    public required Node attributeUpArrow;

    /// <summary>
    /// The number last put on the tile, which serves as the baseline for the next TickUp.
    /// </summary>
    private int shown;

    public static LevelUpDialogAttribute AddTo(Node parent, CharacterClass.Attribute attribute, float x, float y)
    {
        var tile = parent.AddPanel(attribute.ToString(), x, y, 180, 230, Theme.Tile);
        tile.AddImage(AttributeIcon.PictureOf(attribute.ToString()), 0, 52, 88);
        // The term's key is built from the enum member's name, so renaming a member also changes
        // the key that is looked up.
        tile.AddLabel(Terms.Get($"Level Up: {attribute}"), Theme.Small, 0, -80, 170, 44, Theme.QuietText);
        var arrow = tile.AddIcon("ArrowUp", 64, ArrowRestY, 60);
        arrow.Color = Theme.Good;
        return tile.With(
            new LevelUpDialogAttribute
            {
                attribute = attribute,
                valueText = tile.AddLabel("", Theme.Number with { Size = 54 }, 0, -26, 160, 76),
                attributeUpArrow = arrow.Node.Hidden(),
            }
        );
    }

    public void Init(Hero hero) => valueText.Text = (shown = ValueFor(hero)).ToString();

    /// <summary>Shows the hero's value, with a flourish if it has grown.</summary>
    public void TickUp(Hero hero)
    {
        // Must be read before Init, which overwrites it. Going from 12 to 14 plays the flourish;
        // 14 to 14 or to 13 just rewrites the number.
        var before = shown;
        Init(hero);
        if (shown <= before)
            return;
        Sound.Play("AttributeRise");
        valueText.Color = Theme.Good;
        // Finishes a punch still running, so a quick second rise doesn't start from a half-scaled
        // number.
        valueText.Node.CompleteTweens();
        valueText.Node.PunchScale(1, 0.5f, swings: 1).Unscaled();
        // An active arrow is already in its endless loop; a second loop would compete with it for
        // the same position.
        if (attributeUpArrow.Active)
            return;
        attributeUpArrow.Active = true;
        attributeUpArrow.MoveYTo(ArrowRestY + ArrowRise, 1).Eased(Ease.InOutSine).Looped().Unscaled();
    }

    /// <summary>
    /// Health and energy go through the clamped getters, so they match the limits used elsewhere.
    /// The last arm takes every attribute not named above it, so a new enum member would show
    /// energy until it gets its own arm.
    /// </summary>
    private int ValueFor(Hero hero) =>
        attribute switch
        {
            CharacterClass.Attribute.MeleeDamage => hero.meleeDamage,
            CharacterClass.Attribute.RangedDamage => hero.rangedDamage,
            CharacterClass.Attribute.MagicDamage => hero.magicDamage,
            CharacterClass.Attribute.MaxHealth => hero.GetNormalizedMaxHealth(),
            _ => hero.GetNormalizedMaxEnergy(),
        };
}
