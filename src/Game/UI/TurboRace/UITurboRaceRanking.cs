/*
 * Shows a racer's rank, name and points, and can be filled again at a new rank, since SetData
 * switches medal, chest and click handler both on and off.
 */
namespace Runtime.UI;

/// <summary>One racer's row. The leader's carries the prize chest.</summary>
public sealed partial class UITurboRaceRanking : UiComponent
{
    private UiGroup _group = null!;
    private Label txtRank = null!;
    private SceneObject top1 = null!;
    private Label txtName = null!;
    private Button chestButton = null!;
    private Label txtPoint = null!;
    private Action<Transform>? _onClickChest;

    public void SetData(int rank, string name, int point, Action<Transform> onClickChest)
    {
        txtRank.Text = $"{rank}";
        txtName.Text = name;
        txtPoint.Text = $"{point}";
        top1.SetActive(rank == 1);
        chestButton.SceneObject.SetActive(rank == 1);
        // Cleared below first place, so a row that loses the lead drops its old handler.
        _onClickChest = rank == 1 ? onClickChest : null;
    }

    /// <summary>
    /// Moves along x alone: a start of (900, -316) ends at (0, -316), so start must already carry
    /// the row's final y.
    /// </summary>
    public void SlideIn(Vector2 start, float duration)
    {
        _group.Alpha = 0;
        _group.TweenFade(1, duration);
        Rect.AnchoredPosition = start;
        Rect.TweenAnchoredPosition(start.WithX(0), duration).SetEase(Ease.OutBack);
    }

    protected override void OnStart() => chestButton.Clicked.AddListener(OnClickChest);

    private void OnClickChest() => _onClickChest?.Invoke(chestButton.Transform);
}
