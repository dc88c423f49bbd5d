using ScottPlot;

namespace Orvanta.Tools.Pacing;

/// <summary>
/// One profile's days as a chart: income and money (log scale) on the left, plots and restarts on the right, and the
/// moment the magic screen first offers the restart.
/// </summary>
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
        // Between two visits nothing is bought: every line holds its value until the next sample.
        income.ConnectStyle = ConnectStyle.StepHorizontal;
        var money = plot.Add.ScatterLine(days, samples.Select(s => Log10(s.Money)).ToArray());
        money.LegendText = "money (log10)";
        money.LinePattern = LinePattern.Dashed;
        money.ConnectStyle = ConnectStyle.StepHorizontal;
        plot.Axes.Left.Label.Text = "log10";
        var plots = plot.Add.ScatterLine(days, samples.Select(s => (double)s.Shops).ToArray());
        plots.LegendText = "plots open";
        plots.Axes.YAxis = plot.Axes.Right;
        plots.LineWidth = 2;
        plots.ConnectStyle = ConnectStyle.StepHorizontal;
        var restarts = plot.Add.ScatterLine(days, samples.Select(s => (double)s.Restarts).ToArray());
        restarts.LegendText = "restarts";
        restarts.Axes.YAxis = plot.Axes.Right;
        restarts.ConnectStyle = ConnectStyle.StepHorizontal;
        plot.Axes.Right.Label.Text = "plots, restarts";
        plot.Axes.SetLimitsY(0, 9, plot.Axes.Right);
        if (run.Log.RestartOffered is { } offered)
        {
            var line = plot.Add.VerticalLine(offered.Day + 1, 1, Colors.Gray, LinePattern.Dotted);
            line.LegendText = "restart offered";
        }
        plot.ShowLegend(Alignment.LowerRight);
        plot.SavePng(path, 900, 450);
    }

    private static double Log10(double value) => value > 1 ? Math.Log10(value) : 0;
}
