/*
 * Holds the committed levels and their stored solutions against the game's own CubeCore and
 * against the generator. Two theories run over all level numbers: one replays the stored moves and
 * collects the tiles they cross, the other tries each direction from each free tile. The other two
 * tests compare average difficulty from band to band and make three sample levels again from the
 * seed.
 */
using com.tavrin.Orvanta;
using Orvanta.Tools.LevelGeneration;
using Orvanta.Tools.LevelSolutions;

namespace LevelGenerator.Tests;

public sealed class CommittedLevelTests
{
    [Theory]
    [MemberData(nameof(CommittedLevels.Numbers), MemberType = typeof(CommittedLevels))]
    public void The_stored_solution_paints_every_free_tile_through_the_games_own_path_search(int level)
    {
        CubeGameLevelData data = CommittedLevels.Read(level) ?? throw new Xunit.Sdk.XunitException($"level {level} does not read");
        var cube = new CubeCore { TracePath = false };
        Assert.True(cube.InitCube(data));
        LevelSolution solution = CommittedSolutions.Contents.Levels[level];
        Assert.Equal(level, solution.Level);
        Assert.Equal(solution.Moves.Length, solution.Slides);

        // A set, because slides may cross the same tile again and only which tiles were reached
        // matters.
        var painted = new HashSet<CubePosition>();
        CubePosition pos = data.GetStartPosition();
        foreach (Direction move in solution.Moves)
        {
            IReadOnlyList<CubeTile> path = cube.FindDirectionPath(pos, move) ?? throw new Xunit.Sdk.XunitException($"{pos} {move} is endless");
            // A path of one tile means the cube stayed where it was, so a stored move that runs
            // straight into a wall fails here.
            Assert.True(path.Count > 1, $"level {level}: {pos} {move} does not move");
            foreach (CubeTile tile in path)
                painted.Add(tile.pos);
            // The slide stops on the last tile of its path, and the next move starts from there.
            pos = path[^1].pos;
        }

        Assert.Equal(cube.pathTiles.Select(tile => tile.pos).ToHashSet(), painted);
        // A cube has six faces of size × size tiles, and those that are not free are walls: at
        // size 3 there are 54, so 40 free tiles would mean 14 walls.
        Assert.Equal(6 * data.size * data.size - cube.pathTiles.Count, solution.Walls);
    }

    [Theory]
    [MemberData(nameof(CommittedLevels.Numbers), MemberType = typeof(CommittedLevels))]
    public void No_slide_from_any_free_tile_runs_past_the_path_limit(int level)
    {
        var cube = new CubeCore { TracePath = false };
        Assert.True(cube.InitCube(CommittedLevels.Read(level)!));
        var path = new List<CubeTile>();

        foreach (CubeTile tile in cube.pathTiles)
        {
            // This overload fills the caller's list and answers with a bool, where the one used
            // above returns null for an endless slide.
            foreach (Direction dir in DirectionExtensions.SortedDirection)
                Assert.True(cube.FindDirectionPath(tile.pos, dir, path), $"level {level}: {tile} {dir}");
        }
    }

    [Fact]
    public void The_curve_grows_from_3_tiles_a_side_to_8_with_more_walls_and_slides_per_band()
    {
        List<LevelSolution> levels = CommittedSolutions.Contents.Levels;
        Assert.Equal(CommittedLevels.Count, levels.Count);
        Assert.Equal(LevelGeneratorOptions.DefaultSeed, CommittedSolutions.Contents.Seed);
        Assert.Equal(3, levels[0].Size);
        // Counted from the end: with 500 entries this is index 498, not the last one.
        Assert.Equal(8, levels[^2].Size);

        // Easy levels are left out, so they cannot pull down the average of the band they fall in.
        var bands = DifficultyCurve.Bands
            .Select(band => levels.Where(l => l.Level >= band.FirstLevel && l.Level <= band.LastLevel && !DifficultyCurve.IsEasy(l.Level)).ToList())
            .ToList();
        // Starts at 1 because each band is compared with the one before it; an equal average fails
        // too.
        for (int b = 1; b < bands.Count; b++)
        {
            Assert.True(bands[b].Average(l => l.Walls) > bands[b - 1].Average(l => l.Walls), $"walls of band {b}");
            Assert.True(bands[b].Average(l => l.Slides) > bands[b - 1].Average(l => l.Slides), $"slides of band {b}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(29)]
    [InlineData(131)]
    public void The_committed_files_are_what_the_committed_seed_makes(int level)
    {
        GeneratedLevel made = LevelForge.Make(level, LevelGeneratorOptions.DefaultSeed);

        // Both sides pass through the same serializer, so this compares what the levels contain
        // and not how the files are laid out.
        Assert.Equal(
            CubeGameLevelJson.Serialize(CommittedLevels.Read(level)!),
            CubeGameLevelJson.Serialize(made.Data));
        Assert.Equal(CommittedSolutions.MovesOf(level), made.Moves);
    }
}
