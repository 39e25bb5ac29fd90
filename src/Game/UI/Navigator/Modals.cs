namespace Runtime.UI;

/// <summary>Opens a window without waiting for it.</summary>
public static class Modals
{
    /// <summary>On top of the windows that are open.</summary>
    public static void Open(string key, ModalData? data = null) =>
        ScreenNavigator.Instance.LoadModal(new WindowOptions(key), data).Forget();

    /// <summary>In place of the windows that are open.</summary>
    public static void OpenSingle(string key) => ScreenNavigator.Instance.LoadSingleModal(new WindowOptions(key), null).Forget();

    public static void OpenShop(Action onClosed) => Open(Constant.MODAL_SHOP, new ModalData(onClosed));
}
