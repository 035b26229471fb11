/*
 * Shows the ship that belongs to the blueprint named in Dialogs.bluePrint, which must be set
 * before the dialog is built. Build looks up the ship and passes the same name to the dialog,
 * whose OnActivated unlocks it.
 */
namespace Kestrafel.Loot;

/// <summary>A ship's blueprint. It is the player's from the moment it shows.</summary>
public sealed class DialogLootBlueprint(string blueprint) : LootDialog
{
    /// <summary>
    /// The unlock hangs on activation and not on the button, so OnClickTake has nothing left to
    /// grant and just returns to the container.
    /// </summary>
    protected override void OnActivated() => Reg.PlayerProfile.UnlockBlueprint(blueprint);

    [Template(nameof(DialogLootBlueprint))]
    private static Node Build()
    {
        var blueprint = Dialogs.bluePrint ?? "";
        var ship = Catalog.Get<Ship>(LootManager.ShipOf(blueprint));

        var root = BuildRoot();
        AddFind(root, Theme.Energy).AddImage(ship.BlueprintPicture, 0, 0, 860, 700);
        AddHeader(root, Terms.Get("BlueprintFound"));
        var details = root.AddLayer("Details");
        details.AddLabel(Terms.Get("BlueprintInfo"), Theme.Body, 0, -400, 880, 180);
        var dialog = root.With(new DialogLootBlueprint(blueprint));
        dialog.Bind(
            details.AddButton(
                "ButtonTake",
                Terms.Get("BlueprintButton").Put("name", ship.DisplayName),
                Theme.MainButton,
                x: 0,
                ButtonY,
                width: 820
            ),
            OnClickTake
        );
        return root;
    }

    private static void OnClickTake()
    {
        Sound.Play("ButtonPositive");
        ReturnToContainer();
    }
}
