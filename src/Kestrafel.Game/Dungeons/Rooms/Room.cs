namespace Kestrafel.Dungeons;

/// <summary>One cell of a dungeon. It is on display while its node is active.</summary>
public sealed class Room : Component
{
    /// <summary>Where the feet of whatever stands in a room touch the ground.</summary>
    public const float FloorY = 20;

    private readonly Dictionary<PropSlot, (Prop Prop, Node Node)> props = [];

    public Dungeon.RoomType type = Dungeon.RoomType.Closed;
    public bool isCleared;
    public bool isSmallRoom = true;
    public bool isSideRoom;
    public bool isFirstEncounter;
    public bool hasDoorForward;
    public bool hasDoorLeft;
    public bool hasDoorRight;
    public StatusEffect.Type roomCondition = StatusEffect.Type.None;

    /// <summary>Colours its scenery, but not who lives there.</summary>
    public Color light = Color.White;

    /// <summary>The side quest that a quest room leads into.</summary>
    public DungeonData? sideQuestDungeon;
    public Asset? roomLoot;

    /// <summary>Rolled once; a room keeps it across reloads.</summary>
    public LootManager.Rarity roomLootRarity;

    public Enemy? roomMonster
    {
        get => field.OrNull();
        set;
    }
    public Node? npc
    {
        get => field.OrNull();
        set;
    }
    public Shrine? shrine
    {
        get => field.OrNull();
        set;
    }
    public Trap? trap
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Stands an inhabitant on the floor, in front of the props.</summary>
    public Node Place(Node inhabitant) => Node.Add(inhabitant.At(0, FloorY));

    public void PlaceMonster(string name) => roomMonster = Inhabit(Enemy.Build(name));

    public void PlaceShrine(ShrineData data) => shrine = Inhabit(Shrine.Build(data));

    public void PlaceTrap(TrapData data) => trap = Inhabit(Trap.Build(data));

    public void PlaceOutfitter() => npc = Place(Templates.Build(nameof(Outfitter)));

    public Prop? PropIn(PropSlot slot) => props.GetValueOrDefault(slot).Prop;

    /// <summary>Puts a prop of the given place into a slot, in place of the one there.</summary>
    public void SetProp(PropSlot slot, Prop prop, string place)
    {
        RemoveProp(slot);
        var node = Node.Add(prop.Build(place, this));
        props[slot] = (prop, node);
        foreach (var drawnEarlier in props.Keys.OrderDescending())
            props[drawnEarlier].Node.SendToBack();
    }

    public void PutOutLights()
    {
        foreach (var slot in props.Keys.Where(slot => props[slot].Prop.isLight).ToList())
            RemoveProp(slot);
    }

    private void RemoveProp(PropSlot slot)
    {
        if (props.Remove(slot, out var placed))
            placed.Node.Hidden().Destroy();
    }

    private T Inhabit<T>(T inhabitant)
        where T : Component
    {
        Place(inhabitant.Node);
        return inhabitant;
    }
}
