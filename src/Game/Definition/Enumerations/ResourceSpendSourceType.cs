namespace Runtime.Definition;

/// <summary>Why a resource was spent; the names are sent to analytics.</summary>
public enum ResourceSpendSourceType
{
    Cheat = 0,
    BuyBooster = 1,
    Revive = 2,
    UseBooster = 3,
    Undefined = 4,
    LoseLevel = 5,
    DepositLevel = 6,
    BuyHeart = 7,
}
