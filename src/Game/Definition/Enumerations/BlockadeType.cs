namespace Runtime.Definition;

/// <summary>Kinds of board blockade.</summary>
public enum BlockadeType
{
    Side = 0,
    First = 1,
    Second = 2,
    Third = 3,
}
