/*
 * Shows one preview for each of the hero's followers, or a notice in place of the list when there
 * are none. SetUp clears and refills the list on each showing, so changes among the followers
 * appear on the next visit.
 */
namespace Kestrafel.Screens;

public sealed class DialogFollowersInfo : DialogInfo
{
    public required ScrollView scrollRect;
    public required Node noFollowersGroup;

    protected override void SetUp()
    {
        base.SetUp();
        ListPage.Clear(scrollRect);
        noFollowersGroup.Active = hero.followers.Count == 0;
        // List and notice are opposites, so exactly one of them is active.
        scrollRect.Active = !noFollowersGroup.Active;
        foreach (var follower in hero.followers)
            FollowerPreview.AddTo(scrollRect.Content).Init(follower);
    }

    [Template(nameof(DialogFollowersInfo))]
    private static Node Build(string name)
    {
        var page = new ListPage(Terms.Get("Tab: Followers"), columns: 1);
        page.Root.With(
            new DialogFollowersInfo
            {
                scrollRect = page.List,
                noFollowersGroup = page.AddEmptyNotice("Follower", Terms.Get("Info: No Followers")),
                tabsPanel = InfoTabs.AddTo(page.Root, name),
            }
        );
        return page.Root;
    }
}
