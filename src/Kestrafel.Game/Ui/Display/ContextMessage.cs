namespace Kestrafel.Ui;

/// <summary>A panel that slides up into the battle screen and stays until it is told to leave.</summary>
public sealed partial class ContextMessage : Component
{
    private const float SlideSeconds = 0.5f;
    private const float ShownY = BattleLayout.ContextMessageY;
    private const float HiddenY = -1100;
    private const float OneDigitSize = 100;
    private const float ManyDigitsSize = 60;

    public Label? numberField;

    public int number
    {
        get;
        set
        {
            field = value;
            ShowNumber();
        }
    }

    private static float Duration => SlideSeconds * (Reg.Dialog.gameManager?.AnimationFactor ?? 1);

    /// <summary>
    /// Ends a slide at once. A pause would hold the panel wherever it is, and on the way in that is behind the bottom
    /// bar.
    /// </summary>
    public void Settle() => Node.CompleteTweens();

    public void TweenOut()
    {
        Node.KillTweens();
        Node.SendToBack();
        Node.MoveYTo(HiddenY, Duration).OnComplete(Node.Destroy);
    }

    protected override void OnCreated()
    {
        ShowNumber();
        Node.Y = HiddenY;
        Node.MoveYTo(ShownY, Duration).OnComplete(Node.BringToFront);
    }

    private void ShowNumber()
    {
        if (numberField is null)
            return;
        numberField.Text = number.ToString();
        numberField.Style = numberField.Style with { Size = number < 10 ? OneDigitSize : ManyDigitsSize };
    }
}
