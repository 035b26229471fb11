/*
 * Tests the hit and stand buttons of a battle, with the hand's choice keys and the Escape key,
 * through simulated input. Each test gets a new game already in battle against a test skeleton,
 * sets sums, effects or cards directly, then presses, drags or clicks and checks the battle's
 * state. Dispose ends that game after the test.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Tests.Combat;

public sealed class ActionButtonTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly GameManager battle;

    public ActionButtonTests() => battle = game.StartBattle(Enemy.Type.TestSkeleton);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeysAndPadButtonsHitAndStand(bool pad)
    {
        var keys = Reg.PreferencesManager;
        if (pad)
            game.World.Input.JoystickNames.Add("Xbox Controller");
        // The next card is stacked as a 4, so one hit must leave exactly that sum and the stand
        // must not change it.
        battle.hero.StackDeck(4);

        game.Press(pad ? keys.KeyOf(PadBinding.Hit) : keys.KeyOf(KeyHint.Action1));
        game.UntilPlayersTurn();
        game.Press(pad ? keys.KeyOf(PadBinding.StandCancel) : keys.KeyOf(KeyHint.Action2));

        Assert.Equal(4, battle.hero.sum);
        Assert.True(battle.playerStands);
    }

    /// <summary>
    /// The card is pressed on the hit button and dragged to the origin. Let go there, it is dealt;
    /// brought back to the button before release, it leaves the battle waiting for the player.
    /// </summary>
    [Theory]
    [InlineData(true, GAME_STATE_BATTLE_DEAL_RANDOM_CARD)]
    [InlineData(false, GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION)]
    public void ADraggedCardHitsUnlessItIsTakenBack(bool letGoAbove, GameManager.GAME_STATE expected)
    {
        game.Hover(BattleLayout.HitButton);
        game.Hold(KeyCode.Mouse0, down: true);
        game.Hover(Vector2.Zero);
        game.Wait(0.5f);
        if (!letGoAbove)
            game.Hover(BattleLayout.HitButton);
        game.Wait(0.5f);
        game.Hold(KeyCode.Mouse0, down: false);
        game.Step();

        Assert.Equal(expected, battle.currentState);
        Assert.Equal(letGoAbove, battle.buttonActionLeft.hitFromCardReleasedPosition);
    }

    /// <summary>
    /// The boundary lies between 9 and 10. The enemy's sum is 1, so the hero leads in both cases
    /// and only the insult can hold him back.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void AnInsultedHeroCannotStandLow(int sum, bool stands)
    {
        battle.hero.AddStatusEffect(StatusEffect.Type.Insulted);
        (battle.hero.sum, battle.attackGaugeEnemy.parent!.sum) = (sum, 1);

        game.Click("ButtonActionRight");

        Assert.Equal(stands, battle.playerStands);
    }

    [Fact]
    public void TheStandButtonSaysWhatStandingWouldDo()
    {
        // Refreshes the button for the two sums and returns the stance it leaves on the hero's
        // gauge.
        AttackGauge.Stance At(int sum, int opponent)
        {
            battle.buttonActionRight.SetButtonImageBasedOnSum(sum, opponent, battle.target);
            return battle.attackGaugeHero.defendAttackMode;
        }

        // Behind means defending, ahead means attacking and level means neither. Under darkness
        // even 10 against 7 shows nothing.
        Assert.Equal(AttackGauge.Stance.Defend, At(8, 10));
        Assert.Equal(AttackGauge.Stance.Melee, At(10, 7));
        Assert.Equal(AttackGauge.Stance.None, At(7, 7));
        battle.hero.AddStatusEffect(StatusEffect.Type.Darkness);
        Assert.Equal(AttackGauge.Stance.None, At(10, 7));
    }

    [Theory]
    [InlineData(Weapon.WeaponType.None, Weapon.DamageType.Heat, AttackGauge.Stance.Defend)]
    [InlineData(Weapon.WeaponType.Ranged, Weapon.DamageType.Unassigned, AttackGauge.Stance.Ranged)]
    public void AWeaponOfNoKindOrNoElementLeavesTheStandButtonsPicture(
        Weapon.WeaponType kind,
        Weapon.DamageType element,
        AttackGauge.Stance indicated
    )
    {
        var button = battle.buttonActionRight;
        // Sums of 8 against 10 first give the button its defending picture, which the later call
        // must leave in place.
        button.SetButtonImageBasedOnSum(8, 10, battle.target);
        var picture = button.image.Picture;
        // The weapon is a copy, since its kind and element are overwritten next.
        battle.hero.weapon = Catalog.Get<Weapon>("w_RangedHeatDamage1").Copy();
        (battle.hero.weapon.weaponType, battle.hero.weapon.damageType) = (kind, element);

        button.SetButtonImageBasedOnSum(10, 7, battle.target);

        // Though 10 leads 7, a weapon of no kind leaves even the stance at Defend. A ranged one
        // without an element changes the stance to Ranged, but not the picture, and neither shows
        // an element icon.
        Assert.Equal(
            (picture, null, indicated),
            (button.image.Picture, button.elementIcon.Picture, battle.attackGaugeHero.defendAttackMode)
        );
    }

    [Fact]
    public void AChoiceKeyOpensTheCardInThatPlace()
    {
        var cards = game.DealHand([
            SpecialCard.CardType.Shortsword,
            SpecialCard.CardType.Kick,
            SpecialCard.CardType.Shield,
        ]);
        // With the first card gone the others move up, so the second choice key must open the
        // Shield, dealt third.
        battle.hand.RemoveCard(cards[0]);

        game.Press(Reg.PreferencesManager.KeyOf(KeyHint.Choice2));

        Assert.Equal(("DialogCardPreviewHero", cards[2]), (Reg.Dialog.CurrentName, Reg.Dialog.card));
    }

    [Fact]
    public void OneEscapeOpensTheMenuAndTheNextOnlyClosesIt()
    {
        game.Press(KeyCode.Escape);
        game.Wait(1);
        Assert.True(battle.paused);

        game.Press(KeyCode.Escape);
        game.Wait(1);
        // The second Escape must close the menu without opening another dialog, so both the pause
        // and the dialog flag are checked.
        Assert.False(battle.paused || Reg.Dialog.dialogOpen);
    }
}
