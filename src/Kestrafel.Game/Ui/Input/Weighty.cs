namespace Kestrafel.Ui;

/// <summary>
/// Marks an answer that cannot be taken back, such as deleting progress or ending a run. A screen that asks before
/// one starts its focus on the harmless answer beside it.
/// </summary>
public sealed class Weighty : Component;
