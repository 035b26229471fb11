namespace Kestrafel.Ui;

/// <summary>A button with an energy cost or, in its place, the reason why it cannot be pressed.</summary>
public sealed record CardChoice(Node Node, Button Button, Label Cost, Label Refusal)
{
    private const float Width = 460;
    private const float Height = 140;

    public static CardChoice AddTo(Node parent, string name, string text, ShapeStyle look)
    {
        var node = parent.Add("Choice", 0, 0, Width, Height);
        var button = node.AddButton(name, text, look, 0, 0, Width, Height);
        var caption = button.Caption().Node;
        (caption.X, caption.Size) = (-60, caption.Size with { X = Width - 170 });
        var cost = button.Node.AddStat("Energy", "", Width / 2 - 90, Kit.ButtonLip / 2, 130);
        var refusal = node.AddPanel("Refusal", 0, 0, Width, Height)
            .AddLabel("", Theme.Heading with { Size = 36 }, 0, 0, Width - 50, Height - 30, Theme.Bad);
        return new CardChoice(node, button, cost, refusal);
    }

    /// <param name="refusal">A text of its own in place of the term's.</param>
    public void Show(int cost, string? refusalTerm, string? refusal = null)
    {
        Cost.Text = cost.ToString();
        Button.Active = refusalTerm is null;
        Refusal.Text = refusal ?? Terms.Find(refusalTerm);
        Refusal.Node.Parent?.Active = refusalTerm is not null;
    }
}
