namespace Kestrafel.Ui;

/// <summary>
/// Marks a choice that lasts the run, such as a level-up's raise or a perk. The focus may start on it, but a stroke
/// made before the player could see the screen never presses it.
/// </summary>
public sealed class Lasting : Component;
