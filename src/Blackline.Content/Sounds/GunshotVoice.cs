namespace Blackline.Content.Sounds;

/// <summary>What tells one gun from another: the supersonic crack, the muzzle boom's pitch and weight, how long
/// the blast roars, and how much the surroundings answer.</summary>
internal readonly record struct GunshotVoice(
    float Length,
    float CrackDecay,
    float CrackTone,
    float BoomFrom,
    float BoomTo,
    float BoomDecay,
    float BlastDecay,
    float BlastTone,
    float Drive,
    float Room,
    float EchoDelay);
