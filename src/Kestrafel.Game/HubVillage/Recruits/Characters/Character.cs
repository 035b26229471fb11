/*
 * Rolls a recruit's race, looks, attributes and perks, and keeps the drawn one in a save. Init's
 * order matters, because each step reads what earlier ones wrote: the class decides the race, both
 * decide model and base attributes, and the raises add to those. SaveAsDrawnCharacter and
 * LoadAsDrawnCharacter carry the result over, with class and race stored as strings and looked up
 * in the catalog.
 */
namespace Kestrafel.HubVillage;

using Attribute = Kestrafel.HubVillage.CharacterClass.Attribute;

/// <summary>A recruit: drawn in the village, or prepared in the data for the tutorial and for test runs.</summary>
[AssetSource("hub/characters")]
public sealed class Character : Asset
{
    private const int LeastEnergy = 30;

    /// <summary>Of each building only the first row that is built counts.</summary>
    private static readonly (string Upgrade, (Attribute Attribute, int Amount)[] Bonuses)[][] Training =
    [
        [
            ("vu_GymLv3", [(Attribute.MeleeDamage, 2), (Attribute.MaxHealth, 5)]),
            ("vu_GymLv2", [(Attribute.MeleeDamage, 1), (Attribute.MaxHealth, 3)]),
            ("vu_GymLv1", [(Attribute.MeleeDamage, 1)]),
        ],
        [
            ("vu_ShootingRangeLv3", [(Attribute.RangedDamage, 2), (Attribute.Luck, 2)]),
            ("vu_ShootingRangeLv2", [(Attribute.RangedDamage, 1), (Attribute.Luck, 1)]),
            ("vu_ShootingRangeLv1", [(Attribute.RangedDamage, 1)]),
        ],
        [("vu_ArchiveLv3", [(Attribute.MagicDamage, 2)]), ("vu_ArchiveLv2", [(Attribute.MagicDamage, 1)])],
    ];

    public CharacterManager.Gender characterGender;
    public string characterName = "";
    public string characterModel = "";
    public string characterIngameModel = "";
    public string characterUIModel = "";
    public string characterSkin = "";
    public string characterClassString = "";
    public string characterRaceString = "";

    /// <summary>The name of the portrait picture.</summary>
    public string heroButtonSprite = "";
    public int luck;
    public int maxHealth;
    public int maxEnergy;
    public int meleeDamage;
    public int rangedDamage;
    public int magicDamage;
    public int weaponSpeed = 1;
    public Perk.PerkType startingRacePerk;

    /// <summary>The first is the starting perk; the hero can gain the others.</summary>
    public List<Perk.PerkType> classPerks = [];

    /// <summary>
    /// Looked up from its string on each access, as the race is, so the string must be set before
    /// anything reads the property.
    /// </summary>
    public CharacterClass characterClass => Catalog.Get<CharacterClass>(characterClassString);
    public CharacterRace characterRace => Catalog.Get<CharacterRace>(characterRaceString);

    /// <summary>
    /// True for a just unlocked Groigl with a knight or assassin, and for a just unlocked Kephri
    /// with a duelist or priest. Any other pair is false.
    /// </summary>
    public static bool WasRaceJustUnlockedThatIsCompatibleWithThisClass(CharacterManager.Class c) =>
        (Reg.PlayerProfile.justUnlocked, c)
            is
                ("r_Groigl", CharacterManager.Class.Knight or CharacterManager.Class.Assassin)
                or
                ("r_Kephri", CharacterManager.Class.Duelist or CharacterManager.Class.Priest);

    /// <summary>Rolls the whole recruit for a class such as "c_Knight".</summary>
    public void Init(string cl)
    {
        characterClassString = cl;
        characterRaceString = RollRace();
        RollIdentity();
        RollAttributes();
        AddClassLevelRaises();
        AddTraining();
        // The floor comes after all raises, so they count towards it: 24 raised by 3 becomes 30,
        // not 33.
        maxEnergy = Math.Max(maxEnergy, LeastEnergy);
        RollPerks();
    }

    public void SaveAsDrawnCharacter() => Reg.Save(SaveNames.DrawnCharacterState, Records.ToJson(this));

    /// <returns>False if there is no record, or one that describes no usable recruit.</returns>
    public bool LoadAsDrawnCharacter()
    {
        if (!Reg.SaveExists(SaveNames.DrawnCharacterState))
            return false;
        // The record is read into this object before its class and race are checked, so after a
        // false result the fields may hold its unusable values. At least one class perk is needed
        // because the first is the starting perk.
        var usable =
            Reg.TryLoad(SaveNames.DrawnCharacterState, this)
            && Catalog.Find<CharacterClass>(characterClassString) is not null
            && Catalog.Find<CharacterRace>(characterRaceString) is not null
            && classPerks.Count > 0;
        if (!usable)
            Log.Warning("The saved recruit could not be read; a new one can be drawn.");
        return usable;
    }

