/*
 * Plays a reward as a chain of tweens that starts on activation. The panel pops in at the hero's
 * present level and share, Fill then queues one tween for each stop the ladder gives, and Finish
 * runs once the panel has shrunk away. The hero gets the experience only there, so the steps
 * before it read the values from before the reward.
 */
namespace Kestrafel.Combat;

/// <summary>Shows a reward filling the experience bar, level by level, and then gives it to the hero.</summary>
public sealed class ExperienceBarStandalone : Component
{
    private const float PopSeconds = 0.2f;
    private const float SecondsPerStop = 0.5f;
    private const int FloaterSize = 64;

    public required Shape bar;
    public required Label levelText;

    /// <summary>Before bonuses. Set it, then activate the bar.</summary>
    public int xpReward;

    private static Hero Hero => Reg.GameManager.hero;

    public static ExperienceBarStandalone AddTo(Node parent)
    {
        var panel = parent.AddPanel("ExperienceBarStandalone", 0, -160, 760, 220).Hidden();
        var bar = panel.AddBar("Bar", Theme.Experience, "Xp", 20, -38, 620, 62);
        var level = panel.AddLabel("", Theme.Title, 0, 48, 600, 84);
        return panel.With(new ExperienceBarStandalone { bar = bar.fill, levelText = level });
    }

    protected override void OnActivated()
    {
        Sound.Play("ExperienceBarAppear");
        ShowLevel(Hero.level);
        bar.Fill = new ExperienceLadder(Hero.xpBrackets).Progress(Hero.level, Hero.xp);
        Node.Scale = Vector2.Zero;
        Node.ScaleTo(1, PopSeconds).Eased(Ease.OutCirc).Unscaled().OnComplete(Fill);
    }

    private void ShowLevel(int level) => levelText.Text = $"{Terms.Get("Level")} {level}";

    private void Fill()
    {
        ShowReward();
        var level = Hero.level;
        // With brackets 0, 100 and 250, level 1, 80 experience and a reward of 100, the stops are
        // 1 and about 0.53: the first level fills up, then 80 of the 150 in the second.
        var stops = new ExperienceLadder(Hero.xpBrackets).Stops(level, Hero.xp, xpReward);
        var sequence = Tween.Sequence(Node);
        for (var i = 0; i < stops.Count; i++)
        {
            // A stop after the first starts from an empty bar. The callback raises the captured
            // level when it is played, not when the sequence is built, so the levels are cued one
            // by one.
            if (i > 0)
                sequence.Append(bar.FillTo(0, 0.01f)).Call(() => CueLevel(++level));
            sequence.Append(bar.FillTo(stops[i], SecondsPerStop));
        }
        sequence.Wait(PopSeconds).Append(Node.ScaleTo(0, PopSeconds)).OnComplete(Finish);
    }

    private void ShowReward()
    {
        // With no floater to be had, only the text is left out; the bar fills all the same.
        if (
            Reg.GameManager.floaterPool.GetNextAvailableTextFloater(FloaterPool.FloaterType.TextEnemy)
            is not { } floater
        )
            return;
        floater.Node.BringToFront();
        floater.Node.At(0, 0).Scaled(1);
        floater.SetText(Terms.Get("Battle: Experience").Put("value", Hero.GetXPWithBonuses(xpReward)), FloaterSize);
        floater.SetColour(Reg.xpColour);
        floater.Active = true;
        floater.Tween();
    }

    private void CueLevel(int level)
    {
        ShowLevel(level);
        levelText.Node.PunchScale(0.25f, 0.3f);
        Sound.Play("ExperienceBarLevelUp");
    }

    private void Finish()
    {
        Active = false;
        Hero.GiveXP(xpReward);
    }
}
