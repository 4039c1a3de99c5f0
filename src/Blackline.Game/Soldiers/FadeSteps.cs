using System.Collections.Concurrent;
using Blackline.Engine.Rendering;

namespace Blackline.Game.Soldiers;

/// <summary>
/// Materials a body fades through on its way out, made once per solid material: renderers share materials to be
/// batched, so a fading body swaps to shared steps instead of changing a material of its own. Worlds on several
/// threads share one set: reading a step takes no lock, since a contended lock allocates in the middle of play.
/// </summary>
public sealed class FadeSteps
{
    private const float UnlitShade = 1.4f;
    private const float StackedSurfaces = 4f;

    private readonly ConcurrentDictionary<Material, Material[]> _ladders = new(ReferenceEqualityComparer.Instance);
    private readonly Lock _gate = new();

    public FadeSteps(int count) => Count = Math.Max(1, count);

    /// <summary>Steps after the solid material; the last is fully clear.</summary>
    public int Count { get; }

    /// <summary>Adds <paramref name="solid"/>'s steps (once); its clones more see-through at each.</summary>
    public void Add(Material solid)
    {
        lock (_gate)
        {
            if (_ladders.ContainsKey(solid))
            {
                return;
            }

            var ladder = new Material[Count + 1];
            ladder[0] = solid;
            for (var i = 1; i <= Count; i++)
            {
                var opacity = 1f - ((float)i / Count);

                // A see-through body shows several of its own surfaces over each pixel: each gets the share that
                // stacks up to the opacity wanted.
                var alpha = 1f - MathF.Pow(1f - opacity, 1f / StackedSurfaces);
                var step = solid.Clone();
                step.Name = $"{solid.Name}, fading {i}";
                // See-through surfaces show their own far sides; lit, those are dark and the body would fade to a
                // shadow. Unlit, at about the light a body gets by day, it fades as itself.
                step.Color = new Color(solid.Color.R * UnlitShade, solid.Color.G * UnlitShade, solid.Color.B * UnlitShade, solid.Color.A * alpha);
                step.Rim = Color.Black;
                step.Unlit = true;
                step.Transparent = true;
                ladder[i] = step;
            }

            foreach (var material in ladder)
            {
                _ladders[material] = ladder;
            }
        }
    }

    /// <summary><paramref name="current"/>'s material at <paramref name="step"/> (0 solid); unknown materials stay as they are.</summary>
    public Material At(Material current, int step) =>
        _ladders.TryGetValue(current, out var ladder) ? ladder[Math.Clamp(step, 0, Count)] : current;
}
