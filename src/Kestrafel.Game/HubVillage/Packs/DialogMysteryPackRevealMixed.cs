/*
 * Leads the player through the contents that OpenNextMysteryPack has put into the hero's
 * lastMysteryPackContent before coming here. Animation and buttons take turns: an animation event
 * unlocks the buttons through AllowChoice, and a click takes or drops the content and calls
 * Advance. Advance locks the buttons and plays the next reveal, until the last choice leads to
 * EndPack, which opens another pack or closes the dialog. currentContent ties together the
 * content, the progress text and the animation's name.
 */
namespace Kestrafel.HubVillage;

/// <summary>Turns a pack's three contents up one by one, each to take or to discard.</summary>
public sealed class DialogMysteryPackRevealMixed : HubDialog
{
    public required Animator animator;
    public required List<Node> slots;
    public required Node skipSheet;
    public required Button takeButton;
    public required Button discardButton;
    public required Label progressText;

    /// <summary>
    /// Counts from 1 like the animation names, so the index into Contents is one less.
    /// </summary>
    private int currentContent = 1;

    private static List<Asset> Contents => Reg.Hero.lastMysteryPackContent;

    protected override void Fill()
    {
        // Zip stops at the shorter list, so a slot without a content stays empty.
        foreach (var (slot, content) in slots.Zip(Contents))
        {
            if (content is SpecialCard card)
                DialogCard.AddTo(slot, 0, 0, scale: 1.1f).Init(card.type, Reg.Hero, tooltipsClickable: false);
            else if (content is Perk perk)
                DialogPerk.AddCard(slot.Add("Perk").Scaled(1.4f)).Init(perk.perkType);
        }
        // The buttons stay locked until the animation raises ToggleTapToNextOn.
        AllowChoice(allowed: false);
    }

    protected override void Update()
    {
        if (
            skipSheet.Active
            && (Controls.ConfirmPressed() || Controls.Pressed(KeyHint.Action1) || Controls.Pressed(PadBinding.Hit))
        )
            Skip();
    }

    private static void EndPack(string? disappearAnimation)
    {
        // A boss's pack ends here even if the player holds packs of their own, and its closing
        // action removes the loot container instead of clearing the room.
        var isBossLoot = DialogOpenMysteryPacks.IsSinglePack;
        if (!isBossLoot && Profile.mysteryPacks > 0)
        {
            // The count was already lowered when the current pack was opened, so anything above
            // zero is a further pack. With 2 held, the first opening leaves 1 and leads to a
            // second, which leaves 0 and closes the dialog.
            DialogOpenMysteryPacks.OpenNextMysteryPack(disappearAnimation);
            return;
        }
        dialog.dialogClosedAction = isBossLoot
            ? Dialog.DialogClosedAction.RemoveLootContainer
            : Dialog.DialogClosedAction.RoomCleared;
        dialog.RemoveDialog(overrideDisappearAnimation: disappearAnimation, delayBeforeRemovingDarkSheet: 0.5f);
    }

    [Template("DialogMysteryPackRevealMixed")]
    private static Node Build()
    {
        var root = DialogKit.Animated("hub/pack-reveal", out var animator);
        root.AddHalo(Theme.Experience, 0, 120, 1300);
        MysteryPackAnimation.AddTo(root, 0, 120).Scaled(1.8f);
        var burst = new Particles
        {
            Color = Theme.Gold,
            Count = 60,
            Speed = 1500,
            Lifetime = 1,
            StartSize = 34,
            Unscaled = true,
        };
        root.Add("Burst", 0, 120).Hidden().With(burst);
        var vitals = root.AddPanel("Vitals", 0, -795, 620, 130);
        AttributeDisplay.AddTo(vitals, AttributeDisplay.Attribute.Health, -130, 0);
        AttributeDisplay.AddTo(vitals, AttributeDisplay.Attribute.Energy, 160, 0);

        var reveal = new DialogMysteryPackRevealMixed
        {
            animator = animator,
            slots = [.. Enumerable.Range(1, 3).Select(number => root.Add($"Content{number}", 0, 110).Hidden())],
            progressText = root.Add("Top", 0, 790).AddTitle(Terms.Get("Packs: Title"), width: 840),
            discardButton = root.AddButton(
                    "ButtonDiscardContent",
                    Terms.Get("Packs: Discard"),
                    Theme.DangerButton,
                    x: -275,
                    y: -620,
                    width: 400,
                    icon: "Trash"
                )
                .AsWeighty(),
            takeButton = root.AddButton(
                    "ButtonTakeContent",
                    Terms.Get("Packs: Take"),
                    Theme.MainButton,
                    x: 215,
                    y: -620,
                    width: 520,
                    icon: "Deck"
                )
                .PreferFocus(),
            skipSheet = root.AddLayer("SkipReveal").Hidden(),
        };
        reveal.skipSheet.With<PointerTarget>().Clicked += reveal.Skip;
        reveal.takeButton.OnClick(reveal.OnClickTake);
        reveal.discardButton.OnClick(reveal.OnClickDestroy);
        // The animation decides when a tap may skip and when a choice may be made, so these names
        // must match the events it raises.
        animator
            .On("ToggleTapToSkipOn", () => reveal.skipSheet.Active = true)
            .On("ToggleTapToSkipOff", () => reveal.skipSheet.Active = false)
            .On("ToggleTapToNextOn", () => reveal.AllowChoice(allowed: true));
        root.With(reveal);
        return root;
    }

    private void Skip()
    {
        // Hidden at once, so that a second press cannot start the reveal again. The skip leads to
        // the first content, not past any choice.
        skipSheet.Active = false;
        animator.Play("RevealContent1");
    }

    private void AllowChoice(bool allowed)
    {
        takeButton.Interactable = discardButton.Interactable = allowed;
        if (!allowed)
            return;
        // Written when the choice opens, so the number changes with the content on show and not
        // already at the click before it.
        progressText.Text = $"{Terms.Get("Packs: Title")} {currentContent}/{slots.Count}";
        dialog.traverseManager.OfferAfresh();
    }

    private void OnClickTake()
    {
        Sound.Play("ButtonFanfare");
        // Null if the pack holds fewer contents than there are slots. Neither branch then applies,
        // and the reveal simply moves on.
        var content = Contents.ElementAtOrDefault(currentContent - 1);
        if (content is SpecialCard card)
            Reg.Hero.AddCardToDeck(
                card.type,
                addToCurrentHandCardDeck: true,
                randomPosition: true,
                showContextMessage: false
            );
        else if (content is Perk perk)
            Perk.ApplyPerk(Reg.Hero, perk.perkType);
        Advance(discarded: false);
    }

    private void OnClickDestroy()
    {
        Sound.Play("ButtonNegative");
        Advance(discarded: true);
    }

    private void Advance(bool discarded)
    {
        // Locks the buttons before the next animation, so a second click cannot take the same
        // content twice.
        AllowChoice(allowed: false);
        // After the first content, taking it plays RevealContent2 and discarding it
        // RevealContent2Discard. After the last there is no further reveal, so a discard hands its
        // animation on to the closing or to the next pack.
        if (currentContent == slots.Count)
            EndPack(discarded ? DialogStates.DisappearDiscardContent : null);
        else
            animator.Play($"RevealContent{++currentContent}{(discarded ? "Discard" : "")}");
    }
}
