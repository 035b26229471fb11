using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combatants;

/// <summary>A timed condition on one participant. Its node is its icon in the owner's row of conditions.</summary>
public sealed partial class StatusEffect : Component
{
    /// <summary>In place of a strength or a duration: use the effect's own.</summary>
    public const int NotGiven = -1;

    private const int AnyValue = -1;
    public const int OnesThatEndDecomposition = 3;

    /// <summary>Ends the effect on its next frame; until then it still counts.</summary>
    public bool flaggedToRemove;
    public bool executedInThisPlay;
    public int extraCounter;

    /// <summary>The card that brought the effect on, so that a refusal can name it. A continued run forgets it.</summary>
    public CardType cause;

    private Participant? carrier;
    private int roundsLeftUntilExecuted;

    public required StatusEffectData Data { get; init; }

    public Participant owner => carrier ?? throw new InvalidOperationException($"{type} has no owner yet.");

    public Type type => Data.type;
    public Color colour => Data.colour;
    public bool affliction => Data.affliction;
    public bool doNotRemoveAfterBoss => Data.doNotRemoveAfterBoss;
    public int lifeTime
    {
        get => Data.lifeTime;
        set => Data.lifeTime = value;
    }
    public int passedValue
    {
        get => Data.passedValue;
        set => Data.passedValue = value;
    }

    /// <summary>Kept as the effect's strength, because that is the one number a save remembers.</summary>
    public int usesLeft
    {
        get => passedValue;
        set => passedValue = value;
    }

    private GameManager? Game => owner.gameManager;
    private AttackGauge? Gauge => owner.attackGauge;
    private Participant? Opponent => owner.Opponent;

    public static bool ShouldNeverShowFloater(Type t) => StatusEffectData.Find(t) is { neverShowFloater: true };

    public static bool ShouldHideIconOnStrike(Type t) => StatusEffectData.Find(t) is { hideCircleOnStrike: true };

    public static string? GetIcon(Type t) => StatusEffectData.Find(t)?.icon;

    public static int GetDefaultValue(Type t) => StatusEffectData.Find(t)?.defaultValue ?? 0;

    /// <summary>The name of the template that fills a room with this condition, if it is one.</summary>
    public static string? GetEnvironmentalConditionEffect(Type t) =>
        StatusEffectData.Find(t) is { weather: not Weather.None } ? RoomWeather.TemplatePrefix + t : null;

    public static void AddRandomAffliction(Participant p, bool noFloater)
    {
        var (type, value, duration) = Rng.Pick(RandomAfflictions);
        p.AddStatusEffect(type, value, duration, noFloater);
    }

    private static (Type Type, int Value, int Duration)[] RandomAfflictions =>
        [
            (Type.Bleeding, 6, 3),
            (Type.Blindness, NotGiven, 0),
            (Type.Burning, NotGiven, NotGiven),
            (Type.Dazed, NotGiven, 0),
            (Type.Engulfed, NotGiven, NotGiven),
            (Type.Entangled, NotGiven, 3),
            (Type.Infection, NotGiven, 5),
            (Type.Poison, 4, NotGiven),
            (Type.Stunned, NotGiven, 0),
            (Type.SporeCloud, NotGiven, 0),
        ];

    /// <param name="isContinue">The effect comes from a save: it keeps its strength and repeats no one-off action.</param>
    public void Init(
        Participant o,
        int lt,
        int val,
        bool noInitEffect,
        bool forceRemoveAfterBattle,
        bool isContinue = false
    )
    {
        carrier = o;
        roundsLeftUntilExecuted = Data.roundsBetweenExecute;
        if (lt != NotGiven)
            lifeTime = lt;
        if (forceRemoveAfterBattle)
            Data.removeAfterBattle = true;
        Sound.Play(Data.activationSound);
        Start(val, isContinue);
        ApplyBonuses();
        CreateConditionEffects(activationEffect: !noInitEffect && !isContinue);
    }

    public void InitRound()
    {
        executedInThisPlay = false;
        lifeTime--;
    }

    /// <summary>Whether this moment of the duel sets the effect off. A value of 0 is a moment without one.</summary>
    public bool Answers(ExecuteTime time, int value, CardType cardType, CardGroup cardGroup)
    {
        if (Data.executeTime != time || executedInThisPlay)
            return false;
        if (time is ExecuteTime.OnHandCardPlayed or ExecuteTime.OnHandCardPlayedByAnyone)
        {
            if (Data.executeCards.Count > 0)
                return Data.executeCards.Contains(cardType);
            if (Data.executeGroups.Count > 0)
                return Data.executeGroups.Contains(cardGroup);
        }
        return value == 0 || Data.executeValues.Contains(value) || Data.executeValues.Contains(AnyValue);
    }

    public void ApplyBonuses() => ShiftBonuses(sign: 1);

    public void RemoveBonuses() => ShiftBonuses(sign: -1);

    public void Remove()
    {
        RemoveBonuses();
        indicator?.Destroy();
    }

    public void RemoveAfterBattle() => flaggedToRemove |= Data.removeAfterBattle;

    public void RemoveAfterXp() => flaggedToRemove |= Data.removeAfterXp;

    public void ModifyExtraCounter(int amount)
    {
        extraCounter += amount;
        flaggedToRemove |= type == Type.Decomposition && extraCounter >= OnesThatEndDecomposition;
    }

    protected override void Update()
    {
        if (carrier is null)
            return;
        if (carrier.IsDestroyed)
            Node.Destroy();
        else if (lifeTime < 0 || flaggedToRemove)
            carrier.RemoveCondition(this);
        else
            ShowRoundsLeft();
    }

    private void ShiftBonuses(int sign)
    {
        Data.AddBonusesTo(owner, sign);
        owner.SetSecondaryAttributes(reEquip: true);
    }
}
