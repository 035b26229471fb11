/*
 * Shows a floating crystal with a glow behind it, in the look of the newest unlocked crystal.
 * AddTo builds both in white, and OnActivated recolours them by looking up the last entry of
 * unlockedCrystals in Looks.
 */
namespace Kestrafel.Combat;

/// <summary>The crystal won last, and its light, in the picture of the ending.</summary>
public sealed class EndingInteriorScene : Component
{
    private static readonly Dictionary<string, (string Colour, Color Light)> Looks = new()
    {
        ["CrystalCold"] = ("Blue", Color.Hex(0x4fb8ff)),
        ["CrystalHeat"] = ("Red", Color.Hex(0xff5a4a)),
        ["CrystalNature"] = ("Green", Color.Hex(0x5ce06a)),
        ["CrystalElectric"] = ("Yellow", Color.Hex(0xffe04a)),
        ["CrystalDark"] = ("Purple", Color.Hex(0xb070ff)),
        ["CrystalHoly"] = ("White", Color.Hex(0xfff8e0)),
    };

    public required Shape lightingImage;
    public required Image crystalImage;

    public static EndingInteriorScene AddTo(Node parent)
    {
        var node = parent.Add("EndingInterior", 0, 250);
        var lighting = node.AddGlow(Color.White.WithAlpha(0.7f), 0, 0, 1300);
        var crystal = node.AddImage("hub/crystals/White", 0, 0, 460);
        crystal.Node.MoveYTo(30, 1.6f).Eased(Ease.InOutSine).Looped().Unscaled();
        return node.With(new EndingInteriorScene { lightingImage = lighting, crystalImage = crystal });
    }

    protected override void OnActivated()
    {
        // With no crystal unlocked, or a name that Looks lacks, the picture and glow are left as
        // they are, white from AddTo. A list ending in CrystalHeat gives hub/crystals/Red and the
        // red light.
        if (Reg.PlayerProfile.unlockedCrystals is not [.., var newest] || !Looks.TryGetValue(newest, out var look))
            return;
        crystalImage.Picture = "hub/crystals/" + look.Colour;
        lightingImage.Color = look.Light;
    }
}
