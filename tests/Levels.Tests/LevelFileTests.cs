/*
 * Tests reading and writing of level files in a temporary folder, away from the shipped ones. One
 * test writes a sound level, damages its design text and expects Read to refuse it with a message
 * that names the trouble. The other generates levels afresh and compares both files with the
 * shipped text. The test framework builds a new instance for each case, so every case has a folder
 * of its own, which Dispose deletes.
 */
namespace Huegate.Levels.Tests;

public sealed class LevelFileTests : IDisposable
{
    private const int BombDebut = 70;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly LevelFiles _files;

    public LevelFileTests() => _files = new LevelFiles(_folder.FullName);

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The rows go from text that does not parse, through values out of range and blocks in the
    /// wrong place, to designs that are sound alone but disagree with the stored solution. A play
    /// time of 44 is below the minimum of 62, while 80 passes that check and fails the comparison.
    /// Adding "1." in front of the bomb's duration turns a number such as 40 into 1.40.
    /// </summary>
    [Theory]
    [InlineData("\"gridWidth\": 5", "\"gridWidth\": 0", "gridWidth must be 2 to 9, not 0")]
    [InlineData("\"gridWidth\": 5", "\"gridWidth\": \"wide\"", "Path 'gridWidth'")]
    [InlineData("\"hasBomb\"", "\"hasBoom\"", "Path 'blocksData[4].hasBoom'")]
    [InlineData("\"size\": 3", "\"size\": 4", "gatesData[1].size must be 1 to 3, not 4")]
    [InlineData("\"blockType\": 7", "\"blockType\": 14", "blocksData[4].blockType is 14, which is no BlockType")]
    [InlineData("\"blockType\": 1,", "\"blockType\": 1, \"rotationZ\": 45,", "blocksData[0].rotationZ must be 0, 90, 180 or 270")]
    [InlineData("PositionValue\": -3,", "PositionValue\": -2,", "blocksData[0].horizontalPositionValue lies between cells")]
    [InlineData("PositionValue\": -3,", "PositionValue\": -5,", "blocksData[0].horizontalPositionValue lies off the board")]
    [InlineData("PositionValue\": -3,", "PositionValue\": 3,", "blocksData[1] overlaps a block")]
    [InlineData("\"verticalPositionValue\": 7", "\"verticalPositionValue\": 5", "gatesData[0] is not on a wall")]
    [InlineData("\"hasBomb\": true", "\"hasBomb\": true, \"isKey\": true", "blocksData[4].isKey cannot go with hasBomb")]
    [InlineData("\"bombDuration\": ", "\"bombDuration\": 1.", "blocksData[4].bombDuration must be at least")]
    [InlineData("\"playTime\": 75", "\"playTime\": 44", "playTime must be at least 62")]
    [InlineData("\"playTime\": 75", "\"playTime\": 80", "DefaultLevel_70.json does not match the design")]
    [InlineData("\"uid\": 1,", "\"uid\": 1, \"hasOpenCloseMechanic\": true,", "through gate 1) is not possible")]
    public void A_damaged_design_is_refused_by_the_name_of_its_field(string sound, string damaged, string message)
    {
        _files.Write(LevelFiles.Shipped.Read(BombDebut));
        var design = File.ReadAllText(_files.DesignFile(BombDebut));
        // Replace does nothing when the text is not found, so this tells a changed shipped level
        // apart from a check that no longer works.
        Assert.Contains(sound, design);
        // Only the design is damaged. The solution written with it stays sound, which the last
        // rows need.
        SafeFile.WriteAllText(_files.DesignFile(BombDebut), design.Replace(sound, damaged));

        Assert.Contains(message, Assert.Throws<ContentException>(() => _files.Read(BombDebut)).Message);
    }

    [Theory]
    [InlineData(85)]
    [InlineData(16)]
    [InlineData(271)]
    public void Generating_gives_the_shipped_files_again(int number)
    {
        // The same number and seed must give the same level, down to the layout of the text. A
        // change to the generator that alters one of these levels fails here until the shipped
        // files are made again.
        _files.Write(Generator.Make(number, Generator.DefaultSeed));

        Assert.Equal(File.ReadAllText(LevelFiles.Shipped.DesignFile(number)), File.ReadAllText(_files.DesignFile(number)));
        Assert.Equal(File.ReadAllText(LevelFiles.Shipped.SolutionFile(number)), File.ReadAllText(_files.SolutionFile(number)));
    }
}
