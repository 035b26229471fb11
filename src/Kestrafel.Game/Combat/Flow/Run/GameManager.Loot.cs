/*
 * Decides what a room gives and carries it through a restart. A kill rolls drops into the room and
 * collectibles into the shared lists; EnterLoot then turns them into an offer, or restores the
 * offer that was saved on the hero. The hero's savedLoot fields describe the loot on offer, and
 * Fill reads them, so they must be set before the container is filled. When there is nothing to
 * offer, the flow goes straight on to the experience, which also clears the offer.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using LootType = Kestrafel.Loot.LootManager.LootType;

namespace Kestrafel.Combat;

// What a room leaves for the hero: drops, the chest and the experience.
public sealed partial class GameManager
{
    private const int LastTutorialFight = 3;
    private const int RichEnemyMoneyMultiplier = 2;
    /// <summary>
    /// Rolled before the coin chest, whose chance applies to what is left. In winter with unlocks
    /// remaining, that makes about 50 in 100 event chests, 15 coin chests and 35 ordinary ones.
    /// </summary>
    private const int EventChestPercent = 50;
    private const int CoinChestPercent = 30;

    private static LootManager Loot => Reg.LootManager;

    /// <summary>Forgets the loot on offer, so that a continued run does not offer it again.</summary>
    public void ClearLootObject()
    {
        nextLootObject = null;
        hero.savedLootString = hero.savedLootContainerString = hero.savedLootBlueprintString = "";
        hero.savedLootType = LootType.None;
        hero.savedLootValue = 0;
    }

    /// <summary>Forgets the item alone: the coins, key and pack that lie beneath it outlast a restart.</summary>
    public void ClearLootItem()
    {
        nextLootObject = null;
        // The item turns into a plain money bag, while savedLootValue is kept, as it already holds
        // the coins that came with the item. Loot that is coins already needs no change.
        if (hero.savedLootType is LootType.Equipment or LootType.Consumable)
            (hero.savedLootType, hero.savedLootString) = (LootType.Coins, MoneyBag.BagName);
    }

    private void RollDrops(Enemy beaten)
    {
        var room = CurrentRoom;
        // The first match wins: a rich enemy gives coins even if it has a drop table. If the table
        // yields nothing either, roomLoot stays as it was and OfferNewLoot can fall back on a
        // random roll.
        if (beaten.primaryTrait?.type == EnemyTrait.Type.Rich)
            room.roomLoot = Loot.GetLoot(
                currentRoomType,
                LootType.Coins,
                RichEnemyMoneyMultiplier,
                completedDungeons: 1
            );
        else if (beaten.onlyGoldLoot)
            room.roomLoot = Loot.GetLoot(
                currentRoomType,
                LootType.Coins,
                bonusMoneyMultiplier: 0,
                completedDungeons: 1
            );
        else if (RollDropTable(beaten) is { } drop)
        {
            // With two main dungeons completed, a boss drops equipment of tier 3 and other enemies
            // of tier 2. Drops that are neither weapon nor wearable are used as they are.
            var tier = hero.completedMainDungeons + (currentRoomType == Dungeon.RoomType.BossRoom ? 1 : 0);
            room.roomLoot = drop is Weapon or Wearable ? Loot.GetLeveledEquipment(drop.Name, tier) : drop;
        }

        // Cleared before both rolls below, which add to the same lists.
        collectibles.Clear();
        collectibleAmounts.Clear();
        // The two rate lists are read by the index of the item, so they need an entry for each
        // collectible.
        for (var i = 0; i < beaten.collectibles.Count; i++)
            RollCollectible(beaten.collectibles[i], beaten.collectibleRatesMin[i], beaten.collectibleRatesMax[i]);
        RollDungeonCollectibles(onEnemy: true);
    }

    /// <summary>
    /// Tries the drops in order and stops at the first success, so a later rate counts only after
    /// the earlier ones failed. Three rates of 50 give 50, 25 and 12.5 percent, and nothing in the
    /// remaining 12.5.
    /// </summary>
    private static Asset? RollDropTable(Enemy beaten)
    {
        return Roll(beaten.firstDropItem, beaten.firstDropRate)
            ?? Roll(beaten.secondDropItem, beaten.secondDropRate)
            ?? Roll(beaten.thirdDropItem, beaten.thirdDropRate);

        static Asset? Roll(Asset? item, float percent) =>
            item is not null && percent >= Rng.Range(0f, 100f) ? item : null;
    }

    private void RollDungeonCollectibles(bool onEnemy)
    {
        var dungeon = CurrentDungeon;
        for (var i = 0; i < dungeon.collectibles.Count; i++)
        {
            // The findable flag matters for enemies alone; with onEnemy false each of the
            // dungeon's collectibles gets its roll.
            if (!onEnemy || dungeon.collectibleFindableOnEnemies[i])
                RollCollectible(
                    dungeon.collectibles[i],
                    dungeon.collectibleRatesMin[i],
                    dungeon.collectibleRatesMax[i]
                );
        }
    }

    private void RollCollectible(Collectible item, int least, int most)
    {
        // The 1 is added so that most itself can come up. A least below zero makes the find rarer:
        // from -2 to 1 there are four outcomes, and just the 1 adds something.
        if (item.HasReasonToCollect() && Rng.Range(least, most + 1) is > 0 and var amount)
        {
            collectibles.Add(item);
            collectibleAmounts.Add(amount);
        }
    }

    private void EnterLoot()
    {
        // The last training fight ends here and skips the usual offer, unless the hero has
        // forfeited.
        if (Reg.isTutorialRun && Tutorial.tutorialRoom >= LastTutorialFight && !hero.forfeitGame)
        {
            // What the training won is kept now, in the same moment as the planet; the banner sets off for the
            // village once it has been read.
            BankTraining();
            BankClearedPlanet();
            OpenDialog(TrainingDoneBanner.DialogName, darken: false);
            return;
        }
        SetControls(on: true);
        OfferSnippets(OnboardingStep.Loot);
        playerStands = enemyStands = false;

        // A loaded run takes its saved offer back, unless it was saved between the kill and the
        // loot. Both flags are used up on the next line, so they must be read first.
        var resumes = hero.justLoaded && !hero.lootIsOwed;
        hero.justLoaded = hero.lootIsOwed = false;
        if (!(resumes ? OfferSavedLoot() : OfferNewLoot()))
            InitState(GAME_STATE_XP);
        // Comes after the offer has filled the savedLoot fields, so that a continued run finds the
        // same loot instead of a new roll.
        SaveRun();
    }

    private bool OfferSavedLoot()
    {
        nextLootObject = Loot.LoadLoot(
            hero.savedLootString,
            hero.savedLootValue,
            hero.savedLootType,
            hero.savedLootCardPiece
        );
        // Both the loot and its container must load; otherwise false sends the caller on to the
        // experience.
        if (nextLootObject is null || Loot.LoadLootContainer(hero.savedLootContainerString) is not { } container)
            return false;
        Fill(container, hero.savedLootBlueprintString, noCollectible: true);
        return true;
    }

    private bool OfferNewLoot()
    {
        var blueprint = Loot.GetBlueprint(CurrentDungeon, currentRoomType, hero, Profile);
        var chest = RollChestKind();
        // A coin or event chest overrides the loot that the room holds. An ordinary one takes the
        // room's own loot first and rolls at random when there is none.
        nextLootObject =
            chest != LootType.Random
                ? Loot.GetLoot(currentRoomType, chest, bonusMoneyMultiplier: 0, completedDungeons: 1)
            : CurrentRoom.roomLoot is { } own ? Loot.GetPredefinedLoot(own)
            : Loot.GetLoot(currentRoomType, LootType.Random, bonusMoneyMultiplier: 0, hero.completedMainDungeons);
        var type = nextLootObject switch
        {
            MoneyBag => LootType.Coins,
            Equipment => LootType.Equipment,
            SpecialCard { group: SpecialCard.CardGroup.Consumable } => LootType.Consumable,
            _ => LootType.None,
        };
        // Loot of another kind, such as a special card outside the consumable group, is not
        // offered. The container is built last, so none is made for loot that is refused.
        if (nextLootObject is not { } loot || type == LootType.None || BuildContainer(chest) is not { } container)
            return false;

        var bag = loot as MoneyBag;
        hero.savedLootType = type;
        hero.savedLootString = loot.Name;
        // For a money bag this is its own value, for an item the extra coins that lie beneath it.
        hero.savedLootValue = bag?.value ?? Loot.GetAdditionalCoinsValue(currentRoomType, hero);
        hero.savedLootCardPiece = bag?.eventCardPiece ?? MoneyBag.NoCardPiece;
        hero.savedLootContainerString = container.Name;
        hero.savedLootBlueprintString = blueprint;
        Fill(container, bag is null ? blueprint : "", noCollectible: false);
        return true;
    }

    private LootType RollChestKind()
    {
        if (currentRoomType != Dungeon.RoomType.TreasureRoom)
            return LootType.Random;
        if (
            Reg.ongoingEvent == Reg.OngoingEvent.Winter
            && Profile.HasWinterUnlocksLeft()
            && Rng.Range(0, 100) < EventChestPercent
        )
            return LootType.Event;
        return Rng.Range(0, 100) < CoinChestPercent ? LootType.Coins : LootType.Random;
    }

    /// <summary>
    /// A monster room's container depends on the loot fetched last, so the loot has to be fetched
    /// before this is called.
    /// </summary>
    private LootContainer? BuildContainer(LootType chest) =>
        currentRoomType == Dungeon.RoomType.MonsterRoom
            ? Loot.GetLootcontainerBasedOnRarityOfLastLoot()
            : Loot.GetLootcontainerBasedOnRoomType(currentRoomType, chest == LootType.Coins, chest == LootType.Event);

    private void Fill(LootContainer container, string blueprint, bool noCollectible)
    {
        var dungeon = CurrentDungeon;
        // The key belongs to main quest bosses outside the chaos pyramid and the endless mode.
        var hasChaosKey =
            currentRoomType == Dungeon.RoomType.BossRoom
            && dungeon is { isMainQuest: true, isChaosPyramid: false, isChaosEndless: false };
        // A chaos run never gets a mystery pack, nor does the pyramid while it is not endless.
        var noMysteryPack = hero.chaosRun || dungeon is { isChaosPyramid: true, isChaosEndless: false };
        lootContainer = container;
        container.Init(
            hero.savedLootType,
            hero.savedLootValue,
            hasChaosKey,
            noMysteryPack,
            noCollectible,
            hero.savedLootCardPiece,
            blueprint
        );
    }

    private void EnterExperience()
    {
        SetControls(on: false);
        // The offer is cleared and saved before the experience is shown, so a restart from here
        // does not bring the loot back.
        ClearLootObject();
        hero.SaveHero();
        if (xpReward < 1)
        {
            InitState(GAME_STATE_ROOM_CLEARED);
            return;
        }
        experienceBarStandalone.xpReward = xpReward;
        // Emptied once the bar has the amount, so that the same reward is not paid again on the
        // next visit to this state.
        xpReward = 0;
        experienceBarStandalone.Active = true;
    }
}
