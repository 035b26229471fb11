namespace Kestrafel.HubVillage;

/// <summary>A hero's animated figure. The hub, run and interface names of a model all mean the same rig.</summary>
public sealed class HeroModel : Component
{
    public const string HubPrefix = "CharacterModel";
    public const string IngamePrefix = "IngameModel";
    public const string InterfacePrefix = "HeroSkeletonGraphic";

    public required Rig skeletonAnimation;

    public static string RigOf(string model) =>
        "rigs/heroes/" + model.Replace(HubPrefix, "").Replace(IngamePrefix, "").Replace(InterfacePrefix, "");

    /// <summary>Any skin but the first, which is only the rig's default.</summary>
    public static string RandomSkin(string model)
    {
        var skins = World.Current.Content.Art.Model(RigOf(model)).Skins;
        return skins.Count > 1 ? skins[Rng.Range(1, skins.Count)] : skins.FirstOrDefault("");
    }

    /// <summary>An idling figure, about 620 tall, with its feet on the parent's middle.</summary>
    public static HeroModel AddTo(Node parent, string model, string skin)
    {
        var node = parent.Add(model);
        var rig = node.With(new Rig(RigOf(model), skin, loop: "Idle") { Unscaled = true });
        return node.With(new HeroModel { skeletonAnimation = rig });
    }

    /// <summary>A window on a landscape, with a dais for a figure to stand on.</summary>
    /// <param name="feetY">From the window's middle.</param>
    public static Node AddStage(Node parent, float x, float y, float width, float height, float feetY)
    {
        const float DaisBelowMiddle = 270;
        var stage = parent.Add("Stage", x, y, width, height);
        stage.Clips = true;
        stage.AddImage("ui/HeroStage", 0, feetY + DaisBelowMiddle, 960, 780);
        var frame = Theme.Well with
        {
            Top = Color.Clear,
            Bottom = Color.Clear,
            Outline = Theme.Ink,
            OutlineWidth = 14,
            Corner = 8,
        };
        parent.AddShape("StageFrame", frame, x, y, width, height);
        return stage;
    }

    public void PlayAnimation(string animationName)
    {
        var rests = animationName is "Idle" or "Dark";
        skeletonAnimation.Play(animationName, loop: rests);
        if (!rests)
            skeletonAnimation.Queue(animationName == "FadeToDark" ? "Dark" : "Idle", loop: true);
    }
}
