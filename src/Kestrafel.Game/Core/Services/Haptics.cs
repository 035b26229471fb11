namespace Kestrafel.Core;

public static class Haptics
{
    /// <summary>Felt only on a phone, and only while the player has vibrations on.</summary>
    public static void Play(Haptic pulse)
    {
        if (Reg.PreferencesManager.vibrations == 1)
            Reg.Services.Handset?.Vibrate(pulse);
    }
}
