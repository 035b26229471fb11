namespace Kestrafel.Playtest;

public sealed class RunEndShots : IShotSet
{
    public void Take(Camera camera)
    {
        Shoot(camera, "DialogRevive", "revive", seconds: 1.5f);
        Shoot(camera, "DialogResurrection", "resurrection", seconds: 1, _ =>
            Reg.PlayerProfile.unlockedUpgrades.Add("vu_ResurrectionAltarLv2")
        );
        Shoot(camera, "DialogGameOverBanner", "game-over-banner", seconds: 1.5f);
        Shoot(camera, "DialogGameOver", "game-over-empty", seconds: 4);
        Shoot(camera, "DialogGameOver", "game-over", seconds: 15, hero =>
            hero.RecordRun(distance: 17, monsters: 11, coins: 340)
        );
        Shoot(camera, "DialogGameOverEndless", "game-over-endless", seconds: 1, hero =>
            hero.RecordRun(distance: 64, monsters: 41, coins: 2810)
        );
        Shoot(camera, "DialogGameOver", "game-over-victory", seconds: 25, hero =>
        {
            hero.RecordRun(distance: 34, monsters: 22, coins: 1260);
            hero.killedWruut = hero.forfeitGame = true;
        });
    }

    private static void Shoot(Camera camera, string dialog, string name, float seconds, Action<Hero>? prepare = null)
    {
        using var game = new GameDriver();
        var hero = game.StartInDungeon().hero;
        (hero.enemyThatKilledHero, hero.locationWhereHeroDied) = ("Megasleymoo", "Fingell Valley");
        prepare?.Invoke(hero);
        Reg.Dialog.ShowDialog(dialog);
        game.Wait(seconds);
        camera.Shoot(game, name);
    }
}
