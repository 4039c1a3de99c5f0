/*
 * Checks how RemoteConfigFile reads settings from a JSON file and what it does with bad input.
 * Load writes the given text to a temporary file and returns the configuration together with the
 * log it was given. Trouble with the whole file drops all its values, while a value of the wrong
 * kind costs only its own key; either way the caller gets its defaults and the log gets one line.
 * Each test has its own folder, removed in Dispose.
 */
using Blackline.Engine;
using Blackline.Game.Ads;

namespace Blackline.Game.Tests.Ads;

public sealed class RemoteConfigFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("blackline-remote-").FullName;

    [Fact]
    public void Values_of_each_kind_are_read_and_absent_keys_give_their_defaults()
    {
        var config = Load("""{ "AdsSequence": "2,2,2,2", "unityStatus": true, "admobFillRate": 0.25 }""", out var log);
        Assert.Equal("2,2,2,2", config.GetString(RemoteKeys.AdsSequence, "default"));
        Assert.True(config.GetBool(RemoteKeys.UnityStatus));
        Assert.False(config.GetBool(RemoteKeys.AdmobStatus));
        Assert.Equal(0.25f, config.GetFloat("admobFillRate", 1f));
        Assert.Equal(3f, config.GetFloat("unityLoadSeconds", 3f));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// A cut-off object, an array at the top level and text that is not JSON are treated alike.
    /// </summary>
    [Theory]
    [InlineData("""{ "unityStatus": true, """)]
    [InlineData("""[ "unityStatus", true ]""")]
    [InlineData("""not json""")]
    [InlineData("\u00ff\u00fe")]
    public void A_malformed_file_is_ignored_whole_with_one_line_naming_it(string content)
    {
        var config = Load(content, out var log);
        // In the cut-off case this flag stands, valid and true, before the break; it must be
        // dropped with the rest.
        Assert.False(config.GetBool(RemoteKeys.UnityStatus));
        Assert.Equal("default", config.GetString(RemoteKeys.AdsSequence, "default"));
        var line = Assert.Single(log.Lines);
        Assert.Contains(Path.Combine(_folder, "remote-config.json"), line, StringComparison.Ordinal);
    }

    /// <summary>
    /// There is no conversion between kinds: the text "true" is not a bool. The number 1e300 is
    /// valid JSON but too large for a float, so it counts as wrong too.
    /// </summary>
    [Theory]
    [InlineData("""{ "admobStatus": "true" }""", "admobStatus")]
    [InlineData("""{ "AdsSequence": [0, 1, 2, 3] }""", "AdsSequence")]
    [InlineData("""{ "admobFillRate": "high" }""", "admobFillRate")]
    [InlineData("""{ "admobFillRate": 1e300 }""", "admobFillRate")]
    public void A_value_of_the_wrong_kind_is_ignored_for_its_key_with_one_line_naming_the_key(string content, string key)
    {
        var config = Load(content, out var log);
        // Reads the keys three times over, to show that a bad value is reported once and not on
        // each read. The two keys absent from the file give their defaults without a line.
        for (var i = 0; i < 3; i++)
        {
            Assert.False(config.GetBool(RemoteKeys.AdmobStatus));
            Assert.Equal("default", config.GetString(RemoteKeys.AdsSequence, "default"));
            Assert.Equal(0.5f, config.GetFloat("admobFillRate", 0.5f));
        }

        var line = Assert.Single(log.Lines);
        Assert.Contains($"\"{key}\"", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_is_no_configuration_and_no_complaint()
    {
        var log = new ListLog();
        // No file was written at this path, and unlike a malformed one it leaves the log empty.
        var config = RemoteConfigFile.Load(Path.Combine(_folder, "absent.json"), log);
        Assert.Empty(config.Keys);
        Assert.Empty(log.Lines);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private RemoteConfigFile Load(string content, out ListLog log)
    {
        var path = Path.Combine(_folder, "remote-config.json");
        File.WriteAllText(path, content);
        log = new ListLog();
        return RemoteConfigFile.Load(path, log);
    }
}
