/*
 * Builds an enemy from its catalogue data: a node with the model, the locators and the dark
 * screen, and an Enemy on it with the data's values copied in. Build first creates the parts, then
 * copies attributes and resistances, then connects clip events and adds the boss and conversation
 * components. The values are those before any level or trait; SetMonsterStats raises them for a
 * battle.
 */
using static Kestrafel.Combatants.Weapon;

namespace Kestrafel.Combatants;

public sealed partial class Enemy
{
    /// <summary>
    /// The gap between the top of the model and aboveHeadLocator.
    /// </summary>
    private const float HeadRoom = 30;

    /// <summary>The room between the floor and the enemy panel.</summary>
    private const float TallestShown = 680;

    public required Rig Rig { get; init; }
    public required Node centerLocator;
    public required Node aboveHeadLocator;
    public required Shape darkScreen;
    public Particles? attachedParticle;

    public static Enemy Build(Type type) => Build(EnemyData.NameOf(type));

    /// <summary>A detached enemy with its feet on its node's origin.</summary>
    public static Enemy Build(string name)
    {
        var data = Catalog.Get<EnemyData>(name);
        // A taller enemy is shrunk to fit. With a height of 850 it is shown at 680, a scale of
        // 0.8, and the locators use the 680 so that they match the model as seen.
        var height = MathF.Min(data.height, TallestShown);
        var node = new Node(name);
        var enemy = node.With(
            new Enemy
            {
                Data = data,
                darkScreen = node.AddSheet("DarkScreen", Theme.Ink.WithAlpha(0)),
                Rig = node.Add("Model").Scaled(height / data.height).With(new Rig(data.rig, data.skin)),
                centerLocator = node.Add("Center", 0, height / 2),
                aboveHeadLocator = node.Add("AboveHead", 0, height + HeadRoom),
                attachedParticle = data.burnsIncense ? AddIncense(node, height) : null,
            }
        );
        enemy.TakeAttributes(data);
        enemy.TakeResistances(data);
        enemy.Rig.EventFired += enemy.HandleEvent;
        // Comes after the initializer, because a component may read the enemy's Data while it is
        // constructed, as EnemyTockTick does for its countdown.
        BossComponent.AddTo(enemy);
        if (data.isNPC)
            Conversation.AttachTo(node, name);
        return enemy;
    }

    /// <summary>
    /// Does not start by itself: the StartParticles or EffectIncense clip events set it going.
    /// </summary>
    private static Particles AddIncense(Node parent, float height) =>
        parent
            .Add("Incense", 0, height * 0.7f, 220, 20)
            .With(
                new Particles
                {
                    Color = Color.Hex(0xc9a6ff, 0.35f),
                    PlaysOnActivation = false,
                    Streams = true,
                    Lifetime = 2,
                    Speed = 130,
                    Spread = 40,
                    StartSize = 40,
                    EndSize = 120,
                }
            );

    /// <summary>
    /// SetMonsterStats adds level gains on top of these values, so they must be in place before it
    /// runs.
    /// </summary>
    private void TakeAttributes(EnemyData data)
    {
        health = maxHealth = data.maxHealth;
        maxEnergy = data.maxEnergy;
        meleeDamage = data.meleeDamage;
        rangedDamage = data.rangedDamage;
        magicDamage = data.magicDamage;
        luck = data.luck;
        armor = data.armor;
        defense = data.defense;
        // Data without a weapon leaves the enemy the one it already has.
        weapon = data.weapon ?? weapon;
        // ConvertAll makes a new list, so cards added to this deck during a run do not end up in
        // the shared data.
        deck = data.deck.ConvertAll(SpecialCard.Get);
        handSize = data.handSize;
        wimpy = data.wimpy;
        chanceToPlayRisky = data.chanceToPlayRisky;
        baseXP = data.baseXP;
        firstDropItem = data.firstDropItem;
        firstDropRate = data.firstDropRate;
    }

    private void TakeResistances(EnemyData data)
    {
        resBleed = data.resBleed;
        // Infection shares the value for poison, and daze below shares the one for stun.
        resPoison = resInfection = data.resPoison;
        resBurning = data.resBurning;
        resFreeze = data.resFreeze;
        resSpores = data.resSpores;
        resStun = resDaze = data.resStun;
        resCurse = data.resCurse;
        resMelee = data.resMelee;
        resRanged = data.resRanged;
        effectivenessNormal = Against(DamageType.Normal);
        effectivenessElectric = Against(DamageType.Electric);
        effectivenessHeat = Against(DamageType.Heat);
        effectivenessCold = Against(DamageType.Cold);
        effectivenessDark = Against(DamageType.Dark);
        effectivenessHoly = Against(DamageType.Holy);
        effectivenessNature = Against(DamageType.Nature);

        // A damage type the data does not list counts as 100.
        int Against(DamageType damageType) => data.effectiveness.GetValueOrDefault(damageType, 100);
    }
}
