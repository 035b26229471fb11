namespace Kestrafel.Dungeons;

// The ship's way across the map: in from where it has been, and out to where it is going.
public sealed partial class Map
{
    private const float OpeningSeconds = 1.6f;
    private const float DepartureSeconds = 0.9f;
    private const float WaitingDistance = 290;

    /// <summary>
    /// The height on the stage at which the planets on offer come to rest: low enough that the planet two rows up
    /// still clears the title, and that the row won before lies wholly below the window's foot rather than cut by it.
    /// The first row has none below it, and rests higher, which keeps the pyramid wholly above the window's top.
    /// </summary>
    private const float OfferY = -600;

    private const float FirstOfferY = -420;

    private Tween? opening;

    public void CloseAndFlyToDestination()
    {
        (IsReady, scrollRect.Enabled) = (false, false);
        Sound.Play("ShipFlyBy");
        var target = SelectedPlanet.Node.Position;
        Tween
            .Sequence(ship)
            .Append(ship.RotateTo(HeadingTo(target), 0.25f))
            .Append(ship.MoveTo(target, DepartureSeconds).Eased(Ease.InCubic))
            .Join(ship.ScaleTo(0, DepartureSeconds).Eased(Ease.InCubic))
            .Append(Node.FadeTo(0, 0.2f))
            .Call(FlyToDestination);
    }

    private void FlyIn()
    {
        var waitingPlace = new Vector2(0, RowY(CurrentTier) - WaitingDistance);
        if (CurrentTier >= PlanetsPerRun - 1)
            waitingPlace.X = -WaitingDistance;
        (ship.Position, ship.Scale, Node.Alpha) = (PlaceLeftBehind(), Vector2.Zero, 1);
        ship.Rotation = HeadingTo(waitingPlace);

        // The first opening pans down from the pyramid, so that a new player sees where the run is headed.
        var rest = OffsetShowing(CurrentTier);
        scrollRect.Offset = CurrentTier == 0 ? 0 : OffsetShowing(CurrentTier - 1);
        opening = Tween
            .Sequence(ship)
            .Append(
                Tween
                    .Number(scrollRect.Offset, rest, OpeningSeconds, offset => scrollRect.Offset = offset)
                    .Eased(Ease.InOutCubic)
            )
            .Join(ship.MoveTo(waitingPlace, OpeningSeconds).Eased(Ease.InOutSine))
            .Join(ship.ScaleTo(1, OpeningSeconds / 2))
            .Append(ship.RotateTo(waitingPlace.X == 0 ? 90 : 45, 0.25f))
            .OnComplete(MapReady);
    }

    private void SkipOpening()
    {
        if (Reg.PlayerProfile.IsSeen(IntroductionSnippet))
            opening?.Complete();
    }

    /// <summary>The planet won last, or empty space for a ship that comes from home or through the warp rift.</summary>
    private Vector2 PlaceLeftBehind() =>
        planets
            .Find(planet => planet.tier == CurrentTier - 1 && Reg.Hero.DungeonIsFinished(planet.DungeonName))
            ?.Node.Position
        ?? new Vector2(0, RowY(CurrentTier - 1));

    private float HeadingTo(Vector2 target) =>
        float.RadiansToDegrees(MathF.Atan2(target.Y - ship.Y, target.X - ship.X));

    private static float OffsetShowing(int tier) =>
        MathF.Max(0, (ChartHeight - Stage.Height) / 2 - RowY(tier) + (tier == 0 ? FirstOfferY : OfferY));

    private void FlyToDestination()
    {
        Active = false;
        if (Dialogs.hub is not { } hub)
            return;
        hub.Active = true;
        hub.FlyToDestination();
    }
}
