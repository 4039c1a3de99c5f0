namespace Blackline.Game.Combat;

/// <summary>Runs when a character falls.</summary>
public delegate void KillHandler(in Kill kill);
