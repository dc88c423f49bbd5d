/*
 * Reports the first problem found as text, which CubeGameLevelReader.Parse logs before rejecting
 * the level. The order of checks matters: size and cube come first, then each face's grid, and the
 * start tile last, because its wall lookup needs complete rows.
 */
using System.Globalization;

namespace com.tavrin.Orvanta;

/// <summary>Checks that a level can be built: L rows of L cells on each face and a free start tile on the cube.</summary>
public static class CubeGameLevelValidator
{

    /// <summary>What is wrong with the level, or null when it can be built.</summary>
    public static string? FindProblem(CubeGameLevelData data)
    {
        int size = data.size;
        if (size < 1)
            return Format("size {0} is not a positive number", size);
        if (data.cube == null)
            return "cube is missing";
        for (int face = 0; face < CubeLayout.FaceCount; face++)
        {
            string? problem = FindFaceProblem(face, data.cube.GetFaceData(face), size);
            if (problem != null)
                return problem;
        }
        // The pattern also rejects null, so GetStartPosition can index all three entries.
        if (data.playerstart is not { Length: 3 })
            return "playerstart must hold face, x and y";
        CubePosition start = data.GetStartPosition();
        // As uint a negative number becomes huge, so one comparison covers both ends: with size 3,
        // x = -1 fails just as x = 3 does.
        if ((uint)start.face >= CubeLayout.FaceCount || (uint)start.x >= (uint)size || (uint)start.y >= (uint)size)
            return Format("start {0} is off the cube", start);
        if (data.cube.GetFaceData(start.face)!.IsWall(start.x, start.y, size))
            return Format("start {0} is on a wall", start);
        return null;
    }

    private static string? FindFaceProblem(int face, QuadData? quad, int size)
    {
        if (quad?.rows == null)
            return Format("face{0} is missing", face);
        if (quad.rows.Count != size)
            return Format("face{0} has {1} rows, expected {2}", face, quad.rows.Count, size);
        for (int row = 0; row < size; row++)
        {
            // A null row and a row without points both end up null here and are reported as 0
            // points.
            int[]? points = quad.rows[row]?.points;
            if (points == null || points.Length != size)
                return Format("face{0} row {1} has {2} points, expected {3}", face, row, points?.Length ?? 0, size);
        }
        return null;
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
