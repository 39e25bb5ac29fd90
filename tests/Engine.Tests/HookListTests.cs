using System.Reflection;

namespace Huegate.Engine.Tests;

public sealed class HookListTests
{
    [Fact]
    public void The_list_made_as_the_assembly_is_built_leads_to_every_marked_method_a_whole_search_finds()
    {
        var assembly = typeof(HookListTests).Assembly;
        var listed = GameLoop.ListedTypes(assembly);

        Assert.NotNull(listed);
        var found = NamesOf(GameLoop.MarkedMethods(listed));
        Assert.Equal(NamesOf(GameLoop.MarkedMethods(GameLoop.SearchedTypes(assembly))), found);
        // Declared deep inside other types, of each kind.
        Assert.Superset(
            new HashSet<string> { "Huegate.Engine.Tests.HookListTests+Outer+Inner.Hook", "Huegate.Engine.Tests.HookListTests+Held.Build" },
            found.ToHashSet());
    }

    private static string[] NamesOf(IEnumerable<MethodInfo> methods) =>
        [.. methods.Select(method => $"{method.DeclaringType!.FullName}.{method.Name}").Order(StringComparer.Ordinal)];

    private static class Outer
    {
        public static class Inner
        {
            [OnLoad(LoadPhase.SetUp, Order = 1)]
            private static void Hook()
            {
            }
        }
    }

    private readonly struct Held
    {
        [Template("hook-list-fixture")]
        private static SceneObject Build() => new("hook-list-fixture");
    }
}
