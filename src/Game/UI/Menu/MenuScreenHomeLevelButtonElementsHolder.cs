namespace Runtime.UI;

/// <summary>The level path: the level just passed, the level to play and those after it.</summary>
public sealed class MenuScreenHomeLevelButtonElementsHolder(MenuScreenHomeLevelButtonElement[] stations)
{
    private readonly MenuScreenHomeLevelButtonElement[] _menuScreenHomeLevelButtonElements = stations;

    public void SetUp()
    {
        var (difficulty, level) = (DataManager.Local.CurrentLevelDifficultType, DataManager.Local.RealCurrentLevel);
        foreach (var (index, station) in _menuScreenHomeLevelButtonElements.Index()) station.SetUp(index, difficulty, level);
    }
}
