namespace Blackline.Engine.Tests.Core.Copies;

/// <summary>Starts a copy of another template from its constructor, that is, while its own copy is under way.</summary>
internal sealed class NestedMaker : Component
{
    [ThreadStatic]
    private static GameObject? _inner;

    [NonSerialized]
    public GameObject? Made;

    public GameObject? Home;

    public NestedMaker()
    {
        if (_inner is { } inner)
        {
            _inner = null;
            Made = Instantiate(inner);
        }
    }

    public static void MakeOnNextConstruction(GameObject inner) => _inner = inner;
}
