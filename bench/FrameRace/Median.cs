namespace Orvanta.FrameRace;

/// <summary>The middle of a few measured figures: one slow or one lucky run does not move it.</summary>
public static class Median
{
    public static double Of(IEnumerable<double> values)
    {
        double[] sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            return double.NaN;
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    /// <summary>The median with the lowest and highest figure: "1.23 [1.20–1.31]".</summary>
    public static string Span(IReadOnlyCollection<double> values, string format) =>
        $"{Of(values).ToString(format)} [{values.Min().ToString(format)}–{values.Max().ToString(format)}]";
}
