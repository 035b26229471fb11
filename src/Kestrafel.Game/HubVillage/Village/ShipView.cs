namespace Kestrafel.HubVillage;

/// <summary>
/// A ship with a flame at each of its nozzles. It flies over the backdrop, so in a window wider than the stage it is
/// seen past the stage's sides as the backdrop is, never cut off along them.
/// </summary>
public sealed class ShipView : Component
{
    private static readonly Vector2 PictureSize = new(640, 400);

    public required Image hull;
    public required Node flames;

    public static ShipView AddTo(Node holder, float scale)
    {
        var body = holder.Add("Body").Scaled(scale);
        var flames = body.Add("Flames").Hidden();
        return holder.With(
            new ShipView
            {
                flames = flames,
                hull = body.AddImage(null, 0, 0, PictureSize.X, PictureSize.Y).Overhanging(),
            }
        );
    }

    public void Show(Ship? ship, bool isFlying = false)
    {
        hull.Picture = isFlying ? ship?.FlyingPicture : ship?.Picture;
        flames.DestroyChildren();
        foreach (var nozzle in ship?.engines ?? [])
        {
            var plume = flames.AddImage("hub/Plume", nozzle.X + 10, nozzle.Y, 260, 120).Overhanging().Node;
            plume.Pivot = Anchors.Right;
            plume.ScaleTo(new Vector2(1.25f, 0.9f), 0.07f).Looped();
        }
    }

    public void ToggleEngines(bool on) => flames.Active = on;
}
