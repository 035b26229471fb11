/*
 * Holds one trap's rolled state and deals its strike. Build puts a Trap on a rig made from the
 * data, and Init rolls the trait and difficulty and opens the conversation. attributeToCheck has
 * to be set before ShowTrapOverlay, because the overlay reads it as it opens. If the bar is not
 * filled, the overlay's animation calls Attack.
 */
namespace Kestrafel.Dungeons;

/// <summary>Rolls how hard it is, lets the player pick an attribute to test, and strikes if the test fails.</summary>
public sealed class Trap(TrapData data) : RoomObject
{
    private const float ShakeStrength = 0.8f;
    private const float ShakeSeconds = 0.4f;
    private const int ShakeVibrato = 20;

    public TrapTrait trait = new(TrapTrait.Type.None);
    public CharacterClass.Attribute attributeToCheck = CharacterClass.Attribute.None;
    public int difficulty;
    /// <summary>
    /// A copy of the asset's number, so a trait that changes the damage changes this trap and not
    /// the shared TrapData.
    /// </summary>
    public int damage = data.damage;
    public bool damageIgnoresArmor;

    /// <summary>
    /// This is the asset's own list, so adding or removing here would alter other traps built from
    /// the same data.
    /// </summary>
    public List<CharacterClass.Attribute> attributesAvailable => data.attributesAvailable;

    public static Trap Build(TrapData data)
    {
        var rig = BuildBody(data.Name, rigName: data.Name);
        return rig.Node.With(new Trap(data) { rig = rig });
    }

    /// <summary>Once only: a banner that a menu interrupted closes a second time.</summary>
    public void Init()
    {
        // The base roll starts at 7, so a difficulty above zero doubles as the sign that Init has
        // run.
        if (difficulty > 0)
            return;
        trait = new TrapTrait(Rng.Pick(data.possibleTraits));
        // Luck, melee 6 and ranged 4 give (6 + 4) / 3 = 3, so a base roll of 8 makes 11. The hero
        // is read now, and later attribute changes leave the difficulty alone.
        difficulty = RollBaseDifficulty() + AttributeMean();
        OpenConversation();
    }

    public void ShowTrapOverlay() => Reg.GameManager.trapOverlay.Show(this);

    /// <summary>
    /// Any other attribute, None included, counts as 0, which leaves the whole bar to the cards.
    /// </summary>
    public int GetTrapAttributeValue(CharacterClass.Attribute attr) =>
        attr switch
        {
            CharacterClass.Attribute.Luck => Reg.Hero.luck,
            CharacterClass.Attribute.MeleeDamage => Reg.Hero.meleeDamage,
            CharacterClass.Attribute.RangedDamage => Reg.Hero.rangedDamage,
            CharacterClass.Attribute.MagicDamage => Reg.Hero.magicDamage,
            _ => 0,
        };

    /// <summary>
    /// The trait goes first because it may change damage and damageIgnoresArmor, which the hit then
    /// reads. Those changes stay in the trap: with Deadly, 5 becomes 10, and a second call would
    /// strike for 20.
    /// </summary>
    public void Attack()
    {
        var (game, hero) = (Reg.GameManager, Reg.Hero);
        trait.ApplyTrait(this);
        PlayAnimation("Attack");
        Sound.Play("TrapSpring");
        game.ShakeCamera(ShakeStrength, ShakeSeconds, ShakeVibrato);
        game.FlashHeroHurt();
        hero.Damage(damage, attackType: 0, data.damageType, data.weaponType, damageIgnoresArmor);
        // Comes on top of any status that the trait has already given.
        if (data.condition != StatusEffect.Type.None)
            hero.AddStatusEffect(data.condition, data.conditionValue, data.conditionDuration);
    }

    /// <summary>
    /// The upper bound is left out: 7 to 9 before the first main dungeon is completed, 10 or 11
    /// after one, 12 to 15 after that.
    /// </summary>
    private static int RollBaseDifficulty() =>
        Reg.Hero.completedMainDungeons switch
        {
            <= 0 => Rng.Range(7, 10),
            1 => Rng.Range(10, 12),
            _ => Rng.Range(12, 16),
        };

    // Luck counts towards the number of attributes but adds nothing, so it only ever makes a trap easier.
    private int AttributeMean() =>
        attributesAvailable.Where(attribute => attribute != CharacterClass.Attribute.Luck).Sum(GetTrapAttributeValue)
        / Math.Max(1, attributesAvailable.Count);
}
