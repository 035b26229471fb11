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
        var counter = plate.With(
            new ChaosKeyCounter { amountText = plate.AddLabel("", Theme.Caption, 38, 0, 120, 70) }
        );
        TooltipButton.ExplainOnHover(
            plate,
            () => Terms.Get("Chaos Keys: Title"),
            () => Terms.Get("Chaos Keys: Info").Put("held", Held).Put("needed", Needed)
        );
        return counter;
    }

    // A continued run has forgotten its keys, but every planet won has given one.
    private static int Held => Math.Max(Reg.Hero.chaosKeys, Reg.Hero.completedMainDungeons);

    private static int Needed => Reg.DungeonManager.Progression.requiredKeysToOpenChaosPyramid;

    protected override void OnActivated() => amountText.Text = $"{Held}/{Needed}";
}
