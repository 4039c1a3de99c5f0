namespace Blackline.Engine.Input;

/// <summary>A device or script that reports what is held this frame.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's state into a cleared frame.</summary>
    void Sample(InputFrame frame);
}
