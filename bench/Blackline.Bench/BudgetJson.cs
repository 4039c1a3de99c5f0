using System.Text.Json;

namespace Blackline.Bench;

/// <summary>How the benches write their figures: camelCase, indented, so a run's file reads as well as it parses.</summary>
internal static class BudgetJson
{
    public static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };
}
