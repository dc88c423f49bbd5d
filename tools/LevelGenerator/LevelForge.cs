using com.tavrin.Orvanta;

namespace Orvanta.Tools.LevelGeneration;

/// <summary>
/// Makes one level of a run: draws candidates around the level's target, keeps those the solver can paint,
/// picks the one nearest the target in walls and slides, and searches it once more, wider, for a shorter solution.
/// </summary>
public static class LevelForge
{
    private const int Candidates = 16;
    private const int MaxDraws = 600;
    private const int ScreeningBeam = 256;

    public static GeneratedLevel Make(int level, ulong seed)
    {
        LevelRandom random = LevelRandom.ForLevel(seed, level);
        LevelTarget target = DifficultyCurve.For(level);
        var found = new List<(CubeGameLevelData Data, int Walls, Direction[] Moves)>();
        for (int draw = 0; draw < MaxDraws && found.Count < Candidates; draw++)
        {
            // Repairs add walls, so start below the target by a varying amount.
            int initialWalls = Math.Max(1, (int)Math.Round(target.Walls * (0.35 + 0.65 * random.NextDouble())));
            CubeGameLevelData? data = LevelDesigner.Draw(target.Size, initialWalls, random);
            if (data == null)
                continue;
            SlideGraph graph = SlideGraph.Build(Build(data), data.GetStartPosition());
            Direction[]? moves = new LevelSolver(graph).Solve(ScreeningBeam, random);
            if (moves != null)
                found.Add((data, graph.TileCount - graph.FreeCount, moves));
        }
        if (found.Count == 0)
            throw new InvalidOperationException($"No solvable level {level} in {MaxDraws} draws.");
        var chosen = found.MinBy(c => Math.Abs(c.Walls - target.Walls) / (double)target.Walls + Math.Abs(c.Moves.Length - target.Slides) / (double)target.Slides);
        Direction[] best = Polish(chosen.Data, chosen.Moves, random);
        return new GeneratedLevel(level, target, chosen.Data, chosen.Walls, best);
    }

    public static CubeCore Build(CubeGameLevelData data)
    {
        var cube = new CubeCore { TracePath = false };
        if (!cube.InitCube(data))
            throw new InvalidOperationException("Generated level cannot be built.");
        return cube;
    }

    private static Direction[] Polish(CubeGameLevelData data, Direction[] moves, LevelRandom random)
    {
        SlideGraph graph = SlideGraph.Build(Build(data), data.GetStartPosition());
        int width = data.size <= 5 ? 8192 : 2048;
        Direction[]? wider = new LevelSolver(graph).Solve(width, random);
        return wider != null && wider.Length < moves.Length ? wider : moves;
    }
}
