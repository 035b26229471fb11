/*
 * Opens a dialog, uses a button or key that lies outside it, and checks which page comes up, once
 * with the keyboard and once with the gamepad. The shop and the side quest share VisitAndReturnTo,
 * which makes the round trip from the dialog to a page and back. The map and the level up have
 * steps of their own. xUnit builds the class anew for each case, so no game is carried from one to
 * the next.
 */
namespace Kestrafel.Tests.Ui;

/// <summary>What the mouse can press beside an open dialog, keys and pad can press too.</summary>
public sealed class BehindDialogTests : IDisposable
{
    private readonly GameDriver game = new();

    public static TheoryData<Device> Devices => [Device.Keyboard, Device.Gamepad];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Devices))]
    public void TheMenuAndTheHeroOpenOverAMerchant(Device device)
    {
        game.StartTalking("NpcDogWeapons");
        game.Answer(0);

        VisitAndReturnTo("DialogShop", "ButtonHeroInfo", device);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void TheMenuAndTheHeroOpenOverASideQuestsOffer(Device device)
    {
        game.StartAsVeteran();
        game.JumpTo(Dungeon.RoomType.QuestRoom);

        VisitAndReturnTo("DialogSideQuest", Reg.GameManager.characterButton.Name, device);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void AnotherPlanetIsPickedPastTheFirstOnesDialog(Device device)
    {
        var planets = game.OpenMap().planets.Where(planet => planet.state == MapPlanet.State.Available).ToList();

        // No dialog is closed between rounds, so the second planet is chosen while the first one's
        // dialog is still up.
        foreach (var planet in planets)
        {
            game.Choose(planet.button.Node, device);
            game.Wait(2);
            Assert.Equal(planet.node, Reg.DungeonManager.selectedDungeon);
            Assert.Equal("ButtonGoToDestination", Reg.Dialog.traverseManager.Focused?.Name);
        }
        // Guards the loop, which would pass without a single check if no planet were available.
        Assert.Equal(2, planets.Count);
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void TheMenuOpensOverALevelUp(Device device)
    {
        game.StartInDungeon().hero.LevelUp();
        game.AwaitDialog(nameof(DialogLevelUpMain));

        game.Press(device, KeyHint.Escape, PadBinding.Menu);
        game.AwaitDialog(Menus.Pause);
        game.Cancel(device);

        game.AwaitDialog(nameof(DialogLevelUpMain));
    }

    /// <summary>
    /// The hero's button is passed in because its name differs by screen. Awaiting the dialog again
    /// after each cancel proves that the page closed onto it and readies the next round.
    /// </summary>
    private void VisitAndReturnTo(string dialog, string heroButton, Device device)
    {
        game.AwaitDialog(dialog);
        foreach (var (button, page) in new[] { ("ButtonMenu", Menus.Pause), (heroButton, "DialogCharacterInfo") })
        {
            game.Choose(button, device);
            game.AwaitDialog(page);
            game.Cancel(device);
            game.AwaitDialog(dialog);
        }
    }
}
