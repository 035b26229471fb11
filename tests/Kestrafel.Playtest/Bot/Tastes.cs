/*
 * Gives a node a weight that tells how much the bot wants to press it. Of goes through its rules
 * in order, and the first that applies decides: things never pressed, ways out, the recruit decks,
 * the dungeon through InDungeon, and last the general list of ways on. InDungeon judges by the
 * hero, the loot and the open dialog in the shared game state, and answers null when it has no
 * opinion. Profiles sorts gear by Merit too.
 */
namespace Kestrafel.Playtest;

/// <summary>How much the bot wants to press a thing outside a duel. Zero is never.</summary>
public static class Tastes
{
    private const float PatientSeconds = 6;
    /// <summary>
    /// These rates turn gear into health for Merit: a weapon with damage 5, speed 2, a value of 45
    /// and no bonuses counts 6 * 7 + 45 / 20 = 44, as the division drops the remainder.
    /// </summary>
    private const int HealthPerArmor = 12;
    private const int HealthPerDamage = 6;
    private const int CoinsPerHealth = 20;
    /// <summary>
    /// The steps lie far apart: one Keen weighs as much as 5,000 Eager, and one Eager as 200
    /// Neutral. Even Indifferent stays above zero, so it remains possible.
    /// </summary>
    private const float Keen = 1e6f;
    private const float Eager = 200;
    private const float Neutral = 1;
    private const float Reluctant = 0.02f;
    private const float Indifferent = 0.001f;

    /// <summary>
    /// Matched by whole name. Two entries are let through by earlier tests: Hit in a trap room, and
    /// ButtonMainMenuSettings in WhenCurious.
    /// </summary>
    private static readonly string[] Never =
    [
        "ButtonAbandonRun",
        "ButtonMenu",
        "ButtonMenuHudHidden",
        "ButtonMapMenu",
        "ButtonMainMenuSettings",
        "ButtonHeroInfo",
        "ButtonDestroyLegacyCard",
        "HandCardEnemy",
        Duelist.Hit,
        Duelist.Stand,
    ];

    private static readonly string[] WaysOn =
    [
        "ButtonStart",
        "ButtonStartGame",
        "ButtonContinue",
        "ButtonDraw",
        "ButtonTakeOff",
        "ButtonGoToDestination",
        "ButtonFly",
        "ButtonResume",
        "ButtonTake",
        "ButtonTakeOffer",
        "ButtonAccept",
        "ButtonChoose",
        "ButtonDouble",
        "ButtonBuy",
        "ButtonKeepPlaying",
        "ButtonCollectReward",
        "ButtonTakeLegacyCard",
        "ButtonOk",
        "ButtonOkay",
        "ButtonOpenPacks",
        "ButtonTakeContent",
        "ButtonSelect",
        "ButtonUpgrade",
        "ButtonCompare",
        "ButtonSaveClone",
    ];

    /// <summary>
    /// Matched as part of a name, so a new button whose name contains one of these words becomes an
    /// exit.
    /// </summary>
    private static readonly string[] WaysOut = ["Close", "Leave", "Back", "Cancel", "Decline"];

    private static readonly string[] Drastic =
    [
        "Forfeit",
        "DeleteProgress",
        "Quit",
        "SkipTutorial",
        "Keybinds",
        "Trash",
        "NoRevive",
    ];

    /// <summary>Dialogs to look into and back out of: what they do next is a player's right, and would end the test.</summary>
    public static bool IsInDrasticDialog => Reg.Dialog.dialogOpen && Drastic.Any(Reg.Dialog.CurrentName.Contains);

    /// <param name="boredom">Seconds since anything new happened; it draws the bot to the exits.</param>
    public static float Of(Node node, CharacterManager.Class wantedClass, float boredom)
    {
        var name = node.Name;
        // Has to come before the test of Never, which lists Hit and would give zero.
        if (name == Duelist.Hit && Reg.Dialog.gameManager?.currentRoomType == Dungeon.RoomType.TrapRoom)
            return Eager;
        if (
            Never.Contains(name)
            || node.Get<HandCard>() is not null
            || node.Get<Slider>() is not null
            || node.Get<Toggle>() is not null
            || node.Get<Dropdown>() is not null
        )
            return 0;
        if (WaysOut.Any(name.Contains))
            return boredom > PatientSeconds ? Keen : Neutral;
        // The outfitter's room never counts as cleared, so it would lure the bot for ever.
        if (name == "ButtonMoveForward" && boredom > PatientSeconds)
            return Keen;
        if (node.Get<ClassRecruitDeck>() is { } deck)
            return deck == DeckToDraw(wantedClass) ? Keen : Indifferent;
        // Null falls through to the general list, so a ButtonTake outside an equipment dialog is
        // still Eager.
        if (Scene.Name == Scenes.Game && InDungeon(node) is { } weight)
            return weight;
        return WaysOn.Contains(name) ? Eager : Neutral;
    }

    /// <summary>Anything harmless, but nothing that takes off.</summary>
    public static float WhenCurious(Node node) =>
        node.Name switch
        {
            "ButtonTakeOff" or "ButtonStart" or "ButtonFly" or "ButtonWarp" or "ButtonAlwaysWarp" => Indifferent,
            "ButtonMainMenuSettings" => Neutral / 2,
            _ when Never.Contains(node.Name) || node.Get<Slider>() is not null || node.Get<Toggle>() is not null => 0,
            _ when WaysOn.Contains(node.Name) => 4 * Neutral,
            _ => Neutral,
        };

