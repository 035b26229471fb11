/*
 * Builds the node tree of the level-up's first step and fills the component's required members.
 * Texts that depend on the hero stay empty here and are set in OnActivated. The order of the raise
 * buttons matters, since the other half of the class turns a button's index into a choice number.
 */
namespace Kestrafel.Combatants;

public sealed partial class DialogLevelUpMain
{
    [Template(nameof(DialogLevelUpMain))]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        var panel = root.AddPanel("Panel", 0, 40, 1020, 1460, Theme.GoldPanel);
        tweener.elementsBounce.Add(panel);
        panel.AddTitle(Terms.Get("Level Up: Title")).Color = Theme.Gold;
        AddSpotlight(panel);
        panel.AddLabel(Terms.Get("Level Up: Choose Raise"), Theme.Heading, 0, -490, 900, 64);
        // The attribute widgets stand 190 apart around the third one: indexes 0 to 4 give x =
        // -380, -190, 0, 190 and 380. The raise buttons must be listed as choice 1, then choice 2.
        var dialog = root.With(
            new DialogLevelUpMain
            {
                heroModelContainer = panel.Add("HeroModel", 0, -7).Scaled(0.85f),
                levelUpMainLevelText = panel.AddLabel("", Theme.Heading, 0, 618, 920, 64),
                healthBar = panel.AddBar("Health", Theme.Health, "Health", -225, -120, 400, 56),
                energyBar = panel.AddBar("Energy", Theme.Energy, "Energy", 255, -120, 400, 56),
                attributes =
                [
                    .. Hero.GrowingAttributes.Select(
                        (attribute, i) => LevelUpDialogAttribute.AddTo(panel, attribute, (i - 2) * 190, -305)
                    ),
                ],
                raiseButtons = [AddRaiseButton(panel, choice: 1, x: -242), AddRaiseButton(panel, choice: 2, x: 242)],
            }
        );
        // Handlers are attached only now because they need the finished dialog. Choices count from
        // one, hence index + 1, and each pass of the loop captures its own index.
        foreach (var (index, button) in dialog.raiseButtons.Index())
            button.OnClick(() => dialog.OnClickAttributeToRaiseFurther(index + 1));
        return root;
    }

    /// <summary>
    /// Height of the line for the key hint; the caption moves up by half of it.
    /// </summary>
    private const float RaiseKeyRoom = 44;

    private static void AddSpotlight(Node panel)
    {
        var alcove = HeroModel.AddStage(panel, 0, 255, 940, 630, feetY: -262);
        alcove
            .Add("Sparks", 0, -220, 820, 120)
            .With(
                new Particles
                {
                    Picture = Kit.Icon("Star"),
                    Count = 14,
                    Streams = true,
                    Unscaled = true,
                    Lifetime = 2.2f,
                    Speed = 240,
                    Spread = 16,
                    StartSize = 46,
                    EndSize = 8,
                    Spin = 90,
                }
            );
    }

    private static Button AddRaiseButton(Node panel, int choice, float x)
    {
        // Only the first choice gets the main look; any other number gets the second.
        var look = choice == 1 ? Theme.MainButton : Theme.SecondButton;
        var button = panel.AddButton($"ButtonRaiseAttribute{choice}", "", look, x, -615, 470, 150, "Plus");
        var caption = button.Caption();
        caption.Style = Theme.Caption with { Size = 38, Wraps = false };
        // The raise fills its line, so the key that takes it sits on a line of its own beneath.
        caption.Node.Y += RaiseKeyRoom / 2;
        // Placed relative to the caption after that has moved: a caption at y = 0 rises to 22, and
        // the hint goes to 22 - 44 - 10 = -32.
        var keys = button.Node.AddLabel(
            "",
            Theme.Caption with
            {
                Size = 30,
                Wraps = false,
            },
            caption.Node.X,
            caption.Node.Y - RaiseKeyRoom - 10,
            caption.Node.Size.X,
            RaiseKeyRoom
        );
        return button.ShowsKeysIn(keys).PreferFocus().AsLasting();
    }
}