    private string RollRace()
    {
        if (!WasRaceJustUnlockedThatIsCompatibleWithThisClass(characterClass.classType))
            return CharacterRace.Prefix + RecruitGenerator.GenerateRace(characterClass.classType);
        // A just unlocked race is given to the first recruit whose class suits it. Clearing and
        // saving it at once keeps it from being handed out again. The value already has its
        // prefix, unlike a generated race.
        var race = Reg.PlayerProfile.justUnlocked;
        Reg.PlayerProfile.justUnlocked = "";
        Reg.ServicesManager.Save();
        return race;
    }

    private void RollIdentity()
    {
        var (race, cl) = (characterRace.raceType, characterClass.classType);
        characterGender = RecruitGenerator.GenerateGender(race, cl);
        characterName = RecruitGenerator.GenerateName(race, characterGender);
        // One key yields the three models, the skin and the portrait, so that they show the same
        // figure.
        var key = RecruitGenerator.GenerateModel(race, cl, characterGender);
        characterModel = HeroModel.HubPrefix + key;
        characterIngameModel = HeroModel.IngamePrefix + key;
        characterUIModel = HeroModel.InterfacePrefix + key;
        characterSkin = HeroModel.RandomSkin(key);
        heroButtonSprite = ArtLibrary.Portrait(HeroModel.RigOf(key), characterSkin);
    }

    private void RollAttributes()
    {
        // Magic damage, health, energy and luck get a random extra, while melee and ranged damage
        // are fixed by race and class. Luck takes nothing from the class.
        var (race, cl) = (characterRace, characterClass);
        meleeDamage = race.startingMeleeDamage + cl.bonusMeleeDamage;
        rangedDamage = race.startingRangedDamage + cl.bonusRangedDamage;
        magicDamage = race.startingMagicDamage + cl.bonusMagicDamage + Rng.Range(0, 2);
        maxHealth = race.startingMaxHealth + cl.bonusMaxHealth + Rng.Range(0, 5);
        maxEnergy = race.startingMaxEnergy + cl.bonusMaxEnergy + Rng.Range(0, 5);
        luck = race.startingLuck + Rng.Range(0, 5);
    }

    private void AddClassLevelRaises()
    {
        // Level 1 brings no raise. A class at level 3 gets those of levels 2 and 3 together.
        for (var level = 2; level <= CharacterClass.LevelOf(characterClass.classType); level++)
            Raise(characterClass.RaiseAt(level));
    }

    private void AddTraining()
    {
        foreach (var building in Training)
        {
            // Rows are listed from the highest level down, so the first one built is the best, and
            // a new row must keep that order. With the gym at levels 1 and 2, the recruit gets 1
            // melee damage and 3 health, not the sum of both rows.
            var built = building.Where(level => Reg.PlayerProfile.IsUnlocked(level.Upgrade));
            foreach (var bonus in built.Take(1).SelectMany(level => level.Bonuses))
                Raise(bonus);
        }
    }

    /// <summary>
    /// The discard lets a switch of assignments serve as the method's body. An attribute not listed
    /// changes nothing.
    /// </summary>
    private void Raise((Attribute Attribute, int Amount) bonus) =>
        _ = bonus.Attribute switch
        {
            Attribute.MaxHealth => maxHealth += bonus.Amount,
            Attribute.MaxEnergy => maxEnergy += bonus.Amount,
            Attribute.Luck => luck += bonus.Amount,
            Attribute.MeleeDamage => meleeDamage += bonus.Amount,
            Attribute.RangedDamage => rangedDamage += bonus.Amount,
            Attribute.MagicDamage => magicDamage += bonus.Amount,
            _ => 0,
        };

    private void RollPerks()
    {
        startingRacePerk = characterRace.startingPerk?.perkType ?? Perk.PerkType.None;

        // The hero is about to inherit that perk, and must not hold it twice.
        var profile = Reg.PlayerProfile;
        // Without the third level of the sarcophagus nothing is inherited, and None stands in for
        // the perk to leave out.
        var inherited = profile.IsUnlocked("vu_SarcophagusOfLegacyLv3") ? profile.sarcophagusPerk : Perk.PerkType.None;
        var perks = Rng.Shuffled(characterClass.perks.Where(perk => perk.perkType != inherited));
        // FindIndex gives -1 if no perk may be a starting one, and Max then keeps the shuffled
        // order as it is.
        var start = Math.Max(0, perks.FindIndex(perk => !perk.neverUseAsStartingPerk));
        // Turns the list so that an allowed perk comes first without losing any. If A and B of A,
        // B, C, D may not start, the result is C, D, A, B.
        classPerks = [.. perks[start..].Concat(perks[..start]).Select(perk => perk.perkType)];
    }
}
