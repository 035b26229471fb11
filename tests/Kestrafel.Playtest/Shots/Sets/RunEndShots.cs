/*
 * Photographs the dialogs that end a run or offer the hero a way back. Take lists the pictures,
 * and Shoot makes each in a game of its own: it starts in a dungeon, sets how the hero died, lets
 * the caller's callback change the state, shows the dialog, waits and shoots. The callback runs
 * before the dialog is shown, so the dialog opens on the prepared state.
 */
namespace Kestrafel.Playtest;

public sealed class RunEndShots : IShotSet
{
    public void Take(Camera camera)
    {
        Shoot(camera, "DialogRevive", "revive", seconds: 1.5f);
        // The callback ignores the hero, since the upgrade belongs to the profile.
        Shoot(camera, "DialogResurrection", "resurrection", seconds: 1, _ =>
            Reg.PlayerProfile.unlockedUpgrades.Add("vu_ResurrectionAltarLv2")
        );
        Shoot(camera, "DialogGameOverBanner", "game-over-banner", seconds: 1.5f);
        Shoot(camera, "DialogGameOver", "game-over-empty", seconds: 4);
        Shoot(camera, "DialogGameOver", "game-over-purse", seconds: 4, hero =>
        {
            hero.RecordRun(distance: 3, monsters: 1, coins: 0);
            hero.money = 47;
            hero.forfeitGame = true;
        });
        Shoot(
            camera,
            "DialogGameOver",
            "game-over",
            seconds: 15,
            hero => hero.RecordRun(distance: 17, monsters: 11, coins: 340),
            hover: "RowSkull"
        );
        Shoot(camera, "DialogGameOverEndless", "game-over-endless", seconds: 1, hero =>
            hero.RecordRun(distance: 64, monsters: 41, coins: 2810)
        );
        Shoot(camera, "DialogGameOverEndless", "game-over-endless-empty-purse", seconds: 1, hero =>
        {
            hero.RecordRun(distance: 5, monsters: 2, coins: 40);
            hero.money = 0;
        });
        Shoot(camera, "DialogGameOver", "game-over-victory", seconds: 25, hero =>
        {
            hero.RecordRun(distance: 34, monsters: 22, coins: 1260);
            hero.killedWruut = hero.forfeitGame = true;
        });
    }

    /// <param name="hover">A part whose explanation is shot as well, once the pointer has rested on it.</param>
    private static void Shoot(
        Camera camera,
        string dialog,
        string name,
        float seconds,
        Action<Hero>? prepare = null,
        string? hover = null
    )
    {
        using var game = new GameDriver();
        // A killer and a place are set before the callback runs, so a callback may still replace
        // them.
        var hero = game.StartInDungeon().hero;
        (hero.enemyThatKilledHero, hero.locationWhereHeroDied) = ("Megasleymoo", "Fingell Valley");
        prepare?.Invoke(hero);
        Reg.Dialog.ShowDialog(dialog);
        game.Wait(seconds);
        camera.Shoot(game, name);
        if (hover is null)
            return;
        // Inactive parts don't count: a part that is missing or hidden ends the set with an
        // exception that names it.
        game.Hover(
            Scene.Root.Find(hover, includeInactive: false)?.WorldCenter ?? throw new PlaytestException($"No {hover}.")
        );
        // The tooltip gets one second to appear, then 0.3 seconds more before the second picture,
        // "game-over-stars" beside "game-over".
        game.Until(() => Reg.Dialog.tooltipOverlay.desktopTooltip is not null, seconds: 1, what: hover);
        game.Wait(0.3f);
        camera.Shoot(game, name + "-stars");
    }
}
