using Blackline.Engine.UI;

namespace Blackline.Content.Scenes.Hud;

/// <summary>A built round HUD button and the two pictures its state shows on.</summary>
internal sealed record RoundButton(Button Button, Image Ring, Image Icon);
