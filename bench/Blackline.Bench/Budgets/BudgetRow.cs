/*
 * Pairs a measured figure with its limit and settles the verdict when the row is created. Limits
 * are inclusive, so 0 bytes meets a budget of at most 0. A null pass means there was nothing to
 * hold the figure to, and callers must not take it for a failure.
 */
using System.Globalization;

namespace Blackline.Bench.Budgets;

/// <summary>One figure of a budgets run beside its budget; a figure without a budget is reported as measured.</summary>
internal sealed record BudgetRow(string Figure, double Value, string Unit, string Budget, bool? Pass)
{
    public static BudgetRow AtLeast(string figure, double value, string unit, double budget) =>
        new(figure, value, unit, $">= {Format(budget)}", value >= budget);

    public static BudgetRow AtMost(string figure, double value, string unit, double budget) =>
        new(figure, value, unit, $"<= {Format(budget)}", value <= budget);

    public static BudgetRow Measured(string figure, double value, string unit) => new(figure, value, unit, "-", null);

    public string Verdict => Pass switch { true => "pass", false => "FAIL", null => "-" };

    /// <summary>
    /// Whole numbers and magnitudes from 100 up print without decimals, others with two: 2.5
    /// becomes 2.50, 123.4 becomes 123.
    /// </summary>
    public static string Format(double value) =>
        value.ToString(Math.Abs(value) >= 100 || value == Math.Floor(value) ? "0" : "0.00", CultureInfo.InvariantCulture);
}
