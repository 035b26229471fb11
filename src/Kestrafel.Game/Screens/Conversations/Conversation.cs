/*
 * Joins the written data of a conversation to the encounter it stands on. The owner, be it enemy,
 * shrine, trap or outfitter, is found among the components of the same node and decides the parent
 * kind, the text and the way of leaving. The pressed letter is kept here, and other dialogs read
 * Pressed to learn which answer, and so which service, was chosen. Answer is the one place where a
 * shrine's bonus is applied, so labels and services agree on the value.
 */
namespace Kestrafel.Screens;

/// <summary>The talking side of an encounter: a character, a shrine, the outfitter or a trap.</summary>
public sealed class Conversation(ConversationData data) : Component
{
    /// <summary>
    /// The numeric value is the number of answers less one and also the index into DialogNames, so
    /// the order of both must match.
    /// </summary>
    public enum ConversationStyle
    {
        OneButton,
        TwoButton,
        ThreeButton,
        FourButton,
    }

    public enum ConversationButtonStyle
    {
        Red,
        Blue,
    }

    public enum ConversationButtonAction
    {
        None,
        CloseCleared,
        CloseFight,
        OpenShop,
        OpenOutfitter,
        OpenConfirmNpcService,
        OpenConfirmFollower,
        TrapCheckAttribute,
        OpenNPCServicePickCards,
        OpenNPCServiceBuySkill,
    }

    public enum ConversationParent
    {
        Enemy,
        Shrine,
        Outfitter,
        Trap,
    }

    public enum BackButton
    {
        A,
        B,
        C,
        D,
    }

    /// <summary>
    /// A letter's position is the index of its answer: "B" gives 1.
    /// </summary>
    public const string Letters = "ABCD";

    private const float ShrineBonus = 1.5f;
    /// <summary>
    /// The bonus applies to the answers at index 0 and 1.
    /// </summary>
    private const int AnswersWithShrineBonus = 2;

    public static readonly IReadOnlyList<string> DialogNames =
    [
        "DialogConversationOneChoice",
        "DialogConversationTwoChoice",
        "DialogConversationThreeChoice",
        "DialogConversationFourChoice",
    ];

    /// <summary>
    /// Until a button is pressed, Pressed therefore gives the first answer.
    /// </summary>
    public string pressedButtonLetter = "A";
    public bool introDone;

    /// <summary>
    /// Null until the goods are first asked for. The list is then kept, so a piece that was sold
    /// stays gone and the levels are not worked out again.
    /// </summary>
    private List<Asset>? goods;

    public ConversationData Data => data;
    /// <summary>
    /// Expects one to four answers. Four give the value 3, which is FourButton; none would give -1,
    /// for which DialogNames has no entry.
    /// </summary>
    public ConversationStyle conversationStyle => (ConversationStyle)(data.answers.Count - 1);
    public string DialogName => DialogNames[(int)conversationStyle];
    public string titleTranslationKey => data.titleTranslationKey;
    public string bodyTranslationKey => data.BodyKey;
    public Follower? follower => data.follower;
    public bool darken => data.darken;
    public float delay => data.delay;

    public Enemy? enemy => Get<Enemy>();
    public Shrine? shrine => Get<Shrine>();
    public Trap? trap => Get<Trap>();
    public Outfitter? outfitter => Get<Outfitter>();

    /// <summary>The outfitter stands in its room as an enemy does, so it is asked for first.</summary>
    public ConversationParent conversationParent =>
        outfitter is not null ? ConversationParent.Outfitter
        : shrine is not null ? ConversationParent.Shrine
        : trap is not null ? ConversationParent.Trap
        : ConversationParent.Enemy;

    /// <summary>The goods still for sale, with gear at the level that the hero has travelled to.</summary>
    public List<Asset> shopEquipment => goods ??= [.. data.shopEquipment.Select(Stock)];

    /// <summary>The answer that was pressed last.</summary>
    public ConversationAnswer Pressed => Answer(pressedButtonLetter is [var letter] ? Letters.IndexOf(letter) : -1);

    /// <summary>The conversation of the room that the hero is in.</summary>
    public static Conversation? InRoom => Reg.DungeonManager.GetRoom()?.Node.GetBelow<Conversation>();

    /// <summary>Gives a node the conversation that is written for its owner, if there is one.</summary>
    public static Conversation? AttachTo(Node node, string ownerName) =>
        DataFor(ownerName) is { } written ? node.With(new Conversation(written)) : null;

