/*
 * Checks the registered window templates by reflection, without opening a window. One test walks
 * the components of each template that has a View and reports the fields declared not null that
 * are still null. The other compares the modal keys in Constant with the registered templates, in
 * both directions. Two lists hold the exceptions, and a game started for each test supplies the
 * templates.
 */
using System.Reflection;
using KelmScreenNavigator.Runtime.Core.Shared;
using Runtime.UI;

namespace Runtime.Tests.Infrastructure;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// DeclaredOnly suits the climb through the base classes in PromisedReferences: private fields
    /// of a base class are not reported for a derived type, and inherited ones would otherwise be
    /// reported twice.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // References that a window receives once it is open, from its data or from the window around it.
    private static readonly HashSet<string> s_givenWhenOpen =
    [
        "Modal.Backdrop",
        "ModalBackdrop._image",
        "BattlePassItemUI.battlePassModal",
        "ChestRewardModal._chest",
        "CurrencyCollectEffect._target",
        "FreeCoinWatchAdsElement._rewardCoinFlyEffect",
        "FreeCoinWatchAdsElement._rewardCoinEffectTargetTransform",
        "FreeCoinWatchAdsElement._currentCoinText",
    ];

    // Keys that the game keeps but never opens, so they have no window behind them.
    private static readonly string[] s_neverOpened =
    [
        Constant.MODAL_BLOCK_COLLECTION, Constant.MODAL_BLOCK_COLLECTION_START, Constant.MODAL_WINSTREAK,
        Constant.MODAL_WINSTREAK_TUTORIAL, Constant.MODAL_MAIL,
    ];

    private static readonly NullabilityInfoContext s_nullability = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts its own game here
    /// and ends it in Dispose.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_window_template_sets_the_references_that_its_parts_declare_not_null()
    {
        // The root's View component is what makes a template a window; other templates are loaded
        // and passed over.
        var windows = AssetLibrary.TemplateKeys.Order()
            .Select(key => (Key: key, Template: AssetLibrary.Load<SceneObject>(key)))
            .Where(entry => entry.Template.GetComponent<View>() is not null)
            .ToList();

        var unset = windows.SelectMany(window => UnsetReferences(window.Template).Select(field => $"{window.Key}: {field}")).ToList();

        // An empty list of windows would have nothing unset and pass, so one known window must be
        // in it.
        Assert.Contains(windows, window => window.Key == Constant.MODAL_REFILL_LIVES);
        Assert.True(unset.Count == 0, "Left unset by the layout:\n" + string.Join('\n', unset));
    }

    [Fact]
    public void Every_window_key_that_the_game_opens_has_a_template()
    {
        // Only constants are read, and only those whose value has the window prefix, so a MODAL_
        // name with another kind of value is passed over.
        var keys = typeof(Constant).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.Name.StartsWith("MODAL_", StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Where(key => key.StartsWith("prefab_modal_", StringComparison.Ordinal))
            .ToList();

        Assert.Contains(Constant.MODAL_ADS_MECHANIC, keys);
        Assert.Empty(keys.Except(AssetLibrary.TemplateKeys).Except(s_neverOpened));
        // Keeps the exceptions current: a key that gains a template must leave the list, or its
        // later loss would go unnoticed.
        Assert.Empty(s_neverOpened.Intersect(AssetLibrary.TemplateKeys));
    }

    /// <summary>
    /// Inactive children are included, since a hidden part needs its references too. The name uses
    /// the declaring class, so an exception such as "Modal.Backdrop" covers each window derived
    /// from Modal.
    /// </summary>
    private static IEnumerable<string> UnsetReferences(SceneObject template) =>
        from component in template.GetComponentsInChildren<Component>(includeInactive: true)
        from field in PromisedReferences(component.GetType())
        let name = $"{field.DeclaringType!.Name}.{MemberName(field)}"
        where field.GetValue(component) is null && !s_givenWhenOpen.Contains(name)
        select $"{component.SceneObject.Name} {name}";

    /// <summary>
    /// The field behind an auto-property carries the property's name in angle brackets. Cutting
    /// that out gives "Backdrop", the form the exceptions use.
    /// </summary>
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <summary>The reference fields of our own classes that are declared never to be null.</summary>
    private static IEnumerable<FieldInfo> PromisedReferences(Type type)
    {
        // Climbs from the component's own class and stops at the first one in the assembly of
        // Component. As the types passed in derive from Component, the climb ends there at the
        // latest.
        for (; type.Assembly != typeof(Component).Assembly; type = type.BaseType!)
        {
            foreach (var field in type.GetFields(InstanceFields))
            {
                if (!field.FieldType.IsValueType && s_nullability.Create(field).ReadState == NullabilityState.NotNull)
                    yield return field;
            }
        }
    }
}
