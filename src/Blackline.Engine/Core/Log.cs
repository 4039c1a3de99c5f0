namespace Blackline.Engine;

/// <summary>Plain console lines of the running world.</summary>
public static class Log
{
    public static void Line(string text) => World.Current.Log.Line(text);
}
