/*
 * Looks up assets by name for the card types in four loot lists and for the status effects. Update
 * does it all in one frame when F11 is released; CheckCards and the status effect loop both end in
 * Check, which warns about a missing asset and merely informs about a found one.
 */
namespace Kestrafel.DevTools;

/// <summary>On F11, logs which of the loot's cards and which status effects have an asset.</summary>
public sealed class SpecialDebug : Component
{
    private const string Rule = "*********";

    protected override void Update()
    {
        if (!Input.WentUp(KeyCode.F11))
            return;
        var tables = Catalog.Get<LootTables>(nameof(LootTables));
        // This deck is read from the loot manager, while the three equipment lists come from the
        // asset.
        CheckCards("consumable deck", Reg.LootManager.consumableDeck);
        CheckCards("equipment loot common", tables.equipmentLootCommon);
        CheckCards("equipment loot uncommon", tables.equipmentLootUncommon);
        CheckCards("equipment loot rare", tables.equipmentLootRare);

        Announce("status effects");
        // None and names containing EMPTY are skipped, so they need no asset.
        foreach (
            var effect in Enum.GetNames<StatusEffect.Type>().Where(name => name != "None" && !name.Contains("EMPTY"))
        )
            Check("sta_" + effect, " exists", " does not exist.");
    }

    private static void CheckCards(string list, IEnumerable<SpecialCard.CardType> cards)
    {
        Announce(list);
        foreach (var card in cards)
            Check($"sc_{card}", " exists.", " did not exist when checking through SpecialDebug.");
    }

    private static void Announce(string subject)
    {
        Log.Info(Rule);
        Log.Info($"SpecialDebug checking {subject}.");
        Log.Info(Rule);
    }

    private static void Check(string asset, string found, string missing)
    {
        // Looked up as a plain Asset, so that one check serves both cards and effects.
        if (Catalog.Find<Asset>(asset) is null)
            Log.Warning(asset + missing);
        else
            Log.Info(asset + found);
    }
}
