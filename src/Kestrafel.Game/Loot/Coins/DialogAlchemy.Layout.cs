/*
 * Builds the Spirit of Fortune dialog: the amount at the top, the question with its three answers
 * below, and the spirit, glow, sparks, wallet and money sack. The component is created first,
 * because the answer buttons are tied to its methods. The parts are then registered with the
 * tweener, which moves them in and holds the buttons that the rest of the class locks and unlocks
 * together.
 */
namespace Kestrafel.Loot;

public sealed partial class DialogAlchemy
{
    [Template("DialogAlchemy")]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        var darkness = root.AddSheet("Darkness", Theme.Ink.WithAlpha(0.75f)).Node;
        darkness.With<PointerTarget>();
        var top = root.AddPanel("Amount", 0, 660, 480, 140, Theme.GoldPanel);
        top.AddIcon("Coin", -150, 0, 96);
        var question = root.AddPanel("Question", 0, -600, 1020, 400);
        RewardedAdButton.AddTo(question, "ButtonDoubleUsingAd", 0, -275);
        var alchemy = root.With(
            new DialogAlchemy
            {
                tweener = tweener,
                topPanel = top,
                yesNoAlwaysPanel = question,
                glow = root.AddGlow(Theme.Gold, 0, 100, 1400),
                particles = root.Add("Sparks", 0, -200, 900, 200)
                    .With(
                        new Particles
                        {
                            Streams = true,
                            Count = 24,
                            Lifetime = 3,
                            Speed = 240,
                            Spread = 20,
                            Color = Theme.Gold,
                        }
                    ),
                spiritModel = SpiritModel.AddTo(root, "SpiritFortune", 0, -220),
                textGuldinAmount = top.AddLabel("", Theme.Title with { Size = 76 }, 50, 0, 280, 110, Theme.Gold),
                textYesNoAlways = question.AddLabel("", Theme.Body with { Size = 40 }, 0, 80, 920, 160),
                wallet = WalletGroup.AddTo(root),
                uiMoneySack = UIMoneySack.AddTo(root),
            }
        );
        // The glow starts invisible, since OnActivated fades it in.
        alchemy.glow.Alpha = 0;
        alchemy.wallet.Node.At(370, 880);
        alchemy.uiMoneySack.image.Enabled = false;
        // The sack sits on the amount panel, where the sum to be paid is shown.
        alchemy.uiMoneySack.Node.Position = top.Position;
        tweener.elementsFade.Add(darkness);
        tweener.elementsFromAbove.AddRange([top, alchemy.wallet.Node]);
        tweener.elementsFromBelow.Add(question);
        tweener.startOffsetVertical = 700;
        // The buttons stay locked until the spirit has arrived and SpiritAppearReady frees them.
        // An earlier answer would start a second spirit animation over its entrance.
        tweener.buttonsStartInteractible = false;
        // OnClickAlways, OnClickYes and the video offer depend on this list:
        // SetAllButtonsInteractable and WantsVideo reach just the buttons entered here.
        tweener.buttons.AddRange([
            Answer("ButtonRefuse", "Fortune: No", Theme.QuietButton, -325, alchemy.OnClickClose).AsBack(),
            Answer("ButtonAlways", "Fortune: Always", Theme.SecondButton, 0, alchemy.OnClickAlways),
            Answer("ButtonDouble", "Fortune: Yes", Theme.MainButton, 325, alchemy.OnClickYes).PreferFocus(),
        ]);
        return root;

        // The buttons are 310 wide and stand 325 apart, which leaves 15 between them. A wider
        // button needs new positions too.
        Button Answer(string name, string term, ShapeStyle look, float x, Action click) =>
            question.AddButton(name, Terms.Get(term), look, x, -100, 310).OnClick(click);
    }
}
