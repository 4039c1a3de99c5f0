using Blackline.Content.Sounds;
using Blackline.Engine.Audio;
using Blackline.Engine.Audio.Synthesis;

namespace Blackline.Game.Tests.Content;

public class GameSoundsTests(BankFixture fixture) : IClassFixture<BankFixture>
{
    /// <summary>
    /// The four music names must stay first: the music test takes its clips with Take(4).
    /// </summary>
    private static readonly string[] Loops =
        ["music_menu", "music_gameplay", "music_success", "music_failure", "step_walk", "step_run", "step_crouch", "step_climb"];

    /// <summary>
    /// Comes from the recipes themselves, so a new recipe gets its own case in the theory below.
    /// </summary>
    public static TheoryData<string> SynthesisedNames => new(SoundRecipes.All.Select(r => r.Name));

    [Fact]
    public void The_bank_holds_every_sound_the_game_asks_for()
    {
        string[] needed =
        [
            "shot_pistol", "shot_rifle", "shot_shotgun", "shot_sniper", "shot_minigun", "shot_launcher",
            "empty_click", "reload", "ready", "shell_drop", "knife_swing", "jump", "land", "hurt",
            "explosion_small", "explosion_large", "impact_flesh", "impact_metal", "impact_concrete", "impact_wood",
            "button_0", "button_1", "button_2", "button_4", "coin_tick", "stinger_0", "stinger_1", "stinger_2",
            .. Loops, .. AnnouncerLines.Names,
        ];

        var missing = needed.Where(name => !fixture.Bank.TryGetClip(name, out _)).ToArray();
        // Collects the absent names first, so one failure lists them all.
        Assert.True(missing.Length == 0, $"missing: {string.Join(", ", missing)}");
        // An unknown name must throw and not return a silent or default clip.
        Assert.Throws<KeyNotFoundException>(() => fixture.Bank.Clip("shot_banana"));
    }

    [Fact]
    public void A_world_plays_the_clips_of_the_assets_it_was_handed()
    {
        var t = new TestWorld();
        using (t.Enter())
        {
            Assert.Same(TestAssets.Shared.Sounds.Bank, GameSounds.Bank);
            Assert.Equal("shot_rifle", GameSounds.Get("shot_rifle").Name);
        }
    }

