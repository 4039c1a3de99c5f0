using Blackline.Engine;

namespace Blackline.Game.Mission;

public sealed partial class EpisodeModeHandler
{
    private static void MakeTactical(GameObject enemy) => enemy.SendMessage("SetTactical");
}
