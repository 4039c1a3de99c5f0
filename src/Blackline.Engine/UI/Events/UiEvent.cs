namespace Blackline.Engine.UI;

/// <summary>A click list: code listeners and operations bound by name, called in the order added.</summary>
[Serializable]
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];
    private readonly List<UiBinding> _bindings = [];

    public int ListenerCount => _listeners.Count;

    /// <summary>Operations bound by name (kept by templates and scene data).</summary>
    public IReadOnlyList<UiBinding> Bindings => _bindings;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the code listeners; bound operations stay, as scene bindings do.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Binds <paramref name="target"/>'s public operation <paramref name="method"/>, with no argument or one fixed argument.</summary>
    public void AddBinding(Component target, string method, object? argument = null) =>
        _bindings.Add(new UiBinding(target, method, argument, passesValue: false));

    public void ClearBindings() => _bindings.Clear();

    public void Invoke()
    {
        foreach (var binding in _bindings.ToArray())
        {
            binding.Call(null, null);
        }

        foreach (var listener in _listeners.ToArray())
        {
            UiEventCalls.Run(listener);
        }
    }
}
