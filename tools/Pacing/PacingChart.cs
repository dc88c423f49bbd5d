using ScottPlot;

namespace Orvanta.Tools.Pacing;

/// <summary>One profile's days as a chart: income and money (log scale) on the left, plots and restarts on the right.</summary>
public static class PacingChart
{
    public static void Save(PacingRun run, string path)
    {
        var samples = run.Log.Samples;
        var plot = new Plot();
        plot.Title($"({run.Profile.Key}) {run.Profile.Name}");
        plot.XLabel("day");
        double[] days = samples.Select(s => s.At.Day + 1).ToArray();
        var income = plot.Add.ScatterLine(days, samples.Select(s => Log10(s.IncomeRule)).ToArray());
        income.LegendText = "income rule / s (log10)";
        income.LineWidth = 2;
        var money = plot.Add.ScatterLine(days, samples.Select(s => Log10(s.Money)).ToArray());
        money.LegendText = "money (log10)";
        money.LinePattern = LinePattern.Dashed;
        plot.Axes.Left.Label.Text = "log10";
        var plots = plot.Add.ScatterLine(days, samples.Select(s => (double)s.Shops).ToArray());
        plots.LegendText = "plots open";
        plots.Axes.YAxis = plot.Axes.Right;
        plots.LineWidth = 2;
        var restarts = plot.Add.ScatterLine(days, samples.Select(s => (double)s.Restarts).ToArray());
        restarts.LegendText = "restarts";
        restarts.Axes.YAxis = plot.Axes.Right;
        plot.Axes.Right.Label.Text = "plots, restarts";
        plot.Axes.SetLimitsY(0, 9, plot.Axes.Right);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 900, 450);
    }

    private static double Log10(double value) => value > 1 ? Math.Log10(value) : 0;
}
