namespace Kestrafel.Engine;

/// <summary>Keeps one failing callback from taking the rest of the frame with it.</summary>
internal static class Guard
{
    public static void Run<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
        }
    }
}
