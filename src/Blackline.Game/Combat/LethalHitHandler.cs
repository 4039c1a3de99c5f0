using Blackline.Engine;

namespace Blackline.Game.Combat;

/// <summary>Runs on every hit that leaves a character without health, a corpse's too.</summary>
public delegate void LethalHitHandler(GameObject victim, in Hit hit);
