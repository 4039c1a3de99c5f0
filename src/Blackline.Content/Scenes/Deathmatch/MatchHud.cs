using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Deathmatch;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes.Deathmatch;

/// <summary>The parts of the team match's HUD that the match components are wired to.</summary>
internal sealed record MatchHud(
    Canvas Canvas,
    Text TeamAScore,
    Text TeamBScore,
    Image TeamABar,
    Image TeamBBar,
    Text Status,
    GameObject[] Logos,
    TDMTimeHandlerScript Clock,
    KillGuiHandler Feed,
    GameObject Shield,
    GameObject CountDown,
    VictorySoloTagHandlerScript Victory,
    Text VictoryWord,
    VictorySoloTagHandlerScript Defeat,
    TDMVictoryDefeatScript Result);
