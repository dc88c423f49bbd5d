using com.tavrin.Orvanta;

namespace Orvanta.Tools.LevelGeneration;

/// <summary>A finished level: its file contents and the shortest solution found, as face directions.</summary>
public sealed record GeneratedLevel(int Level, LevelTarget Target, CubeGameLevelData Data, int Walls, Direction[] Moves);
