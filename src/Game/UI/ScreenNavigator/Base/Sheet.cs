namespace Runtime.UI;

/// <summary>A sheet of the game.</summary>
public abstract class Sheet : KelmScreenNavigator.Runtime.Core.Sheets.Sheet
{
    public virtual void ShowToast(string toastMessage) => ToastManager.Instance.Show(toastMessage);
}

/// <summary>A sheet that takes its first argument as its data.</summary>
public abstract class Sheet<T> : Sheet
{
    public sealed override Task Initialize(object[] args) => args is [T data, ..] ? Initialize(data) : Task.CompletedTask;

    public abstract Task Initialize(T data);
}
