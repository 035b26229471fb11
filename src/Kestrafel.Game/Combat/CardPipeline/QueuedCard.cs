using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combat;

/// <summary>A slot at the edge of the screen in which a played card waits for the round's result.</summary>
public sealed class QueuedCard : Component
{
    private const int SlotsPerSide = 5;
    private const float SlotSize = 96;
    private const float ParkedOffset = 140;
    private const float SlideSeconds = 0.3f;

    public required Image imageObject;
    public required Shape border;

    /// <summary>Where the slot stands while it holds a card; a free one is parked beyond the edge.</summary>
    public required float xPos;

    /// <summary>The last card, which stays here after the slot is freed.</summary>
    public SpecialCard? specialCard;
    public bool queued;
    public bool IsAClone;

    public Participant? owner
    {
        get => field.OrNull();
        set;
    }

    private float ParkedX => xPos + MathF.CopySign(ParkedOffset, xPos);

    /// <summary>Adds the hero's slots on the left and the enemy's on the right.</summary>
    public static void AddTo(Node parent)
    {
        for (var i = 0; i < SlotsPerSide; i++)
        {
            var y = BattleLayout.FirstQueueSlotY + BattleLayout.QueueSlotPitch * i;
            AddSlot(parent, $"QueuedCard{i + 1}", -BattleLayout.QueueSlotX, y);
            AddSlot(parent, $"QueuedCardEnemy{i + 1}", BattleLayout.QueueSlotX, y);
        }
    }

    public void Queue(CardType t, bool isAClone = false)
    {
        specialCard = SpecialCard.Get(t);
        IsAClone = isAClone;
        queued = true;
        imageObject.Picture = specialCard.cardPic;
        border.Style = Theme.Solid(ShapeForm.Rounded, CardStyle.Of(specialCard).Border);
        SlideTo(xPos);
    }

    public void Unqueue(bool returnToHand)
    {
        if (!queued)
            return;
        queued = false;
        SlideTo(ParkedX);
        if (returnToHand && !IsAClone && specialCard is not null)
            owner?.ReturnCard(specialCard.type);
    }

    /// <summary>Fires the card if it waits for this moment and this requirement.</summary>
    public bool ExecuteQueuedCard(ExecuteTime time, ExecuteRequirement req)
    {
        if (
            !queued
            || specialCard is not { } card
            || card.executeTime != time
            || !card.executeRequirements.Contains(req)
        )
            return false;
        var game = Reg.GameManager;
        game.nextHandCardOwner = owner;
        game.nextHandCardAction = card.type;
        game.nextHandCardResult = game.resultManager.result;
        game.nextHandCardExecuteTime = card.executeTime;
        Unqueue(returnToHand: false);
        game.CreatePreviewCard(card.type, Node.WorldPosition);
        return true;
    }

    private static void AddSlot(Node parent, string name, float x, float y)
    {
        var border = parent.AddShape(name, Theme.Solid(ShapeForm.Rounded, Theme.Rim), x, y, SlotSize, SlotSize);
        border.Node.Flattened = true;
        border.Node.AddShape("Well", Theme.Well with { Corner = 8 }, 0, 0, SlotSize - 22, SlotSize - 22);
        var picture = border.Node.AddImage(null, 0, 0, SlotSize - 20);
        var slot = border.Node.With(
            new QueuedCard
            {
                imageObject = picture,
                border = border,
                xPos = x,
            }
        );
        TooltipButton.AddTo(slot.Node, TooltipButton.InfoType.Card);
        slot.Node.X = slot.ParkedX;
    }

    private void SlideTo(float x)
    {
        Node.KillTweens();
        Node.MoveXTo(x, SlideSeconds);
    }
}
