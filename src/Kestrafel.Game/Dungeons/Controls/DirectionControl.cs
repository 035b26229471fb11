namespace Kestrafel.Dungeons;

/// <summary>A way out of a room. It pops in when its node is switched on, and can be clicked once it has.</summary>
public abstract class DirectionControl : Component
{
    public required Button btn;

    private Animator Animator => Node.Require<Animator>();

    public void deactivate()
    {
        btn.Interactable = false;
        if (Active)
            Animator.Play("MoveArrowDisappear");
    }

    protected virtual void activate() => btn.Interactable = true;

    protected override void OnCreated() =>
        Node.With(new Animator("dungeons/directionControl", "MoveArrowAppear"))
            .On(nameof(activate), activate)
            .On("remove", () => Active = false);

    protected override void OnActivated() => (btn.Interactable, btn.DimsWhenOff) = (false, false);
}
