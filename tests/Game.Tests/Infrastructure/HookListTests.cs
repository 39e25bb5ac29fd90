using System.Reflection;

namespace Runtime.Tests.Infrastructure;

public sealed class HookListTests
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_type_of_the_games_assemblies_that_declares_a_hook_or_a_template_is_in_its_assemblys_list()
    {
        var unlisted =
            from assembly in GameApp.Definition.Assemblies
            let listed = assembly.GetCustomAttribute<MarkedTypesAttribute>()?.Names ?? []
            from type in assembly.GetTypes()
            where type.GetMethods(Static).Any(IsMarked) && !listed.Contains(type.FullName)
            select type.FullName;

        Assert.Empty(unlisted);
        Assert.All(GameApp.Definition.Assemblies, assembly => Assert.NotNull(assembly.GetCustomAttribute<MarkedTypesAttribute>()));
    }

    private static bool IsMarked(MethodInfo method) => method.IsDefined(typeof(OnLoadAttribute)) || method.IsDefined(typeof(TemplateAttribute));
}
