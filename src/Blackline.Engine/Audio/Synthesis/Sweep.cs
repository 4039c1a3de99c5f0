/*
 * Describes a ramp that can be read in two ways: At computes the level for any time directly,
 * while Start gives a Stepper that carries a running value from sample to sample. A new Stepper
 * already holds the first sample's level, so Value is read before Advance is called. Both ways
 * finish on To and stay there.
 */
using System.Runtime.CompilerServices;

namespace Blackline.Engine.Audio.Synthesis;

/// <summary>A value (frequency, cut-off) moving from one level to another over some seconds, then holding.</summary>
public readonly record struct Sweep(float From, float To, float Seconds, SweepCurve Curve)
{
    public static Sweep Constant(float value) => new(value, value, 0f, SweepCurve.Linear);

    public static Sweep Linear(float from, float to, float seconds) => new(from, to, seconds, SweepCurve.Linear);

    /// <summary>Equal ratios in equal times, as the ear hears pitch; both ends must be positive.</summary>
    public static Sweep Exponential(float from, float to, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(from);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(to);
        return new(from, to, seconds, SweepCurve.Exponential);
    }

    public static implicit operator Sweep(float value) => Constant(value);

    public bool IsConstant => From == To || Seconds <= 0f;

    public float At(float seconds)
    {
        // Leaving here for a zero or negative length also keeps the division below from dividing
        // by zero.
        if (Seconds <= 0f || seconds >= Seconds)
        {
            return To;
        }

        var t = Math.Max(seconds, 0f) / Seconds;
        // Halfway from 100 to 400, the exponential curve gives 100 * 4^0.5 = 200 and the linear
        // one 250.
        return Curve == SweepCurve.Exponential ? From * MathF.Pow(To / From, t) : From + ((To - From) * t);
    }

    /// <summary>Walks the sweep sample by sample with one multiply or add per step.</summary>
    internal Stepper Start(int sampleRate) => new(this, sampleRate);

    internal struct Stepper
    {
        private readonly int _steps;
        private readonly float _step;
        private readonly bool _exponential;
        private readonly float _end;
        private int _index;

        public Stepper(Sweep sweep, int sampleRate)
        {
            Value = sweep.From;
            _end = sweep.To;
            // Zero steps marks a constant; otherwise at least one, so a sweep shorter than a
            // sample still reaches its end on the first Advance.
            _steps = sweep.IsConstant ? 0 : Math.Max(1, (int)(sweep.Seconds * sampleRate));
            _exponential = sweep.Curve == SweepCurve.Exponential;
            _step = _steps == 0 ? 0f
                : _exponential ? MathF.Pow(sweep.To / sweep.From, 1f / _steps)
                : (sweep.To - sweep.From) / _steps;
            // From can differ from To when the length is zero, so the starting value has to be
            // replaced.
            if (_steps == 0)
            {
                Value = sweep.To;
            }
        }

        public float Value { get; private set; }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Advance()
        {
            if (_index >= _steps)
            {
                return;
            }

            _index++;
            // The last step assigns the end level itself, so rounding gathered over many steps is
            // not held afterwards.
            Value = _index == _steps ? _end : _exponential ? Value * _step : Value + _step;
        }
    }
}
