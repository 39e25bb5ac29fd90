namespace Runtime.Definition;

/// <summary>The difficulty label of a level.</summary>
public enum LevelDifficultyType
{
    Normal = 0,
    Hard = 1,
    SuperHard = 2,
}
