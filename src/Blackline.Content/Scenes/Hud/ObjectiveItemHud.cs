using Blackline.Engine;
using Blackline.Engine.UI;
using Blackline.Game.Mission;

namespace Blackline.Content.Scenes.Hud;

/// <summary>The HUD parts objective items use: the hold button, its fill ring, and the mark of the item carried.</summary>
public sealed record ObjectiveItemHud(HoldToPickButton Button, Image Filler, GameObject CarriedMark);