    public static ConversationData? DataFor(string ownerName) =>
        Catalog.Find<ConversationData>(ConversationData.Prefix + ownerName);

    /// <summary>
    /// Effectiveness is a percentage: a cost of 4 becomes 6 at 150 and 2 at 50.
    /// </summary>
    public static int GetHealthCostWithEffectiveness(int healthCost, Weapon.DamageType type) =>
        (Reg.Hero.GetEffectiveness(type) / 100f * healthCost).RoundToInt();

    /// <summary>An answer as this hero finds it, a shrine's favour included. One that it does not have does nothing.</summary>
    public ConversationAnswer Answer(int index)
    {
        // Also catches the -1 that Pressed passes for a letter it does not know.
        if (!HasAnswer(index))
            return new ConversationAnswer();
        var answer = data.answers[index];
        if (shrine is null || index >= AnswersWithShrineBonus)
            return answer;
        var value = answer.value;
        // Each matching perk multiplies the value again and rounds down at every step: 5 becomes
        // 7, and a second match would make it 10.
        foreach (var _ in Reg.Hero.activePerks.Where(IsFavouredByShrine))
            value = (value * ShrineBonus).FloorToInt();
        // Returns a changed copy. Writing to the answer itself would alter the conversation's data
        // and add the bonus again on every call.
        return answer with { value = value };
    }

    /// <summary>
    /// Works on the kept list, which is built first if nobody has asked for the goods yet.
    /// </summary>
    public void RemoveEquipment(Asset? item) => shopEquipment.RemoveAll(stocked => stocked == item);

    public void WalkAway()
    {
        const string Disappear = "Disappear";
        // The outfitter clears the room at once, with no animation. The others play theirs, and a
        // conversation without an owner does nothing.
        if (outfitter is not null)
            Reg.GameManager.InitState(GameManager.GAME_STATE.GAME_STATE_ROOM_CLEARED);
        else if (enemy is not null)
            enemy.PlayAnimation(Disappear);
        else if (shrine is not null)
            shrine.PlayAnimation(Disappear);
        else
            trap?.PlayAnimation(Disappear);
    }

    public void TakeFollower() => enemy?.PlayAnimation("TakeFollower");

    /// <summary>Cut from the owner's own drawing.</summary>
    public string? GetPortrait() =>
        Node.GetBelow<Rig>(includeInactive: true) is { } rig ? ArtLibrary.Portrait(rig.Model.Name, rig.Skin) : null;

    /// <summary>
    /// Only a trap has a difficulty to put in; other texts come back unchanged.
    /// </summary>
    public string GetDynamicallyFormattedText(string text) =>
        trap is null ? text : text.Put("trapdifficulty", trap.difficulty);

    public bool HasAnswer(int index) => index >= 0 && index < data.answers.Count;

    public string GetDynamicallyFormattedButtonLabel(int index)
    {
        if (!HasAnswer(index))
            return "";
        // Goes through Answer and not the raw data, so the label shows the value with the shrine's
        // bonus.
        var answer = Answer(index);
        var label = answer.Format(answer.label);
        if (trap is null)
            return label;
        // The trap's attributes run parallel to the answers, so it needs one at each answer's
        // index.
        var attribute = trap.attributesAvailable[index];
        var name = CharacterClass.GetLocalizedAttributeName(attribute);
        return label.Put("trapattribute", $"{name} {trap.GetTrapAttributeValue(attribute)}");
    }

    /// <summary>
    /// Gear is raised to the number of completed main dungeons, or kept as it is when no such
    /// version is found. Offhand pieces and cards are stocked unchanged.
    /// </summary>
    private static Asset Stock(Asset item) =>
        item is Equipment and not Offhand
            ? (Reg.LootManager.GetLeveledEquipment(item.Name, Reg.Hero.completedMainDungeons) ?? item)
            : item;

    /// <summary>
    /// Each of the two perks favours one kind of shrine, told by a case-sensitive part of the
    /// node's name. Renaming such a node would lose the bonus.
    /// </summary>
    private bool IsFavouredByShrine(Perk.PerkType perk) =>
        (perk == Perk.PerkType.KnightOfTheBloodNebula && Name.Contains("HealthShrine"))
        || (perk == Perk.PerkType.ChannelerOfYurmindu && Name.Contains("EnergyShrine"));
}
