using com.tavrin.Orvanta;

namespace Orvanta.Tools.LevelSolutions;

/// <summary>One level's entry in the solutions file: its size, its walls and the slides that paint it.</summary>
public sealed class LevelSolution
{
    public int Level { get; init; }

    public int Size { get; init; }

    public int Walls { get; init; }

    public int Slides { get; init; }

    /// <summary>Each slide as a direction on the face the figure stands on.</summary>
    public Direction[] Moves { get; init; } = [];
}
