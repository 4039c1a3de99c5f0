using Blackline.Engine.Scenes;

namespace Blackline.Engine.Hosting;

/// <summary>Makes a world for a game the same way in every host: options, services, then the first scene.</summary>
public static class GameBoot
{
    public static World CreateWorld(GameDefinition game, HostOptions options)
    {
        var scene = options.Scene ?? game.FirstScene;
        if (!game.Catalogue.Contains(scene))
        {
            throw new UnknownSceneException(scene);
        }

        var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Prefs = options.Prefs,
            Log = options.Log,
            Catalogue = game.Catalogue,
        });
        using (world.Enter())
        {
            game.Configure?.Invoke(world);
            world.Scenes.LoadNow(scene, LoadSceneMode.Single);
        }

        return world;
    }
}
