/*
 * Turns the navigator's untyped push argument into typed data, keeps it while the screen lives,
 * and runs its closed callback on release.
 */
namespace Runtime.UI;

/// <summary>A screen of the game.</summary>
public abstract class Screen<T> : KelmScreenNavigator.Runtime.Core.Screens.Screen where T : ScreenData
{
    protected T? ownerScreenData;

    /// <summary>
    /// An argument of another type becomes null instead of throwing, so overrides must accept null.
    /// </summary>
    public sealed override Task InitializeInternal(object? arg) => Initialize(arg as T);

    public virtual Task Initialize(T? screenData)
    {
        ownerScreenData = screenData;
        return Task.CompletedTask;
    }

    /// <summary>
    /// An override that skips the base loses the closed callback.
    /// </summary>
    public override Task CleanUp()
    {
        ownerScreenData?.OnClosedCallbackAction?.Invoke();
        return Task.CompletedTask;
    }

    public virtual void Close(bool playAnimation)
    {
        if (SceneObject.ActiveInHierarchy) ScreenNavigator.Instance.PopScreen(playAnimation).Forget();
    }

    public virtual void ShowToast(string toastMessage) => ToastManager.Instance.Show(toastMessage);
}
