/*
 * Start runs CompileAll on a background task, which walks the types in the assemblies of World and
 * KestrafelGame and has the runtime prepare their methods and constructors before they are first
 * called.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrafel.Desktop;

/// <summary>Compiles the game's code behind the logos, so that no screen stutters the first time it opens.</summary>
public static class WarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>
    /// LongRunning asks for a thread outside the pool, so this long walk does not occupy a pool
    /// worker.
    /// </summary>
    public static Task Start() => Task.Factory.StartNew(CompileAll, TaskCreationOptions.LongRunning);

    private static void CompileAll()
    {
        // Open generics lack the type arguments needed to compile them, and abstract or external
        // methods have no body.
        var methods = new[] { typeof(World), typeof(KestrafelGame) }
            .SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null);
        foreach (var method in methods)
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
