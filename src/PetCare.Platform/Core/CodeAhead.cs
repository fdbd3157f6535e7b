using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Core;

/// <summary>
/// Compiles the methods of a scene's behaviour types (or a scene's whole assembly) on a worker
/// while the loading panel still shows, so the build's slices and the first frames after the
/// switch run compiled code instead of stopping to compile each method on its first call; each
/// behaviour type's table of callbacks is made on the way. Neither calls any of the game's
/// methods, so it is safe beside the running engine; a method that cannot be compiled ahead is
/// left to its first call.
/// </summary>
public static class CodeAhead
{
    private static readonly ConcurrentDictionary<Assembly, Task> Assemblies = new();

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Task Compile(IReadOnlyCollection<Type> types) => Task.Run(() => CompileAll(() => types));

    /// <summary>Every type of the assembly, looked up on the worker too; once per process.</summary>
    public static Task Compile(Assembly assembly)
        => Assemblies.GetOrAdd(assembly, static whole => Task.Run(() => CompileAll(() => whole.GetTypes().Where(type => !type.IsNested))));

    private static void CompileAll(Func<IEnumerable<Type>> types)
    {
        try
        {
            foreach (var type in types()) CompileType(type);
        }
        catch (Exception error)
        {
            Log.Error($"Compiling code ahead failed ({error.GetType().Name}: {error.Message}); its first calls compile it instead.");
        }
    }

    // With the type's lambdas and iterators, which the compiler nests in it. A behaviour type's
    // callbacks are looked up too: done at the end of the gameplay build, that took 10 ms of its last slice.
    private static void CompileType(Type type)
    {
        if (type.ContainsGenericParameters) return;
        if (type.IsSubclassOf(typeof(Behaviour))) BehaviourCallbackTable.For(type);
        foreach (var method in type.GetMethods(Declared)) CompileMethod(method);
        foreach (var constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)) CompileMethod(constructor);
        foreach (var nested in type.GetNestedTypes(BindingFlags.NonPublic)) CompileType(nested);
    }

    private static void CompileMethod(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // Some methods (those of the runtime's own making, say) cannot be compiled ahead: their first call does it.
        }
    }
}
