/*
 * Lays out a panel with a follower's portrait, name and description above a row of bonuses. AddTo
 * builds the empty panel once, and Init then fills it from a Follower, so Init has to run before
 * there is anything to see. Cards come first in the row, followed by a cell for each attribute
 * bonus.
 */
namespace Kestrafel.Combatants;

/// <summary>A follower's portrait and story, over the cards and attributes that come along.</summary>
public sealed class FollowerPreview : Component
{
    public const float Width = 940;
    public const float Height = 580;

    private const float CellHeight = 190;

    public required Image followerPortrait;
    public required Label followerNameText;
    public required Label followerDescriptionText;
    public required Node bonusGroup;

    public static FollowerPreview AddTo(Node parent, float x = 0, float y = 0)
    {
        var panel = parent.AddPanel("Follower", x, y, Width, Height, Theme.Tile);
        var bonuses = panel.AddPanel("Bonuses", 0, -140, Width - 48, 252, Theme.Well);
        bonuses.With(GridLayout.Row(spacing: 16));
        var followerNameStyle = Theme.HeadingLeft with { Size = 48 };
        var followerDescriptionStyle = Theme.Body with { Size = 33, Align = Anchors.TopLeft };
        return panel.With(
            new FollowerPreview
            {
                followerPortrait = panel.AddImage(null, -318, 138, 256),
                followerNameText = panel.AddLabel("", followerNameStyle, 142, 228, 600, 70, Theme.Gold),
                followerDescriptionText = panel.AddLabel("", followerDescriptionStyle, 142, 96, 600, 184),
                bonusGroup = bonuses,
            }
        );
    }

    /// <summary>
    /// Can be called again for another follower: the texts and portrait are overwritten, and the
    /// old bonus cells are destroyed first so that they do not pile up beside the new ones.
    /// </summary>
    public void Init(Follower follower)
    {
        followerPortrait.Picture = follower.Picture;
        followerNameText.Text = follower.DisplayName;
        followerDescriptionText.Text = follower.Description;
        bonusGroup.DestroyChildren();
        foreach (var card in follower.bonusCards)
            DeckPreviewCardFollowerInfo.AddTo(bonusGroup, size: CellHeight).Init(card);
        // The enum member's name serves as node name, icon key and tooltip key, so renaming a
        // member of Follower.Attribute also changes what is looked up here.
        foreach (var (attribute, amount) in follower.Bonuses)
            AddAttributeCell(attribute.ToString(), amount);
    }

    private void AddAttributeCell(string attribute, int amount)
    {
        var cell = bonusGroup.AddPanel(attribute, 0, 0, 150, CellHeight, Theme.Tile);
        cell.AddImage(AttributeIcon.PictureOf(attribute), 0, 30, 96).Named("Icon");
        cell.AddLabel(amount.ToString(), Theme.Number with { Size = 44 }, 0, -52, 130, 62).Named("AttributeValue");
        TooltipButton.AddTo(cell, TooltipButton.InfoType.AttributeOnFollower, attribute);
    }
}
