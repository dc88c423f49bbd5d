namespace Orvanta.Tools.LevelGeneration;

/// <summary>What one level should be like: side size, walls and the slides its best solution should need.</summary>
public readonly record struct LevelTarget(int Size, int Walls, int Slides, bool Easy);
