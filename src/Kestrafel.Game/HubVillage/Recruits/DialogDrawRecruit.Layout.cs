/*
 * Builds the node tree of the dialog where a class is picked: wallet, heading, class panel, decks
 * and footer. Build creates the component together with its required controls, connects the
 * handlers to it and attaches it to the root last. The class texts start empty, and SetSelected
 * writes them once Fill has chosen a deck.
 */
namespace Kestrafel.HubVillage;

using Class = Kestrafel.HubVillage.CharacterManager.Class;

public sealed partial class DialogDrawRecruit
{
    /// <summary>
    /// The order here is the order of the decks across the screen, and Fill falls back on the first
    /// one.
    /// </summary>
    private static readonly (Class Class, uint Color)[] DeckColors =
    [
        (Class.Knight, 0x3f7be0),
        (Class.Duelist, 0xe0485f),
        (Class.Priest, 0xe8a53a),
        (Class.Assassin, 0x8a55dd),
    ];

    [Template("DialogDrawRecruit")]
    private static Node Build()
    {
        var root = DialogKit.Animated("hub/draw-recruit", out _);
        var frame = root.AddLayer("Frame");
        WalletGroup.AddTo(frame, recruits: true).Node.At(-305, 900);
        frame.Add("Heading", 0, 720).AddTitle(Terms.Get("Recruit: Choose"), width: 840);

        var panel = frame.AddPanel("ClassInfo", 0, -170, HubWindow.Width, 600);
        // Clear of the band at the stage's foot where the guide stands to point at Draw.
        var footer = frame.Add("Footer", 0, -554, HubWindow.Width, Kit.ButtonHeight);
        // The row spaces the buttons out, so they are added at 0, 0. Draw and Missions can both be
        // 620 wide because SetSelected shows one of them at most.
        footer.With(GridLayout.Row(spacing: 20));
        var back = footer.AddButton(
            "ButtonBack",
            Terms.Get("Village: Back"),
            Theme.QuietButton,
            x: 0,
            y: 0,
            width: 360,
            icon: "Back"
        );
        // The decks are set 256 apart, at -387, -131, 125 and 381. A fifth entry in DeckColors
        // would land at 637, so the start and the step would need changing with it.
        var draw = new DialogDrawRecruit
        {
            classNameText = panel.AddLabel("", Theme.Title, 0, 222, 800, 84, Theme.Gold),
            classInfoText = panel.AddLabel("", HubWindow.Prose, 0, 50, 880, 250),
            ratings = ClassRatings.AddTo(panel, y: -182),
            selectButton = footer.AddButton("ButtonDraw", "", Theme.MainButton, 0, 0, 620, icon: "Card"),
            missionsButton = footer.AddButton(
                "ButtonMissions",
                Terms.Get("Missions"),
                Theme.SecondButton,
                x: 0,
                y: 0,
                width: 620,
                icon: "Mission"
            ),
            decks =
            [
                .. DeckColors.Select(
                    (deck, i) => ClassRecruitDeck.AddTo(root, deck.Class, Color.Hex(deck.Color), -387 + 256 * i, 400)
                ),
            ],
        };
        // Each pass has its own deck variable, so each handler keeps the deck it was made for.
        foreach (var deck in draw.decks)
        {
            deck.button.OnAnswer(() => draw.OnClickDeck(deck));
            deck.Node.Focusable().FocusArrived += () => draw.OnFocusDeck(deck);
        }
        draw.selectButton.OnAnswer(draw.OnClickDraw);
        draw.missionsButton.OnAnswer(OnClickMissions);
        back.AsBack().OnAnswer(() => BackToVillage());
        root.With(draw);
        return root;
    }
}
