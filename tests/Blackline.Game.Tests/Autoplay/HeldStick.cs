using Blackline.Engine.Input;

namespace Blackline.Game.Tests.Autoplay;

/// <summary>An input device that holds the movement stick sideways at <paramref name="horizontal"/>.</summary>
internal sealed class HeldStick(float horizontal) : IInputSource
{
    public void Sample(InputFrame frame) => frame.AddAxis(InputNames.Horizontal, horizontal);
}
