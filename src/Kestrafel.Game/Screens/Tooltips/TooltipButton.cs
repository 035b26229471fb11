namespace Kestrafel.Screens;

/// <summary>Lets its node explain itself: in a panel when clicked, and beside the pointer when hovered.</summary>
public sealed class TooltipButton : Traversable
{
    public enum InfoType
    {
        StatusEffect,
        Enemy,
        Trap,
        Card,
        AttributesOnCard,
        AttributeOnCharacter,
        AttributeOnFollower,
        ClassPerk,
        RacePerk,
        Race,
        Perk,
        CurrencyIcon,
        RecruitIcon,
        MysteryPackIcon,
        EnemyDeck,
        StatusEffectsFromCardDescription,
        GenericTextDesktop,
    }

    private const float HoverDelay = 0.5f;

    public required PointerTarget target;
    public InfoType infoType;

    /// <summary>The attribute's name or, for <see cref="InfoType.GenericTextDesktop"/>, the text's term.</summary>
    public string? stringOverride;

    /// <summary>For <see cref="InfoType.GenericTextDesktop"/>: a text made as it opens, in place of the term.</summary>
    public Func<string>? liveText;

    /// <summary>For <see cref="InfoType.GenericTextDesktop"/>: the name of what it explains, as it opens.</summary>
    public Func<string>? liveTitle;

    /// <summary>It lies on part of a control, which it explains on hover; a click on it is a click on the control.</summary>
    public bool passesClicksOn;

    public SpecialCard.CardType cardTypeOverride;
    public bool onlyActiveDuringPlayerTurn;

    public bool IsBeingPressed => target.IsPressed;

    /// <summary>Shows its text beside the pointer, and a click on it does nothing.</summary>
    public bool OnlyExplainsOnHover =>
        (infoType == InfoType.GenericTextDesktop || passesClicksOn) && target.ClicksOnlyInto(OnClick);

    private static TooltipOverlay Overlay => Reg.Dialog.tooltipOverlay;
    private static Character? Recruit => Reg.CharacterManager.drawnCharacter;

    /// <summary>On a node that already takes clicks for something else, the tooltip comes on hover only.</summary>
    public static TooltipButton AddTo(Node node, InfoType infoType, string? stringOverride = null)
    {
        var existing = node.Get<PointerTarget>();
        var target = existing ?? node.With(new Button { ShowsFeedback = false });
        var button = node.With(
            new TooltipButton
            {
                target = target,
                infoType = infoType,
                stringOverride = stringOverride,
            }
        );
        target.Entered += button.StartPointerHover;
        target.Exited += button.EndHover;
        target.Pressed += button.EndHover;
        if (existing is null)
            target.Clicked += button.OnClick;
        return button;
    }

    /// <summary>Explains its node on hover and when the cursor reaches it, under the name of what it explains.</summary>
    public static TooltipButton Explain(Node node, Func<string> title, Func<string> text)
    {
        var button = AddTo(node, InfoType.GenericTextDesktop);
        (button.liveTitle, button.liveText) = (title, text);
        return button;
    }

    /// <summary>A mark that explains itself on hover and stays out of the navigation, as the sums' dials do.</summary>
    public static TooltipButton ExplainOnHover(Node node, Func<string> title, Func<string> text)
    {
        var button = Explain(node, title, text);
        button.traversable = false;
        return button;
    }

    /// <summary>Explains a part of a control on hover, leaving the control's clicks and focus as they were.</summary>
    public static TooltipButton AddToPartOf(Node part, InfoType infoType)
    {
        var button = AddTo(part, infoType);
        (button.passesClicksOn, button.traversable) = (true, false);
        return button;
    }

    /// <summary>As <see cref="AddToPartOf(Node, InfoType)"/>, with words of its own.</summary>
    public static TooltipButton ExplainPartOf(Node part, Func<string> title, Func<string> text)
    {
        var button = AddToPartOf(part, InfoType.GenericTextDesktop);
        (button.liveTitle, button.liveText) = (title, text);
        return button;
    }

