/*
 * Checks how recruits are generated, drawn, kept, dismissed and sent off. The generator tests set
 * up the static profile and call Roll or RecruitGenerator directly, without starting the hub; the
 * others click through the village with the GameDriver. Generation reads the profile as it stands
 * at that moment, so unlocks and levels have to be set before the roll they should affect. A drawn
 * recruit lives in the character manager and in a save record, and the draw tests compare the two
 * across restarts and dismissals.
 */
using Kestrafel.Playtest;
using static Kestrafel.HubVillage.CharacterManager;

namespace Kestrafel.Tests.HubVillage;

public sealed class RecruitTests : IDisposable
{
    private readonly GameDriver game = new();

    private static PlayerProfile Profile => Reg.PlayerProfile;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The cases pin the edges of the roll. A knight is Groigl at 29 and Human at 30. A roll that
    /// would give a locked race is settled among the rest: an assassin's 20 goes to Groigl if
    /// unlocked and otherwise to Kephri, while a knight's 10 without Groigl falls to Human.
    /// </summary>
    [Theory]
    [InlineData(Class.Knight, 29, "r_Groigl r_Kephri", Race.Groigl)]
    [InlineData(Class.Knight, 30, "r_Groigl r_Kephri", Race.Human)]
    [InlineData(Class.Knight, 10, "r_Kephri", Race.Human)]
    [InlineData(Class.Priest, 29, "r_Groigl r_Kephri", Race.Kephri)]
    [InlineData(Class.Assassin, 20, "r_Groigl r_Kephri", Race.Groigl)]
    [InlineData(Class.Assassin, 27, "r_Groigl r_Kephri", Race.Kephri)]
    [InlineData(Class.Assassin, 20, "r_Kephri", Race.Kephri)]
    [InlineData(Class.Assassin, 50, "r_Groigl r_Kephri", Race.Human)]
    public void TheRaceFollowsTheRollAmongThoseUnlocked(Class cl, float roll, string unlocked, Race expected)
    {
        Profile.unlockedRaces.AddRange(unlocked.Split(' '));
        Assert.Equal(expected, RecruitGenerator.RaceFor(cl, roll));
    }

    /// <summary>
    /// A newly unlocked race stays pending in justUnlocked until a class that suits it is rolled.
    /// The knight leaves it pending and comes out Human; the priest takes it and clears it, and
    /// gets a one-word name and no gender.
    /// </summary>
    [Fact]
    public void ANewRaceWaitsForTheFirstClassThatItSuits()
    {
        Profile.UnlockRace("r_Kephri");
        Assert.Equal("r_Human", Roll("c_Knight").characterRaceString);
        Assert.Equal("r_Kephri", Profile.justUnlocked);

        var priest = Roll("c_Priest");
        Assert.Equal(
            ("r_Kephri", Gender.None, ""),
            (priest.characterRaceString, priest.characterGender, Profile.justUnlocked)
        );
        Assert.DoesNotContain(' ', priest.characterName);
    }

    /// <summary>
    /// Generation is random, so each playable class is rolled 60 times. The perk stored in the
    /// sarcophagus must not turn up among the class perks as well.
    /// </summary>
    [Fact]
    public void EveryRecruitHasAFigureANameEnoughEnergyAndAPerkToStartWith()
    {
        Profile.unlockedRaces.AddRange(["r_Groigl", "r_Kephri"]);
        Profile.unlockedUpgrades.Add("vu_SarcophagusOfLegacyLv3");
        Profile.sarcophagusPerk = Perk.PerkType.Defender;
        foreach (var recruit in Playable.SelectMany(cl => Enumerable.Range(0, 60).Select(_ => Roll("c_" + cl))))
        {
            Assert.NotNull(game.World.Content.Art.Find(recruit.heroButtonSprite));
            Assert.NotEqual("Default", recruit.characterSkin);
            // One or two words, each of at least three characters.
            Assert.Matches(@"^\S{3,}( \S{3,})?$", recruit.characterName);
            Assert.InRange(recruit.maxEnergy, 30, 50);
            Assert.False(Catalog.Get<Perk>("pe_" + recruit.classPerks[0]).neverUseAsStartingPerk);
            Assert.DoesNotContain(Perk.PerkType.Defender, recruit.classPerks);
        }
    }

    /// <summary>
    /// Compares a knight rolled before the upgrades with one rolled after. Level 3 brings the class
    /// raises of levels 2 and 3. The three gym levels and the shooting range together add 2 melee,
    /// 1 ranged and about 5 health, so the lower gym levels are not added on top.
    /// </summary>
    [Fact]
    public void ClassLevelsAddUpButOnlyABuildingsHighestLevelCounts()
    {
        var plain = Roll("c_Knight");
        Profile.knightLevel = 3;
        Profile.unlockedUpgrades.AddRange(["vu_GymLv1", "vu_GymLv2", "vu_GymLv3", "vu_ShootingRangeLv1"]);
        var trained = Roll("c_Knight");
        Assert.Equal(
            (plain.meleeDamage + FromClass(CharacterClass.Attribute.MeleeDamage) + 2, plain.rangedDamage + 1),
            (trained.meleeDamage, trained.rangedDamage)
        );
        // Both rolls vary at random, so the gain of 5 may come out anywhere from 1 to 9; for
        // energy the same spread lies around 0.
        Assert.InRange(
            trained.maxHealth - plain.maxHealth - FromClass(CharacterClass.Attribute.MaxHealth),
            5 - 4,
            5 + 4
        );
        Assert.InRange(trained.maxEnergy - plain.maxEnergy - FromClass(CharacterClass.Attribute.MaxEnergy), -4, 4);

        // Range(2, 2) yields levels 2 and 3. The amounts come from the class's own raises, so the
        // expectation follows the game data.
        int FromClass(CharacterClass.Attribute attribute) =>
            Enumerable
                .Range(2, 2)
                .Select(plain.characterClass.RaiseAt)
                .Where(raise => raise.Attribute == attribute)
                .Sum(raise => raise.Amount);
    }

