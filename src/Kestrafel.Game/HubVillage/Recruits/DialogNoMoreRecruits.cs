/*
 * Offers a rewarded video when the player wants to dismiss a recruit and has no other left. The
 * reward fills the recruits up, discards the present one and opens the draw dialog, while Back
 * returns to the recruit unchanged.
 */
namespace Kestrafel.HubVillage;

public sealed class DialogNoMoreRecruits : HubDialog, IVideoOffer
{
    public required Label textNoAd;

    string IVideoOffer.Placement => AdManager.placementNameRewardedRecruit;

    public void OnRewardReceived()
    {
        Analytics.Send("ad_finished_for_more_recruits");
        Profile.SetRecruitsToMax();
        // Reset clears only the recruit in memory; with its record left, LoadDrawnCharacter could
        // bring it back.
        Reg.CharacterManager.Reset();
        Reg.DeleteSave(SaveNames.DrawnCharacterState);
        GoTo("DialogDrawRecruit");
    }

    protected override void Fill() => textNoAd.Text = Terms.Get("NoMoreRecruitsMessage");

    [Template("DialogNoMoreRecruits")]
    private static Node Build()
    {
        var window = new HubWindow("Recruit: None Left", height: 720);
        window.Panel.AddImage("icons/upgrades/vu_InterviewRoomLv1", 0, 130, 260);
        RewardedAdButton.AddTo(window.Panel, "ButtonRerollUsingAd", 0, -590);
        window.Root.With(new DialogNoMoreRecruits { textNoAd = window.AddText(y: -170, height: 280) });
        window.AddBack().OnAnswer(() => GoTo("DialogInspectRecruit"));
        return window.Root;
    }
}
