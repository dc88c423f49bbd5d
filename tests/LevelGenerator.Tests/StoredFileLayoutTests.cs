/*
 * Writes solutions and a level into a temporary folder and compares the text with the committed
 * files. One test writes the solutions it has read straight back, the other makes level 0 anew
 * from the default seed. xUnit creates an instance of the class for each test, so each has a
 * folder of its own, which Dispose deletes.
 */
using com.tavrin.Orvanta;
using Orvanta.Tools.LevelGeneration;
using Orvanta.Tools.LevelSolutions;

namespace LevelGenerator.Tests;

/// <summary>What the generator writes is what is committed, to the byte, so a regeneration shows only real changes.</summary>
public sealed class StoredFileLayoutTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("orvanta-levels-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void The_committed_solutions_written_again_are_the_committed_file_to_the_byte()
    {
        string path = Path.Combine(m_Folder, LevelSolutionFile.FileName);

        CommittedSolutions.Contents.Write(path);

        Assert.Equal(File.ReadAllText(Path.Combine(CommittedSolutions.LevelFolder, LevelSolutionFile.FileName)), File.ReadAllText(path));
    }

    [Fact]
    public void A_level_written_by_the_generator_is_its_committed_file_to_the_byte_and_its_solution_reads_back()
    {
        GeneratedLevel made = LevelForge.Make(0, LevelGeneratorOptions.DefaultSeed);

        LevelFileWriter.Write(m_Folder, LevelGeneratorOptions.DefaultSeed, [made]);

        // The name is taken from the committed path, so a writer that named the level's file
        // differently would fail on the read below.
        string name = Path.GetFileName(CommittedLevels.FilePath(0));
        Assert.Equal(File.ReadAllText(CommittedLevels.FilePath(0)), File.ReadAllText(Path.Combine(m_Folder, name)));
        LevelSolutionFile written = LevelSolutionFile.Read(Path.Combine(m_Folder, LevelSolutionFile.FileName));
        Assert.Equal(LevelGeneratorOptions.DefaultSeed, written.Seed);
        // Only one level was handed to the writer, so the solution file must hold exactly one
        // entry.
        LevelSolution solution = Assert.Single(written.Levels);
        Assert.Equal((0, made.Data.size, made.Walls, made.Moves.Length), (solution.Level, solution.Size, solution.Walls, solution.Slides));
        Assert.Equal(made.Moves, written.MovesOf(0));
    }
}
