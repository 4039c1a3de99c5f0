namespace Blackline.Engine.Tests.Core;

/// <summary>The search for one component by type, which game code runs on kills and shots, and which makes no garbage.</summary>
public class FindByTypeTests
{
    [Theory]
    [InlineData(false, "Gun")]
    [InlineData(true, "Stored")]
    public void The_first_match_goes_depth_first_through_the_scenes_before_the_kept_objects_and_allocates_nothing(bool includeInactive, string expected)
    {
        var t = new TestWorld();
        t.Catalogue.Register("Level", _ =>
        {
            var crate = new GameObject("Crate");
            crate.CreateChild("Stored").AddComponent<Recorder>();
            crate.SetActive(false);
            var player = new GameObject("Player");
            player.AddComponent<Recorder>().Enabled = false;
            player.CreateChild("Gun").AddComponent<Recorder>();
        });
        using (t.Enter())
        {
            var keeper = new GameObject("Keeper");
            keeper.AddComponent<Recorder>();
            EngineObject.DontDestroyOnLoad(keeper);
            t.World.Scenes.LoadNow("Level");

            var found = EngineObject.FindObjectOfType<Recorder>(includeInactive);
            Assert.Equal(expected, found!.Name);

            // The search goes on to the kept objects once the scenes have none.
            EngineObject.DestroyImmediate(GameObject.Find("Player")!);
            var crate = t.World.FindObjectOfType<Recorder>(includeInactive: true)!.Transform.Parent!.GameObject;
            EngineObject.DestroyImmediate(crate);
            Assert.Same(keeper, EngineObject.FindObjectOfType<Recorder>(includeInactive)!.GameObject);

            // Runtime recompilation can allocate on this thread now and then; a real cost shows in every round.
            var allocated = new long[3];
            for (var round = 0; round < allocated.Length; round++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                EngineObject.FindObjectOfType<Recorder>(includeInactive);
                allocated[round] = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            Assert.Contains(0L, allocated);
        }
    }
}
