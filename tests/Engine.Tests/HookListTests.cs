/*
 * Compares two ways of finding this assembly's marked methods: the list made at build time and a
 * search through its types. The nested types at the end are the fixtures, so their names, marks
 * and order of declaration are part of what the tests expect.
 */
using System.Reflection;

namespace Huegate.Engine.Tests;

public sealed class HookListTests
{
    [Fact]
    public void The_list_made_as_the_assembly_is_built_leads_to_every_marked_method_a_whole_search_finds()
    {
        var assembly = typeof(HookListTests).Assembly;
        var listed = GameLoop.ListedMethods(assembly);

        Assert.NotNull(listed);
        var found = NamesOf(listed);
        Assert.Equal(NamesOf(GameLoop.MarkedMethods(GameLoop.SearchedTypes(assembly))), found);
        // Declared deep inside other types, of each kind.
        Assert.Superset(
            new HashSet<string> { "Huegate.Engine.Tests.HookListTests+Outer+Inner.Hook", "Huegate.Engine.Tests.HookListTests+Held.Build" },
            found.ToHashSet());
    }

    [Fact]
    public void A_type_s_marked_methods_are_listed_as_it_declares_them_whatever_their_mark()
    {
        // The colon in the prefix keeps a type whose name merely starts the same from matching,
        // and Single fails unless exactly one entry is left.
        var entry = typeof(HookListTests).Assembly.GetCustomAttribute<MarkedTypesAttribute>()!.Names
            .Single(entry => entry.StartsWith(typeof(Mixed).FullName + ":", StringComparison.Ordinal));

        Assert.Equal($"{typeof(Mixed).FullName}:First:Second:Third", entry);
    }

    /// <summary>
    /// Sorting makes the comparison independent of the order in which methods are found. Repeats
    /// are kept, so listing both Build overloads of Held would show as an extra name.
    /// </summary>
    private static string[] NamesOf(IEnumerable<MethodInfo> methods) =>
        [.. methods.Select(method => $"{method.DeclaringType!.FullName}.{method.Name}").Order(StringComparer.Ordinal)];

    /// <summary>
    /// Two levels of nesting and a private method: a search of top-level or public members alone
    /// would miss the hook.
    /// </summary>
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

    /// <summary>
    /// A struct, where the other fixtures are static classes.
    /// </summary>
    private readonly struct Held
    {
        [Template("hook-list-fixture")]
        private static SceneObject Build() => new("hook-list-fixture");

        // Shares the name, not the mark.
        private static SceneObject Build(string name) => new(name);
    }

    // Templates and hooks interleaved: hooks of one order run as their type declares them.
    private static class Mixed
    {
        [Template("hook-list-mixed-first")]
        private static SceneObject First() => new("hook-list-mixed-first");

        [OnLoad(LoadPhase.SetUp, Order = 1)]
        private static void Second()
        {
        }

        [Template("hook-list-mixed-third")]
        private static SceneObject Third() => new("hook-list-mixed-third");
    }
}
