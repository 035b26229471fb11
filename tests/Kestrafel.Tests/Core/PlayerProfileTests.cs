/*
 * Checks the player profile's rules for unlocks, starting gear, missions and collected card
 * pieces. The tests mostly set fields of the profile directly, call one of its methods and read
 * the fields back; a GameDriver provides the game around it. Saving matters in the first test
 * alone, which drops the profile and loads it again.
 */
using Class = Kestrafel.HubVillage.CharacterManager.Class;

namespace Kestrafel.Tests.Core;

public sealed class PlayerProfileTests : IDisposable
{
    private readonly GameDriver game = new();

    /// <summary>
    /// Fetched anew on each use, because the profile can be forgotten and replaced during a test.
    /// </summary>
    private static PlayerProfile Profile => Reg.PlayerProfile;

    public void Dispose() => game.Dispose();

    [Fact]
    public void UnlocksAreCleanedSavedOnceAndMatchedByContainment()
    {
        // The "(Clone)" mark and the trailing space must be gone from the stored name.
        Profile.UnlockGear("w_Sword(Clone) ");
        Profile.SeeGear("w_Sword");
        Reg.ForgetPlayerProfile();
        Profile.Load();
        Assert.Equal(["w_Sword"], Profile.unlockedGear);
        // An item counts as unlocked when its name contains an unlocked one: "w_SwordLv2" contains
        // "w_Sword", but "w_Swo" does not. Seen gear is not matched this way.
        Assert.True(Profile.IsUnlocked("w_SwordLv2"));
        Assert.False(Profile.IsUnlocked("w_Swo"));
        Assert.False(Profile.IsSeen("w_SwordLv2"));

        Reg.DeleteSave(SaveNames.PlayerProfile);
        // Already unlocked, so nothing changes and no save may be written. Deleting the save first
        // makes that visible.
        Profile.UnlockGear("w_Sword");
        Assert.False(Reg.SaveExists(SaveNames.PlayerProfile));
    }

    [Fact]
    public void RaisesOfAMonsterAddUp()
    {
        Profile.RaiseLevelOfMonster("EnemySleymoo");
        Profile.RaiseLevelOfMonster("EnemySleymoo");
        Assert.Equal(2, Profile.GetLevelIncreaseForMonsterFromUnlocks("EnemySleymoo"));
    }

    [Fact]
    public void SevenVictoriesWinSixCrystalsAndThreeTraits()
    {
        Profile.UnlockCrystal();
        Assert.Equal(["EnemyTraitElite"], Profile.unlockedMonsterTraits);
        for (var victory = 2; victory <= 7; victory++)
            Profile.UnlockCrystal();
        // Seven victories give only six different crystals, so the last one finds none left to
        // add.
        Assert.Equal(6, Profile.unlockedCrystals.Distinct().Count());
        Assert.Equal((3, 12), (Profile.unlockedMonsterTraits.Count, Profile.ChanceToFindBlueprint()));
        Assert.NotEmpty(Profile.raisedLevelMonsters);
    }

    [Fact]
    public void StartingGearIsRepairedUpgradedAndGuarded()
    {
        var own = Catalog.Get<CharacterClass>("c_Knight").initialStartingWeapon?.Name;
        // An unknown weapon is replaced by the class's own. The Lv2 form is only returned, while
        // the stored name stays the basic one.
        Profile.defaultStartingWeaponKnight = "w_Gone";
        Assert.Equal(own + "Lv2", Profile.GetDefaultStartingWeapon(Class.Knight, upgradedGear: true)?.Name);
        Assert.Equal(own, Profile.defaultStartingWeaponKnight);

        // These boots have not been unlocked here, so the choice is refused. Unarmed is accepted
        // below, and has no Lv2 form even when upgraded gear is asked for.
        Profile.SetDefaultStartingGear(Class.Knight, "wb_SquireBoots");
        Assert.Equal("", Profile.defaultStartingBootsKnight);
        Profile.SetDefaultStartingGear(Class.Knight, "w_Unarmed");
        Assert.Equal("w_Unarmed", Profile.GetDefaultStartingWeapon(Class.Knight, upgradedGear: true)?.Name);
        Assert.Null(Profile.GetDefaultStartingWeapon(Class.None));
    }

