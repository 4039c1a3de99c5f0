using System.Numerics;

namespace Blackline.Engine.UI;

/// <summary>Keyboard focus movement among the selectables a pointer could reach right now.</summary>
internal static class UiNavigation
{
    /// <summary>Laid out, interactable, and on top at its own centre (not hidden under another panel).</summary>
    public static bool IsReachable(UiSystem ui, Selectable s)
    {
        if (s.IsDestroyed || !s.IsActiveAndEnabled || !s.WasLaidOut || !s.IsInteractable() || !s.RectTransform.IsOnScreen)
        {
            return false;
        }

        var hit = ui.RaycastAt(s.RectTransform.ScreenPivotCenter());
        return hit is not null && UiObjects.InParents<Selectable>(hit.GameObject) == s;
    }

    /// <summary>The selectable to move to from <paramref name="from"/> for an arrow (or Tab, the next in reading order).</summary>
    public static Selectable? Next(UiSystem ui, Selectable? from, UiKeys key)
    {
        var candidates = ui.Selectables.Where(s => IsReachable(ui, s)).ToList();
        if (candidates.Count == 0)
        {
            return null;
        }

        if (from is null || !IsReachable(ui, from))
        {
            return candidates.OrderBy(s => Center(s).Y).ThenBy(s => Center(s).X).First();
        }

        if (key == UiKeys.Tab)
        {
            var ordered = candidates.OrderBy(s => MathF.Round(Center(s).Y)).ThenBy(s => Center(s).X).ToList();
            return ordered[(ordered.IndexOf(from) + 1) % ordered.Count];
        }

        var direction = key switch
        {
            UiKeys.Up => new Vector2(0f, -1f),
            UiKeys.Down => new Vector2(0f, 1f),
            UiKeys.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        var rect = from.RectTransform.ScreenRect;
        var start = rect.Center + (direction * rect.Size * 0.5f);
        Selectable? best = null;
        var bestScore = float.NegativeInfinity;
        foreach (var c in candidates)
        {
            if (c == from)
            {
                continue;
            }

            var v = Center(c) - start;
            var dot = Vector2.Dot(direction, v);
            if (dot <= 0f)
            {
                continue;
            }

            // Favour what lies straight ahead and near, as a player expects of arrow keys.
            var score = dot / MathF.Max(v.LengthSquared(), 1e-3f);
            if (score > bestScore)
            {
                bestScore = score;
                best = c;
            }
        }

        return best;
    }

    private static Vector2 Center(Selectable s) => s.RectTransform.ScreenPivotCenter();

    private static Vector2 ScreenPivotCenter(this RectTransform rt) => rt.ScreenRotation == 0f ? rt.ScreenRect.Center : rt.ScreenPivot;
}
