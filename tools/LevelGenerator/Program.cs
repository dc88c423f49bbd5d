/*
 * Parses the command line, generates the levels, writes them and prints a timing line and a
 * report, returning 0, or 2 for bad arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Orvanta.Tools.LevelGeneration;
using Orvanta.Tools.LevelSolutions;

// Regenerates the cube levels: dotnet run -c Release --project tools/LevelGenerator -- --seed 20250617
ulong seed = LevelGeneratorOptions.DefaultSeed;
int count = LevelGeneratorOptions.DefaultCount;
string? output = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard needs a value after the flag: a trailing "--seed" falls through to the usage
        // message. The ++i consumes that value so the loop does not read it as a flag.
        case "--seed" when i + 1 < args.Length:
            seed = ulong.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--count" when i + 1 < args.Length:
            count = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--out" when i + 1 < args.Length:
            output = args[++i];
            break;
        default:
            Console.Error.WriteLine("usage: LevelGenerator [--seed N] [--count N] [--out FOLDER]");
            return 2;
    }
}
// Without --out, the run overwrites the committed level files.
output ??= CommittedSolutions.LevelFolder;

var clock = Stopwatch.StartNew();
GeneratedLevel[] levels = LevelBatch.Generate(seed, count);
LevelFileWriter.Write(output, seed, levels);
Console.WriteLine($"{count} levels with seed {seed} written to {output} in {clock.Elapsed.TotalSeconds:F1} s");
Console.WriteLine(CurveReport.Markdown(levels));
return 0;