    public static TooltipButton AddCard(Node node, SpecialCard.CardType card)
    {
        var button = AddTo(node, InfoType.Card);
        button.cardTypeOverride = card;
        return button;
    }

    public void SetClickable(bool clickable) => traversable = target.Enabled = clickable;

    public override void OnTraverseCursorEnter() => StartHover();

    public override void OnTraverseCursorLeave() => EndHover();

    public void OnClick()
    {
        if (passesClicksOn)
        {
            Node.Parent?.GetAbove<Button>()?.Click();
            return;
        }
        if (Reg.Dialog.tutorialOverlay.tooltipsAllowed())
            Explain();
    }

    /// <summary>Shows what a click shows.</summary>
    public void Explain()
    {
        if (infoType == InfoType.GenericTextDesktop)
            return;
        if (Describe() is { } tooltip)
        {
            Sound.Play("ButtonSimple");
            Overlay.ShowTooltip(tooltip, this);
        }
        else if (infoType == InfoType.StatusEffectsFromCardDescription && Node.GetAbove<DialogCard>() is not null)
            ActOnOpenDialog();
    }

    public void ShowDesktopTooltip()
    {
        var outOfTurn =
            Reg.Dialog.gameManager is
            { currentState: not GameManager.GAME_STATE.GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION };
        if (
            !CanExplain
            || (onlyActiveDuringPlayerTurn && outOfTurn)
            || !Reg.Dialog.tutorialOverlay.tooltipsAllowed()
            || Describe() is not { } tooltip
        )
            return;
        Overlay.ShowDesktopTooltip(tooltip, this);
        if (tooltip is TooltipCard)
            Reg.Dialog.tutorialOverlay.CloseEvent(TutorialSnippetOverlay.ActionToRemove.DesktopHandCardTooltip);
    }

    // A mark out of the cursor's way explains even a control that is off, such as a planet out of reach, and why.
    public bool CanExplain => traversable ? IsUsable : IsRunning && Reach.IsExposed(Node);

    private static int CoinCount() =>
        Reg.Dialog switch
        {
            { gameManager: null } or { currentWalletGroup.alwaysShowPlayerProfileGuldins: true } =>
                Reg.PlayerProfile.money,
            _ => Reg.Hero.money,
        };

    /// <summary>What a counter's or a text's tooltip shows now, when that is no longer what it showed.</summary>
    public Tooltip? Changed(Tooltip shown) =>
        infoType
            is InfoType.CurrencyIcon
                or InfoType.RecruitIcon
                or InfoType.MysteryPackIcon
                or InfoType.GenericTextDesktop
        && Describe() is { } now
        && now != shown
            ? now
            : null;

    // The number is the one on the counter beside it, which coins still in flight have not reached.
    private TooltipGeneric Counter(string header, string text, int count, string icon) =>
        new(
            Terms.Get(header),
            Terms.Get("Tooltip Info: " + text),
            Node.GetBelow<Label>()?.Text is [_, ..] shown ? shown : count.ToString(),
            Kit.Icon(icon)
        );

    // A click on a text with nothing to explain is a click on the card.
    private static void ActOnOpenDialog()
    {
        if (Reg.Dialog.currentDialog is not { } dialog || Reg.Dialog.IsOpeningOrClosing())
            return;
        // csharpier-ignore
        switch (dialog.Name)
        {
            case "DialogCardPreviewHero": dialog.Require<DialogCardPreviewHero>().OnClickCancel(); break;
            case "DialogCardPreviewEnemy": DialogCardPreviewEnemy.OnClickDismiss(); break;
            case "DialogGenericCardPreview": DialogGenericCardPreview.OnClickDismiss(); break;
            case "DialogLootEquipment" or "DialogLootConsumable":
                dialog.Find("ButtonTake", includeInactive: false)?.Get<Button>()?.Click();
                break;
        }
    }

