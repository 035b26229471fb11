/*
 * Matches conversations with those who speak them, in both directions, and then looks for faults
 * inside each one. Problems covers what needs the whole catalog: talkers without words,
 * conversations without a talker, and services that no answer offers. Faults judges a single
 * conversation and yields lazily, so its term lookups happen only while the result is being read.
 */
using static Kestrafel.Loot.NpcService;
using static Kestrafel.Screens.Conversation.ConversationButtonAction;

namespace Kestrafel.Playtest;

/// <summary>Everyone who talks has words, a free way out and goods that can be listed; every service is on offer.</summary>
public sealed class ConversationsAreSound : IContentCheck
{
    /// <summary>
    /// An answer needs a letter of its own, so the number of letters is the limit.
    /// </summary>
    private static readonly int MostAnswers = Conversation.Letters.Length;

    public IEnumerable<string> Problems(GameDriver game)
    {
        List<string> talkers =
        [
            .. Catalog.All<EnemyData>().Where(enemy => enemy.isNPC).Select(enemy => enemy.Name),
            .. Catalog.All<ShrineData>().Select(shrine => shrine.Name),
            .. Catalog.All<TrapData>().Select(trap => trap.Name),
        ];
        var all = Catalog.All<ConversationData>().ToList();
        var offered = all.SelectMany(data => data.answers).Select(answer => answer.service);
        // Three services are exempt from having to be offered: None, RemoveConditions and EMPTY.
        return
        [
            .. talkers.Where(name => Conversation.DataFor(name) is null).Select(name => $"{name} has no conversation."),
            .. all.Except(talkers.Select(Conversation.DataFor)).Select(data => $"Nobody speaks {data}."),
            .. Enum.GetValues<Service>()
                .Except([Service.None, Service.RemoveConditions, Service.EMPTY, .. offered])
                .Select(service => $"Nobody offers {service}."),
            .. all.SelectMany(data => Faults(data).Select(fault => $"{data} {fault}.")),
        ];
    }

    public static IEnumerable<string> Faults(ConversationData data)
    {
        if (data.answers.Count == 0 || data.answers.Count > MostAnswers)
        {
            // This fault ends the examination, so the later rules can count on at least one
            // answer.
            yield return $"has {data.answers.Count} answers, where a conversation has one to {MostAnswers}";
            yield break;
        }
        // The returned texts are dropped. The lookups matter only for an error they log or throw,
        // which CheckCommand.Run records.
        Terms.Get(data.titleTranslationKey);
        Terms.Get(data.BodyKey);
        foreach (
            var key in data
                .answers.SelectMany(answer => (string[])[answer.label, answer.serviceDescription])
                .Where(key => key != "")
        )
            Terms.Get(key);
        // The name without its prefix decides whether this is a trap's conversation. If so, the
        // number of answers and their action are tested and the back button is not; otherwise the
        // back button must point to an existing answer that closes the conversation. With three
        // answers, index 3 finds nothing and is reported.
        if (Catalog.Find<TrapData>(data.Name[ConversationData.Prefix.Length..]) is { } trap)
        {
            if (
                data.answers.Count != trap.attributesAvailable.Count
                || data.answers.Exists(answer => answer.action != TrapCheckAttribute)
            )
                yield return "must offer just its trap's attributes";
        }
        else if (data.answers.ElementAtOrDefault((int)data.backButton) is not { } back)
            yield return $"has no answer {data.backButton} for its back button";
        else if (back.action is not (CloseCleared or CloseFight))
            yield return "has no free way out on its back button";
        // The shop's description is looked up only when there is equipment to sell.
        if (
            data.answers.Exists(answer => answer.action == OpenShop)
            && (data.shopEquipment.Count == 0 || Terms.Get(data.ShopDescriptionKey) == "")
        )
            yield return "has an empty shop";
        if (data.answers.Exists(answer => answer.action == OpenNPCServiceBuySkill) && data.skills.Count == 0)
            yield return "has no skill to teach";
        // Only special cards among the goods are compared with the deck; other equipment passes.
        foreach (
            var card in data
                .shopEquipment.OfType<SpecialCard>()
                .Where(card => !new LootManager().consumableDeck.Contains(card.type))
        )
            yield return $"sells {card}, which is not in the consumable deck";
    }
}