    [Theory]
    [MemberData(nameof(SynthesisedNames))]
    public void Every_clip_is_finite_within_full_scale_and_audible(string name)
    {
        var clip = fixture.Bank.Clip(name);
        var data = clip.Data;

        Assert.Equal(Signal.DefaultSampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 20f);
        // IsFinite is needed for a clear rule: NaN and infinity are refused along with samples
        // beyond -1 to 1.
        Assert.All(data.ToArray(), s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.True(Rms(data) > 0.01f, $"{name} is nearly silent");
    }

    [Theory]
    [InlineData("music_menu", 19.2f)]
    [InlineData("music_gameplay", 15.484f)]
    [InlineData("music_success", 8f)]
    [InlineData("music_failure", 13.333f)]
    [InlineData("step_walk", 1f)]
    [InlineData("step_run", 0.64f)]
    public void Loops_are_the_length_of_their_bars_or_steps(string name, float seconds)
    {
        // The 2 is a number of decimals: 15.484 is compared as 15.48.
        Assert.Equal(seconds, fixture.Bank.Clip(name).Length, 2);
    }

    [Fact]
    public void Every_loop_joins_its_end_to_its_start_without_a_click()
    {
        foreach (var name in Loops)
        {
            var data = fixture.Bank.Clip(name).Data;
            // The seam must look like any other step of the sound just before it.
            var steepest = 0f;
            // Takes the largest step between neighbours over the last 256 samples as the measure
            // of a normal step here.
            for (var i = data.Length - 256; i < data.Length; i++)
            {
                steepest = Math.Max(steepest, MathF.Abs(data[i] - data[i - 1]));
            }

            var seam = MathF.Abs(data[0] - data[^1]);
            // The jump from last to first sample may be 1.5 times that step. The floor of 0.002
            // keeps a very quiet ending from failing: a steepest step of 0.001 would otherwise
            // allow only 0.0015.
            Assert.True(seam <= Math.Max(1.5f * steepest, 0.002f), $"{name}: seam {seam} against steps up to {steepest}");
        }
    }

    [Fact]
    public void Music_has_its_parts_and_is_not_a_beep()
    {
        foreach (var name in Loops.Take(4))
        {
            var data = fixture.Bank.Clip(name).Data.ToArray();
            var lows = Band(data, 40f, 200f);
            var mids = Band(data, 200f, 2000f);
            var highs = Band(data, 5000f, 15000f);
            // Bass, chords and melody, and drums or bells on top; loud from start to end.
            Assert.True(lows > 0.02f && mids > 0.02f && highs > 0.001f, $"{name}: {lows} {mids} {highs}");
            // Measures blocks of 22050 samples, half a second at 44100 Hz, and keeps the quietest,
            // so a gap cannot hide in the average of the whole piece. A remainder shorter than a
            // block at the end is not measured.
            var quietest = Enumerable.Range(0, data.Length / 22050).Min(i => Rms(data.AsSpan(i * 22050, 22050)));
            Assert.True(quietest > 0.03f, $"{name} drops to {quietest}");
        }
    }

    [Fact]
    public void Building_again_gives_the_same_samples()
    {
        foreach (var (name, build) in SoundRecipes.All.Where(r => r.Name is "music_success" or "shot_rifle" or "step_walk"))
        {
            // The seed is derived from the name, so a recipe run again must repeat its samples
            // exactly.
            Assert.Equal(fixture.Bank.Clip(name).Data.ToArray(), build(SoundCatalogue.Seed(name)).Span.ToArray());
        }
    }

    [Fact]
    public void Numbered_variants_come_together_in_order()
    {
        // Variants may start at _1 or, as in the two cases below, with the bare name followed by
        // _2.
        Assert.Equal(["death_1", "death_2", "death_3"], fixture.Bank.Variants("death").Select(c => c.Name));
        Assert.Equal(["vo_headshot", "vo_headshot_2"], fixture.Bank.Variants("vo_headshot").Select(c => c.Name));
        Assert.Equal(["vo_enemy_down", "vo_enemy_down_2", "vo_enemy_down_3"],
            fixture.Bank.Variants("vo_enemy_down").Select(c => c.Name));
        // An unknown name gives an empty list here, where Clip throws.
        Assert.Empty(fixture.Bank.Variants("nothing"));
    }

    [Fact]
    public void Without_announcer_files_a_chirp_stands_in_and_one_line_says_so()
    {
        // The fixture passed no folder, so the count reported as missing equals the number of
        // lines. It must be one summary, not a line per clip.
        var line = Assert.Single(fixture.Lines);
        Assert.Contains($"{AnnouncerLines.Names.Count} of {AnnouncerLines.Names.Count}", line);
        Assert.All(AnnouncerLines.Names, name => Assert.True(fixture.Bank.Clip(name).Length is > 0.1f and < 1f));
    }

    [Fact]
    public void Announcer_files_load_and_a_broken_one_is_reported_not_thrown()
    {
        var folder = Directory.CreateTempSubdirectory("blackline-vo").FullName;
        try
        {
            // 16000 samples at 16000 Hz last exactly one second. The check on the loaded clip
            // expects that rate and length unchanged.
            var spoken = new AudioClip("any", Enumerable.Repeat(0.25f, 16000).ToArray(), 16000);
            // The first name is left out because it gets the broken file below.
            foreach (var name in AnnouncerLines.Names.Skip(1))
            {
                WavFile.Save(Path.Combine(folder, name + ".wav"), spoken);
            }

            File.WriteAllText(Path.Combine(folder, AnnouncerLines.Names[0] + ".wav"), "not a wave");
            var lines = new List<string>();

            var bank = GameSounds.Catalogue(folder, lines.Add).Bank;

            var report = Assert.Single(lines);
            Assert.Contains($"1 of {AnnouncerLines.Names.Count}", report);
            Assert.Contains(AnnouncerLines.Names[0], report);
            var loaded = bank.Clip(AnnouncerLines.Names[1]);
            Assert.Equal((16000, 1f), (loaded.SampleRate, loaded.Length));
            // The line with the unreadable file must still resolve under its own name, so asking
            // for it does not throw.
            Assert.Equal(AnnouncerLines.Names[0], bank.Clip(AnnouncerLines.Names[0]).Name);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_committed_announcer_files_are_exactly_the_lines_and_stay_small()
    {
        var folder = Path.Combine(RepositoryRoot(), "src", "Blackline.Content", "assets", "sounds", "announcer");
        var files = Directory.GetFiles(folder, "*.wav");

        // Both sides are sorted, since the order of a directory listing is not fixed. A missing
        // file and a surplus one both fail.
        Assert.Equal(AnnouncerLines.Names.Order(), files.Select(Path.GetFileNameWithoutExtension).Order());
        Assert.True(files.Sum(f => new FileInfo(f).Length) < 1_100_000);
        var bank = GameSounds.Catalogue(folder, null).Bank;
        Assert.All(AnnouncerLines.Names, name => Assert.InRange(bank.Clip(name).Length, 0.3f, 3f));
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file. Above the
    /// drive's root Parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Blackline.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("repository root not found");
    }

    /// <summary>
    /// Root mean square: the root of the mean squared sample, so 0.5 and -0.5 give 0.5. The sum is
    /// a double to keep precision over long clips, and the divisor of at least 1 makes an empty
    /// span 0 and not NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>
    /// Loudness between two frequencies: the high-pass removes what lies below low, the low-pass
    /// what lies above high. The samples are copied first, so filtering leaves the caller's data as
    /// it was for the next band.
    /// </summary>
    private static float Band(ReadOnlySpan<float> samples, float low, float high)
    {
        var signal = new Signal(samples.Length, 44100);
        samples.CopyTo(signal.Span);
        signal.HighPass(low).LowPass(high);
        return Rms(signal.Span);
    }
}
