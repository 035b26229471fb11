/*
 * Checks that equipment, followers and perks change the hero by exact amounts, and that what can
 * be taken off leaves nothing behind. The tests work on Reg.Hero, which is reached through a
 * static, so a GameDriver is created before each test and disposed after it. Two tests compare
 * texts taken before and after a change, Snapshot for gear and Fields for perks, while the others
 * check single numbers, cards or prices.
 */
using static Kestrafel.Combatants.Perk;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Combatants;

public sealed class GearAndPerkTests : IDisposable
{
    private readonly GameDriver game = new();

    private static Hero Hero => Reg.Hero;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryItemAndFollowerTakesBackExactlyWhatItGave()
    {
        // Taking a weapon off leads back to bare hands, so the state to compare with is recorded
        // unarmed.
        Hero.Wear("w_Unarmed");
        var bare = Snapshot();
        foreach (var item in Catalog.All<Equipment>().Where(item => !item.nothing && item.Card != CardType.None))
        {
            Hero.Equip(item);
            // Without this check an item that has no effect would pass the round trip unnoticed.
            Assert.True(bare != Snapshot(), $"{item} does nothing.");
            Hero.Unequip(item);
            Assert.Equal(bare, Snapshot());
        }
        foreach (var follower in Catalog.All<Follower>())
        {
            Hero.AddFollower(follower);
            Assert.NotEqual(bare, Snapshot());
            Hero.RemoveFollower(follower);
            Assert.Equal(bare, Snapshot());
        }

        // Card names are sorted, because a card that is removed and added again may change its
        // place. The multiplier is cut to three decimals so that a tiny floating-point remainder
        // from adding and subtracting does not count as a difference.
        static string Snapshot() =>
            string.Join(
                ' ',
                HeroAttributes
                    .Shown(Hero)
                    .Select(row => $"{row}")
                    .Concat(Hero.deck.Select(card => card.Name).Order())
                    .Append($"{Hero.luck} {Hero.criticalMeleeDamageMultiplier:F3} {Hero.bonusCriticalRangedDamage}")
            );
    }

    [Fact]
    public void WeaponCardsFollowTheWeaponsSpeedThroughDeckPileAndHand()
    {
        // The battle starts first, so the change of weapon finds cards already dealt and has to
        // replace them in the hand and the pile as well as in the deck.
        var manager = game.StartBattle();
        Hero.Wear("w_HandAxe");
        ApplyPerk(Hero, PerkType.QuickDraw);
        Hero.SetSecondaryAttributes();
        // Nothing has been played yet, so pile and hand together must hold the same cards as the
        // deck, with none lost or doubled.
        var inPlay = Hero.HandCardDeck.Concat(manager.hand.GetCurrentHand().Select(card => card.specialCard.type));
        Assert.Equal(Hero.deck.Select(card => card.type).Order(), inPlay.Order());
        Assert.Equal(3, Hero.deck.Count(card => card.type == CardType.HandAxe));
        Assert.False(Hero.IsCardInDeck(CardType.Shortsword));
    }

    [Fact]
    public void ShieldbearerAddsOnePointToAWornShieldAndItComesOffWithIt()
    {
        Hero.Wear("oh_HeavyShield");
        var worn = Hero.armor;
        ApplyPerk(Hero, PerkType.Shieldbearer);
        // The second call must add nothing: the total stays at one point above the shield's own
        // armor.
        ApplyPerk(Hero, PerkType.Shieldbearer);
        Assert.Equal(worn + 1, Hero.armor);
        Hero.Unequip(Hero.gearOffhand);
        Assert.Equal(0, Hero.armor);
    }

    /// <summary>
    /// A normal strike is 3 from the weapon, 2 from the hero and 2 from Firetamer's heat bonus,
    /// making 7. A quarter of 10 health is 2.5, so the comeback counts at 2 and not at 3: it lifts
    /// the critical strike from 13 to 23 but leaves the normal one at 7.
    /// </summary>
    [Theory]
    [InlineData(AttackType.Normal, 2, 7)]
    [InlineData(AttackType.Critical, 3, 13)]
    [InlineData(AttackType.Super, 3, 17)]
    [InlineData(AttackType.Critical, 2, 23)]
    public void CriticalStrikesMultiplyThenAddAndAComebackCountsFromAQuarterOfHealth(
        int attackType,
        int health,
        int damage
    )
    {
        Hero.weapon = new Weapon { damage = 3, damageType = Weapon.DamageType.Heat };
        (Hero.meleeDamage, Hero.maxHealth, Hero.health) = (2, 10, health);
        foreach (var perk in (PerkType[])[PerkType.Firetamer, PerkType.HitWhereItHurts, PerkType.FerociousComeback])
            ApplyPerk(Hero, perk);
        Assert.Equal(damage, Hero.weapon.GetFullDamage(attackType, Hero));
    }

    /// <summary>
    /// One PlatinumMember takes four tenths off, so 10 becomes 6. Three of them would add up to
    /// twelve tenths, but the sum stops at nine, so 70 still costs 7.
    /// </summary>
    [Theory]
    [InlineData(10, 4, PerkType.PlatinumMember, PerkType.LoyaltyCard)]
    [InlineData(10, 6, PerkType.PlatinumMember)]
    [InlineData(6, 4, PerkType.LoyaltyCard)]
    [InlineData(70, 7, PerkType.PlatinumMember, PerkType.PlatinumMember, PerkType.PlatinumMember)]
    public void DiscountsAddUpToNineTenths(int value, int price, params PerkType[] perks)
    {
        Hero.activePerks.AddRange(perks);
        Assert.Equal(price, Equipment.GetDiscountedPrice(new Equipment { value = value }, Hero));
    }

