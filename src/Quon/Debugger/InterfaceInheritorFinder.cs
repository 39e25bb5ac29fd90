using System.Reflection;

namespace Quon;

/// <summary>Finds the classes that implement an interface, so that a module joins the overlay just by declaring one.</summary>
public static class InterfaceInheritorFinder
{
    [ProcessWide] private static readonly Dictionary<Type, List<Type>> _typeCache = [];

    public static List<Type> FindAllInheritorsOf<T>()
    {
        if (!_typeCache.TryGetValue(typeof(T), out var types))
        {
            types = _typeCache[typeof(T)] =
            [
                .. AppDomain.CurrentDomain.GetAssemblies()
                    .Where(assembly => CanSee(assembly, typeof(T).Assembly))
                    .SelectMany(TypesOf)
                    .Where(type => !type.IsAbstract && type != typeof(T) && type.IsAssignableTo(typeof(T))),
            ];
        }

        return [.. types];
    }

    /// <summary>Null for a type without a public parameterless constructor, or whose constructor fails.</summary>
    public static T? CreateInstance<T>(Type type) where T : class
    {
        if (type.GetConstructor(Type.EmptyTypes) is not { } constructor) return null;
        try
        {
            return (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        catch (Exception error)
        {
            Log.Warning($"Could not create instance of {type.Name}: {error.Message}", error);
            return null;
        }
    }

    public static List<T> CreateInstancesOfAllInheritors<T>() where T : class =>
        [.. FindAllInheritorsOf<T>().Select(CreateInstance<T>).OfType<T>()];

    public static void ClearCache() => _typeCache.Clear();

    private static bool CanSee(Assembly assembly, Assembly home)
    {
        if (assembly == home) return true;
        try
        {
            return assembly.GetReferencedAssemblies().Any(reference => reference.FullName == home.FullName);
        }
        catch (PlatformNotSupportedException)
        {
            // Natively compiled, an assembly keeps no list of the ones it references: search them all.
            return true;
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            Log.Warning($"Could not load types from assembly {assembly.FullName}: {error.Message}", error);
            return [];
        }
    }
}
