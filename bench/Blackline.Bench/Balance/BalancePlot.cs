/*
 * Draws one win-rate line per model against the left axis and saves the picture as a PNG. The idle
 * model gets a second, dashed line for its mean survival time, read against the right axis. Rates
 * arrive as shares from 0 to 1 and are plotted as percentages, so 0.67 stands at 67.
 */
using ScottPlot;

namespace Blackline.Bench.Balance;

/// <summary>The harness's plot: win rate by mission for each model, and on the right the seconds an idle player lives.</summary>
internal static class BalancePlot
{
    private const int Width = 1100;
    private const int Height = 520;
    private const string IdleModel = "idle";

    public static void Write(string path, IReadOnlyList<BalanceRow> rows, IReadOnlyList<string> models)
    {
        var plot = new Plot();
        plot.Title("Win rate by mission and player model");
        plot.XLabel("mission");
        plot.YLabel("win rate (%)");
        plot.Axes.Right.Label.Text = "seconds until the idle player dies";
        foreach (var model in models)
        {
            // The scatter joins its points in the order given, so the missions must be sorted
            // first.
            var own = rows.Where(r => r.Model == model).OrderBy(r => r.Mission).ToList();
            var line = plot.Add.Scatter(own.Select(r => (double)r.Mission).ToArray(), own.Select(r => r.WinRate * 100).ToArray());
            line.LegendText = $"{BalanceReport.Label(model)}: win rate";
            line.LineWidth = 2;
            line.MarkerSize = 6;
            if (model == IdleModel)
            {
                // A mission without a death has no time to plot; dropping it here keeps the
                // null-forgiving read of the value below valid.
                var lived = own.Where(r => r.DeathSeconds is not null).ToList();
                var deaths = plot.Add.Scatter(lived.Select(r => (double)r.Mission).ToArray(), lived.Select(r => r.DeathSeconds!.Value).ToArray());
                deaths.LegendText = "idle: seconds to death";
                deaths.LinePattern = LinePattern.Dashed;
                deaths.Axes.YAxis = plot.Axes.Right;
            }
        }

        // The margin of 5 on either side keeps the markers at 0 % and 100 % clear of the frame.
        plot.Axes.SetLimitsY(-5, 105, plot.Axes.Left);
        plot.Axes.SetLimitsY(0, 200, plot.Axes.Right);
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(path, Width, Height);
    }
}
