/*
 * Counts how often LoadTrim calls the collection action it is given: once when constructed, then
 * once after a frame that loaded scenes, however many there were. AfterFrame has to follow each
 * Tick, as it does in both loops.
 */
using Blackline.Desktop.Hosting;
using Blackline.Engine;
using Blackline.Engine.Scenes;

namespace Blackline.Desktop.Tests.Hosting;

public class LoadTrimTests
{
    [Fact]
    public void CollectsAtBootAndOnceAfterTheFrameThatLoadedScenesNeverInSteadyPlay()
    {
        // Building Level loads Hud on top of it, so a single request produces two scene loads,
        // which must still cost one collection.
        var catalogue = new SceneCatalogue()
            .Register("Level", _ => SceneManager.LoadScene("Hud", LoadSceneMode.Additive))
            .Register("Hud", _ => new GameObject("hud"));
        var world = new World(new WorldOptions { Log = new ListLog(), Catalogue = catalogue });
        var collections = 0;
        using var trim = new LoadTrim(world.Scenes, () => collections++);
        Assert.Equal(1, collections);

        using (world.Enter())
        {
            SceneManager.LoadScene("Level");
        }

        // The level and the scene it adds are one load: one collection after the frame that built them.
        for (var frame = 0; frame < 3; frame++)
        {
            world.Tick(1f / 60f);
            trim.AfterFrame();
        }

        Assert.Equal(2, collections);
        for (var frame = 0; frame < 120; frame++)
        {
            world.Tick(1f / 60f);
            trim.AfterFrame();
        }

        Assert.Equal(2, collections);
    }
}
