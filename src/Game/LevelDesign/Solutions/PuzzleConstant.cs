/*
 * Gathers the folder names, file names and threshold for stored solutions and output data.
 */
namespace Runtime.Algorithm;

/// <summary>Where solutions and their measurements are kept.</summary>
public static class PuzzleConstant
{
    public const float AVERAGE_CIRCLE_MOVE_THRESHOLD = 1f;
    public const string LEVEL_SOLVING_DATA_SAVED_FOLDER_PATH = "LevelSolvingData";
    /// <summary>
    /// Level 12 gives LevelSolvingData_12, without an extension; the search pattern below expects
    /// .json after it, so the two must change together.
    /// </summary>
    public const string LEVEL_SOLVING_DATA_SAVED_FILE_FORMAT = "LevelSolvingData_{0}";
    public const string LEVEL_SOLVING_DATA_FILE_PATH_NAME = "LevelSolvingData_*.json";
    public const string LEVEL_OUTPUT_DATA_SAVED_FOLDER_PATH = "LevelOutputData";
    public const string LEVEL_OUTPUT_DATA_FILE_NAME = "LevelOutputData.json";
}
