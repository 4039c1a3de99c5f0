using Blackline.Content.Sounds;
using Blackline.Engine.Audio;

namespace Blackline.Game.Tests.Content;

/// <summary>One bank of the game's sounds (no announcer folder) shared by the tests of a class.</summary>
public sealed class BankFixture
{
    public BankFixture() => Bank = GameSounds.Catalogue(null, Lines.Add).Bank;

    public SoundBank Bank { get; }

    public List<string> Lines { get; } = [];
}
