using Kestrafel.Desktop;

var dataFolder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
    KestrafelGame.Title
);
using var log = new LogFile(dataFolder);
try
{
    // The content is read while the window opens.
    var content = Task.Run(() => KestrafelGame.Content);
    using var window = GameWindow.Open(KestrafelGame.Title);
    if (window is null)
    {
        Console.Error.WriteLine(Display.Missing);
        return 1;
    }
    if (content.GetAwaiter().GetResult().Problems is [_, ..] problems)
        log.Write(LogLevel.Error, "Faults in the content folder:\n" + string.Join('\n', problems));
    using var audio = AudioOutput.Open(KestrafelGame.Content.Sounds);
    using var world = new World(KestrafelGame.Content, dataFolder, mixer: audio?.Mixer) { IsOnScreen = true };
    world.Logged += log.Write;
    KestrafelGame.Install(world, new GameOptions());
    world.Scenes.Open(Scenes.Splash);
    window.Run(world);
    return 0;
}
catch (Exception fault)
{
    log.Write(LogLevel.Error, fault.ToString());
    return 1;
}
