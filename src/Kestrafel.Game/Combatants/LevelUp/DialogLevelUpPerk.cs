/*
 * Fills the two-option offer with perk cards and hands the chosen index to the hero. Cards are
 * made once, in the constructor, and refilled from the hero's locked perks on activation.
 */
namespace Kestrafel.Combatants;

/// <summary>The offer of two perks that ends a level-up.</summary>
public sealed class DialogLevelUpPerk : LevelUpOffer
{
    private readonly List<DialogPerk> previews;

    private DialogLevelUpPerk()
        : base("Perk", "Perk", "DialogPerkInfoLevelUp") =>
        previews = [.. Options.Select(option => DialogPerk.AddCard(option))];

    protected override void OnActivated()
    {
        // Zip stops at the shorter list, so with one locked perk the second card gets no Init.
        foreach (var (preview, perk) in previews.Zip(Reg.Hero.lockedPerks))
            preview.Init(perk);
    }

    protected override string TakeClip(string side) => $"DialogLevelUpPerkDisappearTake{side}Perk";

    protected override void Take(int choice) => Reg.Hero.LevelUpPerk(choice);

    [Template(nameof(DialogLevelUpPerk))]
    private static Node Build()
    {
        var offer = new DialogLevelUpPerk();
        return offer.Root.With(offer).Node;
    }
}
