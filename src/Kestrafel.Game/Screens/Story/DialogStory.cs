namespace Kestrafel.Screens;

public sealed partial class DialogStory : Component
{
    public void PlayStartSound() => throw new NotImplementedException();
}
