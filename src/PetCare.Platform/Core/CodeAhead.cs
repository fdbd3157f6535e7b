using System.Reflection;
using System.Runtime.CompilerServices;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Core;

/// <summary>
/// Compiles the methods of a scene's behaviour types on a worker while the loading panel still
/// shows, so the first frames after the switch run compiled callbacks instead of stopping to
/// compile each on its first call. Compiling runs no code of the game's, so it is safe beside
/// the running engine; a method that cannot be compiled ahead is left to its first call.
/// </summary>
internal static class CodeAhead
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Task Compile(IReadOnlyCollection<Type> types) => Task.Run(() =>
    {
        try
        {
            foreach (var type in types) CompileType(type);
        }
        catch (Exception error)
        {
            Log.Error($"Compiling a scene's code ahead failed ({error.GetType().Name}: {error.Message}); its first frames compile it instead.");
        }
    });

    // With the type's lambdas and iterators, which the compiler nests in it.
    private static void CompileType(Type type)
    {
        if (type.ContainsGenericParameters) return;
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
