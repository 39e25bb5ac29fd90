namespace Runtime.Common;

/// <summary>One shared instance of a plain class, made on first use.</summary>
public static class Singleton
{
    private static readonly Dictionary<Type, object> s_instances = [];

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => s_instances.Clear();

    public static T Of<T>() where T : class, new() =>
        (T)(s_instances.GetValueOrDefault(typeof(T)) ?? (s_instances[typeof(T)] = new T()));
}
