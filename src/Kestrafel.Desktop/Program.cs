using System.Diagnostics;
using Kestrafel.Desktop;

var dataFolder = Path.Combine(
    Environment.GetFolderPath(
        Environment.SpecialFolder.LocalApplicationData,
        Environment.SpecialFolderOption.DoNotVerify
    ),
    KestrafelGame.Title
);
using var log = new LogFile(dataFolder);
try
{
    // The content is read while the window opens.
    var content = KestrafelGame.Content;
    using var window = GameWindow.Open(KestrafelGame.Title, show: false);
    if (window is null)
    {
        Console.Error.WriteLine(Display.Missing);
        return 1;
    }
    using var audio = AudioOutput.Open(content.Sounds);
    using var world = new World(content, dataFolder, mixer: audio?.Mixer) { IsOnScreen = true };
    world.Logged += log.Write;
    KestrafelGame.Install(world, new GameOptions());
    // The save store that keeps the window's place comes with the game.
    window.Show(WindowPlacement.Load());
    world.Scenes.Open(Scenes.Splash);
    window.Frame(world, 0);
    Log.Info($"First frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms.");
    _ = WarmUp.Start();
    if (content.Problems is [_, ..] problems)
        Log.Error("Faults in the content folder:\n" + string.Join('\n', problems));
    using (ExitSignals.Watch(world.Window))
        window.Run(world);
    // The close button, Alt+F4, the desktop's own close and a signal all leave the way the Quit button does.
    world.Window.Close();
    return 0;
}
catch (Exception fault)
{
    log.Write(LogLevel.Error, fault.ToString());
    return 1;
}
