namespace Kestrafel.Dungeons;

/// <summary>The hero's chaos keys against the number that the pyramid has locks for.</summary>
public sealed class ChaosKeyCounter : Component
{
    public const string KeyPicture = "loot/ChaosKey";

    public required Label amountText;

    public static ChaosKeyCounter AddTo(Node parent, float x, float y)
    {
        var plate = parent.AddPanel(nameof(ChaosKeyCounter), x, y, 230, 96);
        plate.AddImage(KeyPicture, -58, 0, 84);
        return plate.With(new ChaosKeyCounter { amountText = plate.AddLabel("", Theme.Caption, 38, 0, 120, 70) });
    }

    protected override void OnActivated()
    {
        // A continued run has forgotten its keys, but every planet won has given one.
        var held = Math.Max(Reg.Hero.chaosKeys, Reg.Hero.completedMainDungeons);
        amountText.Text = $"{held}/{Reg.DungeonManager.Progression.requiredKeysToOpenChaosPyramid}";
    }
}
