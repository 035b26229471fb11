namespace Kestrafel.Combatants;

/// <summary>One of the five places for gear on a screen: the worn item, or the slot's faint icon.</summary>
public sealed class EquipmentSlot : Component
{
    public enum SlotType
    {
        Boots,
        Jacket,
        Gloves,
        Weapon,
        Offhand,
    }

    public required SlotType slotType;
    public required Node cell;

    public static EquipmentSlot AddTo(Node parent, SlotType type, float x, float y)
    {
        // The worn item's tile stands inside the well with room to grow under the pointer.
        var slot = parent.AddPanel($"Slot{type}", x, y, 190, 236, Theme.Well);
        slot.AddIcon(type.ToString(), 0, 22, 100).Alpha = 0.25f;
        slot.AddLabel(Terms.Get($"Slot: {type}"), Theme.Small, 0, -68, 170, 48, Theme.QuietText.WithAlpha(0.7f));
        return slot.With(new EquipmentSlot { slotType = type, cell = slot.Add("Cell") });
    }

    /// <summary>Bare hands count as a weapon: they have a card too.</summary>
    public void UpdateSlotContent(Hero hero)
    {
        cell.DestroyChildren();
        var item = hero.GetWorn(Enum.Parse<Equipment.EquipmentType>(slotType.ToString()));
        if (!item.nothing || item is Weapon)
            DeckPreviewCardCharacterInfo.AddTo(cell, 0, 0).Init(item);
    }
}
