namespace Kestrafel.Combatants;

public sealed partial class Hero
{
    /// <summary>Kept from loading until the dungeon is there to show its status effects.</summary>
    private HeroSave? loadedRecord;

    /// <summary>The loaded hand slot by slot, with None for an empty slot, until the battle deals it again.</summary>
    private List<SpecialCard.CardType> loadedHand = [];

    private static bool RunIsSaved => Reg.isNotTestRun && !Reg.isTutorialRun;

    /// <summary>Fills a hero from its two records. If either cannot be read, the hero stays untouched.</summary>
    public static bool LoadHero(
        Hero hero,
        string heroState = SaveNames.HeroState,
        string heroDecks = SaveNames.HeroDecks
    )
    {
        if (!RunIsSaved || !Reg.SaveExists(heroState))
            return false;
        var state = Reg.Load(heroState);
        if (!Records.TryRead<Hero>(state, out var trial) || !trial.HasKnownClassAndRace)
        {
            Log.Error("Could not load hero state data.");
            return false;
        }
        var record = new HeroSave();
        if (!Reg.TryLoad(heroDecks, record) || !record.IsFilledIn)
        {
            Log.Error("Could not load hero deck data.");
            return false;
        }
        Records.TryOverwrite(state, hero);
        hero.Restore(record);
        return true;
    }

    /// <summary>The saved hero or clone for a screen to show, or none. The caller destroys its node.</summary>
    public static Hero? LoadForDisplay(bool clone)
    {
        var hero = new Node(clone ? "tempClone" : "tempHero").With(new Hero { IsTemporary = true });
        if (
            !LoadHero(
                hero,
                clone ? SaveNames.CloneState : SaveNames.HeroState,
                clone ? SaveNames.CloneDecks : SaveNames.HeroDecks
            )
        )
            return null;
        Scene.Root.Add(hero.Node);
        return hero;
    }

    /// <summary>The unclaimed amounts are those of orbs still in flight, which are saved as if they had arrived.</summary>
    public void SaveHero(
        int unclaimedEnergyHero = 0,
        int unclaimedHealthHero = 0,
        int unclaimedEnergyEnemy = 0,
        int unclaimedHealthEnemy = 0,
        bool clone = false
    )
    {
        if (!RunIsSaved || dead || gameManager is not { } game)
            return;
        savedShip = GetShip().Name;
        distanceTravelled = Reg.PlayerProfile.distanceTravelledInLastRun;
        var record = CreateRecord(game.turn);
        (record.health, record.energy) = VitalsWithOrbs(this, unclaimedHealthHero, unclaimedEnergyHero);
        if (!clone && IsInBattle(game) && game.enemy is { dead: false } enemy)
        {
            RecordBattle(record, enemy);
            (record.enemyHealth, record.enemyEnergy) = VitalsWithOrbs(
                enemy,
                unclaimedHealthEnemy,
                unclaimedEnergyEnemy
            );
        }
        // Loading applies the saved effects again, and they bring their bonuses with them.
        WithoutConditionBonuses(() => Write(record, clone));
    }

    /// <summary>Brings back the status effects of the record that the hero was loaded from.</summary>
    public void LoadConditions()
    {
        if (loadedRecord is not { conditionTypes.Count: > 0 } record)
            return;
        loadedRecord = null;
        foreach (
            var (type, lifeTime, value) in record.conditionTypes.Zip(
                record.conditionLifeTimes,
                record.conditionPassedValues
            )
        )
            AddStatusEffect(type, value, lifeTime, isContinue: true);
        // Until now the maxima lacked the effects' bonuses.
        (health, energy) = (record.health, record.energy);
        SetSecondaryAttributes();
    }

    private bool HasKnownClassAndRace =>
        Catalog.Find<CharacterClass>(CharacterClass.Prefix + className) is not null
        && Catalog.Find<CharacterRace>(CharacterRace.Prefix + raceName) is not null;

    private static bool IsInBattle(GameManager game) =>
        game.currentRoomType is Dungeon.RoomType.MonsterRoom or Dungeon.RoomType.BossRoom
        && Reg.DungeonManager.GetRoom() is { isCleared: false };

    private static (int Health, int Energy) VitalsWithOrbs(Participant side, int health, int energy) =>
        (
            Math.Min(
                side.health + (side.GetNormalizedHealthGainEffectiveness() * health).RoundToInt(),
                side.GetNormalizedMaxHealth()
            ),
            Math.Min(
                side.energy + (side.GetNormalizedEnergyGainEffectiveness() * energy).RoundToInt(),
                side.GetNormalizedMaxEnergy()
            )
        );

    private static (List<StatusEffect.Type> Types, List<int> LifeTimes, List<int> Values) LastingConditions(
        Participant side
    )
    {
        var lasting = side.conditions.FindAll(condition => condition is { lifeTime: > 0, flaggedToRemove: false });
        return (
            lasting.ConvertAll(condition => condition.type),
            lasting.ConvertAll(condition => condition.lifeTime),
            lasting.ConvertAll(condition => condition.passedValue)
        );
    }

    private HeroSave CreateRecord(GameManager.Turn turn)
    {
        var record = new HeroSave
        {
            deck = deck.ConvertAll(card => card.Name),
            // What the next round hands back is dealt before the pile, so it is saved on top of it.
            handDeck = [.. CardsDueBack(), .. HandCardDeck],
            hand = HandSlots(),
            dealerDeck = dealerDeck,
            gearBoots = gearBoots.Name,
            gearGloves = gearGloves.Name,
            gearJacket = gearJacket.Name,
            gearOffhand = gearOffhand.Name,
            weapon = weapon.Name,
            followers = followers.ConvertAll(follower => follower.Name),
            savedTurn = turn,
            lootValue = savedLootValue,
            lootCardPiece = savedLootCardPiece,
            lootString = savedLootString,
            lootContainerString = savedLootContainerString,
            lootBlueprintString = savedLootBlueprintString,
            lootType = savedLootType,
        };
        (record.conditionTypes, record.conditionLifeTimes, record.conditionPassedValues) = LastingConditions(this);
        return record;
    }

