/*
 * Follows the names passed to the sound bank and to GameSounds through the source and looks each
 * up in the bank the test assets share.
 */
using Blackline.Content.Sounds;
using Blackline.Engine.Audio;

namespace Blackline.Game.Tests.Lint;

/// <summary>Every sound the code asks the bank for by name is one the bank makes.</summary>
public class SoundNameTests
{
    [Fact]
    public void Every_sound_asked_for_by_name_is_in_the_bank()
    {
        var bank = TestAssets.Shared.Sounds.Bank;
        var clips = new NameSites(GameSource.Instance)
            .Arguments(NameSites.Method(typeof(SoundBank), nameof(SoundBank.Clip), nameof(SoundBank.TryGetClip)), "name")
            .Arguments(NameSites.Method(typeof(GameSounds), nameof(GameSounds.Get)), "name");
        // Variants is kept apart because its name may exist only in numbered form: it passes when
        // the bank returns at least one variant, where a Clip name must match a clip itself.
        var variants = new NameSites(GameSource.Instance)
            .Arguments(NameSites.Method(typeof(SoundBank), nameof(SoundBank.Variants)), "name");

        Findings.None(
            "The bank makes no clip of these names (for Variants: neither the name nor any numbered variant of it):",
            clips.Names.Where(n => !bank.TryGetClip(n.Name, out _))
                .Concat(variants.Names.Where(n => bank.Variants(n.Name).Count == 0))
                .Concat<object>(clips.Unknown.Concat(variants.Unknown).Select(u => $"cannot tell which sound {u}")));
    }
}
