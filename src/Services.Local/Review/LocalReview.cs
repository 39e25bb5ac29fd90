namespace Huegate.Services;

/// <summary>A review flow that shows no sheet, as a store is free to decide.</summary>
internal sealed class LocalReview(ReviewSettings settings, Journal journal) : IReview
{
    public Task<ReviewError> RequestAsync() => RunStepAsync("request", ReviewError.RequestFailed);

    public Task<ReviewError> LaunchAsync() => RunStepAsync("launch", ReviewError.LaunchFailed);

    private async Task<ReviewError> RunStepAsync(string step, ReviewError failure)
    {
        journal.Write("review", step);
        await Wait.NextFrame();
        return settings.Error == failure ? failure : ReviewError.None;
    }
}
