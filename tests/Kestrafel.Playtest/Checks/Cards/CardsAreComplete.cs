/*
 * Checks the card types against their assets, then each card against a table of rules, then the
 * projectile looks against the cards that use them. Rules pairs each condition with the words that
 * complete the sentence "card name ... ." when it fails. A card that breaks several rules is
 * reported for each of them. The number of passive cards is compared last.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Playtest;

/// <summary>Every card type has an asset with all that showing it and playing it need.</summary>
public sealed class CardsAreComplete : IContentCheck
{
    /// <summary>
    /// This is compared for equality, so adding or removing a card whose executeTime is None means
    /// changing it too.
    /// </summary>
    private const int ArmourCards = 102;

    public IEnumerable<string> Problems(GameDriver game)
    {
        var cards = Catalog.All<SpecialCard>().ToList();
        return
        [
            .. Enum.GetValues<CardType>()
                .Where(type => type != CardType.None && Find(type) is null)
                .Select(type => $"{type} has no asset."),
            .. cards.SelectMany(card =>
                Rules(card, game.World.Content).Where(rule => !rule.Holds).Select(rule => $"{card.Name} {rule.Fault}.")
            ),
            .. Catalog
                .All<ProjectileLook>()
                .Where(look => !IsUsable(look, cards, game.World.Content))
                .Select(look => $"{look.Name} is unused or names a missing picture."),
            .. cards.Count(card => card.executeTime == ExecuteTime.None) == ArmourCards
                ? []
                : new[] { $"There should be {ArmourCards} passive cards." },
        ];
    }

    /// <summary>
    /// The whole table is evaluated before anything is filtered, so a rule cannot rely on an
    /// earlier one having held. That is why a missing picture name or item is handled within the
    /// rule itself.
    /// </summary>
    private static (bool Holds, string Fault)[] Rules(SpecialCard card, ContentLibrary content)
    {
        var (type, requirements) = (card.type, card.executeRequirements);
        // These lists run parallel to the requirements, one entry for each. Only their lengths are
        // compared.
        int[] parallel =
        [
            card.projectiles.Count,
            card.projectileTargetPositions.Count,
            card.projectileReachTargetEffects.Count,
            card.effectDescriptions.Count,
        ];
        // A skill has levels if the enum has a member named after its family with "Lv2" added.
        // Such a card must be marked upgradable and others must not, except that the NemudianWorm
        // family must never be.
        var isSkillWithLevels = !card.group.IsGear() && Enum.IsDefined(typeof(CardType), $"{type.Family()}Lv2");
        var texts = string.Concat(card.effectDescriptions.Select(Terms.Get)) + GetSummary(type);
        // The time rule lets the second requirement be Passive whatever the card's time. An
        // Instant card may have Instant then Passive, but Passive then Instant fails, because the
        // first entry maps to None.
        return
        [
            (type != CardType.None, "is named after no card type"),
            (
                GetName(type) != "" && (GetSummary(type) != "" || card.executeTime == ExecuteTime.None),
                "has no name or no summary"
            ),
            (content.Art.Find(card.cardPic ?? "") is not null, "has no picture"),
            (GetCardInfoPanel(type) is not null, "needs one or two requirements"),
            (
                parallel.All(count => count == requirements.Count),
                "needs a projectile, target, arrival effect and description per requirement"
            ),
            (card.projectileReachTargetEffects.All(Effect.Exists), "names a missing effect"),
            (
                requirements
                    .Index()
                    .All(each => TimeOf(each.Item) == card.executeTime || each is (1, ExecuteRequirement.Passive)),
                "has a requirement that its time never sees"
            ),
            (
                card.tooltipStatusEffects.Count == card.toolTipStatusEffectUseDynamicValues.Count,
                "needs a value per tooltip"
            ),
            (
                !texts.Contains("%value%") || CardValues.For(type, null) != default || NeedsOwner(type),
                "shows a value that it does not have"
            ),
            (
                card.enemyPriority is >= ENEMY_PRIORITY_LOW and <= ENEMY_PRIORITY_HIGH,
                "has no priority that an enemy knows"
            ),
            (
                card.upgradable == (isSkillWithLevels && type.Family() != CardType.NemudianWorm),
                "is wrongly marked as upgradable or not"
            ),
            (card.perishable == card.group.IsConsumable(), "must be perishable exactly if it is a consumable"),
            (
                card.perishable || (!Artifacts.Contains(type) && type != CardType.ConjuredBlaze),
                "is an artifact or conjured and must be perishable"
            ),
            (
                card.executeTime == ExecuteTime.Instant || !card.group.IsModifier(),
                "changes the sum and must be instant"
            ),
            (!card.group.IsGear() || card.equipment?.Card == type, "is a gear card without its item"),
            (
                requirements.Contains(ExecuteRequirement.Passive)
                    || card.equipment?.equipmentAbility is null or Equipment.EquipmentAbility.None,
                "does not tell of its item's ability"
            ),
            (
                !card.directlyUseable || card.projectileTargetPositions is [ProjectileTargetPosition.HealthBar],
                "cannot be used outside battle"
            ),
        ];
    }

    /// <summary>
    /// The value rule asks for a card's values with no owner and takes a default result to mean
    /// that it has none. These families are excused from it, so their placeholders are not checked
    /// there.
    /// </summary>
    private static bool NeedsOwner(CardType type) =>
        type.Family()
            is CardType.RadiantStaff
                or CardType.ReinforcedKnuckles
                or CardType.ProgrammableArms
                or CardType.EnergyReboundPortal
                or CardType.IceBarrier;

    /// <summary>
    /// Every requirement other than Instant and Passive counts as BeforeDamageDealt, and so would a
    /// new member of the enum.
    /// </summary>
    private static ExecuteTime TimeOf(ExecuteRequirement requirement) =>
        requirement switch
        {
            ExecuteRequirement.Instant => ExecuteTime.Instant,
            ExecuteRequirement.Passive => ExecuteTime.None,
            _ => ExecuteTime.BeforeDamageDealt,
        };

    /// <summary>
    /// A look needs at least one card that fires it; having no trail picture is allowed.
    /// </summary>
    private static bool IsUsable(ProjectileLook look, List<SpecialCard> cards, ContentLibrary content) =>
        cards.Exists(card => card.projectiles.Contains(look))
        && (look.trailPicture is null || content.Art.Find(look.trailPicture) is not null);
}
