/*
 * Gives the copy tests a component with references, arrays, lists and nested data, which also
 * notes at Awake whether its inside reference was ready.
 */
namespace Blackline.Engine.Tests.Core;

[Serializable]
internal sealed class Stats
{
    public int Health = 100;

    public GameObject? Marker;
}

/// <summary>A component whose fields point inside and outside its tree.</summary>
internal sealed class Holder : Component
{
    public GameObject? Inside;
    public Transform? InsideTransform;
    public Holder? Peer;
    public GameObject? Outside;
    public GameObject[] InsideArray = [];
    public List<Component> Mixed = [];
    public int[] Numbers = [];
    public Stats Data = new();
    public float Speed = 1f;
    public bool SawWiredAtAwake;

    /// <summary>
    /// Stays false when Inside is null or has no scene yet.
    /// </summary>
    protected override void Awake() => SawWiredAtAwake = Inside is not null && Inside.Scene is not null;
}
