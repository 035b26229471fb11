namespace Kestrafel.Loot;

/// <summary>The till of whoever trades in the current room.</summary>
public static class Purchase
{
    private static readonly string[] Achievements = ["ShopNovice", "ShopIntermediate", "ShopAdvanced"];

    public static bool IsFromOutfitter =>
        Conversation.InRoom is { conversationParent: Conversation.ConversationParent.Outfitter };

    public static bool IsAffordable(int cost) => Reg.Hero.money >= cost;

    /// <summary>The outfitter hands out copies and keeps its stock; a merchant sells the piece itself.</summary>
    public static void BuyGear(Equipment item, int cost)
    {
        Reg.Hero.Equip(IsFromOutfitter ? item.Copy() : item, initial: false, playSound: true);
        Pay(item, cost);
    }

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
