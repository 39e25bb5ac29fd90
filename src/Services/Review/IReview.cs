namespace Huegate.Services;

/// <summary>How a step of the review flow ended.</summary>
public enum ReviewError
{
    None,
    RequestFailed,
    LaunchFailed,
}

/// <summary>The store's in-app review flow: request it, then launch it.</summary>
public interface IReview
{
    Task<ReviewError> RequestAsync();
    Task<ReviewError> LaunchAsync();
}
