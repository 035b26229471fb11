namespace Kestrafel.Loot;

/// <summary>The till of whoever trades in the current room.</summary>
public static class Purchase
{
    private static readonly string[] Achievements = ["ShopNovice", "ShopIntermediate", "ShopAdvanced"];

    public static bool IsFromOutfitter =>
        Conversation.InRoom is { conversationParent: Conversation.ConversationParent.Outfitter };

    public static bool IsAffordable(int cost) => Reg.Hero.money >= cost;

    public static void BuyGear(Equipment item, int cost)
    {
        Reg.Hero.Equip(item, initial: false, playSound: true);
        Pay(item, cost);
    }

    /// <summary>The outfitter keeps its stock; a merchant parts with the piece and counts the sale.</summary>
    public static void Pay(Asset item, int cost)
    {
        Reg.Hero.AddMoney(-cost, save: true);
        if (IsFromOutfitter)
            return;
        Conversation.InRoom?.RemoveEquipment(item);
        var purchases = ++Reg.PlayerProfile.itemsPurchasedFromMechants;
        foreach (var achievement in Achievements)
            Reg.ServicesManager.ReportAchievement(achievement, purchases);
        Reg.ServicesManager.Save();
    }

    /// <summary>A price as it stands on a button.</summary>
    public static string Tag(string text, int cost) => $"{text}  {RichText.Sprite("Coin")}{cost}";
}