    [Fact]
    public void ANewClassWearsAnyonesBootsButCarriesItsOwnWeapon()
    {
        var staff = Catalog.Get<CharacterClass>("c_Priest").initialStartingWeapon?.Name ?? "";
        // Both the staff and the shortsword are available, so the priest's weapon shows that the
        // class's own is preferred.
        Profile.unlockedGear.AddRange(["wb_SquireBoots", staff, "w_Shortsword"]);
        Profile.UnlockClass("c_Priest");
        Assert.Equal(
            ("wb_SquireBoots", staff),
            (Profile.defaultStartingBootsPriest, Profile.defaultStartingWeaponPriest)
        );
    }

    [Fact]
    public void TheBoardOffersTheStoryEvenWhenFullAndSkipsTakenMissions()
    {
        var (story, looping) = (Reg.missionsProgression, Reg.missionsLooping);
        Profile.RestockMissions();
        Assert.Equal([story[0], looping[0]], Profile.untakenMissions);

        Profile.untakenMissions = [looping[0], looping[1]];
        // Two missions already fill the board, yet the next story mission is still added as a
        // third.
        Profile.RestockMissions();
        Assert.Equal([looping[0], looping[1], story[1]], Profile.untakenMissions);

        // The story index is set to the last mission, so only a looping one can be offered. The
        // one just taken is passed over for the next in the list.
        Profile.TakeMission(Catalog.Get<Mission>(looping[1]));
        (Profile.untakenMissions, Profile.lastProgressionMissionIndex) = ([], story.Count - 1);
        Profile.RestockMissions();
        Assert.Equal([looping[2]], Profile.untakenMissions);
    }

    [Theory]
    [InlineData("EnemyBat", Class.None, "EnemyBatElite", Class.Knight, 2)]
    [InlineData("AnyEnemy", Class.None, "EnemyBat", Class.Knight, 2)]
    [InlineData("AnyEnemy", Class.None, "NpcPrisoner", Class.None, 0)]
    [InlineData("EnemyBat", Class.Priest, "EnemyBat", Class.Knight, 0)]
    [InlineData("EnemyBat", Class.Priest, "EnemyBat", Class.Priest, 2)]
    public void MissionsCountTheirOwnTargets(string target, Class restriction, string met, Class hero, int progress)
    {
        Profile.missionSaves.Add(
            new MissionSave
            {
                missionTargets = [target],
                classRestriction = restriction,
                missionGoal = 1,
            }
        );
        // Reports two kills at once. The goal is 1, yet matching cases expect a progress of 2, so
        // progress is not capped at the goal.
        Profile.MissionUpdate(met, 2, hero);
        Assert.Equal(progress, Profile.missionSaves[0].missionProgress);
    }

    [Fact]
    public void WinterPiecesMakeCardsInFours()
    {
        // Pieces 0 to 3 form the first card, so 3 completes it, while 4 begins the next one.
        Profile.unlockedWinterEventCardPieces = [0, 1, 2];
        Assert.True(Profile.NextCardPieceMakesFullCard(3));
        Assert.False(Profile.NextCardPieceMakesFullCard(4));

        // All 16 pieces but number 7 are held, which leaves the random pick a single possible
        // answer. Once 7 is added, -1 reports that none is left.
        Profile.unlockedWinterEventCardPieces = [.. Enumerable.Range(0, 16).Where(piece => piece != 7)];
        Assert.Equal(7, Profile.GetRandomLockedCardPiece());
        Profile.unlockedWinterEventCardPieces.Add(7);
        Assert.Equal(-1, Profile.GetRandomLockedCardPiece());
    }
}