    /// <summary>What a piece of gear is worth, in points of health; its price stands for whatever else it does.</summary>
    public static int Merit(Equipment item) =>
        item.maxHealthBonus
        + HealthPerArmor * item.Armor
        + HealthPerDamage * (item.meleeDamageBonus + (item is Weapon weapon ? weapon.damage + weapon.speed : 0))
        + item.magicDamageBonus
        + item.value / CoinsPerHealth;

    /// <summary>The runs meant for a locked class are shared out evenly among the others.</summary>
    private static ClassRecruitDeck DeckToDraw(CharacterManager.Class wantedClass)
    {
        var decks = Scene.FindAll<ClassRecruitDeck>();
        var open = decks.FindAll(deck => deck.IsUnlocked);
        var locked = decks.Except(open).ToList();
        // With two open decks, the first three locked classes go to open decks 0, 1 and 0, and a
        // class found nowhere goes to 0. At least one deck has to be open, as their count is the
        // divisor.
        return open.Find(deck => deck.classType == wantedClass)
            ?? open[Math.Max(0, locked.FindIndex(deck => deck.classType == wantedClass)) % open.Count];
    }

    private static float? InDungeon(Node node)
    {
        var hero = Reg.Hero;
        // At least 70% of full health, in whole numbers: 70 of 100 passes and 69 does not.
        var healthy = hero.health * 10 >= hero.maxHealth * 7;
        var wantsFind = Reg.GameManager.nextLootObject is not Equipment found || IsUpgrade(found, hero);
        var buyingGear = Reg.Dialog.CurrentName.Contains("Equipment");
        // The first matching arm wins, so whatever sits under a loot container or shrine is Keen
        // by any name. If a condition fails the search goes on: ButtonAccept without a health cost
        // ends in null. The conversation arm takes the last character and rebuilds the name from
        // it, so that just one character may follow the prefix.
        return node.Name switch
        {
            _ when node.GetAbove<LootContainer>() is not null || node.GetAbove<Shrine>() is not null => Keen,
            _ when node.Get<ShopItem>() is { } row => IsWorthBuying(row, hero) ? Eager : Indifferent,
            "ButtonMoveLeft" or "ButtonMoveRight" => IsUnvisited(node.Name) && healthy ? Eager : Reluctant,
            "ButtonSideQuest" or "ButtonEnterSideQuest" => healthy ? Neutral / 2 : Reluctant,
            "ButtonAccept" when Conversation.InRoom?.Pressed.healthCost > 0 && !healthy => Reluctant,
            "ButtonUse" => Reg.GameManager.nextLootObject is SpecialCard card
            && Duelist.IsHealingDue(card.type, hero) == true
                ? Keen
                : Neutral,
            ['B', .., var letter] when node.Name == $"ButtonConversation{letter}" => AnswerWeight(
                letter,
                hero,
                healthy
            ),
            "ButtonYes" when Reg.Dialog.CurrentName == "DialogRevive" => Keen,
            "ButtonTake" or "ButtonBuy" or "ButtonCompare" or "CardNew" when buyingGear => wantsFind
                ? Eager
                : Reluctant,
            "CardOld" => wantsFind ? Reluctant : Eager,
            _ when node.Name.StartsWith("ButtonRaiseAttribute", StringComparison.Ordinal) => RaiseWeight(node, hero),
            _ => null,
        };
    }

    /// <summary>
    /// The letter's place in Letters is the index of the answer; a missing conversation or answer
    /// gives Neutral. A cure is Reluctant when the hero is healthy or cannot pay.
    /// </summary>
    private static float AnswerWeight(char letter, Hero hero, bool healthy) =>
        Conversation.InRoom?.Data.answers.ElementAtOrDefault(Conversation.Letters.IndexOf(letter)) switch
        {
            { service: NpcService.Service.RestoreHealth, value: > 0 } cure => !healthy && cure.cost <= hero.money
                ? Eager
                : Reluctant,
            { healthCost: > 0 } when !healthy => Reluctant,
            _ => Neutral,
        };

    /// <summary>
    /// From cell (3, 2) left looks at (2, 2) and right at (4, 2). A room that was entered but not
    /// cleared still counts as unvisited.
    /// </summary>
    private static bool IsUnvisited(string arrow) =>
        Reg.DungeonManager.dungeon is { currentRoomCell: var cell } dungeon
        && !dungeon.roomGrid[(int)cell.X + (arrow == "ButtonMoveLeft" ? -1 : 1), (int)cell.Y].isCleared;

    /// <summary>
    /// The label has to name the type of the weapon in hand, so points go by preference to what
    /// that weapon uses.
    /// </summary>
    private static float RaiseWeight(Node button, Hero hero) =>
        button.GetBelow<Label>()?.Text.Contains($"{hero.weapon.weaponType}") == true ? Eager : Neutral;

    /// <summary>
    /// Goods that are not gear are worth buying only if their name contains Potion.
    /// </summary>
    private static bool IsWorthBuying(ShopItem row, Hero hero) =>
        row.Price <= hero.money
        && (row.Item is Equipment gear ? IsUpgrade(gear, hero) : row.Item.Name.Contains("Potion"));

    /// <summary>
    /// Weapons are compared by base damage with this hero plus their own, other gear by Merit
    /// against what is worn of the same type. An equal item is no upgrade, so it gives no reason to
    /// swap.
    /// </summary>
    private static bool IsUpgrade(Equipment item, Hero hero) =>
        item is Weapon weapon
            ? hero.GetBaseDamage(weapon) + weapon.damage > hero.GetBaseDamage(hero.weapon) + hero.weapon.damage
            : Merit(item) > Merit(hero.GetWorn(item.equipmentType));
}
