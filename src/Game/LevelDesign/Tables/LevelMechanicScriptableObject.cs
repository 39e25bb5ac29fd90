using Newtonsoft.Json;

namespace Runtime.LevelDesign;

/// <summary>The mechanics and block count of every level.</summary>
public sealed class LevelMechanicScriptableObject
{
    [JsonRequired] public LevelMechanicData[] datas = [];

    public void PopulateData(LevelMechanicData[] datas) => this.datas = datas;
}

/// <summary>One level's block count and mechanic mask.</summary>
public sealed record LevelMechanicData(int levelId, int blockCount, int mechanics)
{
    public bool IsHaveMechanic(GameplayMechanicType type) => (mechanics & (1 << (int)type)) > 0;
}
