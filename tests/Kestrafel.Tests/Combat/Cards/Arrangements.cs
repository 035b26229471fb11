namespace Kestrafel.Tests.Combat.Cards;

/// <summary>What a row needs to be so before its card is played.</summary>
public static class Arrangements
{
    public static Action<CardDuel> Me(params StatusEffect.Type[] effects) =>
        duel => Array.ForEach(effects, effect => duel.Me.AddStatusEffect(effect));

    public static Action<CardDuel> Foe(params StatusEffect.Type[] effects) =>
        duel => Array.ForEach(effects, effect => duel.Foe.AddStatusEffect(effect));

    public static Action<CardDuel> Anger(int anger) => duel => duel.Me.Node.Require<EnemyMinotaur>().SetAnger(anger);
}
