namespace Kestrafel.Playtest;

/// <summary>How much the bot wants to press a thing outside a duel. Zero is never.</summary>
public static class Tastes
{
    private const float Eager = 200;
    private const float Neutral = 1;
    private const float Reluctant = 0.02f;

    private static readonly string[] Never =
    [
        "ButtonQuit", "ButtonQuitGame", "ButtonDeleteProgress", "ButtonAbandonRun", "ButtonTrashCard", "ButtonSkipTutorial",
        "ButtonKeybinds", "ButtonDefaults", "ButtonMenu", "ButtonMenuHudHidden", "ButtonMapMenu", "ButtonMainMenuSettings",
        "ButtonHeroInfo", "ButtonHeroInfoAdvanced", "ButtonDestroyLegacyCard",
    ];

    private static readonly string[] WaysOn =
    [
        "ButtonStart", "ButtonStartGame", "ButtonContinue", "ButtonDraw", "ButtonTakeOff", "ButtonGoToDestination", "ButtonFly",
        "ButtonResume", "ButtonTake", "ButtonTakeOffer", "ButtonAccept", "ButtonChoose", "ButtonDouble", "ButtonBuy",
        "ButtonKeepPlaying", "ButtonCollectReward", "ButtonTakeLegacyCard", "ButtonNext", "ButtonOk", "ButtonOkay",
    ];

    public static float Of(Node node)
    {
        var name = node.Name;
        if (Never.Contains(name) || node.Get<Slider>() is not null || node.Get<Toggle>() is not null || node.Get<Dropdown>() is not null)
            return 0;
        if (Scene.Name == Scenes.Game && InDungeon(node) is { } weight)
            return weight;
        return WaysOn.Contains(name) ? Eager : Neutral;
    }

    private static float? InDungeon(Node node)
    {
        var hero = Reg.Hero;
        var healthy = hero.health * 10 >= hero.maxHealth * 7;
        var found = Reg.GameManager.nextLootObject as Equipment;
        return node.Name switch
        {
            _ when node.GetAbove<LootContainer>() is not null || node.GetAbove<Shrine>() is not null => Eager * Eager,
            _ when node.Get<ShopItem>() is { } row => IsWorthBuying(row, hero) ? Eager : Reluctant,
            "ButtonMoveLeft" or "ButtonMoveRight" => IsUnvisited(node.Name) && healthy ? Eager : Reluctant,
            "ButtonSideQuest" or "ButtonEnterSideQuest" => healthy ? Neutral : Reluctant,
            "ButtonAccept" when Conversation.InRoom?.Pressed.healthCost > 0 && !healthy => Reluctant,
            "ButtonTake" or "ButtonBuy" when found is not null => IsUpgrade(found, hero) ? Eager : Reluctant,
            _ when node.Name.StartsWith("ButtonRaiseAttribute", StringComparison.Ordinal) => RaiseWeight(node.Name, hero),
            _ => null,
        };
    }

    private static bool IsUnvisited(string arrow) =>
        Reg.DungeonManager.dungeon is { currentRoomCell: var cell } dungeon
        && !dungeon.roomGrid[(int)cell.X + (arrow == "ButtonMoveLeft" ? -1 : 1), (int)cell.Y].isCleared;

    private static float RaiseWeight(string button, Hero hero) =>
        button.EndsWith($"{hero.weapon.weaponType}Damage", StringComparison.Ordinal) ? Eager : Neutral;

    private static bool IsWorthBuying(ShopItem row, Hero hero) =>
        row.Price <= hero.money && (row.Item is Equipment gear ? IsUpgrade(gear, hero) : row.Item.Name.Contains("Potion"));

    private static bool IsUpgrade(Equipment item, Hero hero) =>
        item is Weapon weapon
            ? hero.GetBaseDamage(weapon) + weapon.damage > hero.GetBaseDamage(hero.weapon) + hero.weapon.damage
            : item.value > hero.GetWorn(item.equipmentType).value;
}
