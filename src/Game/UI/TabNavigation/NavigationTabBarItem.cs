/*
 * Holds one tab's parts and applies the look that the tab bar works out for it. Build creates the
 * column with its layout parts, button, icon and title and stores them in the private fields,
 * which ApplyEffect relies on.
 */
namespace Runtime.UI;

/// <summary>The look of a tab, somewhere between plain and selected.</summary>
public readonly record struct KVTabBarEffect(
    float FlexibleWidth, int PaddingTop, int PaddingBottom,
    float TitlePreferedHeight, float TitleFlexibleHeight, float TitleAlpha);

/// <summary>One tab of the tab bar.</summary>
public sealed class NavigationTabBarItem : UiComponent
{
    private readonly float titleDisappearAlphaThreshold = 0.5f;

    private Sprite? selectedIconSprite;
    private Sprite? unselectedIconSprite;
    private Image iconImage = null!;
    private Label title = null!;
    private StackLayout layoutGroup = null!;
    private LayoutItem layoutElement = null!;
    private LayoutItem textLayoutElement = null!;

    public Button Button => SceneObject.GetComponent<Button>()!;

    public void ApplyEffect(KVTabBarEffect effect)
    {
        // Sizes blend smoothly, but icon and title switch: at exactly 0.5 the tab still has its
        // plain icon and a hidden title, while at 0.6 it has the selected icon and a title of
        // alpha 0.6.
        var isSelected = effect.TitleAlpha > titleDisappearAlphaThreshold;
        layoutElement.FlexibleWidth = effect.FlexibleWidth;
        layoutGroup.Padding = new Insets(0, 0, effect.PaddingTop, effect.PaddingBottom);
        textLayoutElement.PreferredHeight = effect.TitlePreferedHeight;
        textLayoutElement.FlexibleHeight = effect.TitleFlexibleHeight;
        iconImage.Sprite = isSelected ? selectedIconSprite : unselectedIconSprite;
        title.Alpha = isSelected ? effect.TitleAlpha : 0;
    }

    // A plain button: the page that it selects plays the click.
    internal static NavigationTabBarItem Build(string name, string icon, string? unselectedIcon = null)
    {
        var column = Ui.Column().Named(name).Gap(0).Add(out LayoutItem wish).Add(out Button _).Add(out NavigationTabBarItem tab);
        (tab.layoutGroup, tab.layoutElement) = (column, wish);
        (tab.selectedIconSprite, tab.unselectedIconSprite) = (Sprite.Load(icon), Sprite.Load(unselectedIcon ?? icon));
        column.With(tab.iconImage = Ui.Icon(icon, 132), tab.title = Ui.Text(name).OneLine().Add(out tab.textLayoutElement));
        return tab.Grow().GrowTall();
    }
}
