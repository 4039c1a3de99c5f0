/*
 * Builds the sound manager from the game's own sound bank in a small test scene and checks that
 * the clip slots behind its triggers are filled. Loading the scene creates the manager and sets
 * SoundManagerScript.Instance, so the load must come first.
 */
using Blackline.Content.Sounds;
using Blackline.Content.Templates;
using Blackline.Game.AudioUi;

namespace Blackline.Game.Tests.AudioUi;

public class SoundManagerObjectTests
{
    [Fact]
    public void EveryIdAndAnnouncementHasABankClip()
    {
        var t = new TestWorld();
        t.Catalogue.Register("Boot", _ => SoundManagerObject.Create(GameSounds.Bank));
        using (t.Enter())
        {
            t.World.Scenes.LoadNow("Boot");
            var m = SoundManagerScript.Instance!;
            Assert.NotSame(m.musicSource, m.soundSource);
            Assert.All(new[] { m.mainMenuMusic, m.gameplayMusic, m.gameplayCompletedMusic, m.gameplayFailedMusic, m.coinsSFX }, Assert.NotNull);
            // Id 3 is left out because it is a gap: SoundManagerTests expects that button id to
            // play nothing.
            Assert.All(new[] { 0, 1, 2, 4 }, id => Assert.NotNull(m.btnClickSFX[id]));
            Assert.All(new[] { 0, 1, 2 }, id => Assert.NotNull(m.immortalSFX[id]));
            Assert.NotNull(m.otherSFX[0]);
            var pools = new[] { m.deathSFX, m.atStart, m.atMissionComlpete, m.atMissionFailed, m.atEnemyKill, m.atReloading, m.atGrenade, m.atHeadshots, m.animalSFX };
            // Two clips are the least that lets a pool vary its line.
            Assert.All(pools, pool => Assert.True(pool.Length >= 2 && pool.All(c => c is not null)));
            Assert.All(m.animalSFX, c => Assert.InRange(c!.Length, 0.05f, 3f));
        }
    }
}
