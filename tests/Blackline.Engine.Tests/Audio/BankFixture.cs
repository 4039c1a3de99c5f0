using Blackline.Engine.Audio;

namespace Blackline.Engine.Tests.Audio;

/// <summary>One synthesised bank (no announcer folder) shared by the tests of a class.</summary>
public sealed class BankFixture
{
    public BankFixture() => Bank = SoundBank.Build(null, Lines.Add);

    public SoundBank Bank { get; }

    public List<string> Lines { get; } = [];
}
