namespace Runtime.Sdks;

/// <summary>The persistent object that carries the device's toast and the helpers that need a home in the scene.</summary>
public sealed class Manager : Component
{
    public static Manager instance { get; private set; } = null!;

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => instance = null!;

    public void ShowMessage(string msg) => Platform.Device.ShowToast(msg);

    protected override void OnCreate()
    {
        if (instance.IsAlive())
        {
            SceneObject.Destroy();
            return;
        }
        instance = this;
        SceneObject.KeepAcrossScenes();
    }
}
