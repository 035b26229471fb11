/*
 * Fills the character sheet from the hero on each showing and turns it between its two sides.
 * SetUp first undoes any unfinished turn, then refreshes the model, values, attribute rows and
 * gear slots, and ends on the front. TurnOver squeezes the card to no width, swaps the sides while
 * nothing can be seen, and widens it again. The running tween and the list of held buttons are
 * what a turn shares with SetUp, so both must be settled before the sheet is used again.
 */
namespace Kestrafel.Screens;

/// <summary>The character sheet: the hero and the gear on its front, every attribute on its back.</summary>
public sealed partial class DialogCharacterInfo : DialogInfo
{
    private const float HalfFlipSeconds = 0.1f;
    private const float BarSeconds = 0.1f;

    public required Node card;
    public required Node cardFront;
    public required Node cardBack;
    public required Node heroModelContainer;
    public required Label textNameAndClass;
    public required Bar healthBar;
    public required Bar energyBar;
    public required Shape attackBox;
    public required Image attackIcon;
    public required Label textDamage;
    public required Label textMagicDamage;
    public required Label textArmour;
    public required List<EquipmentSlot> slots;
    public required ScrollView scrollRect;
    public required Button buttonSeeBack;
    public required Button buttonSeeFront;

    private Tween? flip;
    /// <summary>
    /// The buttons switched off for the current turn, each with the DimsWhenOff it had before;
    /// empty between turns.
    /// </summary>
    private List<(Button Button, bool Dims)> held = [];

    protected override void SetUp()
    {
        base.SetUp();
        // A turn cut short by leaving must not leave the buttons dead on the next visit.
        flip?.Kill();
        // A killed turn may have stopped at any width from 0 to 1.
        card.Scale = Vector2.One;
        ReleaseButtons();
        // The model is added anew below, so without this each visit would leave another one in the
        // container.
        heroModelContainer.DestroyChildren();
        HeroModel.AddTo(heroModelContainer, hero.UIModel, hero.skin);
        textNameAndClass.Text =
            $"<b><color=#ffffff>{hero.characterName}</b></color> | {hero.raceName} {hero.className} | "
            + $"<b><color=#ffffff>{Terms.Get("Info: Level")} {hero.level}</b></color>";
        SetValues();
        InitAttributes();
        foreach (var slot in slots)
            slot.UpdateSlotContent(hero);
        // The sheet opens on its front even if it was left on its back.
        ShowSide(front: true);
    }

    private void SetValues()
    {
        healthBar.Show(hero.health, hero.GetNormalizedMaxHealth(), BarSeconds);
        energyBar.Show(hero.energy, hero.GetNormalizedMaxEnergy(), BarSeconds);
        // The same figure as the TotalNormalDamage row on the back.
        textDamage.Text = hero.weapon.GetFullDamage(AttackType.Normal, hero).ToString();
        textMagicDamage.Text = hero.magicDamage.ToString();
        textArmour.Text = hero.GetNormalizedArmor().ToString();
        // A damage of no kind, like a weapon of no kind, leaves the attack tile as it was.
        if (hero.GetDamageType() != Weapon.DamageType.Unassigned)
            attackBox.Style = DamageBox(hero.GetDamageType());
        if (hero.weapon.weaponType is Weapon.WeaponType.Melee or Weapon.WeaponType.Ranged)
            attackIcon.Picture = Kit.Icon(hero.weapon.weaponType.ToString());
    }

    private void InitAttributes()
    {
        ListPage.Clear(scrollRect);
        foreach (var (key, value) in HeroAttributes.Shown(hero))
            HeroInfoAttribute.AddTo(scrollRect.Content, key, value, hero);
    }

    /// <summary>
    /// Each side is paired with the button that leads away from it: the front shows "see back", the
    /// back shows "see front".
    /// </summary>
    private void ShowSide(bool front)
    {
        cardFront.Active = buttonSeeBack.Active = front;
        cardBack.Active = buttonSeeFront.Active = !front;
    }

    private void TurnOver()
    {
        // A second turn would find no button still interactable, overwrite the held list with an
        // empty one, and so leave the buttons off for good.
        if (flip is { IsActive: true })
            return;
        Sound.Play("CardFlip");
        HoldButtons();
        // Two halves of 0.1 seconds each. The side is read from cardFront at the midpoint, so the
        // same sequence serves both directions.
        flip = Tween
            .Sequence(card)
            .Append(card.ScaleTo(new Vector2(0, 1), HalfFlipSeconds))
            .Call(() => ShowSide(front: !cardFront.Active))
            .Append(card.ScaleTo(Vector2.One, HalfFlipSeconds))
            .Call(ReleaseButtons)
            .Unscaled();
    }

    // Nothing on the sheet answers while it turns. The buttons keep their look, as they are off for only a moment.
    private void HoldButtons()
    {
        // Only buttons that are on now are listed, so one that was already off is not switched on
        // by the release. The list is complete before the loop below changes any of them.
        held =
        [
            .. Node.AllBelow<Button>()
                .Where(button => button.Interactable)
                .Select(button => (button, button.DimsWhenOff)),
        ];
        foreach (var (button, _) in held)
            (button.Interactable, button.DimsWhenOff) = (false, false);
    }

    private void ReleaseButtons()
    {
        foreach (var (button, dims) in held)
            (button.Interactable, button.DimsWhenOff) = (true, dims);
        // Emptying the list makes a further call do nothing, which lets SetUp call this whether or
        // not a turn was cut short.
        held = [];
    }

    private void OnClickShip()
    {
        Sound.Play("ButtonA");
        dialog.ChainTo("DialogShipInfo", keepDarkSheet: true);
    }
}
