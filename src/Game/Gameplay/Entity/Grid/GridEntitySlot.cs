namespace Runtime.Gameplay;

/// <summary>The tile of one cell.</summary>
public sealed partial class GridEntitySlot : Component
{
    // Shown only on a colour path. It holds the collider, so a plain tile stops nothing.
    private SceneObject _colorSlotHolderObject = null!;
    private ObjectRendererVisual _tileColorPathRendererVisual = null!;
    private BoxCollider2D _tileColorPathCollider = null!;

    // How far the colour path fades while a block of its colour is held.
    private float _fadeSelectionValue = 0.5f;

    // The plain tile, and the one shown instead in a zone that an advertisement can remove.
    private MeshRenderer renderer = null!;
    private MeshRenderer adsRenderer = null!;

    public int TilePathColorTypeValue { get; private set; } = BoardColors.None;
    public Vector2Int GridCoordinate { get; private set; }
    public SceneObject? AdsMechanicObject { get; private set; }

    public void SetUp(Vector2Int gridCoordinate, int colorTypeValue)
    {
        GridCoordinate = gridCoordinate;
        TilePathColorTypeValue = colorTypeValue;
        _colorSlotHolderObject.SetActive(IsColorPath);
        if (IsColorPath)
        {
            var color = BoardColors.Of(colorTypeValue);
            _tileColorPathRendererVisual.UpdateColor(color.mainColor, color.shadowColor);
        }

        _tileColorPathRendererVisual.ResetFadeSelection();
        _tileColorPathCollider.IsTrigger = false;
        SetAdsMechanicVisible(false);
    }

    public void SetVisibility(bool isVisible) => SceneObject.SetActive(isVisible);

    public void SetAdsMechanicVisible(bool isAdsMechanic)
    {
        adsRenderer.Enabled = isAdsMechanic;
        renderer.Enabled = !isAdsMechanic;
    }

    public async Task RunSpawnAdsMachanicObjectsAsync(CancellationToken cancellationToken) =>
        AdsMechanicObject ??= await AdsMechanicButton.AttachAsync(
            Transform, Transform.Position + BoardSpace.Back * Constant.ADS_MECHANIC_OFFSET, UseAdsMechanic, cancellationToken);

    public void UseAdsMechanic()
    {
        GameDirector.EntitiesManager.RemoveColorPath(this);
        RemoveAdsMechanicObject();
    }

    public void RemoveAdsMechanicObject()
    {
        AdsMechanicButton.Detach(AdsMechanicObject, SceneObject);
        AdsMechanicObject = null;
    }
}
