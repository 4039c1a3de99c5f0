/*
 * Follows one hit effect through a mission played by the bot, from its first sound to its reuse
 * for a later hit. The test first checks that both blood templates carry the effect, then waits
 * for an instance that is sounding. It keeps hold of that instance, waits for it to be switched
 * off and on again, and compares the number of effects before and after.
 */
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Game.Autoplay;
using Blackline.Game.Launch;
using Blackline.Game.Mission;
using Blackline.Game.Player;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Pickups;

public sealed class HitEffectInPlayTests
{
    [Fact]
    public void The_bot_s_hits_on_enemies_sound_through_hit_effects_that_go_back_to_the_pool()
    {
        // A mission with fight enough for an effect to serve a second hit: the bot ends the first one in a few bursts.
        var launch = new LaunchOptions { Mode = 0, Episode = 0, Mission = 2, Autoplay = AutoplayDriver.MissionPlan };
        var run = new GameRun(Blackline.Content.Scenes.EpisodeScene.Names[0], launch, seed: 1);
        run.Host.RunSeconds(1);
        GameObject blood;
        using (run.Enter())
        {
            var firer = EngineObject.FindObjectOfType<raycastfire>()!;
            blood = firer.impactblood!;
            Assert.NotNull(blood.GetComponent<HitEffect>());
            Assert.NotNull(firer.impactmeleeBlood!.GetComponent<HitEffect>());
        }

        HitEffect? sounding = null;
        run.Host.RunUntil(() =>
        {
            using var scope = run.Enter();
            sounding = EngineObject.FindObjectsOfType<HitEffect>().FirstOrDefault(h => h.GetComponent<AudioSource>()!.OneShotsPlaying > 0);
            return sounding is not null;
        }, 60 * 60 * 3);
        Assert.True(sounding is not null, "a hit on an enemy played its hit sound");

        // Hits go on landing; the effects that serve them are the same few, switched off and taken again.
        int made;
        using (run.Enter())
        {
            // Effects waiting for reuse are inactive, so they must be counted too; otherwise the
            // total would vary with how many are showing.
            made = EngineObject.FindObjectsOfType<HitEffect>(includeInactive: true).Length;
        }

        var reused = false;
        run.Host.RunUntil(() =>
        {
            using var scope = run.Enter();
            // The flag stays set once the effect has been seen off, so the wait ends only when the
            // same object is on again after having been off.
            reused |= !sounding!.GameObject.ActiveSelf;
            return reused && sounding.GameObject.ActiveSelf;
        }, 60 * 60 * 3);
        using (run.Enter())
        {
            Assert.True(reused, "the effect was taken away after its lifetime");
            Assert.False(sounding!.GameObject.IsDestroyed);
            Assert.True(sounding.GameObject.ActiveSelf, "and served a later hit");
            // An unchanged total shows that later hits were served without making new effect
            // objects.
            Assert.Equal(made, EngineObject.FindObjectsOfType<HitEffect>(includeInactive: true).Length);
        }

        run.AssertNoFailures();
    }
}
