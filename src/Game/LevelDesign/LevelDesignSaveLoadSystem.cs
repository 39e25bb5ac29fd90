/*
 * Builds an asset path from a layout set and a level number and loads the design found there; set
 * 1, level 5 reads Frame_Layouts/Set_1/Level_5.
 */
namespace Runtime.LevelDesign;

/// <summary>Reads the readable design records that levels are made from.</summary>
public static class LevelDesignSaveLoadSystem
{
    public const string LevelFrameLayoutSet1DataPath = "Frame_Layouts/Set_1";
    public const string LevelFrameLayoutSet2DataPath = "Frame_Layouts/Set_2";

    public static LevelDesignData LoadLevelFrameLayoutFromResource(int frameLayoutSetId, int levelIndex)
    {
        // Any id other than 1 selects the second set.
        var set = frameLayoutSetId == 1 ? LevelFrameLayoutSet1DataPath : LevelFrameLayoutSet2DataPath;
        return AssetLibrary.Load<LevelDesignData>($"{set}/Level_{levelIndex}");
    }
}
