/*
 * Compares, by reflection, the static methods marked with OnLoadAttribute or TemplateAttribute
 * with the names that each game assembly lists in its MarkedTypesAttribute. A marked method
 * missing from its own assembly's list fails the test under its full name.
 */
using System.Reflection;

namespace Runtime.Tests.Infrastructure;

public sealed class HookListTests
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_hook_and_template_of_the_games_assemblies_is_in_its_assemblys_list()
    {
        var unlisted =
            from assembly in GameApp.Definition.Assemblies
            let listed = ListedOf(assembly)
            from type in assembly.GetTypes()
            from method in type.GetMethods(Static)
            where IsMarked(method) && !listed.Contains($"{type.FullName}:{method.Name}")
            select $"{type.FullName}:{method.Name}";

        Assert.Empty(unlisted);
        // An assembly with no marked methods passes the check above even without a list, so the
        // attribute itself is required here.
        Assert.All(GameApp.Definition.Assemblies, assembly => Assert.NotNull(assembly.GetCustomAttribute<MarkedTypesAttribute>()));
    }

    /// <summary>
    /// An entry holds a type and then its methods, so "A.B:First:Second" becomes "A.B:First" and
    /// "A.B:Second". An assembly without the attribute gives an empty set, which leaves its marked
    /// methods unlisted.
    /// </summary>
    private static HashSet<string> ListedOf(Assembly assembly) =>
    [
        .. from entry in assembly.GetCustomAttribute<MarkedTypesAttribute>()?.Names ?? []
           let names = entry.Split(':')
           from name in names.Skip(1)
           select $"{names[0]}:{name}",
    ];

    private static bool IsMarked(MethodInfo method) => method.IsDefined(typeof(OnLoadAttribute)) || method.IsDefined(typeof(TemplateAttribute));
}
