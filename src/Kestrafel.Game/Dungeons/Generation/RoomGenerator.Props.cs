/*
 * Chooses the props for a room's slots from the plan's scenery: exits, props for the kind of room,
 * and general ones. Fill gives way to a prop already in the slot while Replace overwrites it, so
 * the order of calls settles which prop stays. Both go through Choose, which is given the saved
 * index and yields the one for the new record; PlaceUnrecorded draws afresh and records nothing.
 */
using static Kestrafel.Dungeons.Dungeon;

namespace Kestrafel.Dungeons;

internal sealed partial class RoomGenerator
{
    private Scenery Scenery => plan.scenery;
    private bool IsOutdoorSideRoom => plan.isOutdoors && room.isSideRoom;

    private void PlaceExits(bool isMainQuest)
    {
        // Roads stand in for doors altogether. Otherwise a main quest entrance shows only its side
        // doors, while a side quest entrance gets the forward door as well.
        if (plan.hasRoads)
            PlaceRoad();
        else if (room.type == RoomType.Entrance && isMainQuest)
            PlaceSideDoors();
        else if (room.type is not (RoomType.BossRoom or RoomType.PortalRoom or RoomType.OutfitterRoom))
            PlaceDoors();
    }

    private void PlaceRoad()
    {
        // One prop covers the whole combination of exits, so left and forward together take a
        // single road in the left slot. With no exits, or all three, the list is empty and nothing
        // is placed.
        var (roads, slot) = (room.hasDoorLeft, room.hasDoorForward, room.hasDoorRight) switch
        {
            (true, false, false) => (Scenery.roadPropLeftList, PropSlot.Left),
            (true, true, false) => (Scenery.roadPropLeftForwardList, PropSlot.Left),
            (true, false, true) => (Scenery.roadPropLeftRightList, PropSlot.Right),
            (false, true, false) => (Scenery.roadPropForwardList, PropSlot.Center),
            (false, true, true) => (Scenery.roadPropRightForwardList, PropSlot.Center),
            (false, false, true) => (Scenery.roadPropRightList, PropSlot.Right),
            _ => ([], PropSlot.Center),
        };
        PlaceUnrecorded(slot, roads);
    }

    private void PlaceDoors()
    {
        if (room.hasDoorForward)
            Replace(PropSlot.Center, Scenery.doorPropList);
        PlaceSideDoors();
    }

    private void PlaceSideDoors()
    {
        if (room.hasDoorLeft)
            Replace(PropSlot.Left, Scenery.sideDoorPropLeftList);
        if (room.hasDoorRight)
            Replace(PropSlot.Right, Scenery.sideDoorPropRightList);
    }

    private void PlaceKindProps()
    {
        // The entry prop is set with the side quest's own place, not that of the surrounding
        // dungeon.
        if (room.sideQuestDungeon is { dungeonEntryProp: { } entry } quest)
            room.SetProp(PropSlot.Center, entry, quest.place);
        if (!Scenery.byRoomType.TryGetValue(room.type, out var family))
            return;
        // Outdoor side rooms are left without a background here so that PlaceGeneralProps can give
        // them one from their own list.
        if (!IsOutdoorSideRoom || room.type == RoomType.OutfitterRoom)
            Fill(PropSlot.Background, family.background);
        FillSides(family);
        if (room.type == RoomType.Entrance)
            Fill(PropSlot.Center, family.center);
        else if (room.type is RoomType.BossRoom or RoomType.PortalRoom)
            PlaceUnrecorded(PropSlot.Center, family.center);
        // The boss list goes first, so the family's top prop is used only if the slot is still
        // empty.
        if (room.type == RoomType.BossRoom)
            Fill(PropSlot.Top, plan.bossPropTopList);
        Fill(PropSlot.Top, family.top);
    }

    private void PlaceGeneralProps()
    {
        var family = room.isSmallRoom ? Scenery.small : Scenery.big;
        // An empty list makes Fill and Replace do nothing, so a dark room keeps whatever its top
        // slot holds.
        var tops = IsDark ? [] : family.top;
        if (room.isSmallRoom)
        {
            FillSides(family);
            Fill(PropSlot.Top, tops);
        }
        else
        {
            // In a big room the general props overwrite the sides without looking at doors,
            // whereas a small room keeps what is there.
            Replace(PropSlot.Left, family.left);
            Replace(PropSlot.Right, family.right);
            Replace(PropSlot.Top, tops);
        }
        Fill(PropSlot.Background, IsOutdoorSideRoom ? Scenery.sideRoomBackgroundList : family.background);
    }

    private void FillSides(PropFamily family)
    {
        if (!room.hasDoorLeft)
            Fill(PropSlot.Left, family.left);
        if (!room.hasDoorRight)
            Fill(PropSlot.Right, family.right);
    }

    private void Fill(PropSlot slot, List<Prop> props)
    {
        if (room.PropIn(slot) is null)
            Replace(slot, props);
    }

    private void Replace(PropSlot slot, List<Prop> props)
    {
        // An empty list leaves both the slot and the record untouched. Without a save the index
        // passed to Choose is null.
        if (props.Count > 0)
            room.SetProp(slot, Choose(props, from?.PropIndex(slot), out to.PropIndex(slot)), plan.place);
    }

    private void PlaceUnrecorded(PropSlot slot, List<Prop> props)
    {
        if (props.Count > 0)
            room.SetProp(slot, Rng.Pick(props), plan.place);
    }
}
