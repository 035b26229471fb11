/*
 * Chooses which projectile, arrival effect and target position a card uses for a round's result.
 * The fulfilled requirement's place in executeRequirements serves as the index into the parallel
 * lists, so with Win and Lose listed in that order, a lost round takes the second entry of each.
 */
namespace Kestrafel.Combatants;

public sealed partial class SpecialCard
{
    /// <summary>Which of the card's effects applies at a round's result.</summary>
    public ExecuteRequirement GetFulfilledExecuteRequirement(Participant? owner, int result)
    {
        // Instant wins over the round's outcome, whatever the result is.
        if (executeRequirements.Contains(ExecuteRequirement.Instant))
            return ExecuteRequirement.Instant;
        // When several outcomes apply at once, the order of Requirements() decides, not the order
        // of the card's own list.
        return RoundOutcomes
            .Of(owner, result)
            .Requirements()
            .FirstOrDefault(executeRequirements.Contains, ExecuteRequirement.Undefined);
    }

    /// <summary>
    /// A requirement the card does not list yields 0, the same as its first entry.
    /// </summary>
    public int GetExecuteRequirementIndex(ExecuteRequirement er) => Math.Max(0, executeRequirements.IndexOf(er));

    public static ProjectileLook? GetProjectile(CardType ct, Participant? owner, int result) =>
        Find(ct) is { } card && card.FulfilledIndex(card.projectiles.Count, "projectile", owner, result) is { } index
            ? card.projectiles[index]
            : null;

    public static string? GetProjectileReachedTargetEffect(CardType ct, Participant? owner, int result)
    {
        if (Find(ct) is not { } card)
            return null;
        var effects = card.projectileReachTargetEffects;
        var index = card.FulfilledIndex(effects.Count, nameof(projectileReachTargetEffects), owner, result);
        return index is null ? null : effects[index.Value];
    }

    public static Vector2 GetProjectileTargetPosition(CardType ct, Participant owner, int result)
    {
        // Get throws for a kind without an asset, while the two lookups above return null.
        var card = Get(ct);
        var targets = card.projectileTargetPositions;
        var index = card.FulfilledIndex(targets.Count, nameof(projectileTargetPositions), owner, result);
        return owner.gameManager?.PositionOf(index is null ? ProjectileTargetPosition.Sum : targets[index.Value], owner)
            ?? Vector2.Zero;
    }

    /// <summary>
    /// Comparing the lengths first keeps the index inside the caller's list; a mismatch is logged
    /// and yields null.
    /// </summary>
    private int? FulfilledIndex(int listLength, string listName, Participant? owner, int result)
    {
        if (executeRequirements.Count == 0)
            Log.Error($"{Name} has no executeRequirements specified.");
        else if (executeRequirements.Count != listLength)
            Log.Error($"{Name} has executeRequirement and {listName} lists that are of different lengths.");
        else if (GetFulfilledExecuteRequirement(owner, result) is var met and not ExecuteRequirement.Undefined)
            return GetExecuteRequirementIndex(met);
        return null;
    }
}