    private Tooltip? Describe() =>
        infoType switch
        {
            InfoType.StatusEffect when Node.GetAbove<StatusEffect>() is { } effect => new TooltipStatusEffect(effect),
            InfoType.Enemy when Reg.Dialog.gameManager?.enemy is { } enemy => new TooltipEnemyInfo(enemy),
            InfoType.Trap when Reg.DungeonManager.GetTrap() is { } trap => new TooltipTrapInfo(trap),
            InfoType.Card => DescribeCard(),
            InfoType.AttributesOnCard when Node.GetAbove<CardView>() is { } card => new TooltipAttr(
                card.cardInfoPanel.attributeBox
            ),
            InfoType.AttributesOnCard when Node.GetBelow<AttributeBox>() is { Active: true } box => new TooltipAttr(
                box
            ),
            InfoType.AttributeOnCharacter => new ToolltipCharacterAttr(AttributeName, TextOf("Value"), Icon)
            {
                Exceptional = Node.Find(CharacterCard.ExceptionalMarker) is { Active: true },
            },
            InfoType.AttributeOnFollower => new TooltipFollowerAttr(AttributeName, TextOf("AttributeValue"), Icon),
            InfoType.ClassPerk when Recruit?.classPerks is [var perk, ..] => new TooltipPerk(perk),
            InfoType.RacePerk when Recruit is { } recruit => new TooltipPerk(recruit.startingRacePerk),
            InfoType.Race when Recruit is { } recruit => new TooltipRaceInfo(
                recruit.characterRaceString.Replace(CharacterRace.Prefix, "")
            ),
            InfoType.CurrencyIcon => Counter("Guldins", "Currency", CoinCount(), "Coin"),
            InfoType.RecruitIcon => Counter("Recruits", "Recruits", Reg.PlayerProfile.recruits, "Hero"),
            InfoType.MysteryPackIcon => Counter(
                "Mystery Packs",
                // In a run the spirit opens them as the hero enters a dungeon; a chaos run keeps them for the next run.
                Reg.GameManagerOrNull
                    is { hero.chaosRun: false }
                && !Reg.isTutorialRun
                    ? "MysteryPacks In Run"
                    : "MysteryPacks",
                DialogOpenMysteryPacks.PacksToCount,
                "Pack"
            ),
            InfoType.StatusEffectsFromCardDescription
                when Node.GetAbove<CardView>() is { } card
                    && SpecialCard.GetTooltipStatusEffects(card.type).Count > 0 => new TooltipStatusEffectsFromCard(
                card
            ),
            InfoType.GenericTextDesktop => new TooltipGeneric(
                Title(),
                liveText?.Invoke() ?? Terms.Find(stringOverride)
            ),
            _ => null,
        };

    private string Title()
    {
        if (liveTitle?.Invoke() is [_, ..] title)
            return title;
        Log.Error($"{Node.Path} explains itself without saying what it explains.");
        return "";
    }

    private string AttributeName =>
        string.IsNullOrEmpty(stringOverride) ? Name.Replace("Attribute", "") : stringOverride;

    private string? Icon => (Node.Find("Icon") ?? Node).GetBelow<Image>()?.Picture;

    private string TextOf(string child) => Node.Find(child)?.Get<Label>()?.Text ?? "";

    private TooltipCard? DescribeCard() =>
        cardTypeOverride != SpecialCard.CardType.None ? new(cardTypeOverride)
        : Get<QueuedCard>() is { queued: true, specialCard: { } queued } slot ? new(queued.type, slot.owner)
        : Get<HandCard>() is { specialCard: { } held } ? new(held.type, Reg.Hero)
        : Get<DeckPreviewCard>() is { type: not SpecialCard.CardType.None } tile ? new(tile.type)
        : null;

    private void StartHover() => After(HoverDelay, ShowDesktopTooltip, unscaled: true);

    // A screen that comes up under a pointer at rest, while keys or a pad are in use, was not pointed at.
    private void StartPointerHover() =>
        After(
            HoverDelay,
            () =>
            {
                if (Reg.pointerUsedLast)
                    ShowDesktopTooltip();
            },
            unscaled: true
        );

    private void EndHover()
    {
        CancelCalls();
        if (Overlay.desktopTooltip?.Source == this)
            Overlay.RemoveDesktopTooltip();
    }
}
