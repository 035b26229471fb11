/*
 * Writes the hero's current and maximum value into a stat label, such as 12/40, whenever the
 * component is activated. A change while it stays active is not followed, so it suits dialogs
 * during which the value stands still.
 */
namespace Kestrafel.HubVillage;

/// <summary>The running hero's health or energy, for a dialog that covers the HUD.</summary>
public sealed class AttributeDisplay : Component
{
    public enum Attribute
    {
        Health,
        Energy,
    }

    public required Attribute attribute;
    public required Label attributeValueText;

    public static void AddTo(Node parent, Attribute attribute, float x, float y) =>
        parent.With(
            new AttributeDisplay
            {
                attribute = attribute,
                attributeValueText = parent.AddStat($"{attribute}", "", x, y, 240),
            }
        );

    protected override void OnActivated()
    {
        var hero = Reg.Hero;
        attributeValueText.Text =
            attribute == Attribute.Health ? $"{hero.health}/{hero.maxHealth}" : $"{hero.energy}/{hero.maxEnergy}";
    }
}
