namespace Kestrafel.HubVillage;

public sealed partial class Hub
{
    /// <summary>Off from the moment a press is accepted until the menu has appeared again.</summary>
    public bool ButtonsReady
    {
        get;
        private set
        {
            field = value;
            village.SetInteractable(value);
        }
    }

    // A click made as the village comes back from the hangar is most often the second of two meant for the hangar's
    // main button, which stands where the start does: the village wakes a moment after it is in sight. A stroke made
    // meanwhile is kept for it.
    private const float ClickSettleSeconds = 0.4f;

    private bool settlesClicks;

    private static TutorialOverlay Tutorial => dialog.tutorialOverlay;

    public void SetButtonsReady()
    {
        if (!settlesClicks)
        {
            ButtonsReady = true;
            return;
        }
        settlesClicks = false;
        After(ClickSettleSeconds, () => ButtonsReady = true, unscaled: true);
    }

    /// <summary>The village that comes back next lets a moment pass before it wakes.</summary>
    public void SettleClicksOnReturn() => settlesClicks = true;

    public void OnClickStart()
    {
        if (!Accept(Tutorial.startButtonAllowed()))
            return;
        Sound.Play("ButtonPositive");
        Tutorial.CloseEvent(TutorialSnippetOverlay.ActionToRemove.TownPressPlay);
        if (Reg.CharacterManager.drawnCharacter is null)
            Open("DialogDrawRecruit");
        else
        {
            dialog.dialogInspectRecruitAppearAnimation = DialogStates.Appear;
            Open("DialogInspectRecruit");
        }
    }

    public void OnClickShip()
    {
        if (!Accept(Tutorial.startButtonAllowed()))
            return;
        transitionSprite.Active = true;
        transitionSprite.Alpha = 0;
        transitionSprite.FadeTo(1, 0.25f);
        Open("DialogHubHangar");
    }

    public void OnClickShop(bool calledFromButton)
    {
        if (calledFromButton && !Accept(Tutorial.shopButtonAllowed()))
            return;
        Tutorial.CloseEvent(TutorialSnippetOverlay.ActionToRemove.TownPressShop);
        WalkInto(screenShop, calledFromButton);
    }

    public void OnClickMissions(bool calledFromButton)
    {
        if (!calledFromButton || Accept(Tutorial.cafeButtonAllowed()))
            WalkInto(screenMissions, calledFromButton);
    }

    public void OnClickArchive(bool calledFromButton)
    {
        if (!calledFromButton || Accept(Tutorial.archiveButtonAllowed()))
            WalkInto(screenArchive, calledFromButton);
    }

    public void OnClickBack(bool sound)
    {
        if (sound)
            Sound.Play("ButtonNegative");
        OpenScreen(screenVillage);
    }

    public void OnClickWinterEvent()
    {
        if (Accept(Tutorial.vaultButtonAllowed()))
            Inspect("DialogWinterCollection");
    }

    public void OnClickVillageUpgrade(string upgrade)
    {
        if (Catalog.Find<VillageUpgrade>(upgrade) is not { } building || !Accept(Tutorial.cafeButtonAllowed()))
            return;
        (dialog.clickedObject, dialog.clickedSite) = (building, null);
        Inspect(upgrade.Contains("SarcophagusOfLegacy") ? "DialogSarcophagusInfo" : "DialogVillageUpgradeInfoGeneric");
    }

    public void OnClickBuildingSite(BuildingSite site)
    {
        if (!Accept(Tutorial.cafeButtonAllowed()))
            return;
        (dialog.clickedObject, dialog.clickedSite) = (null, site);
        Inspect("DialogVillageUpgradeInfoGeneric");
    }

    public void OnClickCloningDevice()
    {
        if (Accept(Tutorial.cafeButtonAllowed()))
            Inspect(CloneStore.HasClone ? "DialogCloningDeviceLoad" : "DialogCloningDeviceInfo");
    }

    public void OnClickCrystalSlots()
    {
        if (Accept(Tutorial.cafeButtonAllowed()))
            Inspect("DialogCrystalInfo");
    }

    protected override void LateUpdate()
    {
        // The menu opens the vault and the settings by itself.
        if (ButtonsReady && dialog.CurrentName != MenuDialog)
            ButtonsReady = false;
    }

    private static void Open(string next)
    {
        if (dialog.dialogOpen)
            dialog.ChainTo(next);
        else
            dialog.ShowDialog(next, darken: true);
    }

    private static void Inspect(string next)
    {
        Sound.Play("ButtonA");
        Open(next);
    }

    private bool Accept(bool allowedByTutorial)
    {
        // Between two snippets of a lesson nothing is forbidden, and the next one would find the player gone.
        if (!ButtonsReady || !allowedByTutorial || Tutorial.currentlyClosingSnippet || dialog.IsOpeningOrClosing())
            return false;
        ButtonsReady = false;
        return true;
    }

    private void WalkInto(Node building, bool sound)
    {
        ButtonsReady = false;
        if (sound)
            Sound.Play("ButtonPositive");
        PlayAnimation("HubZoomInOn" + building.Name);
        OpenScreen(building);
    }
}
