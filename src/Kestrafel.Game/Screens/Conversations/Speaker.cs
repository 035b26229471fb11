namespace Kestrafel.Screens;

/// <summary>A face, a name and some words at the head of a panel.</summary>
public sealed class Speaker : Component
{
    private const float PanelWidth = 1040;
    private const float PortraitSize = 200;
    private const float TextHeight = 190;

    public required Label nameText;
    public required Label bodyText;
    public required Image portrait;
    public required Node portraitFrame;

    /// <summary>A panel that rises from the foot of the screen and leaves the room above it in view.</summary>
    public static Node AddPanel(Node dialog, DialogTweener tweener, float height, out Speaker speaker)
    {
        var panel = dialog.AddPanel("Panel", 0, (height - Stage.Height) / 2 + 16, PanelWidth, height);
        panel.With<PointerTarget>();
        tweener.elementsFromBelow.Add(panel);
        tweener.startOffsetVertical = height + 100;
        speaker = AddTo(panel);
        return panel;
    }

    public static Speaker AddTo(Node panel)
    {
        var head = panel.Add("Speaker", 0, 0, PanelWidth, 0).Pinned(Anchors.Top);
        var frameLook = Theme.Tile with { Rim = Theme.Gold };
        var frame = head.AddPanel("Portrait", -380, -176, PortraitSize + 24, PortraitSize + 24, frameLook);
        var ribbon = head.AddPanel("Name", 0, 0, 700, 96, Theme.Ribbon);
        return head.With(
            new Speaker
            {
                portraitFrame = frame,
                portrait = frame.AddImage(null, 0, 0, PortraitSize - 8),
                nameText = ribbon.AddLabel("", Theme.Caption with { Wraps = false }, 0, -2, 640, 80),
                bodyText = head.AddLabel("", Theme.Body, 0, -172, 0, TextHeight),
            }
        );
    }

    /// <summary>Without a name or a picture the words take the whole width, as narration does.</summary>
    public void Show(string name, string? picture, string words)
    {
        nameText.Text = name;
        nameText.Node.Parent?.Active = name != "";
        portrait.Picture = picture;
        portraitFrame.Active = picture is not null;
        bodyText.Text = words;
        bodyText.Style = picture is null ? Theme.Body with { Size = 40 } : Theme.BodyLeft;
        (bodyText.Node.X, bodyText.Node.Size) = picture is null
            ? (0, new Vector2(920, TextHeight))
            : (120, new Vector2(720, TextHeight));
    }
}
