/*
 * Shows a crystal coming down into its place in the village. AddTo builds a hidden node that holds
 * the resting picture, a falling copy and a burst. StartFalling has to come before Land, since
 * only StartFalling activates the node; neither of them moves it or times the landing.
 */
namespace Kestrafel.HubVillage;

public sealed class VillageCrystal : Component
{
    public required Node slotted;
    public required Node falling;
    public required Particles landEffect;

    public static VillageCrystal AddTo(Node slots, Crystal.Type colour)
    {
        var drawn = slots.AddImage(null, 0, 0, 0);
        Village.Draw(drawn, "Crystal" + colour);
        // Takes over the position of the drawn picture, which then moves inside to 0, 0, so that
        // all the parts share one origin.
        var node = slots.Add("Crystal" + colour, drawn.Node.X, drawn.Node.Y).Hidden();
        node.Add(drawn.Node).At(0, 0);

        var glow = CrystalSlots.GlowOf(colour);
        var falling = node.Add("Falling").Hidden();
        falling.With(
            new Particles
            {
                Color = glow,
                Streams = true,
                Count = 30,
                Speed = 420,
                Spread = 40,
            }
        );
        falling.AddImage(CrystalSlots.PictureOf(colour), 0, 0, 190);
        var burst = new Particles
        {
            Color = glow,
            PlaysOnActivation = false,
            Count = 48,
            Speed = 800,
            Lifetime = 1,
        };
        return node.With(
            new VillageCrystal
            {
                slotted = drawn.Node,
                falling = falling,
                landEffect = node.Add("Burst").With(burst),
            }
        );
    }

    public void StartFalling() => (Active, falling.Active, slotted.Active) = (true, true, false);

    public void Land()
    {
        Sound.Play("CrystalSlotted");
        (falling.Active, slotted.Active) = (false, true);
        landEffect.Play();
    }
}
