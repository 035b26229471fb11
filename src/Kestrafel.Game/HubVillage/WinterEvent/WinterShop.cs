/*
 * Makes a sign blink by swapping two pictures, once on activation and then whenever a second has
 * passed since the last swap.
 */
namespace Kestrafel.HubVillage;

/// <summary>The blinking star over the winter stall.</summary>
public sealed class WinterShop : Component
{
    private const float SecondsPerPicture = 1;
    private const string First = "hub/WinterSign1";
    private const string Second = "hub/WinterSign2";

    public required Image image;

    private float changedAt;

    protected override void OnActivated() => Swap();

    protected override void Update()
    {
        if (Time.Now >= changedAt + SecondsPerPicture)
            Swap();
    }

    private void Swap()
    {
        changedAt = Time.Now;
        // A picture other than the first, or none at all, leads to the first, so the blinking
        // needs no prepared start.
        image.Picture = image.Picture == First ? Second : First;
    }
}
