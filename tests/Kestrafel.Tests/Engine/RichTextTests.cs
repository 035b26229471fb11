/*
 * Checks how marked-up text is split into pieces and how a label fits text into its box. Parsing
 * needs no running game, while the label test starts one of its own.
 */
namespace Kestrafel.Tests.Engine;

public sealed class RichTextTests
{
    [Theory]
    [InlineData("a<b>b</b>c", "a *b c")]
    [InlineData("<b><color=#FF000080>a</b></color>b", "*a#FF000080 b")]
    [InlineData("<color=#00FF00>a<color=#0000FF>b</color>c", "a#00FF00FF b#0000FFFF c#00FF00FF")]
    [InlineData("</b></color>a<br><sprite name=\"Key\">", "a Break: Sprite:Key")]
    [InlineData("1<2", "1 < 2")]
    public void TagsAreReadInAnyOrder(string text, string expected) =>
        Assert.Equal(expected, string.Join(' ', RichText.Parse(text).Select(Describe)));

    [Fact]
    public void TextWrapsThenShrinksThenOverflows()
    {
        using var game = new GameDriver();
        var label = Scene.Root.AddLabel("several words that need room", new TextStyle { Size = 60 }, 0, 0, 300, 120);
        // The wrapped text prefers over 200 in height but the box has 120, so only shrinking can
        // keep it from overflowing.
        Assert.True(label.PreferredSize is { X: <= 300, Y: > 200 });
        Assert.False(label.Overflows);

        label.Node.Size = new(300, 40);
        Assert.True(label.Overflows);
    }

    private static string Describe(TextPiece piece) =>
        (piece.Kind == PieceKind.Word ? "" : $"{piece.Kind}:")
        + (piece.Bold ? "*" : "")
        + piece.Text
        + (piece.Color is { } color ? "#" + color.ToHex() : "");
}
