/*
 * Tests pick-up parts and hit feedback in small worlds built by hand, apart from the last test,
 * which loads whole episodes. Parts that need a player use PlayerScene, the others a bare
 * TestWorld, and each test enters its world before touching objects. Components are wired
 * directly, then time is stepped or objects are switched on and off to trigger their behaviour.
 */
using System.Numerics;
using Blackline.Content.Levels;
using Blackline.Content.Scenes;
using Blackline.Content.Templates.Pickups;
using Blackline.Engine;
using Blackline.Engine.Audio;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;
using Blackline.Game.Mission;
using Blackline.Game.Soldiers;
using Blackline.Game.Tests.Player;

namespace Blackline.Game.Tests.Pickups;

public sealed class PickUpPartsTests
{
    [Fact]
    public void The_held_item_fills_faster_the_longer_it_is_held_empties_on_release_and_is_taken_once_full()
    {
        PlayerPickUpItemScript? item = null;
        var s = PlayerScene.Create(sc =>
        {
            var obj = new GameObject("Bomb to pick");
            item = obj.AddComponent<PlayerPickUpItemScript>();
            item.filler = new GameObject("Filler").AddComponent<Image>();
            item.btnPressButton = new GameObject("Hold button");
            item.bombIcon = new GameObject("Bomb icon");
            item.bombIcon.SetActive(false);
        });
        using var scope = s.Enter();
        item!.OnButtonDown();
        s.Seconds(1f);
        var afterOne = item.filler!.FillAmount;
        s.Seconds(1f);
        var afterTwo = item.filler.FillAmount;
        Assert.InRange(afterOne, 0.05f, 0.5f);
        // A steady fill would add the same amount each second. If the first second gave 0.2, the
        // second must add more than 0.3, so the rate has to grow while the button is held.
        Assert.True(afterTwo - afterOne > afterOne * 1.5f, $"the second second added {afterTwo - afterOne}, the first {afterOne}");

        item.OnButtonUp();
        s.Step(2);
        Assert.Equal(0f, item.filler.FillAmount);
        Assert.False(item.IsComplete);

        item.OnButtonDown();
        s.StepUntil(() => item.IsComplete, 60 * 10);
        Assert.False(item.GameObject.ActiveSelf);
        Assert.True(item.bombIcon!.ActiveSelf);
        Assert.False(item.btnPressButton!.ActiveSelf);
    }

    [Fact]
    public void The_enemy_bar_follows_its_health_from_what_it_started_with_and_turns_to_the_player()
    {
        var s = PlayerScene.Create(sc =>
        {
            var enemy = new GameObject("Enemy");
            enemy.Transform.Position = new Vector3(0f, 0f, 10f);
            enemy.AddComponent<SoldierHealth>().health = 400f;
            var canvas = enemy.CreateChild("Bar");
            var bar = canvas.AddComponent<Image>();
            var control = enemy.AddComponent<HeathBarControler>();
            control.healthCanvas = canvas;
            control.healthBar = bar;
        });
        using var scope = s.Enter();
        // These steps let the bar take 400 as its starting health before the value is lowered; 100
        // of 400 then gives the expected 0.25.
        s.Step(2);
        var enemy = GameObject.Find("Enemy")!;
        var health = enemy.GetComponent<SoldierHealth>()!;
        health.health = 100f;
        s.Step();
        var bar = enemy.Transform.Find("Bar")!;
        Assert.Equal(0.25f, bar.GameObject.GetComponent<Image>()!.FillAmount, 3);
        var toPlayer = Vector3.Normalize(s.Player.Transform.Position - bar.Position);
        // A dot product above 0.95 allows the bar to be about 18 degrees off the direct line to
        // the player.
        Assert.True(Vector3.Dot(bar.Forward, toPlayer) > 0.95f);
    }

