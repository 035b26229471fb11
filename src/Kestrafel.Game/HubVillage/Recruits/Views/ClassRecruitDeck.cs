/*
 * Draws a class as a small stack of cards with a glow behind it, a portrait, a lock and a line of
 * stars. AddTo builds the nodes but leaves the portrait and the level empty, so Refresh has to run
 * before the deck shows anything of the class's state, and again when that state changes.
 * SetSelected works apart from this and only animates the glow, tint and size.
 */
namespace Kestrafel.HubVillage;

/// <summary>The deck that recruits of one class are drawn from.</summary>
public sealed class ClassRecruitDeck : Component
{
    private const float Width = 240;
    private const float Height = 380;
    private static readonly Color Unselected = new(0.72f, 0.72f, 0.78f);

    public required CharacterManager.Class classType;
    public required Button button;
    public required Shape shineImage;
    public required Image cardImage;
    public required Node lockIcon;
    public required Label levelText;

    /// <summary>
    /// The Assassin counts as unlocked whatever the profile holds; other classes are looked up by
    /// their name.
    /// </summary>
    public bool IsUnlocked => classType == CharacterManager.Class.Assassin || Reg.PlayerProfile.IsUnlocked(Class.Name);
    public CharacterClass Class => CharacterClass.Of(classType);

    public static ClassRecruitDeck AddTo(Node parent, CharacterManager.Class cl, Color color, float x, float y)
    {
        var look = Theme.Solid(ShapeForm.Rounded, color, corner: 22);
        // The glow is a sibling of the deck rather than its child, and starts fully transparent.
        // SetSelected therefore has to handle it separately from the deck's own node.
        var shine = parent.AddGlow(Theme.Gold.WithAlpha(0), x, y, 460, 680);
        var deck = parent.Add("Deck" + cl, x, y, Width, Height);
        var bottomLook = look with { Top = color.Darker(0.5f), Bottom = color.Darker(0.6f) };
        deck.AddPanel("Bottom", 8, -20, Width, Height, bottomLook);
        var middleLook = look with { Top = color.Darker(0.2f), Bottom = color.Darker(0.4f) };
        deck.AddPanel("Middle", 4, -10, Width, Height, middleLook);

        var card = deck.AddPanel("Card" + cl, 0, 0, Width, Height, look);
        card.AddPanel("Window", 0, 54, Width - 32, 236, Theme.Well);
        var portrait = card.AddImage(null, 0, 40, Width - 32);
        card.AddPanel("Name", 0, -92, Width + 8, 66, Theme.Tile)
            .AddLabel(Terms.Get("Class Name: " + cl), Theme.Number with { Size = 38 }, 0, 0, Width - 20, 60);
        return deck.With(
            new ClassRecruitDeck
            {
                classType = cl,
                button = deck.Pressable(),
                shineImage = shine,
                cardImage = portrait,
                lockIcon = card.AddIcon("Lock", 0, 50, 110).Node,
                levelText = card.AddLabel("", Theme.Heading, 0, -152, Width - 30, 56),
            }
        );
    }

    public void Refresh()
    {
        cardImage.Picture = CharacterClass.GetSprite(classType);
        cardImage.Color = IsUnlocked ? Color.White : Theme.Rim.Darker(0.6f);
        lockIcon.Active = !IsUnlocked;
        // A class of level 3 gets three star sprites in a row; a locked one repeats the sprite
        // zero times, which leaves the text empty.
        levelText.Text = string.Concat(
            Enumerable.Repeat(RichText.Sprite("Star"), IsUnlocked ? CharacterClass.LevelOf(classType) : 0)
        );
    }

    public void SetSelected(bool selected)
    {
        // Tweens still running on either node are dropped first, or a quick change of selection
        // would leave an old fade or scaling working against the new one.
        Node.KillTweens();
        shineImage.Node.KillTweens();
        shineImage.FadeTo(selected ? 1 : 0, 1);
        Node.Tint = selected ? Color.White : Unselected;
        Node.ScaleTo(selected ? 1 : 0.9f, 0.25f);
    }
}
