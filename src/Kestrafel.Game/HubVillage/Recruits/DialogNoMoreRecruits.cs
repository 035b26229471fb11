namespace Kestrafel.HubVillage;

public sealed class DialogNoMoreRecruits : HubDialog
{
    public required Label textNoAd;

    protected override void Fill() => textNoAd.Text = Terms.Get("NoMoreRecruitsMessage");

    [Template("DialogNoMoreRecruits")]
    private static Node Build()
    {
        var window = new HubWindow("Recruit: None Left", height: 720);
        window.Panel.AddImage("icons/upgrades/vu_InterviewRoomLv1", 0, 130, 260);
        var notice = window.Root.With(new DialogNoMoreRecruits { textNoAd = window.AddText(-170, 280) });
        notice.Bind(window.AddBack(), () => GoTo("DialogInspectRecruit"));
        return window.Root;
    }
}
