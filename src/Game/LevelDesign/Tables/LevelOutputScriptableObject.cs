using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>The measured figures of every level, and the progress levels that must show a given mechanic.</summary>
public sealed class LevelOutputScriptableObject
{
    [JsonRequired] public LevelOutputConfig[] levelOutputConfigs = [];
    public FeatureLevelConfig[] featureLevelConfigs = [];

    public void PopulateData(LevelOutputConfig[] levelOutputConfigs, FeatureLevelConfig[] featureLevelConfigs)
    {
        this.levelOutputConfigs = levelOutputConfigs;
        this.featureLevelConfigs = featureLevelConfigs;
    }
}

/// <summary>A level's Elo rating (0 keeps it out of the pools) and its times in seconds.</summary>
public sealed record LevelOutputConfig(int levelIndex, float diff, int standardTime, List<LevelOutputBombData>? bombsTime);

/// <summary>The seconds on one bomb block.</summary>
public record struct LevelOutputBombData(uint blockUId, int bombTime);

/// <summary>A progress level whose Elo-chosen level must contain a mechanic.</summary>
public record struct FeatureLevelConfig(int playerLevel, GameplayMechanicType mechanicType);
