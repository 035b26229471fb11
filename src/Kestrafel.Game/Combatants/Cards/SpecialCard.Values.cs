namespace Kestrafel.Combatants;

public sealed partial class SpecialCard
{
    /// <summary>The card's numbers for an owner: its value, that value's base, a second value and its base.</summary>
    public static int[] GetDynamicValue(CardType ct, Participant? owner, bool critical = false)
    {
        var values = CardValues.For(ct, owner, critical);
        return [values.Value, values.Base, values.Second, values.Second];
    }

    /// <summary>Turns coins into energy, one point a step and ever faster. Enemies pay nothing.</summary>
    public static void TradeMoneyForEnergy(Participant owner, float d, int t) => throw new NotImplementedException();
}
