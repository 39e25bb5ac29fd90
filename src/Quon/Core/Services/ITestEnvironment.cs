namespace Quon;

/// <summary>Lets a game mark a run as a test.</summary>
public interface ITestEnvironment : IGlobalService<ITestEnvironment>
{
    bool IsTestEnvironment { get; }
}

/// <summary>A run is no test unless a service says so.</summary>
internal static class TestEnvironment
{
    public static bool IsTestEnvironment => ITestEnvironment.Optional?.IsTestEnvironment ?? false;
}