    /// <summary>
    /// The text lists the new values, not the differences, as name=value pairs in sorted order. A
    /// perk that touches one more field, or one fewer, fails its row.
    /// </summary>
    [Theory]
    [InlineData(PerkType.Brawler, "meleeDamage=1")]
    [InlineData(PerkType.BladeAdept, "meleeDamage=1")]
    [InlineData(PerkType.BladeMaster, "meleeDamage=2")]
    [InlineData(PerkType.Marksman, "rangedDamage=1")]
    [InlineData(PerkType.WarPrayers, "magicDamage=2")]
    [InlineData(PerkType.ShieldOfZerloot, "armor=1")]
    [InlineData(PerkType.Fortunate, "luck=8")]
    [InlineData(PerkType.Vigorous, "maxHealthBonusPerLevel=3")]
    [InlineData(PerkType.DeepMind, "maxEnergyBonusPerLevel=3")]
    [InlineData(PerkType.FastLearner, "experienceBonusGain=15")]
    [InlineData(PerkType.Adaptable, "experienceBonusGain=10")]
    [InlineData(PerkType.Greedy, "moneyLootMultiplier=1.25")]
    [InlineData(PerkType.BattleMeditation, "extraEnergyGainedOnTie=5")]
    [InlineData(PerkType.NightVision, "resDarkness=100")]
    [InlineData(PerkType.Thundersinger, "damageBonusElectric=2 effectivenessElectric=70")]
    [InlineData(PerkType.Frostbreather, "damageBonusCold=2 effectivenessCold=70")]
    [InlineData(PerkType.Lightbringer, "damageBonusHoly=2 effectivenessHoly=70")]
    [InlineData(PerkType.Shadowcaster, "damageBonusDark=2 effectivenessDark=70")]
    [InlineData(PerkType.Druid, "damageBonusNature=2 effectivenessNature=70")]
    [InlineData(PerkType.Firetamer, "damageBonusHeat=2 effectivenessHeat=-20")]
    [InlineData(PerkType.Insulated, "effectivenessCold=75 effectivenessHeat=0 resBurning=25")]
    [InlineData(PerkType.ShiningInTheDarkness, "effectivenessCold=75 effectivenessDark=75 resCurse=25")]
    [InlineData(PerkType.ThickSkull, "armor=1 resDaze=100 resStun=25")]
    [InlineData(PerkType.ThickSkin, "armor=1 resBleed=50")]
    [InlineData(PerkType.MetalBody, "resBleed=100 resInfection=100")]
    [InlineData(PerkType.OneCutIsEnough, "criticalMeleeDamageMultiplier=1.15 criticalRangedDamageMultiplier=1.15")]
    [InlineData(PerkType.MasterAssassin, "criticalMeleeDamageMultiplier=1.25 criticalRangedDamageMultiplier=1.25")]
    public void APerkChangesTheseFieldsAndNoOthers(PerkType perk, string changes)
    {
        (Hero.resDaze, Hero.effectivenessHeat) = (90, 10);
        // The two values set above lie close to their limits: ThickSkull brings resDaze from 90 to
        // 100, Insulated takes effectivenessHeat from 10 down to 0, and Firetamer takes it on to
        // -20.
        var before = Fields();
        ApplyPerk(Hero, perk);
        // Except keeps the entries whose text is new. It therefore compares fields by how they
        // print, and a list prints only its type name.
        Assert.Equal(changes, string.Join(' ', Fields().Except(before).Order()));

        static List<string> Fields() =>
            [.. typeof(Hero).GetFields().Select(field => $"{field.Name}={field.GetValue(Hero)}")];
    }

    [Fact]
    public void PerksThatGiveCardsOrCoinsGiveOnlyWhatTheyPromise()
    {
        // The cards may differ from one call to the next, so twenty rounds give an unwanted one
        // room to appear.
        for (var i = 0; i < 20; i++)
        {
            ApplyPerk(Hero, PerkType.Gambler);
            ApplyPerk(Hero, PerkType.MakingMyOwnLuck);
        }
        Assert.Equal(80, Hero.deck.Count);
        Assert.DoesNotContain(Hero.deck, card => card.Name.Contains("Minus") || card.type == CardType.ModifierFlux1To5);
        // Requisitions moves at most 50 coins from the profile to the hero. Of 80 the first call
        // takes 50, and the second takes the 30 that are left without going below zero.
        Reg.PlayerProfile.money = 80;
        ApplyPerk(Hero, PerkType.Requisitions);
        Assert.Equal((50, 30), (Hero.money, Reg.PlayerProfile.money));
        ApplyPerk(Hero, PerkType.Requisitions);
        Assert.Equal((80, 0), (Hero.money, Reg.PlayerProfile.money));
    }

    [Fact]
    public void ShopItemsWaitForTheirPrerequisitesAndForACrystal()
    {
        // The two prerequisites are unlocked in different lists, gear and upgrades, and both are
        // needed. The crystal is a separate condition, so losing it closes the item again.
        var item = new UnlockableItem { prequisites = ["wb_SquireBoots", "vu_ShopLv2"], requiresCrystal = true };
        var profile = Reg.PlayerProfile;
        profile.unlockedGear.Add("wb_SquireBoots");
        profile.unlockedCrystals.Add("Blue");
        Assert.False(item.IsAvailable());
        profile.unlockedUpgrades.Add("vu_ShopLv2");
        Assert.True(item.IsAvailable());
        profile.unlockedCrystals.Clear();
        Assert.False(item.IsAvailable());
    }
}
