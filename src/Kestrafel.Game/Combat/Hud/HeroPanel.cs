namespace Kestrafel.Combat;

/// <summary>The middle of the bottom bar: the hero's bars, and the button that opens the character sheet.</summary>
public sealed class HeroPanel : Component
{
    public required HealthBar healthBar;
    public required EnergyBar energyBar;
    public required ExperienceBar experienceBar;
    public required Button infoButton;
    public required Image portrait;
    public required Label levelField;
    public required AttackBox attackBox;
    public required Label armorField;
    public required Label deckField;
    public required Label deckMaxField;

    public static HeroPanel AddTo(Node parent)
    {
        var root = parent.Add("HeroPanel");
        var info = root.AddPanel("ButtonHeroInfo", -45, -899, 396, 84, Theme.Tile);
        var portrait = info.AddImage(null, -152, 4, 76);
        var badge = info.AddPanel("Level", -182, -22, 46, 46, Theme.Solid(ShapeForm.Hexagon, Theme.Experience) with { OutlineWidth = 4 });
        var number = Theme.Number with { Size = 30, Align = Anchors.Left };
        info.AddIcon("Armor", -2, 4, 42);
        info.AddIcon("Deck", 76, 4, 42);
        return root.With(
            new HeroPanel
            {
                healthBar = HealthBar.AddTo(root, 14, -763, 436),
                energyBar = EnergyBar.AddTo(root, 14, -821, 436),
                experienceBar = ExperienceBar.AddTo(info, 38, -27, 284),
                infoButton = info.Pressable().Routed(),
                portrait = portrait,
                levelField = badge.AddLabel("", Theme.Number with { Size = 28 }, 0, 0, 56, 46),
                attackBox = info.With(
                    new AttackBox
                    {
                        icon = info.AddIcon("Melee", -88, 4, 42),
                        element = info.AddImage(null, -98, 26, 30),
                        damageField = info.AddLabel("", number, -36, 4, 64, 46),
                    }
                ),
                armorField = info.AddLabel("", number, 44, 4, 52, 46),
                deckField = info.AddLabel("", number with { Align = Anchors.Right }, 112, 4, 52, 46),
                deckMaxField = info.AddLabel("", number, 164, 4, 64, 46, Theme.QuietText),
            }
        );
    }

    public void Present(Hero hero)
    {
        healthBar.owner = energyBar.owner = experienceBar.owner = hero;
        portrait.Picture = hero.heroButtonSprite;
        levelField.Text = hero.level.ToString();
        infoButton.Active = !Reg.isTutorialRun;
    }
}
