/*
 * Plays the game from the main menu to the first kill under ten seeds, with blind clicks and key
 * presses. The seed drives both the game and the pace, so the seed in a failure's message is
 * enough to replay it.
 */
namespace Kestrafel.Tests.Screens;

public sealed class HastyTutorialTests
{
    /// <summary>Someone who reads nothing, and only goes round the same three inputs at an uneven pace.</summary>
    [Fact]
    public void APlayerWhoReadsNothingStillWinsTheFirstFight()
    {
        for (var seed = 0; seed < 10; seed++)
        {
            using var game = new GameDriver(seed);
            var pace = new Random(seed);
            Action[] inputs =
            [
                () => game.ClickAt(new(0, -330)),
                () => game.Press(KeyCode.Space),
                () => game.ClickAt(BattleLayout.StandButton),
            ];
            game.Open(Scenes.MainMenu);
            game.Click("ButtonStartGame");
            for (var turn = 0; !game.LogLines.Exists(line => line.Contains("monster_killed")); turn++)
            {
                // A stuck game would loop for ever, so this limit ends it and tells where it
                // stood.
                Assert.True(
                    turn <= 700,
                    $"Seed {seed} is stuck in {Reg.Dialog.gameManager?.currentState} at {Reg.Dialog.tutorialOverlay.currentSnippetOverlay?.snippet}."
                );
                inputs[turn % inputs.Length]();
                // The upper bound is exclusive: 10 to 24.
                game.Step(pace.Next(10, 25));
            }
        }
    }
}
