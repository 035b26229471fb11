namespace Kestrafel.Screens;

/// <summary>What a character, shrine or trap says and offers. Its texts are terms named after it.</summary>
[AssetSource("conversations")]
public sealed class ConversationData : Asset
{
    public const string Prefix = "con_";

    public string titleTranslationKey = "";
    public Follower? follower;
    public Conversation.BackButton backButton;
    public bool darken;
    public float delay = 1;
    public List<ConversationAnswer> answers = [];

    /// <summary>Gear and consumable cards.</summary>
    public List<Asset> shopEquipment = [];

    public List<SpecialCard.CardType> skills = [];

    public string BodyKey => Key("Body");
    public string ShopDescriptionKey => Key("Shop");

    private string Key(string part) => $"Conversation {part}: {Name[Prefix.Length..]}";
}

/// <summary>One of a conversation's buttons.</summary>
public sealed record ConversationAnswer
{
    public string label = "";
    public Conversation.ConversationButtonStyle style = Conversation.ConversationButtonStyle.Blue;
    public Conversation.ConversationButtonAction action;
    public string sfx = "ButtonA";

    /// <summary>In coins; for a trade of cards, the number of cards.</summary>
    public int cost;

    public int healthCost;
    public Weapon.DamageType healthCostDamageType;
    public int value;
    public NpcService.Service service;
    public string serviceDescription = "";

    /// <summary>What the health price would take from the hero as they are now.</summary>
    public int EffectiveHealthCost => Conversation.GetHealthCostWithEffectiveness(healthCost, healthCostDamageType);

    /// <summary>A term with this answer's numbers filled in.</summary>
    public string Format(string key) =>
        Terms.Get(key).Put("value", value).Put("cost", cost).Put("hpcost", EffectiveHealthCost);
}
