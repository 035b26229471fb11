namespace Kestrafel.Engine.Widgets;

public sealed class Toggle : Button
{
    private readonly Node mark;

    /// <param name="mark">Shown while the toggle is on.</param>
    public Toggle(Node mark)
    {
        this.mark = mark.Hidden();
        Clicked += () =>
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        };
    }

    /// <summary>Raised by the player's changes only.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => mark.Active;
        set => mark.Active = value;
    }
}
