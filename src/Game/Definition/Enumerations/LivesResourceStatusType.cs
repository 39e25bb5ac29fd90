namespace Runtime.Definition;

/// <summary>The state of the lives counter.</summary>
public enum LivesResourceStatusType
{
    Full = 0,
    NotFull = 1,
    Unlimited = 2,
}
