namespace Blackline.Game.Player;

/// <summary>
/// Browsing the weapon wheel with the mouse: look motion gathers until it makes a step, sideways along the rows and
/// up or down along the row, in the same directions as the movement keys. No interval holds the mouse back; a step
/// needs a deliberate push, so a hand resting on the mouse does not wander.
/// </summary>
internal sealed class WheelPointer
{
    /// <summary>Look units (a tenth of a pixel each with the default mouse speed) that make one step.</summary>
    public const float StepDistance = 6f;

    private float _x;
    private float _y;

    public void Reset() => (_x, _y) = (0f, 0f);

    /// <summary>The step this frame's motion completes, if any: rows (moving left goes a row forward) or columns (up goes back).</summary>
    public (int Rows, int Columns)? Browse(float x, float y)
    {
        _x += x;
        _y += y;
        if (MathF.Abs(_x) >= StepDistance && MathF.Abs(_x) >= MathF.Abs(_y))
        {
            var rows = _x < 0 ? 1 : -1;
            Reset();
            return (rows, 0);
        }

        if (MathF.Abs(_y) >= StepDistance)
        {
            var columns = _y > 0 ? -1 : 1;
            Reset();
            return (0, columns);
        }

        return null;
    }
}
