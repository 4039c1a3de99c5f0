/*
 * Builds the scenes of the catalogue one after another, runs each for a second and gathers the
 * tags, clip events and episode scene names that lint tests check. The private constructor does
 * all the work behind a lazy instance, so the first reader of Instance pays for it. For each scene
 * a new Walk starts at the root objects, descends through children and follows component fields by
 * reflection to reach templates. Walks write into the shared collections, but what they have
 * already seen is their own, so an event met in two scenes is listed for both.
 */
using System.Collections;
using System.Reflection;
using Blackline.Content;
using Blackline.Engine;
using Blackline.Engine.Animation;
using Blackline.Game.State;
using Blackline.Game.Tests.Content;

namespace Blackline.Game.Tests.Lint;

/// <summary>
/// Every registered scene built headless and run for a moment, with every template its objects refer to: the tags
/// the objects carry, the clips' events as their objects would receive them, and the scene names the menus hold.
/// Built once per test run.
/// </summary>
internal sealed class BuiltGame
{
    // Long enough for the environment scenes to bring in their gameplay scene and the splash to move on.
    private const double RunSeconds = 1;

    /// <summary>
    /// Reflection does not return a base class's private fields from a derived type. Components
    /// therefore climbs the base types itself, and DeclaredOnly keeps inherited fields from turning
    /// up twice.
    /// </summary>
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Test classes may ask from several threads: one builds while the others wait. If the build
    /// throws, the same exception is thrown again to later readers.
    /// </summary>
    private static readonly Lazy<BuiltGame> Shared = new(() => new BuiltGame(), LazyThreadSafetyMode.ExecutionAndPublication);

    private BuiltGame()
    {
        Scenes = [.. BlacklineGame.Catalogue().Names];
        foreach (var scene in Scenes)
        {
            var run = new GameRun(scene);
            using var entered = run.Enter();
            run.Host.RunSeconds(RunSeconds);
            // The walk runs while the world is still entered, and after the run, so objects made
            // during that second are included. Handing over this unfinished instance works because
            // the collections are initialised before the constructor body.
            new Walk(this, scene).All(run.World);
        }
    }

    public static BuiltGame Instance => Shared.Value;

    public IReadOnlyList<string> Scenes { get; }

    /// <summary>Each tag an object carries, with the first place it was seen.</summary>
    public Dictionary<string, string> Tags { get; } = new(StringComparer.Ordinal);

    public List<ClipEvent> Events { get; } = [];

    /// <summary>The episode scenes the session holders offer, with where they were seen.</summary>
    public List<(string Name, string Place)> EpisodeScenes { get; } = [];

    private sealed class Walk(BuiltGame into, string scene)
    {
        private readonly HashSet<GameObject> _seen = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// Keyed by owner and clip: a clip shared by two objects is checked against the components
        /// of both, while one found through a state and again through a field counts once.
        /// </summary>
        private readonly HashSet<(GameObject, AnimationClip)> _clips = [];
        private readonly Queue<GameObject> _roots = new();

        public void All(World world)
        {
            foreach (var loaded in world.Scenes.Loaded.Append(world.Scenes.Persistent))
            {
                foreach (var root in loaded.RootObjects)
                {
                    _roots.Enqueue(root);
                }
            }

            // Visiting can queue further roots through references. The loop still ends, because
            // Visit returns at once for an object it has seen.
            while (_roots.TryDequeue(out var root))
            {
                Visit(root);
            }
        }

        /// <summary>
        /// Judges the declared field type, so that unrelated fields are not read. AnimationClip[]
        /// passes by its element type and List&lt;AnimationClip&gt; by its generic argument, while
        /// string[] does not.
        /// </summary>
        private static bool MayRefer(Type type) =>
            Referable(type) || (type.IsArray && Referable(type.GetElementType()!))
            || (type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type) && type.GetGenericArguments().Any(Referable));

        private static bool Referable(Type type) => typeof(EngineObject).IsAssignableFrom(type) || type == typeof(AnimationClip);

        private static string PathOf(GameObject go) => go.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + go.Name : go.Name;

        /// <summary>
        /// An object that belongs to no scene is marked as a template, which tells a reader of a
        /// finding where to look.
        /// </summary>
        private string Place(GameObject go) => $"{scene}: {(go.Scene is null ? "template " : string.Empty)}{PathOf(go)}";

        private void Visit(GameObject go)
        {
            if (go.IsDestroyed || !_seen.Add(go))
            {
                return;
            }

            into.Tags.TryAdd(go.Tag, Place(go));
            foreach (var component in go.Components)
            {
                Components(component);
            }

            for (var i = 0; i < go.Transform.ChildCount; i++)
            {
                Visit(go.Transform.GetChild(i).GameObject);
            }
        }

        private void Components(Component component)
        {
            switch (component)
            {
                case Animation animation:
                    foreach (var state in animation.States)
                    {
                        Clip(component.GameObject, state.Clip);
                    }

                    break;
                case Animator { Controller: { } controller }:
                    foreach (var state in controller.States)
                    {
                        Clip(component.GameObject, state.Motion);
                    }

                    break;
                case MMDataPersistenceHolderScript holder:
                    // A holder met in several scenes adds its names once per scene, so this list
                    // can hold duplicates that differ in place.
                    into.EpisodeScenes.AddRange(holder.episodeSceneName.Select(name => (name, Place(component.GameObject))));
                    break;
            }

            // Runs for the animation components above as well; clips they also hold in fields are
            // dropped by the owner and clip check.
            for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            {
                foreach (var field in type.GetFields(Fields).Where(f => MayRefer(f.FieldType)))
                {
                    Referenced(component.GameObject, field.GetValue(component));
                }
            }
        }

        // What a component refers to: other objects (templates among them, which no scene holds) and clips, which
        // play on the component's own object.
        private void Referenced(GameObject owner, object? value)
        {
            switch (value)
            {
                case GameObject go when !go.IsDestroyed:
                    // Queues the root rather than the object itself, so the whole tree around a
                    // referenced child is visited, its parents included.
                    _roots.Enqueue(go.Transform.Root.GameObject);
                    break;
                case Component { IsDestroyed: false } other when other.GameObject is { } go:
                    _roots.Enqueue(go.Transform.Root.GameObject);
                    break;
                case AnimationClip clip:
                    Clip(owner, clip);
                    break;
                // A string is a sequence of characters, so it is kept out here. Items that are
                // themselves collections are not followed.
                case IEnumerable items and not string:
                    foreach (var item in items)
                    {
                        if (item is GameObject or Component or AnimationClip)
                        {
                            Referenced(owner, item);
                        }
                    }

                    break;
            }
        }

        private void Clip(GameObject owner, AnimationClip? clip)
        {
            if (clip is null || !_clips.Add((owner, clip)))
            {
                return;
            }

            // Taken from the live object, so components added during the run count as possible
            // receivers. An event without an argument is recorded with a null argument type.
            var components = owner.Components.Select(c => c.GetType()).ToArray();
            foreach (var e in clip.Events)
            {
                into.Events.Add(new ClipEvent(Place(owner), clip.Name, e.FunctionName, e.Argument?.GetType(), components));
            }
        }
    }
}
