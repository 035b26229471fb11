/*
 * Lists ships, keeps one cell selected and turns clicks into building, equipping or leaving. Fill
 * builds the cells from the profile and selects the ship flown; SetSelected then brings the name,
 * price, buttons and bonuses in line with the selected cell. OnClickConstruct pays and passes on
 * to OnClickEquip, which saves and calls Leave. Leave fades to black, and Close returns to the
 * village when the fade is done.
 */
namespace Kestrafel.HubVillage;

/// <summary>The player's ships and unbuilt blueprints: pick one to fly, or pay to build it.</summary>
public sealed partial class DialogHubHangar : HubDialog
{
    private const float FadeSeconds = 0.25f;

    public required Shape blackScreen;
    public required RowList list;
    public required Label shipNameText;
    public required Node bonuses;
    public required Label costText;
    public required Button equipButton;
    public required Button constructButton;
    public required Button notEnoughMoneyButton;
    private readonly List<HangarCell> hangarCells = [];

    private HangarCell? selected;
    /// <summary>
    /// Set when the fade to black begins; building, equipping and leaving do nothing from then on.
    /// </summary>
    private bool isLeaving;

    protected override void Fill()
    {
        blackScreen.FadeTo(0, FadeSeconds).Unscaled();
        var flown = Profile.selectedShip == "" ? Ship.Starter : Profile.selectedShip;
        var unbuilt = Profile.unlockedBlueprints.Select(LootManager.ShipOf).Except(Profile.unlockedShips);
        // False sorts before true and the sort is stable, so the flown ship comes first and the
        // rest keep their order, built ships before blueprints.
        var names = Profile.unlockedShips.Concat(unbuilt).OrderBy(name => name != flown);
        foreach (var ship in names.Select(Catalog.Find<Ship>).OfType<Ship>())
        {
            var cell = HangarCell.AddTo(list.Content, ship, bluePrint: !Profile.unlockedShips.Contains(ship.Name));
            cell.button.OnClick(() => OnClickCell(cell));
            hangarCells.Add(cell);
        }
        AddInfoCell();
        if (hangarCells.Find(cell => cell.ship.Name == flown) is { } current)
            SetSelected(current);
    }

    private static string BlueprintNews()
    {
        var left = Reg.LootManager.unlockableBlueprints.Count - Profile.unlockedBlueprints.Count;
        return left <= 0
            ? Terms.Get("HangarInfoComplete")
            : Terms.Get("HangarInfo").Put("amount", left).Put("chance", Profile.ChanceToFindBlueprint());
    }

    private void OnClickCell(HangarCell cell)
    {
        // The first click selects a cell; a second click on it does what its button would do.
        if (cell != selected)
            SetSelected(cell);
        else if (cell.bluePrint)
            OnClickConstruct();
        else
            OnClickEquip();
    }

    private void SetSelected(HangarCell cell)
    {
        selected = cell;
        hangarCells.ForEach(each => each.SetSelected(each == cell));
        var (name, affordable) = (cell.ship.DisplayName, Profile.money >= cell.ship.unlockCost);
        shipNameText.Text = name;
        equipButton.Caption().Text = Terms.Get("EquipShip").Put("name", name);
        constructButton.Caption().Text = Terms.Get("ConstructShip").Put("name", name);
        // One of the three is active: with 500 Guldins and a blueprint at 800 it is the locked
        // one, with a blueprint at exactly 500 the construct button.
        equipButton.Active = !cell.bluePrint;
        constructButton.Active = cell.bluePrint && affordable;
        notEnoughMoneyButton.Active = cell.bluePrint && !affordable;
        costText.Text = Reg.GetCommaFormatted(cell.ship.unlockCost);
        costText.Node.Parent?.Active = cell.bluePrint;
        ShowBonuses(cell.ship);
    }

    private void OnClickConstruct()
    {
        // A second click on a blueprint's cell gets here even when the construct button is
        // inactive, so the price is checked again.
        if (isLeaving || selected?.ship is not { } ship || Profile.money < ship.unlockCost)
            return;
        Sound.Play("Buy");
        Profile.money -= ship.unlockCost;
        Profile.UnlockShip(ship.Name);
        dialog.currentWalletGroup?.UpdateText(punch: true);
        // Selects the new ship and saves, so payment, ship and choice go into that save together.
        OnClickEquip();
    }

    private void OnClickEquip()
    {
        if (isLeaving || selected is null)
            return;
        Profile.selectedShip = selected.ship.Name;
        dialog.hub?.SetShipGraphic();
        Reg.ServicesManager.Save();
        Leave();
    }

    private void Leave()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        blackScreen.FadeTo(1, FadeSeconds).Unscaled().OnComplete(Close);
    }

    private void Close()
    {
        dialog.hub?.transitionSprite.FadeTo(0, 0.3f);
        dialog.hub?.SettleClicksOnReturn();
        BackToVillage();
    }
}
