/*
 * Checks which parts of the enemy panel are visible in a tutorial battle and in an ordinary one.
 * Both cases end with a battle in hand and compare the same five visibilities, so the branches
 * differ only in how they get there.
 */
namespace Kestrafel.Tests.Combat;

public sealed class EnemyPanelTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTutorialsEnemyPanelShowsOnlyTheBarsOnItsShortBackground(bool tutorial)
    {
        GameManager battle;
        if (tutorial)
        {
            var student = new TutorialStudent(game, Device.Pointer);
            student.Enrol();
            // The tutorial has to be played up to its fight, because the panel can be judged only
            // once it is active.
            student.FollowUntil(() => Scene.Find<GameManager>() is { enemyDataPanel.Active: true });
            battle = Assert.IsType<GameManager>(Scene.Find<GameManager>());
        }
        else
            battle = game.StartBattle(Enemy.Type.TestSkeleton);
        var panel = battle.enemyDataPanel;

        // Name, attack and armor boxes give way to the short background in the tutorial, while
        // both bars must show in either case.
        Assert.Equal(
            (!tutorial, !tutorial, !tutorial, tutorial, true),
            (
                panel.enemyNameBox.Node.ActiveInTree,
                panel.enemyAttackBox.Node.ActiveInTree,
                panel.enemyArmorBox.ActiveInTree,
                panel.enemyHUDBackgroundShort.Node.ActiveInTree,
                panel.healthBarEnemy.Node.ActiveInTree && panel.energyBarEnemy.Node.ActiveInTree
            )
        );
    }
}
