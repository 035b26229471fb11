namespace Kestrafel.Engine.Objects;

public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Destructible
{
    /// <summary>
    /// Makes a destroyed object read as none. Declare any reference that can outlive its target as
    /// <c>public Enemy? enemy { get => field.OrNull(); set; }</c> and the compiler's null checks do the rest.
    /// </summary>
    public static T? OrNull<T>(this T? target)
        where T : class, IDestructible => target is { IsDestroyed: false } ? target : null;
}
