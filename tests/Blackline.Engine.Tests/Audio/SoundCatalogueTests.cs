/*
 * Checks how named sound builders become clips: made on first use or all at once, shared between
 * worlds, and with lengths remembered on disk. Builders are added first; reading the bank closes
 * the catalogue to further names, and a world's library then serves clips from the catalogue it
 * was given. The tests count builder runs, because clips that sound the same do not show whether
 * work was repeated.
 */
using System.Collections.Concurrent;
using Blackline.Engine.Audio;
using Blackline.Engine.Audio.Synthesis;
using Blackline.Engine.Tests.Storage;

namespace Blackline.Engine.Tests.Audio;

public class SoundCatalogueTests
{
    [Fact]
    public void Each_sound_is_built_once_on_first_use_from_the_seed_of_its_name_and_worlds_handed_the_catalogue_share_the_bank()
    {
        // Builders may run on several threads at once below, so the record of their calls has to
        // be thread-safe.
        var seeds = new ConcurrentQueue<(string Name, uint Seed)>();
        var sounds = new SoundCatalogue();
        foreach (var name in (string[])["beep", "boop", "buzz"])
        {
            sounds.Add(name, seed =>
            {
                seeds.Enqueue((name, seed));
                return new Signal(0.01f).Noise(NoiseColor.White, seed);
            });
        }

        sounds.MakeOnFirstUse(lengthsDirectory: null);
        var (a, b) = (new World(), new World());
        a.GetSystem<SoundLibrary>().Use(sounds);
        b.GetSystem<SoundLibrary>().Use(sounds);

        // Two threads ask for the bank at the same time; the checks that follow show that both
        // worlds got the same clip and that no builder has run yet.
        Parallel.Invoke(() => _ = a.GetSystem<SoundLibrary>().Bank, () => _ = b.GetSystem<SoundLibrary>().Bank);
        var boop = a.GetSystem<SoundLibrary>().Clip("boop");
        Assert.Same(boop, b.GetSystem<SoundLibrary>().Clip("boop"));
        Assert.Empty(seeds);
        Assert.False(boop.IsMade);

        // Both worlds play every clip at once: each is made once, and both hear the same samples.
        var names = new[] { "beep", "boop", "buzz" };
        // With no lengths on disk, asking for Length forces synthesis. Each name appears twice, so
        // two threads may want the same clip, yet each builder must run once.
        Parallel.ForEach(names.Concat(names), name => _ = a.GetSystem<SoundLibrary>().Clip(name).Length);
        Assert.True(boop.IsMade);
        Assert.Equal(names, seeds.Select(s => s.Name).Order());
        Assert.All(seeds, s => Assert.Equal(SoundCatalogue.Seed(s.Name), s.Seed));
        Assert.NotEqual(SoundCatalogue.Seed("beep"), SoundCatalogue.Seed("boop"));
        // Build makes its clips at once in a separate bank. It runs the builders again, so it must
        // come after the check on recorded seeds; the samples match because the seed depends only
        // on the name.
        var rebuilt = sounds.Build().Clip("buzz");
        Assert.True(rebuilt.IsMade);
        Assert.NotSame(sounds.Bank.Clip("buzz"), rebuilt);
        Assert.Equal(sounds.Bank.Clip("buzz").Data.ToArray(), rebuilt.Data.ToArray());
    }

    [Fact]
    public void Lengths_kept_on_disk_let_a_later_run_know_its_clips_without_synthesising_and_a_damaged_file_costs_only_the_lengths()
    {
        using var folder = new TempFolder();
        var made = 0;
        // Each call acts as a new run of the program: a fresh catalogue over the same folder, with
        // one counter shared by all.
        SoundCatalogue Catalogue()
        {
            var sounds = new SoundCatalogue();
            sounds.Add("tone", _ =>
            {
                Interlocked.Increment(ref made);
                return new Signal(0.5f, 8000).Tone(Waveform.Sine, 440f);
            });
            sounds.MakeOnFirstUse(folder.Path);
            return sounds;
        }

        var first = Catalogue().Bank.Clip("tone");
        Assert.Equal(0.5f, first.Length);
        Assert.Equal(1, made);

        var later = Catalogue().Bank.Clip("tone");
        // Sample count and rate now come from the file, so the clip is still unmade; reading Data
        // below runs the builder a second time.
        Assert.Equal((first.Samples, first.SampleRate), (later.Samples, later.SampleRate));
        Assert.False(later.IsMade);
        Assert.Equal(first.Data.ToArray(), later.Data.ToArray());
        Assert.Equal(2, made);

        var file = Assert.Single(Directory.GetFiles(folder.Path, "sound-lengths-*.txt"));
        // "many" is no number, so the line gives no usable length. The next catalogue falls back
        // to synthesis, the third run, instead of failing.
        File.WriteAllText(file, "tone many 8000\n\0\0\0");
        Assert.Equal(0.5f, Catalogue().Bank.Clip("tone").Length);
        Assert.Equal(3, made);
    }

    [Fact]
    public void Names_are_taken_once_and_a_built_catalogue_takes_no_more_sounds()
    {
        var sounds = new SoundCatalogue();
        sounds.Add("beep", Beep);

        Assert.Throws<ArgumentException>(() => sounds.AddRecording("beep", Beep));
        // Reading the bank is what closes the catalogue, so the discarded value matters: the Add
        // below throws because of it.
        _ = sounds.Bank;
        Assert.Throws<InvalidOperationException>(() => sounds.Add("late", Beep));
        Assert.False(sounds.Bank.TryGetClip("late", out _));
    }

    [Fact]
    public void A_world_without_sounds_says_so_and_keeps_the_catalogue_it_was_first_given()
    {
        var library = new World().GetSystem<SoundLibrary>();
        Assert.Throws<InvalidOperationException>(() => library.Bank);

        var first = new SoundCatalogue();
        first.Add("beep", Beep);
        library.Use(first);
        // Handing over the same catalogue twice is allowed; only a different one is refused.
        library.Use(first);

        Assert.Throws<InvalidOperationException>(() => library.Use(new SoundCatalogue()));
        Assert.Same(first.Bank.Clip("beep"), library.Clip("beep"));
        Assert.Throws<KeyNotFoundException>(() => library.Clip("boop"));
    }

    private static Signal Beep(uint seed) => new Signal(0.01f).Tone(Waveform.Sine, 440f);
}
