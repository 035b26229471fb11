/*
 * Reads the labels of two information dialogs, a planet's and a ship's, and compares them with the
 * localised terms. Each test sets the player's profile before the dialog opens, since the texts
 * are expected to follow from it.
 */
namespace Kestrafel.Tests.Screens;

public sealed class InformationTests : IDisposable
{
    private readonly GameDriver game = new();

    /// <summary>
    /// Evaluated on each use, so it follows the dialog that is current at that moment, and gives an
    /// empty list when there is none.
    /// </summary>
    private static List<string> Texts =>
        [.. Reg.Dialog.currentDialog?.AllBelow<Label>().Select(label => label.Text) ?? []];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, "DestinationInfoNotCompleted")]
    [InlineData(1, "DestinationInfoCompleted")]
    public void ThePyramidCountsAsClearedOnceACrystalIsWon(int crystals, string term)
    {
        game.OpenMap(Map.PlanetsPerRun);
        // Take(0) adds nothing, so the same steps serve the pyramid that is not cleared.
        Reg.PlayerProfile.unlockedCrystals.AddRange(
            Catalog.All<Crystal>().Take(crystals).Select(crystal => crystal.Name)
        );

        game.Click($"MapPlanet{Map.NODE_CHAOS_PYRAMID}");
        game.AwaitDialog(DialogDestinationInfo.Bottom);

        Assert.Contains(Terms.Get(term), Texts);
        Assert.Contains(Terms.Get("DestinationInfoSideQuestUnavailable"), Texts);
    }

    [Fact]
    public void EveryShipShowsItsBonusesAndNoShipMeansTheFirst()
    {
        game.StartAsVeteran();
        foreach (var ship in Catalog.All<Ship>())
        {
            // The starter is stored as an empty name, and opening the dialog must write its real
            // name back into the profile.
            Reg.PlayerProfile.selectedShip = ship.Name == Ship.Starter ? "" : ship.Name;

            Reg.Dialog.ShowDialog(nameof(DialogShipInfo));
            game.AwaitDialog(nameof(DialogShipInfo));

            Assert.Equal(ship.Name, Reg.PlayerProfile.selectedShip);
            Assert.All(ship.shipPassiveAbilities, ability =>
                Assert.Contains(Terms.Get($"Ship Ability: {ability}"), Texts)
            );
            Assert.All(ship.shipCards, card =>
                Assert.Contains(Texts, text => text.Contains(SpecialCard.GetName(card)))
            );
            // Removed at once, so that the next ship's texts are not read from this dialog.
            Reg.Dialog.RemoveDialog(instantly: true);
        }
    }
}
