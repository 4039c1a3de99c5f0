using Blackline.Engine.Rendering;

namespace Blackline.Game.Desktop;

/// <summary>The two sides' colours, bright for marks and text and dark for the panels behind them.</summary>
public readonly record struct TeamColors(Color Own, Color OwnDark, Color Opponents, Color OpponentsDark);
