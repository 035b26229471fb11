namespace Kestrafel.Ui;

/// <summary>The large number in the middle of a gauge.</summary>
public sealed class SumText : Component
{
    private const int HighestSum = 12;

    public required Label label;

    public static SumText AddTo(Node parent)
    {
        var node = parent.Add("Sum", 0, 0, 180, 140);
        var style = new TextStyle { Size = 104, Bold = true, OutlineWidth = 6 };
        return node.With(new SumText { label = node.With(new Label("0", style)) });
    }

    public void SetSum(int number) => label.Text = (number is >= 0 and <= HighestSum ? number : 0).ToString();
}
