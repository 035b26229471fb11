using System.Globalization;

namespace Kestrafel.HubVillage;

/// <summary>After a purchase, asks class by class whether its heroes should start with the new gear.</summary>
public sealed class DialogSetDefaultStartingGear : HubDialog
{
    public required Image classImage;
    public required Label titleText;
    public required DialogCard previewCard;
    public required Label heading;

    // The same question comes again for each class the gear fits, so the heading counts them: an answer that only
    // brings the next class's question is seen to have been taken.
    private int classesAsked;

    private static List<CharacterManager.Class> Classes => dialog.classesToCheckToChangeDefaultGear;
    private static Equipment? Bought => dialog.clickedObject as Equipment;

    protected override void Fill()
    {
        if (Bought is { } gear)
            previewCard.InitPreview(gear.Card, gear, tooltipsClickable: true);
        classesAsked = Classes.Count;
        Ask();
    }

    [Template("DialogSetDefaultStartingGear")]
    private static Node Build()
    {
        // Kept short enough that a guide's page fits under its Yes and No.
        var window = new HubWindow("Vault: Starting Gear", height: 1050);
        // It follows a purchase, so the Guldins stay in sight.
        window.AddWallet();
        var question = window.Panel.AddPanel("Question", 0, 335, HubWindow.InnerWidth, 220, Theme.Well);
        var query = new DialogSetDefaultStartingGear
        {
            classImage = question.AddPortrait(null, -340, 0, 190),
            titleText = question.AddLabel("", Theme.BodyLeft, 105, 0, 650, 200),
            previewCard = DialogCard.AddTo(window.Panel, 0, -150, scale: 0.7f),
            heading = window.Title,
        };
        window
            .AddButton("ButtonKeepDefault", "Village: No", Theme.QuietButton, width: 400, "Close")
            .AsBack()
            .OnAnswer(query.OnClickNo);
        window
            .AddButton("ButtonSetDefault", "Village: Yes", Theme.MainButton, width: 400, "Check")
            .OnAnswer(query.OnClickYes);
        window.Root.With(query);
        return window.Root;
    }

    private void Ask()
    {
        if (Classes is not [var cl, ..] || Bought is not { } gear)
            return;
        classImage.Picture = CharacterClass.GetSprite(cl);
        heading.Text =
            classesAsked > 1
                ? Terms
                    .Get("Vault: Starting Gear For Class")
                    .Put("index", (classesAsked - Classes.Count + 1).ToString(CultureInfo.InvariantCulture))
                    .Put("count", classesAsked.ToString(CultureInfo.InvariantCulture))
                : Terms.Get("Vault: Starting Gear");
        titleText.Text = Terms
            .Get("SetDefaultGearDialogTitle")
            .Put("gear", Equipment.GetName(gear))
            .Put("class", CharacterClass.Of(cl).DisplayName)
            .Put(
                "currentgear",
                Profile.GetDefaultStartingGear(cl, gear.equipmentType) is { } current ? Equipment.GetName(current) : ""
            );
    }

    private void OnClickYes()
    {
        if (Classes is [var cl, ..] && Bought is { } gear)
            Profile.SetDefaultStartingGear(cl, gear.Name);
        OnClickNo();
    }

    private void OnClickNo()
    {
        if (Classes.Count > 0)
            Classes.RemoveAt(0);
        if (Classes.Count == 0)
        {
            GoTo("DialogHubShop", "ButtonNegative");
            return;
        }
        Sound.Play("ButtonPositive");
        titleText.Node.Parent?.PunchScale(0.08f, 0.3f);
        Ask();
    }
}
