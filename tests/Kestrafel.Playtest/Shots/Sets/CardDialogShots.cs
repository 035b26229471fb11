using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Playtest;

/// <summary>The dialogs that hold up a card, and the floaters.</summary>
public sealed class CardDialogShots : IShotSet
{
    public void Take(Camera camera)
    {
        using var game = new GameDriver();
        var battle = game.StartBattle();
        var (hero, enemy, dialogs) = (
            battle.hero,
            battle.enemy ?? throw new PlaytestException("No enemy."),
            Reg.Dialog
        );

        // As when a round is decided: the hand has gone down out of the way.
        battle.hand.MoveOut();
        game.Wait(0.5f);
        battle.floaterPool.ShowDamage(enemy, 14, AttackType.Critical);
        battle.floaterPool.ShowDamage(hero, 3);
        battle.floaterPool.ShowText(hero, StatusEffect.GetName(StatusEffect.Type.Defending), Theme.Good);
        battle.CreateContextMessage("ContextMessageHeroWinCritical");
        Shoot("floaters");

        hero.energy = 20;
        ShootDialog("card-preview-hero", () => dialogs.ShowCard(CardType.Shortsword, hero));
        hero.energy = 0;
        ShootDialog("card-preview-hero-no-energy", () => dialogs.ShowCard(CardType.FencingSword, hero));
        ShootDialog("card-preview-enemy", () => dialogs.ShowCard(CardType.SlimeShower, enemy));
        dialogs.selectedEquipment = hero.weapon;
        ShootDialog("card-inspect", () => dialogs.ShowDialog("DialogEquipmentCardInspect"));
        dialogs.selectedGenericCardPreviewCardType = CardType.Potion;
        ShootDialog("card-preview-generic", () => dialogs.ShowDialog("DialogGenericCardPreview"));

        battle.nextLootObject = Catalog.Get<Equipment>("w_ShortswordLv3");
        dialogs.ShowDialog("DialogLootEquipment");
        game.Wait(2);
        ShootDialog("tooltip-keyword-boxes", () => { });
        dialogs.RemoveDialog(instantly: true);
        game.Wait(1);

        // Last, for the card goes on to take effect.
        battle.nextHandCardOwner = enemy;
        battle.CreatePreviewCard(CardType.EnergySoak, enemy.Node.WorldPosition);
        Shoot("card-played-by-enemy");

        void Shoot(string name)
        {
            game.Wait(0.55f);
            camera.Shoot(game, name);
        }

        void ShootDialog(string name, Action open)
        {
            open();
            Shoot(name);
            dialogs.RemoveDialog(instantly: true);
            game.Wait(0.5f);
        }
    }
}
