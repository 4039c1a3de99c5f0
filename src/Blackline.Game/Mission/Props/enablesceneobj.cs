using Blackline.Engine;

namespace Blackline.Game.Mission;

/// <summary>The intro's last animation event: the episode loads two seconds later.</summary>
public sealed class enablesceneobj : Component
{
    public const float SceneDelay = 2f;

    public GameIntroHandlerScript? GameIntroHandlerScript;

    public void Enable() => Invoke(nameof(LoadEpisode), SceneDelay);

    private void LoadEpisode() => GameIntroHandlerScript?.TriggerGamePlayScene();
}
