namespace Kestrafel.Playtest;

/// <param name="Figures">Printed as the command's last line, in JSON.</param>
public sealed record Outcome(bool Passed, object Figures);

internal static class Discovery
{
    /// <summary>One of every class here that implements the interface, so that adding a file is all it takes.</summary>
    public static List<T> AllOf<T>() =>
        [
            .. typeof(Discovery)
                .Assembly.GetTypes()
                .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
                .OrderBy(type => type.Name)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];
}
