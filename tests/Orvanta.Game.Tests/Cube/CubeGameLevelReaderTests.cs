/*
 * Checks the path from level JSON to a usable cube: CubeGameLevelReader.Parse turns text into
 * level data, which CubeCore.InitCube then builds from. The Level helper writes a small valid file
 * in which single parts can be replaced, and BadFiles uses it to break one rule at a time. A
 * rejected file gives null and one warning instead of an exception, so the failure tests read the
 * static log through LogCapture.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Tests.Cube;

[Collection("Log")]
public sealed class CubeGameLevelReaderTests
{
    private const string Asset = "Assets/Orvanta/LevelConfig/level_3";

    // A 3 × 3 level whose face 0 has a wall in its top-right corner; the start is (2, 0, 0).
    private static string Level(int size = 3, string start = "2,0,0", string face0 = "[0,0,1],[0,0,0],[0,0,0]", string? face5 = null)
    {
        // Splitting at "]," strips the closing bracket from each row but the last; TrimEnd removes
        // that one too, so a single bracket can be added back to all. "[0,0,1],[0,0,0]" becomes
        // two rows with the points [0,0,1] and [0,0,0].
        string Face(string rows) => "{\"rows\":[" + string.Join(",", rows.Split("],").Select(r => "{\"points\":" + r.TrimEnd(']') + "]}")) + "]}";
        string open = "[0,0,0],[0,0,0],[0,0,0]";
        // Without a face5 argument the key is left out entirely, which is how the missing-face
        // case is made. The unknown key "extra" is in every file, so the valid case also shows
        // that unknown keys are ignored.
        return "{\"size\":" + size + ",\"playerstart\":[" + start + "],\"cube\":{"
            + "\"face0\":" + Face(face0) + ",\"face1\":" + Face(open) + ",\"face2\":" + Face(open) + ",\"face3\":" + Face(open)
            + ",\"face4\":" + Face("[1,0,0],[0,0,0],[0,0,0]") + (face5 == null ? "" : ",\"face5\":" + Face(face5)) + ",\"extra\":true}}";
    }

    [Fact]
    public void A_level_file_gives_size_start_and_walls_with_rows_running_from_North()
    {
        CubeGameLevelData data = CubeGameLevelReader.Parse(Asset, Level(face5: "[0,0,0],[0,0,0],[0,0,0]"))!;
        var cube = new CubeCore();

        Assert.True(cube.InitCube(data));

        Assert.Equal(3, cube.SideSize);
        Assert.Equal(new CubePosition(2, 0, 0), data.GetStartPosition());
        // The first row in the file is the northern edge, so row 0 lands at y = 3 - 1 - 0 = 2. Its
        // third point is x = 2, hence tile [2, 2] and not [2, 0].
        Assert.True(cube.getFace(0)!.tiles[2, 2].blocked);
        Assert.False(cube.getFace(0)!.tiles[2, 0].blocked);
        Assert.True(cube.getFace(4)!.tiles[0, 2].blocked);
        // Six faces of 9 tiles make 54; the two walls, one on face 0 and one on face 4, leave 52
        // walkable tiles.
        Assert.Equal(52, cube.pathTiles.Count);
    }

    [Fact]
    public void Written_level_data_reads_back_the_same()
    {
        CubeGameLevelData data = CubeLevels.Open(4, new CubePosition(5, 3, 1), new CubePosition(2, 0, 3), new CubePosition(5, 1, 1));

        CubeGameLevelData read = CubeGameLevelReader.Parse(Asset, CubeGameLevelJson.Serialize(data))!;

        Assert.Equal(CubeGameLevelJson.Serialize(data), CubeGameLevelJson.Serialize(read));
        // The wall at (2, 0, 3) on a side of 4 is stored in row 4 - 1 - 3 = 0, point 0. Points are
        // read by file row, not by y.
        Assert.Equal(1, read.cube!.GetFaceData(2)!.getPoint(0, 0));
        // Face ids run from 0 to 5, and an id beyond them gives null instead of throwing.
        Assert.Null(read.cube.GetFaceData(6));
    }

    /// <summary>
    /// Pairs a text with the start of its expected problem. The size cases also carry faces that do
    /// not fit that size, so they pass only if the size is checked before the faces. Row numbers in
    /// messages count from 0. On a side of 3, x and y must lie in 0..2, and the start (0,2,2) hits
    /// the default wall of face 0.
    /// </summary>
    public static TheoryData<string?, string> BadFiles => new()
    {
        { null, "asset not found" },
        { "level", "not a level JSON object" },
        { "", "not a level JSON object" },
        { "null", "not a level JSON object" },
        { "[1,2,3]", "not a level JSON object" },
        { "{\"size\":\"three\"}", "not a level JSON object" },
        { Level(face5: "[0,0,0],[0,0],[0,0,0]"), "face5 row 1 has 2 points, expected 3" },
        { Level(face5: "[0,0,0],[0,0,0]"), "face5 has 2 rows, expected 3" },
        { Level(), "face5 is missing" },
        { Level(size: 0, face5: "[0]"), "size 0 is not a positive number" },
        { Level(size: 33, face5: "[0]"), "size 33 is larger than 32" },
        { Level(size: 1000, face5: "[0]"), "size 1000 is larger than 32" },
        { new string(' ', CubeGameLevelReader.MaxTextLength) + "{}", "the file is longer than 1048576 characters" },
        { Level(start: "0,2,2", face5: "[0,0,0],[0,0,0],[0,0,0]"), "start (0,2,2) is on a wall" },
        { Level(start: "6,0,0", face5: "[0,0,0],[0,0,0],[0,0,0]"), "start (6,0,0) is off the cube" },
        { Level(start: "1,3,0", face5: "[0,0,0],[0,0,0],[0,0,0]"), "start (1,3,0) is off the cube" },
        { Level(start: "1,-1,0", face5: "[0,0,0],[0,0,0],[0,0,0]"), "start (1,-1,0) is off the cube" },
        { Level(start: "1,0", face5: "[0,0,0],[0,0,0],[0,0,0]"), "playerstart must hold face, x and y" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_level_file_is_logged_as_a_failed_load_and_gives_no_level(string? text, string problem)
    {
        using var log = new LogCapture();

        CubeGameLevelData? data = CubeGameLevelReader.Parse(Asset, text);

        // A single log line is required, so a bad file must not set off follow-up messages for the
        // same load.
        Assert.Null(data);
        (LogLevel level, string message) = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, level);
        // Only the beginning is compared, which leaves room for further detail after the problem
        // text.
        Assert.StartsWith("LoadAssetFailureCallback:" + Asset + " message:" + problem, message);
    }

    [Fact]
    public void A_missing_level_file_is_a_failed_load()
    {
        using var log = new LogCapture();

        // The temp folder serves as a root that does not hold this level, so the file lookup
        // itself fails and has to end in the same warning as a null text.
        Assert.Null(CubeGameLevelReader.ReadFile("Assets/Orvanta/LevelConfig/level_100000", Path.GetTempPath()));

        Assert.True(log.Has(LogLevel.Warning, "LoadAssetFailureCallback:Assets/Orvanta/LevelConfig/level_100000 message:asset not found"));
    }

    [Theory]
    [InlineData(0, "Assets/Orvanta/LevelConfig/level_0")]
    [InlineData(7, "Assets/Orvanta/LevelConfig/level_7")]
    [InlineData(499, "Assets/Orvanta/LevelConfig/level_499")]
    public void Level_numbers_name_their_asset_without_leading_zeros(int level, string asset) =>
        Assert.Equal(asset, CubeLevelAssetPath.getLevelConfigAssetPath(level));

    [Fact]
    public void The_level_config_table_row_accepts_no_line() =>
        Assert.False(new DrCubeGameLevelConfig().ParseDataRow("1", null));
}
