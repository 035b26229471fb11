/*
 * Turns a finished run into words and a picture: Of picks one term from the hero's end-of-run
 * fields and fills in its values, and AddTo puts that sentence beside a framed portrait. Both
 * summary dialogs call AddTo while they build.
 */
namespace Kestrafel.Combat;

/// <summary>The sentence that says how a run ended.</summary>
public static class Demise
{
    public static string Of(Hero hero)
    {
        // The arms are tried in order, so a forfeit after killing Wruut gets the first message,
        // while the same forfeit in an endless run falls to the second.
        var term = hero switch
        {
            { forfeitGame: true, killedWruut: true, endlessRun: false } => "DemiseMessageWruuth",
            { forfeitGame: true } => "DemiseMessageForfeit",
            { enemyThatKilledHero: not "" } => "DemiseMessageEnemy",
            _ => "DemiseMessageOther",
        };
        return Terms
            .Get(term)
            .Put("name", hero.characterName)
            .Put("enemy", hero.enemyThatKilledHero)
            .Put("location", hero.locationWhereHeroDied);
    }

    /// <summary>The hero's portrait beside that sentence.</summary>
    public static void AddTo(Node panel, float y)
    {
        var hero = Reg.Hero;
        var frame = panel.AddPanel("Portrait", -350, y, 190, 190, hero.killedWruut ? Theme.GoldPanel : Theme.Panel);
        frame.AddImage(hero.heroButtonSprite, 0, 0, 160);
        frame.AddIcon(
            hero.killedWruut ? "Trophy"
                : hero.forfeitGame ? "Ship"
                : "Skull",
            x: 76,
            y: -70,
            size: 76
        );
        panel.AddLabel(Of(hero), Theme.BodyLeft, 120, y, 660, 200).Named("Demise");
    }
}
