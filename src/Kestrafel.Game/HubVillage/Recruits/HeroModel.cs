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

    public void PlayAnimation(string animationName)
    {
        var rests = animationName is "Idle" or "Dark";
        skeletonAnimation.Play(animationName, loop: rests);
        if (!rests)
            skeletonAnimation.Queue(animationName == "FadeToDark" ? "Dark" : "Idle", loop: true);
    }
}
