/*
 * Gives several screens the same answers and keeps the state of a story being told. ShowStory
 * fills a queue, and each ShowNextStorySnippet takes the next snippet that the hero qualifies for
 * and shows it, until the queue runs dry and EndStory picks the closing action. The card group
 * helpers give an icon and a name, and the default-gear check leaves its result in a shared list
 * for the dialog that follows.
 */
using static Kestrafel.Combatants.SpecialCard;
using Class = Kestrafel.HubVillage.CharacterManager.Class;

namespace Kestrafel.Ui;

// Services that several screens share: card groups, the story queue and the default-gear check.
public sealed partial class Dialog
{
    private static readonly Class[] PlayableClasses = [Class.Knight, Class.Priest, Class.Duelist, Class.Assassin];

    /// <summary>
    /// Holds the result of the latest default-gear check. The same list is cleared and refilled
    /// each time, so a reader that needs it longer must copy it.
    /// </summary>
    public readonly List<Class> classesToCheckToChangeDefaultGear = [];
    public StorySnippet? currentStorySnippet;

    private Queue<StorySnippet> storySnippets = new();

    /// <summary>
    /// Returns null for a group without an icon. The consumable variants are mapped first, so
    /// ConsumableModifier gets the same icon as Modifier.
    /// </summary>
    public static string? GetCardGroupIcon(CardGroup group) =>
        ShownAs(group) switch
        {
            CardGroup.Weapon => "icons/ui/Weapon",
            CardGroup.OffHand => "icons/ui/Offhand",
            CardGroup.Boots => "icons/ui/Boots",
            CardGroup.Jacket => "icons/ui/Jacket",
            CardGroup.Gloves => "icons/ui/Gloves",
            CardGroup.Curse => "icons/ui/Skull",
            CardGroup.Skill => "icons/ui/Target",
            CardGroup.Consumable => "icons/ui/Pack",
            CardGroup.Modifier => "icons/ui/Plus",
            CardGroup.Enchantment => "icons/ui/Star",
            CardGroup.FluxModifier => "icons/ui/Question",
            CardGroup.Plant => "icons/ui/Nature",
            CardGroup.Spell => "icons/ui/Magic",
            CardGroup.Ship => "icons/ui/Ship",
            _ => null,
        };

    public static string GetCardGroupName(CardGroup group) =>
        group == CardGroup.None ? "" : Terms.Get("Card Group: " + ShownAs(group));

    /// <summary>Fills a shop cell's box with the item's attributes.</summary>
    public static void SetAttributeIcons(Equipment equipment, AttributeBox attrBox) =>
        attrBox.Show(GearAttributes.ForShop(equipment));

    /// <summary>
    /// Replaces the queue, so snippets left over from an earlier story are dropped.
    /// </summary>
    public void ShowStory(IEnumerable<StorySnippet> snippets)
    {
        storySnippets = new(snippets);
        ShowNextStorySnippet(removeCurrentDialog: false);
    }

    /// <summary>
    /// With removeCurrentDialog the next snippet is chained to the dialog now open; otherwise a new
    /// one is shown directly. Only narration is darkened. If no snippet qualifies, the story ends
    /// instead.
    /// </summary>
    public void ShowNextStorySnippet(bool removeCurrentDialog)
    {
        currentStorySnippet = TakeNextStorySnippet();
        var narrated = currentStorySnippet?.storyTeller == StorySnippet.StoryTeller.Narration;
        if (currentStorySnippet is null)
            EndStory(removeCurrentDialog);
        else if (removeCurrentDialog)
            ChainTo("DialogStory", darken: narrated, keepDarkSheet: narrated);
        else
            ShowDialog("DialogStory", darken: narrated);
    }

    /// <summary>Lists the classes for which an item just bought could become default starting gear.</summary>
    public bool ShouldShowSetDefaultGearDialog(Equipment item)
    {
        var classes = classesToCheckToChangeDefaultGear;
        classes.Clear();
        // The item's own class comes first and is listed even if it already has other gear in that
        // slot.
        if (item.equipmentClass != Class.None && IsUnlocked(item.equipmentClass))
            classes.Add(item.equipmentClass);
        // Adds the other unlocked classes whose slot is empty. For a Duelist's item, with all four
        // classes unlocked, an empty Knight slot and gear on the Priest and the Assassin, the list
        // becomes Duelist, Knight.
        classes.AddRange([
            .. PlayableClasses
                .Except(classes)
                .Where(each => IsUnlocked(each) && StartsWithout(each, item.equipmentType)),
        ]);
        // A class that already starts with this very item has nothing to change. If that empties
        // the list, the result is false and there is nothing to ask.
        classes.RemoveAll(each => Reg.PlayerProfile.GetDefaultStartingGear(each, item.equipmentType) == item);
        return classes.Count > 0;
    }

    private static CardGroup ShownAs(CardGroup group) =>
        group switch
        {
            CardGroup.ConsumableModifier => CardGroup.Modifier,
            CardGroup.ConsumableFluxModifier => CardGroup.FluxModifier,
            _ => group,
        };

    private static bool IsUnlocked(Class heroClass) => Reg.PlayerProfile.IsUnlocked(CharacterClass.Prefix + heroClass);

    /// <summary>
    /// Empty means a gear entry marked as nothing. A null entry does not match and counts as not
    /// empty.
    /// </summary>
    private static bool StartsWithout(Class heroClass, Equipment.EquipmentType slot) =>
        Reg.PlayerProfile.GetDefaultStartingGear(heroClass, slot) is { nothing: true };

    private StorySnippet? TakeNextStorySnippet()
    {
        // A snippet that fails its requirements is dropped for good, not put back for later. Null
        // means that the queue ran out.
        while (storySnippets.TryDequeue(out var snippet))
        {
            if (snippet.PassesRequirements(Reg.Hero))
                return snippet;
        }
        return null;
    }

    private void EndStory(bool removeCurrentDialog)
    {
        // Ending the talk before a boss starts the fight, while a story told in any other state
        // clears the room.
        var action =
            Game.currentState == GameManager.GAME_STATE.GAME_STATE_BOSS_DIALOGUE
                ? DialogClosedAction.EndBossDialogueState
                : DialogClosedAction.RoomCleared;
        // An open dialog has to close before the action runs. With none to close, Run is called at
        // once, and the stored action and queued dialog are left untouched.
        if (removeCurrentDialog)
            CloseWith(action);
        else
            Run(action);
    }
}
