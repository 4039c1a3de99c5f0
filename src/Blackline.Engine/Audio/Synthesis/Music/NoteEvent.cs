namespace Blackline.Engine.Audio.Synthesis.Music;

/// <summary>A note or hit on a step grid: where it starts, how many steps it holds, its pitch (0 for drums)
/// and how hard it is played.</summary>
public readonly record struct NoteEvent(int Step, int Steps, int Midi, float Velocity);
