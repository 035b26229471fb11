namespace Kestrafel.Dungeons;

/// <summary>
/// How the player touches the one thing in a room: by the prompt under it, a click in a band of the screen, or an
/// action button. It listens while its node is active, and fires once.
/// </summary>
public sealed class RoomTap : Component
{
    private const float PromptY = -250;

    // Room for the prompt's word and both of the action keys that press it.
    private const float PromptWidth = 520;

    public required Action tapped;

    /// <summary>The share of the screen's height, at its top and at its bottom, that ignores clicks.</summary>
    public required float margin;

    /// <summary>Whether the action keys count when they are let go of; the pad's buttons always count when pressed.</summary>
    public bool keysOnRelease;

    /// <summary>The action keys and the pad's confirm and hit would fire it now.</summary>
    public bool Listens => IsRunning && !IsBlocked;

    // A room banner is only a caption, and does not hold the player back.
    private static bool IsBlocked =>
        Reg.Hero.dead || (Reg.Dialog.dialogOpen && Reg.Dialog.CurrentName != RoomBannerTextHandler.DialogName);

    private bool ActionPressed =>
        keysOnRelease
            ? Controls.Released(KeyHint.Action1)
                || Controls.Released(KeyHint.Action2)
                || Controls.Pressed(PadBinding.Confirm)
                || Controls.Pressed(PadBinding.Hit)
            : Controls.ConfirmPressed() || Controls.Pressed(KeyHint.Action1) || Controls.Pressed(PadBinding.Hit);

    /// <summary>Adds a hidden prompt.</summary>
    public static RoomTap AddTo(
        Node thing,
        string buttonName,
        string term,
        float margin,
        Action tapped,
        bool keysOnRelease = false
    )
    {
        var prompt = thing.Add("Prompt", 0, PromptY).Hidden();
        var tap = prompt.With(
            new RoomTap
            {
                tapped = tapped,
                margin = margin,
                keysOnRelease = keysOnRelease,
            }
        );
        var button = prompt
            .AddButton(buttonName, Terms.Get(term), Theme.MainButton, 0, 0, PromptWidth, icon: "Pointer")
            .OnClick(tap.Fire)
            .PreferFocus();
        // The prompt and its key keep to one line, a little smaller if they must.
        button.Caption().Style = button.Caption().Style with { Wraps = false };
        // The keys fire it wherever it stands, while it listens.
        bool pressing() => tap.Listens;
        button.ShowsKeys(KeyHint.Action2, PadBinding.Confirm, pressing, button.Node.GetBelow<Image>()?.Node);
        button.ShowsKeys(KeyHint.Action1, PadBinding.Hit, pressing);
        return tap;
    }

    protected override void OnActivated()
    {
        Node.Alpha = 0;
        Node.FadeTo(1, 0.3f);
    }

    protected override void Update()
    {
        if (!IsBlocked && (Input.WentDown(KeyCode.Mouse0) ? IsPointerInBand() : ActionPressed))
            Fire();
    }

    private bool IsPointerInBand()
    {
        var height = Input.PointerPosition.Y / Stage.Height + 0.5f;
        // A press on a button is meant for that button, whose dialog only opens at the release.
        var isOnButton = World.Current.Pointer.Hovered?.Get<Button>() is { Interactable: true, ShowsFeedback: true };
        return height >= margin && height < 1 - margin && !isOnButton;
    }

    private void Fire()
    {
        if (IsBlocked)
            return;
        Active = false;
        Reg.GameManager.menuButton.Interactable = Reg.GameManager.characterButton.Interactable = false;
        tapped();
    }
}
