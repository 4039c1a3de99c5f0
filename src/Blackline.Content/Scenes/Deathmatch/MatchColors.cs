using Blackline.Engine.Rendering;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>The two teams' colours on every team-match screen.</summary>
internal static class MatchColors
{
    public static readonly Color Blue = Color.FromHex("#3F9BFF");
    public static readonly Color BlueDark = Color.FromHex("#123A66");
    public static readonly Color Red = Color.FromHex("#FF4B3E");
    public static readonly Color RedDark = Color.FromHex("#661A14");
    public static readonly Color Shield = Color.FromHex("#7FE3FF");
}
