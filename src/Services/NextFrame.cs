namespace Huegate.Services;

/// <summary>Stand-ins answer on a later frame, as real services do, so no caller comes to rely on an immediate answer.</summary>
internal static class NextFrame
{
    public static void Run(Action answer) => RunAsync(answer).Forget();

    private static async Task RunAsync(Action answer)
    {
        await Wait.NextFrame();
        answer();
    }
}
