namespace Kestrafel.Loot;

public sealed partial class NpcService : Component
{
    public enum Service
    {
        None, RestoreHealth, RestoreEnergy, RemoveConditions, AvoidFight, RescueCrewMember, RemoveAilments, SellHealth,
        TradeWeaponForBetterWeapon, GainPerkShieldOfZerloot, GainCurseCard, RaiseRandomAttribute, RaiseMeleeDamage,
        RaiseRangedDamage, RaiseMagicDamage, RaiseLuck, EMPTY, RaiseMaxEnergy, RaiseMaxHealth, TradeCardsForModifier,
        TradeCardsForRandomAttribute, DestroyCard, TradeCardsForSpell, DuplicateCard, BuySkill,
    }

    public void ExecuteService() => throw new NotImplementedException();
}
