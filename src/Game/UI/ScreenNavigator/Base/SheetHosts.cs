using KelmScreenNavigator.Runtime.Core.Sheets;

namespace Runtime.UI;

/// <summary>A window that hosts sub-sheets in the sheet container inside it.</summary>
public interface ISheetHost
{
    SceneObject SceneObject { get; }

    /// <summary>Asset keys by index.</summary>
    IReadOnlyDictionary<int, string> SheetDictionary { get; }
}

/// <summary>Gives every kind of sheet host the same way to switch sheets.</summary>
public static class SheetHostExtensions
{
    public static Task LoadSheetByIndex(this ISheetHost host, int index, bool isOn, params object[] args)
    {
        var container = host.SceneObject.GetComponentInChildren<SheetContainer>(includeInactive: true)!;
        var subSheets = container.SceneObject.GetComponent<SubSheets>() ?? container.SceneObject.AddComponent<SubSheets>();
        return isOn ? subSheets.ShowAsync(container, host.SheetDictionary[index], args) : Task.CompletedTask;
    }

    private sealed class SubSheets : Component
    {
        private readonly Dictionary<string, int> _sheetIds = [];
        private bool _isLoading;

        public async Task ShowAsync(SheetContainer container, string key, object[] args)
        {
            var isRegistered = _sheetIds.TryGetValue(key, out var sheetId);
            if (_isLoading || (isRegistered && sheetId == container.ActiveSheetId)) return;

            _isLoading = true;
            if (!isRegistered) await container.Register(new SheetOptions(key, (id, _) => _sheetIds[key] = id), args);
            if (_sheetIds.TryGetValue(key, out sheetId)) await container.Show(sheetId, playAnimation: false);
            _isLoading = false;
        }
    }
}

/// <summary>A sheet that hosts sub-sheets.</summary>
public abstract class SheetContainerSheet : Sheet, ISheetHost
{
    public abstract IReadOnlyDictionary<int, string> SheetDictionary { get; }
}

/// <summary>A sheet with data that hosts sub-sheets.</summary>
public abstract class SheetContainerSheet<T> : Sheet<T>, ISheetHost
{
    public abstract IReadOnlyDictionary<int, string> SheetDictionary { get; }
}

/// <summary>A modal that hosts sub-sheets.</summary>
public abstract class SheetContainerModal<T> : Modal<T>, ISheetHost where T : ModalData
{
    public abstract IReadOnlyDictionary<int, string> SheetDictionary { get; }
}

/// <summary>A screen that hosts sub-sheets.</summary>
public abstract class SheetContainerScreen<T> : Screen<T>, ISheetHost where T : ScreenData
{
    public abstract IReadOnlyDictionary<int, string> SheetDictionary { get; }
}
