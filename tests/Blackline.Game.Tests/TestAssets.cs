using Blackline.Content;

namespace Blackline.Game.Tests;

/// <summary>The game's pictures and sounds, painted and synthesised once for the whole test run and handed to every
/// test's world, as one run of the game hands them to each of its worlds.</summary>
internal static class TestAssets
{
    public static GameAssets Shared { get; } = new();
}
