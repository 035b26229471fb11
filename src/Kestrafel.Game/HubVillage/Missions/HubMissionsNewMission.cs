/*
 * Shows one offered mission in full and lets the player take it or go back to the offers. It
 * relies on clickedObject being set before the page opens, as HubGetMissions does through Present.
 * Fill reads it to write the texts and draw the reward that Promise describes; OnClickNext reads
 * it again to take the mission. Both buttons end at the list of offers.
 */
namespace Kestrafel.HubVillage;

/// <summary>An offered mission with its story and its reward.</summary>
public sealed class HubMissionsNewMission : HubDialog
{
    private const string Offers = "DialogHubGetMissions";

    public required Label textTitle;
    public required Label textDescription;
    public required Label textObjective;
    public required Node picture;
    public required Node reward;
    public required Label textReward;

    protected override void Fill()
    {
        if (dialog.clickedObject is not Mission mission)
        {
            (textTitle.Text, textDescription.Text) = ("Error!", "Mission could not be loaded.");
            return;
        }
        (textTitle.Text, textDescription.Text, textObjective.Text) = (
            mission.GetName(),
            mission.GetDescription(),
            mission.GetObjective()
        );
        MissionLook.AddPicture(picture, mission, 0, 0, 340);
        (var rewardPicture, textReward.Text) = Promise(mission);
        reward.AddPortrait(rewardPicture, 0, 0, 200);
        if (Catalog.Find<Equipment>(mission.rewardItemName) is { } gear)
            TooltipButton.AddCard(reward, gear.Card);
    }

    /// <summary>
    /// The order of the arms matters. Money comes first because a class reward that is already
    /// unlocked pays out although RewardItem still finds the class, and the upgrade stands before
    /// the plain class because both match CharacterClass. A reward item that is not found ends in
    /// no picture and no text.
    /// </summary>
    private static (string? Picture, string Text) Promise(Mission mission) =>
        (mission.missionRewardType, mission.RewardItem) switch
        {
            _ when mission.PaysMoney => (Kit.Icon("Coin"), $"x {mission.quantativeReward}"),
            (Mission.MissionRewardType.ClassUpgrade, CharacterClass cl) => (
                cl.SpriteAt(mission.classUpgradeLevel),
                Training(cl, mission.classUpgradeLevel)
            ),
            (_, CharacterClass cl) => (
                cl.classSpriteLevel1,
                Terms.Get("MissionRewardClass").Put("class", cl.DisplayName)
            ),
            (_, CharacterRace race) => (race.raceSprite, Terms.Get("MissionRewardRace").Put("race", race.DisplayName)),
            (_, Equipment gear) => (
                SpecialCard.GetImage(gear.Card),
                Terms.Get("MissionRewardStartingGear").Put("gear", Equipment.GetName(gear))
            ),
            _ => (null, ""),
        };

    /// <summary>
    /// The level is written as strokes, so 2 gives II and 0 gives nothing. Put runs on the joined
    /// text and so reaches placeholders in both terms.
    /// </summary>
    private static string Training(CharacterClass cl, int level) =>
        $"<b>{Terms.Get("MissionRewardClassUpgrade")}</b><br>{Terms.Get("MissionRewardClassUpgradeInfo")}"
            .Put("class", cl.DisplayName)
            .Put("level", new string('I', level));

    private static void OnClickNext()
    {
        // The mission is taken before the offers open, because their Fill reads the profile when
        // they are shown.
        if (dialog.clickedObject is Mission mission)
            Profile.TakeMission(mission);
        GoTo(Offers, "ButtonPositive");
    }

    [Template("DialogHubMissionsNewMission")]
    private static Node Build()
    {
        var window = new HubWindow("", height: 1400);
        // From here the panel is stacked downwards: note 205 to -65, objective -145 to -285,
        // reward -375 to -635, with a caption 50 high in each gap.
        var note = window.Panel.AddPanel("Note", 0, 70, HubWindow.InnerWidth, 270, Theme.Paper);
        window.AddText(y: -110, height: 50, "Mission: Objective", Theme.Gold);
        window.AddText(y: -340, height: 50, "Mission: Reward", Theme.Gold);
        var objective = window.Panel.AddPanel("Objective", 0, -215, HubWindow.InnerWidth, 140, Theme.Well);
        var reward = window.Panel.AddPanel("Reward", 0, -505, HubWindow.InnerWidth, 260, Theme.Well);
        var details = new HubMissionsNewMission
        {
            textTitle = window.Title,
            picture = window.Panel.Add("Picture", 0, 420),
            textDescription = note.AddLabel("", HubWindow.Prose, 0, 0, 840, 240, Theme.Ink),
            textObjective = objective.AddLabel("", Theme.Heading with { Size = 38 }, 0, 0, 850, 124),
            reward = reward.Add("RewardPicture", -320, 0, 200, 200),
            textReward = reward.AddLabel("", Theme.BodyLeft with { Size = 40 }, 115, 0, 620, 230),
        };
        window.AddBack().OnAnswer(() => GoTo(Offers));
        // With the back button at 360 and the gap of 20, the width of 620 fills the footer's 1000.
        window
            .AddButton("ButtonTakeMission", "Mission: Take", Theme.MainButton, width: 620, "Mission")
            .PreferFocus()
            .OnAnswer(OnClickNext);
        window.Root.With(details);
        return window.Root;
    }
}
