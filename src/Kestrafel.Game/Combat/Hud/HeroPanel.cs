namespace Kestrafel.Combat;

/// <summary>The middle of the bottom bar: the hero's bars, and the button that opens the character sheet.</summary>
public sealed class HeroPanel : Component
{
    private const float BoltDrop = 6;

    public required HealthBar healthBar;
    public required EnergyBar energyBar;
    public required ExperienceBar experienceBar;
    public required Button infoButton;
    public required Image portrait;
    public required Label levelField;
    public required AttackBox attackBox;
    public required Label armorField;
    public required Node deckIcon;
    public required Label deckField;
    public required Label deckMaxField;

    public static HeroPanel AddTo(Node parent)
    {
        var root = parent.Add("HeroPanel");
        root.Flattened = true;
        // Its right end keeps clear of the menu button's key cap, and its own key sits on the experience bar's row.
        var info = root.AddPanel("ButtonHeroInfo", -57, -899, 372, 84, Theme.Tile);
        // Low enough that the energy bar's bolt only touches its top.
        var frame = info.AddPanel("Portrait", -146, -4, 92, 92, Theme.Solid(ShapeForm.Rounded, Theme.Rim));
        var portrait = frame.AddImage(null, 0, 0, 78);
        var badgeLook = Theme.Solid(ShapeForm.Hexagon, Theme.Experience) with { OutlineWidth = 4 };
        var badge = info.AddPanel("Level", -172, -28, 42, 44, badgeLook);
        var number = Theme.Number with { Size = 28, OutlineWidth = 0, Align = Anchors.Left };
        info.AddIcon("Armor", 6, 6, 42);
        var infoButton = info.Pressable().Routed();
        info.NeverStartsFocus();
        // It is off during every enemy turn, and its numbers should stay readable.
        infoButton.DimsWhenOff = false;
        var panel = root.With(
            new HeroPanel
            {
                healthBar = HealthBar.AddTo(root, 14, -763, 436),
                energyBar = EnergyBar.AddTo(root, 14, -821, 436),
                experienceBar = ExperienceBar.AddTo(info, 50, -25, 264),
                infoButton = infoButton,
                portrait = portrait,
                levelField = badge.AddLabel("", Theme.Number with { Size = 28 }, 0, 0, 56, 46),
                attackBox = info.With(
                    new AttackBox
                    {
                        icon = info.AddIcon("Melee", -78, 6, 46),
                        element = info.AddImage(null, -86, 26, 30),
                        damageField = info.AddLabel("", number, -26, 6, 56, 46),
                    }
                ),
                armorField = info.AddLabel("", number, 54, 6, 52, 46),
                deckIcon = info.AddIcon("Deck", 74, 6, 42).Node,
                deckField = info.AddLabel("", number with { Align = Anchors.Right }, 108, 6, 44, 46),
                deckMaxField = info.AddLabel("", number, 156, 6, 52, 46, Theme.QuietText),
            }
        );
        // The bolt hangs a little low beside its bar, so that a lesson's outline round the energy bar, which keeps a stroke
        // clear of the bolt, passes under the health bar's numbers.
        foreach (var bolt in panel.energyBar.Node.Parent!.Children.Where(child => child.Get<Image>() is not null))
            bolt.Y -= BoltDrop;
        // Over the experience bar, which the sheet that its key opens shows in full.
        infoButton.ShowsKeysIn(info.AddLabel("", Theme.Small with { Wraps = false }, 50, -30, 264, 44));
        TooltipButton.ExplainOnHover(
            panel.healthBar.Node.Parent!,
            () => Terms.Get("Battle: Health Title"),
            panel.HealthInfo
        );
        TooltipButton.ExplainOnHover(
            panel.energyBar.Node.Parent!,
            () => Terms.Get("Battle: Energy Title"),
            panel.EnergyInfo
        );
        TooltipButton.ExplainPartOf(
            info.Add("Counters", 46, 6, 280, 70),
            () => Terms.Get("Battle: Hero Panel Title"),
            panel.CountersInfo
        );
        TooltipButton.ExplainPartOf(frame, () => panel.Hero?.characterName ?? "", panel.PortraitInfo);
        return panel;
    }

    private Hero? Hero => healthBar.owner as Hero;

    private string HealthInfo() =>
        Terms
            .Get("Battle: Health Info")
            .Put("value", Hero?.health ?? 0)
            .Put("max", Hero?.GetNormalizedMaxHealth() ?? 0);

    private string EnergyInfo() =>
        Terms
            .Get("Battle: Energy Info")
            .Put("value", Hero?.energy ?? 0)
            .Put("max", Hero?.GetNormalizedMaxEnergy() ?? 0);

    private string PortraitInfo() =>
        Terms
            .Get("Battle: Portrait Info")
            .Put("level", levelField.Text)
            .Put("race", Hero?.raceName ?? "")
            .Put(
                "class",
                Terms.Find("Class Name: " + Hero?.className) is [_, ..] named ? named : Hero?.className ?? ""
            );

    // Read off the panel, so that the words always agree with the numbers beside them.
    private string CountersInfo() =>
        Terms
            .Get("Battle: Hero Panel Info")
            .Put("damage", attackBox.damageField.Text)
            .Put("armor", armorField.Text)
            .Put("left", deckField.Text)
            .Put("deck", deckMaxField.Text.TrimStart('/'));

    public void AnnounceNewCard()
    {
        deckIcon.CompleteTweens();
        deckIcon.PunchScale(1, 0.6f);
    }

    public void Present(Hero hero)
    {
        healthBar.owner = energyBar.owner = experienceBar.owner = hero;
        portrait.Picture = hero.heroButtonSprite;
        levelField.Text = hero.level.ToString();
        infoButton.Active = !Reg.isTutorialRun;
    }
}
