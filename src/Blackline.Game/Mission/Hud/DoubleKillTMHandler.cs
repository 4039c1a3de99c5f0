using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>On the streak message: when the message goes away, the streak ends.</summary>
public sealed class DoubleKillTMHandler : Component
{
    protected override void OnDisable()
    {
        var gm = GameManagerScript.Instance;
        if (Alive(gm))
        {
            gm!.killCount_ = 0;
        }
    }
}
