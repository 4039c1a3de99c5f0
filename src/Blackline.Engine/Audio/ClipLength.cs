namespace Blackline.Engine.Audio;

/// <summary>How long a clip is, in samples at its rate: all a silent run needs of it.</summary>
public readonly record struct ClipLength(int Samples, int SampleRate);
