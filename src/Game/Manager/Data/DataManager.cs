namespace Runtime.Manager.Data;

/// <summary>The hub through which every layer reaches the game's data.</summary>
public static class DataManager
{
    private static TransitionedData s_transitionedData = new();
    private static TessarinServer? s_serverData;

    public static LocalDataManager Local => LocalDataManager.Instance;
    public static ConfigDataManager Config => ConfigDataManager.Instance;
    public static TransitionedData Transitioned => s_transitionedData;

    public static TessarinServer Remote =>
        s_serverData.IsAlive() ? s_serverData : s_serverData = Scene.Find<TessarinServer>() ?? CreateServer();

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => (s_transitionedData, s_serverData) = (new(), null);

    private static TessarinServer CreateServer()
    {
        var host = new SceneObject(nameof(TessarinServer));
        host.KeepAcrossScenes();
        return host.AddComponent<TessarinServer>();
    }
}
