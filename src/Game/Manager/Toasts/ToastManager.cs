/*
 * Places toasts on a canvas of their own and keeps the ended ones for reuse. Show and
 * ShowQuestCompletedToast start the matching load method without waiting, and both kinds meet in
 * PlaceAsync. That loads the kind's template the first time, takes an idle toast or makes a new
 * one, and calls Init with ReturnPool as the end action. When its animation ends, the toast
 * thereby returns to the queue of its kind.
 */
namespace Runtime.Manager.Toasts;

/// <summary>Shows toasts over everything else, reusing those that have ended.</summary>
public sealed class ToastManager : MonoSingleton<ToastManager>
{
    /// <summary>
    /// A kind gets its entry once its template has loaded; until then a lookup finds nothing.
    /// </summary>
    private readonly Dictionary<ToastVisualType, ToastQueue> _toastQueuesDictionary = [];
    private Transform _textPositionTransform = null!;
    private Transform _questCompletePositionTransform = null!;

    public void Show(string text) => LoadToastAsync(text).Forget();

    public void ShowQuestCompletedToast(string text, QuestToastData questToastData) =>
        LoadQuestToastAsync(text, questToastData).Forget();

    /// <summary>Completes when the toast has been placed, not when it ends.</summary>
    public Task LoadToastAsync(string text) => PlaceAsync(text, ToastVisualType.Text, _textPositionTransform);

    /// <summary>The toast shows the text alone.</summary>
    public Task LoadQuestToastAsync(string text, QuestToastData questToastData) =>
        PlaceAsync(text, ToastVisualType.QuestComplete, _questCompletePositionTransform);

    /// <summary>
    /// If the kind has no entry, the toast is not queued and nothing else happens.
    /// </summary>
    public void ReturnPool(Toast toast) => _toastQueuesDictionary.GetValueOrDefault(toast.ToastVisualType)?.Queue.Enqueue(toast);

    internal static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(nameof(ToastManager), CanvasOrder.Toasts);
        var manager = canvas.SceneObject.AddComponent<ToastManager>();
        // The two anchors sit at different heights, 260 and 640, so a text toast and a quest toast
        // can show together.
        manager._textPositionTransform = Anchor(Constant.TOAST_CONTAINER_LAYER_NAME, 260);
        manager._questCompletePositionTransform = Anchor("QuestToasts", 640);
        return canvas.SceneObject;

        RectTransform Anchor(string name, float height)
        {
            var anchor = UiObject.Create(name, canvas.Transform);
            anchor.AnchoredPosition = new Vector2(0, height);
            return anchor;
        }
    }

    private async Task PlaceAsync(string text, ToastVisualType type, Transform anchor)
    {
        if (!_toastQueuesDictionary.TryGetValue(type, out var toasts))
        {
            var key = Constant.GetAddressableToastKey(type);
            toasts = new ToastQueue(await AssetLibrary.LoadAsync<SceneObject>(key, DestroyToken));
            // Two calls for a new kind can both be loading at once. The later one finds the key
            // taken, where Add would throw; it still makes its toast from its own copy, and that
            // toast later joins the stored queue.
            _toastQueuesDictionary.TryAdd(type, toasts);
        }

        // A new object is made just when none is idle, so toasts that overlap in time never share
        // one.
        var toast = toasts.Queue.TryDequeue(out var idle) ? idle : toasts.Template.Instantiate(anchor).GetComponent<Toast>()!;
        toast.Init(text, type, anchor, ReturnPool);
    }

    /// <summary>
    /// Holds a kind's template and its idle toasts; a toast on show is not in the queue.
    /// </summary>
    private sealed record ToastQueue(SceneObject Template)
    {
        public Queue<Toast> Queue { get; } = new();
    }
}
