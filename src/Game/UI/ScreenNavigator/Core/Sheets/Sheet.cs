namespace KelmScreenNavigator.Runtime.Core.Sheets;

/// <summary>A tab-like window; its container shows one at a time.</summary>
public abstract class Sheet : Window
{
    public virtual Task Initialize(object[] args) => Task.CompletedTask;

    public virtual Task WillEnter() => Task.CompletedTask;

    public virtual void DidEnter() { }

    public virtual Task WillExit() => Task.CompletedTask;

    public virtual void DidExit() { }

    public virtual Task Cleanup() => Task.CompletedTask;
}

/// <summary>Told the id under which a sheet has been registered.</summary>
public delegate void SheetLoadedAction(int sheetId, Sheet sheet);

/// <summary>A sheet to register.</summary>
public readonly record struct SheetOptions(string ResourcePath, SheetLoadedAction? OnLoaded = null, bool LoadAsync = true);