    private void RecordBattle(HeroSave record, Enemy enemy)
    {
        record.savedDuringCombat = true;
        record.savedRoundsInThisBattle = roundsInThisBattle;
        enemy.WithoutConditionBonuses(() =>
            (record.enemyMaxHealth, record.enemyMaxEnergy) = (enemy.maxHealth, enemy.maxEnergy)
        );
        record.enemyWeapon = enemy.weapon.Name;
        record.enemyCountdown = enemy.Get<EnemyTockTick>()?.countdown ?? 0;
        record.enemyAnger = enemy.Get<EnemyMinotaur>()?.anger ?? 0;
        // The enemy takes its unfired cards back as the next round starts, which is after this save.
        record.enemyHand = [.. enemy.hand, .. enemy.QueuedCardsDueBack().Where(enemy.IsCardInDeck)];
        record.enemyHandCardDeck = enemy.HandCardDeck;
        record.enemyDeck = enemy.deck.ConvertAll(card => card.type);
        record.enemyDealerDeck = enemy.dealerDeck;
        (record.enemyConditionTypes, record.enemyConditionLifeTimes, record.enemyConditionPassedValues) =
            LastingConditions(enemy);
    }

    private void Write(HeroSave record, bool clone)
    {
        (record.maxHealth, record.maxEnergy) = (maxHealth, maxEnergy);
        var wasEndless = endlessRun;
        endlessRun |= clone;
        Reg.Save(clone ? SaveNames.CloneState : SaveNames.HeroState, Records.ToJson(this));
        endlessRun = wasEndless;
        Reg.Save(clone ? SaveNames.CloneDecks : SaveNames.HeroDecks, Records.ToJson(record));
    }

    private void Restore(HeroSave record)
    {
        (health, energy, maxHealth, maxEnergy) = (record.health, record.energy, record.maxHealth, record.maxEnergy);
        ship = null;
        GetShip();
        RestoreBelongings(record);
        RestoreLoot(record);
        RestoreBattle(record);
        // The loaded attributes hold no bonuses for live effects to take back.
        conditions.Clear();
        loadedRecord = record;
        justLoaded = characterInitialized = true;
    }

    private void RestoreBelongings(HeroSave record)
    {
        // The hand goes on top of the pile, from where it is dealt again into the slots that it held.
        loadedHand = record.hand.FindAll(Enum.IsDefined);
        HandCardDeck =
        [
            .. Enumerable
                .Reverse(loadedHand)
                .Concat(record.handDeck.Where(Enum.IsDefined))
                .Where(type => type != SpecialCard.CardType.None),
        ];
        deck = [.. record.deck.Select(Catalog.Find<SpecialCard>).OfType<SpecialCard>()];
        dealerDeck = record.dealerDeck;
        followers.Clear();
        followers.AddRange(record.followers.Select(Catalog.Find<Follower>).OfType<Follower>());
        // The saved attributes hold the gear's bonuses already.
        weapon = FindGear<Weapon>(record.weapon, Equipment.EquipmentType.Weapon);
        gearOffhand = FindGear<Offhand>(record.gearOffhand, Equipment.EquipmentType.Offhand);
        gearBoots = FindGear<Wearable>(record.gearBoots, Equipment.EquipmentType.Boots);
        gearGloves = FindGear<Wearable>(record.gearGloves, Equipment.EquipmentType.Gloves);
        gearJacket = FindGear<Wearable>(record.gearJacket, Equipment.EquipmentType.Jacket);

        static T FindGear<T>(string name, Equipment.EquipmentType slot)
            where T : Equipment => Catalog.Find<T>(name) ?? Equipment.EmptySlot<T>(slot);
    }

    private void RestoreLoot(HeroSave record)
    {
        savedLootValue = record.lootValue;
        savedLootCardPiece = record.lootCardPiece;
        savedLootString = record.lootString;
        savedLootContainerString = record.lootContainerString;
        savedLootBlueprintString = record.lootBlueprintString;
        savedLootType = record.lootType;
    }

    private void RestoreBattle(HeroSave record)
    {
        savedDuringCombat = record.savedDuringCombat;
        savedTurn = record.savedTurn;
        savedRoundsInThisBattle = record.savedRoundsInThisBattle;
        savedEnemyHealth = record.enemyHealth;
        savedEnemyEnergy = record.enemyEnergy;
        savedEnemyMaxHealth = record.enemyMaxHealth;
        savedEnemyMaxEnergy = record.enemyMaxEnergy;
        savedEnemyWeapon = record.enemyWeapon;
        savedEnemyAnger = record.enemyAnger;
        savedEnemyCountdown = record.enemyCountdown;
        savedEnemyDeck = record.enemyDeck;
        savedEnemyHandCardDeck = record.enemyHandCardDeck;
        savedEnemyHand = record.enemyHand;
        savedEnemyDealerDeck = record.enemyDealerDeck;
        savedEnemyConditionTypes = record.enemyConditionTypes;
        savedEnemyConditionLifeTimes = record.enemyConditionLifeTimes;
        savedEnemyConditionPassedValues = record.enemyConditionPassedValues;
    }
}
