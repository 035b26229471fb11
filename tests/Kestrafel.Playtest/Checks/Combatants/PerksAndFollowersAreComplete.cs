/*
 * Looks for gaps in what the player reads and sees about perks, followers and attributes. Enum
 * values and attribute keys drive the search for perks and attributes, so a new one without texts
 * or an icon is reported by name. Followers come from the catalog instead. Pictures are compared
 * with a set of art names gathered once at the start.
 */
namespace Kestrafel.Playtest;

public sealed class PerksAndFollowersAreComplete : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        var art = game.World.Content.Art.Names.ToHashSet();
        foreach (var type in Enum.GetValues<Perk.PerkType>().Where(type => type != Perk.PerkType.None))
        {
            // Comparing the type covers two cases: no asset at all, and an asset that belongs to
            // another perk.
            if (Perk.Find(type)?.perkType != type)
                yield return $"The perk {type} has no asset of its own.";
            if (
                Perk.GetPerkName(type) == ""
                || Perk.GetPerkDescription(type) == ""
                || !art.Contains(Perk.GetIcon(type) ?? "")
            )
                yield return $"The perk {type} lacks its name, description or icon.";
        }
        foreach (var follower in Catalog.All<Follower>())
        {
            if (follower.DisplayName == "" || follower.Description == "" || !art.Contains(follower.Picture))
                yield return $"{follower.Name} lacks its name, description or portrait.";
            // Three attributes with two values would be reported.
            if (follower.bonusAttributes.Count != follower.bonusAttributeValues.Count)
                yield return $"{follower.Name} needs one value for each attribute.";
        }
        // A new hero is enough here, as it serves only to list the attribute keys and choose their
        // icons.
        var hero = new Hero();
        foreach (var key in HeroAttributes.Keys(hero))
        {
            if (Terms.Find("AttributeName" + key) == "" || Terms.Find("AttributeDescriptionCharacter" + key) == "")
                yield return $"The attribute {key} lacks its name or description.";
            if (!art.Contains(HeroInfoAttribute.GetIconSprite(key, hero)))
                yield return $"The attribute {key} has no icon.";
        }
        // A recruit's line speaks of the recruit, not of gear that would add to it.
        foreach (var key in CharacterCard.AttributeKeys)
        {
            if (Terms.Find("AttributeName" + key) == "" || Terms.Find("AttributeDescriptionCharacter" + key) == "")
                yield return $"The recruit's attribute {key} lacks its name or a description of its own.";
        }
    }
}
