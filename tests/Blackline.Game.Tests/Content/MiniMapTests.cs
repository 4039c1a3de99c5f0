/*
 * Lets Episode_2 play for five seconds, then inspects the minimap in one scope without stepping
 * further. The checks go from the camera's place above the player, to its screen rectangle and
 * draw order, to the layer that separates what the two cameras see. Marker renderers are collected
 * by layer and tied to the player and enemies by their parent transform.
 */
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Game.Launch;
using Blackline.Game.Mission;

namespace Blackline.Game.Tests.Content;

/// <summary>The gameplay scene's minimap: its camera over the player, and markers only it sees.</summary>
public class MiniMapTests
{
    [Fact]
    public void The_minimap_camera_follows_the_player_in_a_hud_corner_and_only_it_sees_the_markers()
    {
        var run = new GameRun("Episode_2", new LaunchOptions { Mission = 0, Episode = 1 });
        run.Host.RunSeconds(5);
        using var scope = run.Enter();

        var map = EngineObject.FindObjectsOfType<MiniMapScript>().Single();
        var player = GameObject.FindWithTag(Tags.Player)!.Transform;
        Assert.Equal(player.Position.X, map.Transform.Position.X, 3);
        Assert.Equal(player.Position.Z, map.Transform.Position.Z, 3);
        Assert.True(map.Transform.Position.Y > player.Position.Y + 10f);
        // A unit direction with Y at -1 has nothing left for X and Z, so the camera looks straight
        // down.
        Assert.Equal(-1f, map.Transform.Forward.Y, 3);

        var camera = map.GetComponent<Camera>()!;
        Assert.True(camera.Rect.X < 0.1f && camera.Rect.Y + camera.Rect.Height > 0.7f, "the map sits in the top-left corner");
        Assert.True(camera.Depth > Camera.Main!.Depth);
        Assert.True(camera.Sees(Layers.MiniMapMarker));
        Assert.False(Camera.Main.Sees(Layers.MiniMapMarker));

        var markers = EngineObject.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Layer == Layers.MiniMapMarker).ToList();
        Assert.Contains(markers, m => m.Transform.Parent == player);
        var enemies = EngineObject.FindObjectsOfType<AIWrapperScript>();
        // Needed before Assert.All, which passes on an empty collection.
        Assert.NotEmpty(enemies);
        Assert.All(enemies, e => Assert.Contains(markers, m => m.Transform.Parent == e.Transform));
        run.AssertNoFailures();
    }
}
