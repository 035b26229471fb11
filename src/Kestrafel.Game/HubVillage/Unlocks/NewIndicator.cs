namespace Kestrafel.HubVillage;

/// <summary>The badge that says there is something the player has not seen yet.</summary>
public sealed class NewIndicator : Component
{
    [Flags]
    public enum News
    {
        None = 0,
        Gear = 1,
        Upgrades = 2,
        Classes = 4,
        Stock = Gear | Upgrades | Classes,
        Missions = 8,
        Rewards = 16,
    }

    public News watches;

    public static NewIndicator AddTo(Node parent, float x, float y, News watches = News.None)
    {
        var badge = parent.AddPanel("New", x, y, 104, 52, Theme.Solid(ShapeForm.Rounded, Theme.Health, corner: 26));
        badge.AddLabel(Terms.Get("Village: New"), Theme.Number with { Size = 28 }, 0, 0, 96, 48);
        return badge.Hidden().With(new NewIndicator { watches = watches });
    }

    /// <summary>Lights up for that one item if it is unseen or, given none, for any of the news it watches.</summary>
    public void Activate(string specificItem = "") =>
        Active = specificItem == "" ? HasNews() : !Reg.PlayerProfile.IsSeen(specificItem);

    protected override void Update() => Node.Rotation = 8 + 5 * MathF.Sin(Time.UnscaledNow * 4);

    private static bool HasUnseen(HubShop.ShopType type) =>
        HubShop.ForSale(type).Any(item => !Reg.PlayerProfile.IsSeen(item.Name));

    private bool HasNews() =>
        (watches.HasFlag(News.Missions) && Reg.PlayerProfile.untakenMissions.Count > 0)
        || (watches.HasFlag(News.Rewards) && Reg.PlayerProfile.missionSaves.Exists(save => save.IsCompleted()))
        || (watches.HasFlag(News.Gear) && HasUnseen(HubShop.ShopType.Gear))
        || (watches.HasFlag(News.Upgrades) && HasUnseen(HubShop.ShopType.Upgrades))
        || (watches.HasFlag(News.Classes) && HasUnseen(HubShop.ShopType.Classes));
}
