/*
 * Shows the name, text and picture of the building the player clicked, or what opens it if it is
 * still a site. Build serves two templates and picks the component by the template's name. Fill
 * then calls the virtual SetVillageUpgrade, through which the sarcophagus adds its own text.
 */
namespace Kestrafel.HubVillage;

/// <summary>Tells what a clicked building does.</summary>
public class DialogVillageUpgradeInfoGeneric : HubDialog
{
    public required Label titleText;
    public required Label infoText;
    public required Image picture;

    public virtual void SetVillageUpgrade(VillageUpgrade v)
    {
        titleText.Text = VillageUpgrade.GetName(v.Name);
        infoText.Text = VillageUpgrade.GetDescription(v.Name);
        picture.Picture = v.BuildingPicture;
    }

    protected override void Fill()
    {
        // An upgrade takes precedence over a site. A site goes past SetVillageUpgrade, so a
        // sarcophagus that has not opened yet tells nothing of its contents. With neither, the
        // window keeps its empty texts.
        if (dialog.clickedObject is VillageUpgrade upgrade)
            SetVillageUpgrade(upgrade);
        else if (dialog.clickedSite is { } site)
            ShowSite(site);
    }

    /// <summary>For a building that has not opened yet: what opens it.</summary>
    private void ShowSite(BuildingSite site)
    {
        titleText.Text = Terms.Get(site.nameTerm);
        infoText.Text = Terms.Get(site.Explanation);
        picture.Picture = site.Picture;
    }

    [Template("DialogVillageUpgradeInfoGeneric", "DialogSarcophagusInfo")]
    private static Node Build(string name)
    {
        var isSarcophagus = name == "DialogSarcophagusInfo";
        // The window grows with the text, and the picture moves up by half the text's height: 560
        // gives a window of 1180 with the picture at 280, and 240 gives 860 and 120.
        var textHeight = isSarcophagus ? 560 : 240;
        var window = new HubWindow("", height: 620 + textHeight);
        window.Panel.AddGlow(Theme.Experience.WithAlpha(0.5f), 0, textHeight / 2f, 620);
        var (picture, text) = (
            window.Panel.AddImage(null, 0, textHeight / 2f, 520, 440),
            window.AddText(y: -260, textHeight)
        );
        // The type created here decides which SetVillageUpgrade runs; the layout is otherwise
        // shared.
        window.Root.With(
            isSarcophagus
                ? new DialogSarcophagusInfo
                {
                    titleText = window.Title,
                    infoText = text,
                    picture = picture,
                }
                : new DialogVillageUpgradeInfoGeneric
                {
                    titleText = window.Title,
                    infoText = text,
                    picture = picture,
                }
        );
        window.AddBack().OnAnswer(() => BackToVillage());
        return window.Root;
    }
}
