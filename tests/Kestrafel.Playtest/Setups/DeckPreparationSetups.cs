using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Playtest;

public static class DeckPreparationSetups
{
    /// <summary>A new hero at the start of the deal, who was left these cards under a sarcophagus of this level.</summary>
    public static Hero StartDeckPreparation(this GameDriver game, int sarcophagusLevel = 0, params CardType[] legacy)
    {
        var manager = game.StartInDungeon();
        for (var level = 1; level <= sarcophagusLevel; level++)
            Reg.PlayerProfile.UnlockUpgrade($"vu_SarcophagusOfLegacyLv{level}");
        manager.hero.cardsReceivedFromSarcophagus = [legacy.ElementAtOrDefault(0), legacy.ElementAtOrDefault(1)];
        manager.hero.justLoaded = false;
        manager.skipDeckPreparation = false;
        manager.InitState(GAME_STATE_PREPARE_DEALER_DECK);
        return manager.hero;
    }
}
