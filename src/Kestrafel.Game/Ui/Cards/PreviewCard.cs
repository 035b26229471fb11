namespace Kestrafel.Ui;

/// <summary>The card that hangs in the middle of the screen for a moment when it is played.</summary>
public sealed class PreviewCard : Component
{
    private const float Enlargement = 1.8f;

    public required CardFace face;

    /// <summary>The number that a flux modifier rolls.</summary>
    public required Label fluxTextObject;

    public static PreviewCard AddTo(Node parent)
    {
        var node = parent.Add("PreviewCard");
        var face = CardFace.AddTo(node);
        face.Node.Scaled(Enlargement);
        var fluxStyle = Theme.Title with { Size = 110, Wraps = false };
        var flux = face.Node.AddLabel("", fluxStyle, 0, CardMetrics.Hand.WindowY, 190, 150, Theme.Gold);
        return node.With(new PreviewCard { face = face, fluxTextObject = flux });
    }

    public void Show(SpecialCard.CardType type) => face.Show(type, Reg.GameManagerOrNull?.nextHandCardOwner);

    public void ShowFlux(SpecialCard.CardType type)
    {
        Show(type);
        face.frame.Picture.Active = false;
        fluxTextObject.Text = "?";
    }
}