    [Fact]
    public void ADoubleClickDrawsOneRecruitWhoIsStillThereAfterARestart()
    {
        game.StartInHub(profile => profile.recruits = 3);
        game.Click("ButtonStart");
        var draw = game.UntilReachable("ButtonDraw");
        game.Click(draw);
        var first = Records.ToJson(Reg.CharacterManager.drawnCharacter!);
        // Clicks the spot where the button was, whatever stands there by now. A second draw would
        // take the count from 3 to 1 instead of 2.
        game.ClickAt(draw.WorldCenter);
        game.AwaitDialog("DialogInspectRecruit");
        Assert.Equal(2, Profile.recruits);

        game.Restart();
        game.ClickThrough("ButtonStartGame", "ButtonStart");
        game.AwaitDialog("DialogInspectRecruit");
        // Compared as JSON, because the recruit after the restart is a different object.
        Assert.Equal(first, Records.ToJson(Reg.CharacterManager.drawnCharacter!));
    }

    /// <summary>
    /// The record names an unknown class and is written before the hub starts, so the game comes
    /// upon it there. The new draw must work with 0 recruits left and must not push the count below
    /// 0.
    /// </summary>
    [Fact]
    public void ADamagedRecruitRecordLeadsToANewDraw()
    {
        Reg.Save(SaveNames.DrawnCharacterState, """{"characterClassString":"c_Juggler"}""");
        game.StartInHub(profile => profile.recruits = 0);
        game.DrawRecruit();
        Assert.Equal(0, Profile.recruits);
    }

    /// <summary>
    /// Two recruits allow two draws. Dismissing the first removes its save record; dismissing the
    /// second, with 0 left, is turned down, and the very same object must still be there
    /// afterwards.
    /// </summary>
    [Fact]
    public void DismissingWorksUntilNoRecruitIsLeft()
    {
        game.StartInHub(profile => profile.recruits = 2);
        game.DrawRecruit(Class.Assassin);
        game.Click("ButtonDismiss");
        game.AwaitDialog("DialogDrawRecruit");
        Assert.False(Reg.SaveExists(SaveNames.DrawnCharacterState));

        // The deck drawn from last is still selected, so one click on it draws.
        game.Click("DeckAssassin");
        game.UntilReachable("ButtonDismiss");
        Assert.Equal("Dismiss (0 left)", Scene.Find<DialogInspectRecruit>()!.dismissButton.Caption().Text);
        game.Click("ButtonDismiss");
        var last = Reg.CharacterManager.drawnCharacter;
        game.AwaitDialog("DialogNoMoreRecruits");
        game.Click("ButtonBack");
        game.AwaitDialog("DialogInspectRecruit");
        Assert.Equal("c_Assassin", last?.characterClassString);
        Assert.Same(last, Reg.CharacterManager.drawnCharacter);
    }

    /// <summary>
    /// A second click on a selected deck would draw, so DeckPriest is clicked twice to show that a
    /// locked one does not. Two deaths are enough for the café to be open.
    /// </summary>
    [Fact]
    public void ALockedDeckCannotBeDrawnFromAndPointsToTheCafe()
    {
        game.StartInHub(profile => profile.runsPlayedUntilDeath = 2);
        game.ClickThrough("ButtonStart", "DeckPriest", "DeckPriest", "ButtonMissions");
        game.AwaitDialog("DialogHubCafeConversation");
        Assert.Null(Reg.CharacterManager.drawnCharacter);
    }

    /// <summary>
    /// A warp counts the skipped planet as won, with its key, and hands out the level 2 weapon.
    /// ButtonAlwaysWarp also stores the choice in the preferences.
    /// </summary>
    [Theory]
    [InlineData("ButtonFly", "w_Shortsword", 0, 0)]
    [InlineData("ButtonWarp", "w_ShortswordLv2", 1, 0)]
    [InlineData("ButtonAlwaysWarp", "w_ShortswordLv2", 1, 1)]
    public void TheWarpRiftSkipsAPlanetWithBetterGear(string answer, string weapon, int skipped, int always)
    {
        game.StartInHub(profile => profile.unlockedUpgrades.Add("vu_WarpRift"));
        game.DrawRecruit();
        game.ClickThrough("ButtonTakeOff", answer);
        game.UntilMap();
        Assert.Equal(
            (weapon, skipped, skipped),
            (Reg.Hero.weapon.Name, Reg.Hero.completedMainDungeons, Reg.Hero.chaosKeys)
        );
        Assert.Equal(always, Reg.PreferencesManager.alwaysUseWarpRift);
    }

    /// <summary>
    /// Takes the class name with its "c_" prefix. Two calls with the same class can differ, since
    /// parts of the recruit are random.
    /// </summary>
    private static Character Roll(string cl)
    {
        var recruit = new Character();
        recruit.Init(cl);
        return recruit;
    }
}
