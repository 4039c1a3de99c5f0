using Blackline.Game.Soldiers;

namespace Blackline.Content.Templates.Soldiers;

/// <summary>The see-through steps every soldier's body fades through, shared by all of them.</summary>
internal static class SoldierFades
{
    // Enough steps that the fade reads as smooth over its second and a half.
    private const int Steps = 16;

    public static readonly FadeSteps All = new(Steps);
}
