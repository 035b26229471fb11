/*
 * Builds the node tree of the recruit sheet: the character card with the name, two perk tiles, the
 * starting deck and the footer. The Add helpers each make one piece, and Build hands those that
 * change to a DialogInspectRecruit, whose Fill writes the recruit into them. The animator's events
 * then drive the entry: LoadingFinished plays the appearance, PresentDeck has the cards presented,
 * and AppearFinished sets the flag and shows the tutorial snippet.
 */
namespace Kestrafel.HubVillage;

public sealed partial class DialogInspectRecruit
{
    [Template("DialogInspectRecruit")]
    private static Node Build()
    {
        // Starts with a loading animation, so that the appearance itself can be picked at its end,
        // from the name that the draw dialog has left or else the standard one.
        var root = DialogKit.Animated("hub/inspect-recruit", out var animator, appear: "DialogInspectRecruitLoading");
        var card = CharacterCard.AddTo(root, y: 470);
        var name = card.Node.AddTitle("", width: 960).Named("RecruitName");
        (name.Style, name.Color) = (Theme.Body with { Size = 42, Wraps = false }, Theme.Gold);
        TooltipButton.AddTo(name.Node, TooltipButton.InfoType.Race);

        var perks = root.Add("RecruitPerks", 0, 10, HubWindow.Width, 170);
        // The tiles sit 508 apart and are 492 wide, which leaves a gap of 16 between them.
        var classPerk = AddPerk(perks, -254, "Recruit: Class Perk", TooltipButton.InfoType.ClassPerk);
        var racePerk = AddPerk(perks, 254, "Recruit: Race Perk", TooltipButton.InfoType.RacePerk);
        var deck = root.AddPanel("RecruitDeck", 0, -280, HubWindow.Width, 380);
        var headingStyle = Theme.Heading with { Size = 36 };
        deck.AddLabel(Terms.Get("Recruit: Starting Deck"), headingStyle, 0, 138, 800, 56, Theme.QuietText);

        var footer = root.AddLayer("Footer");
        var takeOff = AddTakeOffButton(footer);
        var back = AddBackButton(footer);
        // Of the three footer buttons only Dismiss is kept as a field, since its caption changes
        // with the number of recruits left.
        var inspection = new DialogInspectRecruit
        {
            recruitCard = card,
            nameText = name,
            classPerkImage = classPerk.Icon,
            classPerkNameText = classPerk.Name,
            racePerkImage = racePerk.Icon,
            racePerkNameText = racePerk.Name,
            deck = DeckFan.AddTo(deck, y: -28, height: 260),
            dismissButton = AddDismissButton(footer),
        };
        // The way on, which the confirm key takes wherever the cursor is not.
        takeOff.PreferFocus().WithKeyHint(KeyHint.Action2).OnAnswer(OnClickSelectCharacter);
        inspection.dismissButton.OnAnswer(OnClickDismissCharacter);
        back.AsBack().OnAnswer(() => BackToVillage());
        // The handler reads the animation's name when the event comes, not while the tree is being
        // built.
        animator
            .On("LoadingFinished", () =>
                animator.Play(dialog.dialogInspectRecruitAppearAnimation ?? DialogStates.Appear)
            )
            .On("PresentDeck", inspection.deck.Present)
            .On("AppearFinished", inspection.AppearFinished);
        root.With(inspection);
        return root;
    }

    private static Button AddTakeOffButton(Node footer) =>
        footer.AddButton("ButtonTakeOff", Terms.Get("Recruit: Take Off"), Theme.MainButton, 0, -590, 640, 150, "Ship");

    /// <summary>
    /// Back reaches from -480 to -120 and Dismiss from -80 to 440, so they share the row at -760
    /// with 40 between them. A wider caption on either has to fit that.
    /// </summary>
    private static Button AddBackButton(Node footer) =>
        footer.AddButton("ButtonBack", Terms.Get("Village: Back"), Theme.QuietButton, -300, -760, 360, icon: "Back");

    private static Button AddDismissButton(Node footer)
    {
        // The tooltip's texts are passed as functions, so the recruit count is read when they are
        // called and not fixed at building time.
        var button = footer
            .AddButton(
                "ButtonDismiss",
                Terms.Get("Recruit: Dismiss"),
                Theme.SecondButton,
                x: 180,
                y: -760,
                width: 520,
                icon: "Hero"
            )
            .AsWeighty();
        // With nobody else waiting, Dismiss keeps the recruit, as its caption says.
        TooltipButton.ExplainOnHover(
            button.Node,
            () => Terms.Get("Recruit: Dismiss"),
            () =>
                Terms.Get(Reg.PlayerProfile.recruits > 0 ? "Recruit: Dismiss Info" : "Recruit: Dismiss Info None Left")
        );
        return button;
    }

    /// <summary>
    /// Gives back the icon without a picture and the label without text, for ShowPerk to fill. The
    /// kind of tooltip also serves as the tile's name, so two tiles of one kind would share it.
    /// </summary>
    private static (Image Icon, Label Name) AddPerk(
        Node perks,
        float x,
        string kindTerm,
        TooltipButton.InfoType tooltip
    )
    {
        var tile = perks.AddPanel(tooltip.ToString(), x, 0, 492, 170);
        tile.AddLabel(Terms.Get(kindTerm), Theme.SmallLeft, 68, 46, 310, 40, Theme.QuietText);
        TooltipButton.AddTo(tile, tooltip);
        return (
            tile.AddImage(null, -160, 0, 116),
            tile.AddLabel("", Theme.HeadingLeft with { Size = 36 }, 68, -18, 310, 88)
        );
    }
}
