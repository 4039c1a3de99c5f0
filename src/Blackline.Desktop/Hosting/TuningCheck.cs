using Blackline.Content.Tables.Soldiers;

namespace Blackline.Desktop.Hosting;

/// <summary>Reads the soldiers' data before play starts, so a broken file ends the run with one line, not mid-mission.</summary>
internal static class TuningCheck
{
    /// <summary>Null when the soldiers' data reads; else what is wrong, in one line.</summary>
    public static string? FirstProblem()
    {
        try
        {
            _ = SoldierTuningFile.Current;
            return null;
        }
        catch (FormatException e)
        {
            return $"soldier data: {e.Message.ReplaceLineEndings(" ")}";
        }
    }
}
