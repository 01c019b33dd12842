/*
 * Carries a delegate and the objects it captured into newly loaded copies of the game's
 * assemblies, whose statics start as new. The public Import hands the delegate to the private one,
 * which recursively copies objects whose type has a counterpart in this context and returns the
 * rest as they are. Map finds that counterpart.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Velmora.Tools;

/// <summary>A second copy of the game's assemblies, and the way to carry a delegate with its captures into it.</summary>
internal sealed class GameContext() : AssemblyLoadContext(isCollectible: true)
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<object, object> imported = new(ReferenceEqualityComparer.Instance);

    public Action Import(Action action)
    {
        // The cast picks the private overload; without it this method would call itself.
        var copy = (Action)Import((object)action)!;

        // The runtime holds a context until nothing refers to its types, so it must not refer to them itself.
        imported.Clear();
        return copy;
    }

    // The server holds no statics, so every game shares the one copy that is already warm.
    protected override Assembly? Load(AssemblyName name) => IsCopied(name)
        ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"))
        : null;

    private static bool IsCopied(AssemblyName name) =>
        name.Name!.StartsWith("Velmora.", StringComparison.Ordinal) && name.Name != "Velmora.Server";

    private object? Import(object? value)
    {
        if (value is Delegate callback)
        {
            var method = (MethodInfo)MethodBase.GetMethodFromHandle(
                Map(callback.Method.Module).ResolveMethod(callback.Method.MetadataToken)!.MethodHandle,
                Map(callback.Method.DeclaringType!).TypeHandle)!;
            return Delegate.CreateDelegate(Map(value.GetType()), Import(callback.Target), method);
        }

        // An object whose type maps to itself is shared: a list of strings passes through, while a
        // list of a copied type becomes a new list.
        if (value is null || Map(value.GetType()) is var type && type == value.GetType())
        {
            return value;
        }

        return imported.GetValueOrDefault(value) ?? (value is Array items ? ImportArray(items, type) : ImportFields(value, type));
    }

    private Array ImportArray(Array items, Type type)
    {
        var copy = Array.CreateInstanceFromArrayType(type, items.Length);
        // Entered before the elements are imported, so that a cycle back to this array finds the
        // copy instead of recursing without end.
        imported[items] = copy;
        for (var index = 0; index < items.Length; index++)
        {
            copy.SetValue(Import(items.GetValue(index)), index);
        }

        return copy;
    }

    private object ImportFields(object value, Type type)
    {
        // No constructor runs, so the copy holds only what the loop below sets.
        var copy = imported[value] = RuntimeHelpers.GetUninitializedObject(type);
        // Private fields of a base class are found only on that class, so each level is read in
        // turn.
        for (var level = value.GetType(); level != null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(OwnFields))
            {
                Map(level).GetField(field.Name, OwnFields)!.SetValue(copy, Import(field.GetValue(value)));
            }
        }

        return copy;
    }

    private Module Map(Module module) =>
        IsCopied(module.Assembly.GetName()) ? LoadFromAssemblyName(module.Assembly.GetName()).ManifestModule : module;

    /// <summary>
    /// A token names the same type in both copies of an assembly. It does not tell an array's
    /// element type or a generic's arguments, so those types are rebuilt from their mapped parts.
    /// </summary>
    private Type Map(Type type) => type switch
    {
        { IsArray: true } => Map(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } =>
            Map(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Map)]),
        _ => Map(type.Module).ResolveType(type.MetadataToken),
    };
}
