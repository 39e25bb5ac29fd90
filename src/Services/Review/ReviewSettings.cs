namespace Huegate.Services;

/// <summary>How the review stand-in behaves.</summary>
public sealed class ReviewSettings
{
    /// <summary>The step to fail, if any.</summary>
    public ReviewError Error { get; set; }
}
