/*
 * Shows the key's picture, the key counter and an info text. It changes no count itself, and its
 * button is marked Routed instead of being bound to a handler here, as the take buttons of the
 * other loot dialogs are.
 */
namespace Kestrafel.Loot;

/// <summary>The key that a planet's boss was guarding. The container has counted it already.</summary>
public sealed class DialogLootChaosKey : LootDialog
{
    [Template(nameof(DialogLootChaosKey))]
    private static Node Build()
    {
        var root = BuildRoot();
        AddFind(root, Theme.Experience).AddImage(ChaosKeyCounter.KeyPicture, 0, 0, 640);
        AddHeader(root, Terms.Get("Chaos Key: Title"));
        var details = root.AddLayer("Details");
        ChaosKeyCounter.AddTo(details, 0, -260);
        details.AddLabel(Terms.Get("Chaos Key: Info"), Theme.Body, 0, -440, 880, 180);
        details
            .AddButton("ButtonTakeChaosKey", Terms.Get("Loot: Take"), Theme.MainButton, 0, ButtonY, ButtonWidth)
            .Routed();
        return root.With<DialogLootChaosKey>().Node;
    }
}
