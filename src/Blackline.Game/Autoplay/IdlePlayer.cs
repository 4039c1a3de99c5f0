using Blackline.Engine.Input;

namespace Blackline.Game.Autoplay;

/// <summary>The idle player model: a device whose every control rests, so the player stands and never fires.</summary>
public sealed class IdlePlayer : IInputSource
{
    public void Sample(InputFrame frame)
    {
    }
}
