namespace Kestrafel.Dungeons;

/// <summary>Its rig and its conversation bear its name.</summary>
[AssetSource("dungeons/traps")]
public sealed class TrapData : Asset
{
    public List<TrapTrait.Type> possibleTraits = [TrapTrait.Type.None];

    /// <summary>What the conversation's buttons test, in their order.</summary>
    public List<CharacterClass.Attribute> attributesAvailable = [];
    public int damage;
    public Weapon.WeaponType weaponType = Weapon.WeaponType.None;
    public Weapon.DamageType damageType;
    public StatusEffect.Type condition = StatusEffect.Type.None;
    public int conditionValue = TrapTrait.Usual;
    public int conditionDuration = TrapTrait.Usual;
}