    [Fact]
    public void A_hit_effect_plays_one_of_its_sounds_goes_after_its_lifetime_and_plays_again_when_reused()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var obj = new GameObject("Hit effect");
        var source = obj.AddComponent<AudioSource>();
        var effect = obj.AddComponent<HitEffect>();
        effect.m_HitSounds = [new AudioClip("hit", new float[8000], 20000)];
        effect.m_HitEffectLifeTime = 0.5f;
        // The second pass switches the same object on again, which must restart both its sound and
        // its lifetime. In each pass it is still on after 21 steps and off after 41, so the
        // lifetime ends between the two checks.
        for (var use = 0; use < 2; use++)
        {
            obj.SetActive(true);
            t.Step();
            Assert.Equal(1, source.OneShotsPlaying);
            t.Step(20);
            Assert.True(obj.ActiveSelf);
            t.Step(20);

            // Switched off, not destroyed: the same object serves the next hit.
            Assert.False(obj.ActiveSelf);
            Assert.False(obj.IsDestroyed);
            // Stopping the source clears the playing sound, so the next pass can again expect
            // exactly one.
            source.Stop();
        }
    }

    [Fact]
    public void A_pooled_hit_effect_goes_back_to_its_pool_and_the_next_hit_takes_the_same_one()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var template = Template.Create("Hit template");
        template.AddComponent<AudioSource>();
        var hit = template.AddComponent<HitEffect>();
        hit.m_HitSounds = [new AudioClip("hit", new float[800], 20000)];
        hit.m_HitEffectLifeTime = 0.25f;
        // One copy is made ahead, and the pool must hold one again after the lifetime has run out.
        // The second take asks for another position, yet must return the same object.
        Pool.Prewarm(template, 1);
        var first = Pool.Take(template, Vector3.Zero, Quaternion.Identity);
        t.Step(20);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, Pool.KeptCount(template));
        var second = Pool.Take(template, Vector3.One, Quaternion.Identity);
        Assert.Same(first, second);
        t.Step();
        Assert.Equal(1, second.GetComponent<AudioSource>()!.OneShotsPlaying);
    }

    [Fact]
    public void A_dropped_weapon_wears_the_picked_up_look_without_its_scope_until_it_is_put_away()
    {
        var t = new TestWorld();
        using var scope = t.Enter();
        var original = new Material(Color.White) { Name = "Original" };
        var picked = new Material(Color.Red) { Name = "Picked" };
        var obj = new GameObject("Dropped rifle");
        // The object stays off while its fields are filled in, because switching it on is what
        // applies the picked-up look.
        obj.SetActive(false);
        var mesh = obj.AddComponent<MeshRenderer>();
        mesh.Material = original;
        var look = obj.AddComponent<PickUpWeaponEquipScript>();
        (look.meshes, look.orgMat, look.equipMat, look.isEnemyEquiped) = ([mesh], original, picked, true);
        look.scope = new GameObject("Scope");
        obj.SetActive(true);
        Assert.Same(picked, mesh.Material);
        Assert.False(look.scope.ActiveSelf);
        // The flag is used up by switching on, so the look has to be asked for again before each
        // drop.
        Assert.False(look.isEnemyEquiped);
        obj.SetActive(false);
        Assert.Same(original, mesh.Material);
        Assert.True(look.scope.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Every_item_place_of_an_episode_holds_an_ammunition_crate(int episode)
    {
        // The expected places come straight from the level file, while the crates come from the
        // scene built for the same episode, so the two can be compared independently.
        var data = LevelFile.Load(EpisodeScene.LevelName(episode));
        var places = data.Of<MarkerElement>().Where(m => m.Name == PickUpTemplates.ItemPlace).Select(m => m.Position).ToArray();
        Assert.NotEmpty(places);
        var t = new TestWorld();
        t.Catalogue.Register("Episode", EpisodeScene.Builder(episode));
        using var scope = t.Enter();
        t.World.Scenes.LoadNow("Episode");
        var crates = EngineObject.FindObjectsOfType<AmmoPickUp>();
        Assert.Equal(places.Length, crates.Length);
        Assert.All(crates, c => Assert.True(c.switchOffWhenTaken));
        // With equal counts, a crate at every place also means there are no stray crates, as long
        // as the places differ.
        Assert.All(places, p => Assert.Contains(crates, c => Vector3.Distance(c.Transform.Position, p) < 0.01f));
    }
}
