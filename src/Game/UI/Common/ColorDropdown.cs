namespace Runtime.UI;

/// <summary>An option that colours its row of the list.</summary>
public sealed record ColorOptionData(string Text, Color Color) : DropdownOption(Text);

/// <summary>A dropdown whose items can carry a colour.</summary>
public sealed class ColorDropdown : Dropdown
{
    private const int BACKGROUND_ITEM_INDEX = 0;

    protected override void FillItem(SceneObject item, DropdownOption option)
    {
        base.FillItem(item, option);
        if (option is not ColorOptionData colored) return;

        item.Transform.Children[BACKGROUND_ITEM_INDEX].SceneObject.GetComponent<Image>()?.Color = colored.Color;
    }
}
