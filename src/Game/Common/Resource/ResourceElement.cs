namespace Runtime.Common.Resource;

/// <summary>One resource of a reward or pack: its icon and its amount.</summary>
public sealed class ResourceElement : UiComponent
{
    private Image resourceIconImage = null!;
    private Label resourceAmountText = null!;

    public void SetUp(ResourceType resourceType, int amount, CancellationToken cancellationToken)
    {
        var isBooster = resourceType is ResourceType.FreezerBooster or ResourceType.HammerBooster or ResourceType.MagnetBooster;
        resourceAmountText.Text = isBooster ? $"x{amount}" : $"{amount}";
        LoadResourceIconAsync(resourceType, cancellationToken).Forget();
    }

    public async Task LoadResourceIconAsync(ResourceType resourceType, CancellationToken cancellationToken) =>
        resourceIconImage.Sprite =
            await SpriteAssetsLoader.LoadAsset($"{Constant.SPRITE_ATLAS_RESOURCE_ICON}[{resourceType}]", cancellationToken);

    /// <summary>Puts the element on a layout that holds its icon and its text.</summary>
    internal static ResourceElement Attach(SceneObject holder, Image icon, Label amount)
    {
        var element = holder.AddComponent<ResourceElement>();
        element.resourceIconImage = icon;
        element.resourceAmountText = amount;
        return element;
    }
}
