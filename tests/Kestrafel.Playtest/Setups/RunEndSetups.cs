namespace Kestrafel.Playtest;

public static class RunEndSetups
{
    /// <summary>Writes down a run as the game-over screen will find it.</summary>
    public static void RecordRun(this Hero hero, int distance, int monsters, int coins)
    {
        var profile = Reg.PlayerProfile;
        profile.distanceTravelledInLastRun = distance;
        profile.enemiesKilledInLastRun = monsters;
        profile.moneyGainedInLastRun = hero.money = coins;
    }
}
