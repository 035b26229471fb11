/*
 * Shows the selected ship's name and picture with up to two tiles for its passive abilities and
 * cards. Build asks SelectedShip for the ship, which may first save a default choice, and AddShip
 * fills the panel. Abilities take the tiles first, CardsShown picks cards for the rest, and NoteOn
 * names the cards left out. The back button leads to the character dialog.
 */
namespace Kestrafel.Screens;

/// <summary>The selected ship and the two things that it adds to a run.</summary>
public static class DialogShipInfo
{
    private const int Slots = 2;

    /// <summary>Abilities come first. The slots that they leave show the cards of the same position, or the only one.</summary>
    private static IEnumerable<SpecialCard.CardType> CardsShown(Ship ship)
    {
        var abilities = ship.shipPassiveAbilities.Count;
        var free = Math.Max(0, Slots - abilities);
        // With one ability, a ship of two cards shows its second and a ship of one card shows that
        // one. Without abilities both cards show; with two or more, none does.
        return ship.shipCards.Take(Slots).TakeLast(free);
    }

    [Template(nameof(DialogShipInfo))]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        var panel = root.AddPanel("Panel", 0, 0, 1000, 1240);
        tweener.elementsFromBelow.Add(panel);
        // Without a ship from the catalog the panel holds just its back button, so the dialog can
        // still be left.
        if (SelectedShip() is { } ship)
            AddShip(panel, ship);
        panel
            .AddButton("ButtonCloseShipInfo", Terms.Get("Information: Back"), Theme.QuietButton, 0, -510, icon: "Back")
            .OnClick(OnClickClose)
            .AsBack();
        return root;
    }

    private static Ship? SelectedShip()
    {
        var profile = Reg.PlayerProfile;
        if (string.IsNullOrEmpty(profile.selectedShip))
        {
            // An unset choice becomes the starter and is saved at once, so opening this dialog can
            // write to the profile.
            profile.selectedShip = Ship.Starter;
            Reg.ServicesManager.Save();
        }
        return Catalog.Find<Ship>(profile.selectedShip);
    }

    private static void AddShip(Node panel, Ship ship)
    {
        panel.AddTitle(ship.DisplayName, 820);
        var bay = panel.AddPanel("Bay", 0, 290, 920, 480, Theme.Well);
        bay.AddGlow(Theme.Energy.WithAlpha(0.5f), 0, 0, 860, 460);
        bay.AddImage(ship.Picture, 0, 0, 700, 440);

        var bonuses = panel.Add("Bonuses", 0, -190, 920, 420);
        bonuses.With(GridLayout.Column(20));
        foreach (var ability in ship.shipPassiveAbilities.Take(Slots))
            AddBonus(bonuses, Terms.Get($"Ship Ability: {ability}")).AddIcon("Star", -355, 0, 110);
        // NoteOn depends on the ship alone, so two card tiles carry the same note: with three
        // different cards and no ability, both name the third.
        foreach (var card in CardsShown(ship))
            DeckPreviewCard
                .AddTo(AddBonus(bonuses, $"<b>{SpecialCard.GetName(card)}</b>\n{NoteOn(ship)}"), -355, 0)
                .Show(card);
        // Must come after both loops, as it tests whether either of them added a tile.
        if (bonuses.Children.Count == 0)
            AddBonus(bonuses, Terms.Get("Ship Info: No Bonuses")).AddIcon("Ship", -355, 0, 110);
    }

    /// <summary>A card for which no slot is left is at least named.</summary>
    private static string NoteOn(Ship ship) =>
        ship.shipCards.Except(CardsShown(ship)).Select(card => SpecialCard.GetName(card)).ToList() is [_, ..] others
            ? Terms.Get("Ship Info: Cards").Put("others", string.Join(", ", others))
            : Terms.Get("Ship Info: Card");

    private static Node AddBonus(Node bonuses, string text)
    {
        var box = bonuses.AddPanel("Bonus", 0, 0, 920, 190, Theme.Tile);
        box.AddLabel(text, Theme.BodyLeft, 85, 0, 690, 170);
        return box;
    }

    private static void OnClickClose()
    {
        Sound.Play("ButtonA");
        Reg.Dialog.ChainTo("DialogCharacterInfo", keepDarkSheet: true);
    }
}
