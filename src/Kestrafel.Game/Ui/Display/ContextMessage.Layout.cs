namespace Kestrafel.Ui;

public sealed partial class ContextMessage
{
    private const string Prefix = "ContextMessage";

    [Template(
        Prefix + "HeroWinNormal",
        Prefix + "HeroWinCritical",
        Prefix + "EnemyWinNormal",
        Prefix + "EnemyWinCritical"
    )]
    private static Node BuildResult(string template)
    {
        var critical = template.EndsWith("Critical");
        var colour =
            !template.Contains("Hero") ? Theme.Bad
            : critical ? Theme.Gold
            : Theme.Good;
        var message = Build(template, critical ? "StrikeCritical" : "Strike", colour);
        message.numberField = message.Node.AddLabel("", Theme.Title with { Wraps = false }, 310, 0, 130, 130, colour);
        return message.Node;
    }

    [Template(Prefix + "HeroShuffle", Prefix + "EnemyShuffle")]
    private static Node BuildShuffle(string template) => Build(template, "Deck", Theme.QuietText).Node;

    private static ContextMessage Build(string template, string icon, Color rim)
    {
        var panel = new Node { Size = new(800, 150) };
        panel.With(new Shape(Theme.Panel with { Rim = rim }));
        panel.AddIcon(icon, -315, 0, 100);
        var headingStyle = Theme.Heading with { Size = 46 };
        panel.AddLabel(Terms.Get("Message: " + template[Prefix.Length..]), headingStyle, 0, 0, 500, 120);
        return panel.With<ContextMessage>();
    }
}
