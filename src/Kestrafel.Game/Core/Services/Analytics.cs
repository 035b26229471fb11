/*
 * Forwards named events, with optional key and value pairs, to the platform's analytics service.
 */
namespace Kestrafel.Core;

public static class Analytics
{
    public static void Send(string name, params (string Key, object? Value)[] parameters) =>
        Reg.Services.Analytics.Send(name, parameters);

    public static void FirstInteraction() => Send("first_interaction");
}
