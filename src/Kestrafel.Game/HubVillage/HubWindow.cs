/*
 * Builds the shared frame on which village dialogs put their content. The constructor makes the
 * root, panel, title and footer, and registers panel and footer with the tweener, which brings
 * them in from opposite sides. The Add methods then fill the panel or append to the footer, and
 * hand back the new part so that the caller can attach its own click handler or text.
 */
namespace Kestrafel.HubVillage;

/// <summary>The frame of most village dialogs: a titled panel with a row of buttons under it.</summary>
public sealed class HubWindow
{
    public const float Width = 1000;
    public const float InnerWidth = 900;

    public static readonly TextStyle Prose = Theme.Body with { Size = 41 };

    private readonly Node footer;

    public HubWindow(string titleTerm, float height, ShapeStyle? style = null, float width = Width)
    {
        const float Raised = 50;
        Root = DialogKit.Tweened(out var tweener);
        Tweener = tweener;
        Panel = Root.AddPanel("Panel", 0, Raised, width, height, style);
        Title = Panel.AddTitle(titleTerm == "" ? "" : Terms.Get(titleTerm), width: 840);
        // The footer's centre lies 86 below the panel's lower edge whatever the height: at 1500
        // the edge is at 50 - 750 = -700 and the footer at -786.
        footer = Root.Add("Footer", 0, Raised - height / 2 - 86, Width, Kit.ButtonHeight);
        footer.With(GridLayout.Row(spacing: 20));
        (tweener.appearDuration, tweener.disappearDuration) = (0.25f, 0.2f);
        tweener.elementsFromAbove.Add(Panel);
        tweener.elementsFromBelow.Add(footer);
    }

    public Node Root { get; }
    public Node Panel { get; }
    public Label Title { get; }
    public DialogTweener Tweener { get; }

    /// <summary>
    /// An empty term is not looked up and gives a blank caption, for a caller that sets the text
    /// later.
    /// </summary>
    public Button AddButton(string name, string term, ShapeStyle look, float width = 480, string? icon = null) =>
        footer.AddButton(name, term == "" ? "" : Terms.Get(term), look, 0, 0, width, icon: icon);

    public Button AddBack(string name = "ButtonBack") =>
        AddButton(name, "Village: Back", Theme.QuietButton, width: 360, icon: "Back").AsBack();

    public Button AddOk() => AddButton("ButtonOk", "Village: Ok", Theme.MainButton, icon: "Check").AsBack();

    /// <summary>What stands in for a buy button that the player cannot afford.</summary>
    public Button AddTooDear(float width = 620)
    {
        var button = AddButton("ButtonNotEnoughMoney", "Not Enough Money", Theme.QuietButton, width, "Lock");
        button.Interactable = false;
        return button;
    }

    /// <summary>
    /// Quiet text takes the plain body style; another colour, or none, takes Prose.
    /// </summary>
    public Label AddText(float y, float height, string term = "", Color? color = null) =>
        Panel.AddLabel(
            term == "" ? "" : Terms.Get(term),
            color == Theme.QuietText ? Theme.Body : Prose,
            x: 0,
            y,
            InnerWidth - 20,
            height,
            color
        );

    /// <summary>A scrolling column of rows in a well, with a note for when it is empty.</summary>
    public RowList AddRows(float y, float height, string emptyTerm, int columns = 1) =>
        RowList.AddTo(Panel, y, height, emptyTerm, columns);

    public WalletGroup AddWallet()
    {
        var wallet = WalletGroup.AddTo(Root);
        wallet.alwaysShowPlayerProfileGuldins = true;
        // The wallet hangs on Root and not on the panel, so it needs its own entry to move in with
        // it.
        Tweener.elementsFromAbove.Add(wallet.Node.At(-380, 900));
        return wallet;
    }
}
