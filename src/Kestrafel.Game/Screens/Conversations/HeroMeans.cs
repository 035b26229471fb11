namespace Kestrafel.Screens;

/// <summary>The hero's health, energy and money, for dialogs that name prices while they cover the HUD.</summary>
public static class HeroMeans
{
    private const float BarWidth = 300;

    public static void AddTo(Node dialog, DialogTweener tweener)
    {
        var hero = Reg.Hero;
        var panel = dialog.AddPanel("Means", 0, 880, 1040, 116);
        panel
            .AddBar("Health", Theme.Health, "Health", -305, 0, BarWidth)
            .Show(hero.health, hero.GetNormalizedMaxHealth());
        panel
            .AddBar("Energy", Theme.Energy, "Energy", 55, 0, BarWidth)
            .Show(hero.energy, hero.GetNormalizedMaxEnergy());
        panel.AddStat("Coin", Reg.GetCommaFormatted(hero.money), 370, 0, 240, Theme.Gold);
        tweener.elementsFromAbove.Add(panel);
    }
}
