/*
 * Shows the collectible at the head of the queue in GameManager, which is held in two parallel
 * lists, one of items and one of amounts. Build reads entry 0 of both, so neither may be empty
 * when the dialog is made. OnClickTake reports that entry to the missions, removes it and returns
 * to the container.
 */
namespace Kestrafel.Loot;

/// <summary>The first of the collectibles waiting in the room. Taking it advances the missions that ask for it.</summary>
public sealed class DialogLootCollectible : LootDialog
{
    private static GameManager Game => Reg.GameManager;

    [Template(nameof(DialogLootCollectible))]
    private static Node Build()
    {
        var (collectible, amount) = (Game.collectibles[0], Game.collectibleAmounts[0]);
        var root = BuildRoot();
        AddFind(root, Theme.Good).AddImage(collectible.collectibleImage, 0, 0, 560);
        AddHeader(root, Text("CollectiblesFound"));
        var details = root.AddLayer("Details");
        details.AddLabel($"x {amount}", Theme.Title with { Size = 110 }, 0, -220, 500, 160, Theme.Gold);
        details.AddLabel(
            $"{RichText.Sprite("Mission")} {Terms.Get("Collectible: Info")}",
            Theme.Body,
            x: 0,
            y: -420,
            width: 880,
            height: 120
        );
        var dialog = root.With<DialogLootCollectible>();
        dialog.Bind(
            details.AddButton("ButtonTake", Text("CollectiblesTake"), Theme.MainButton, 0, ButtonY, 820),
            OnClickTake
        );
        return root;

        // Fills both placeholders for the header and the button alike, so either term may use the
        // name, the amount or both.
        string Text(string term) => Terms.Get(term).Put("collectible", collectible.GetName()).Put("amount", amount);
    }

    private static void OnClickTake()
    {
        // Must come before the removals, since it reads entry 0 again.
        Reg.PlayerProfile.MissionUpdate(
            Game.collectibles[0].Name,
            Game.collectibleAmounts[0],
            Reg.Hero.characterClass.classType
        );
        // Both lists lose their head together; removing from just one would pair later items with
        // the wrong amounts.
        Game.collectibles.RemoveAt(0);
        Game.collectibleAmounts.RemoveAt(0);
        Sound.Play("ButtonPositive");
        ReturnToContainer();
    }
}
