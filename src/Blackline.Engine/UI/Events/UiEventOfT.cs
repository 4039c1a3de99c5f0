namespace Blackline.Engine.UI;

/// <summary>A change list that passes a value (slider value, toggle state, field text) to its listeners.</summary>
[Serializable]
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private readonly List<UiBinding> _bindings = [];

    public int ListenerCount => _listeners.Count;

    public IReadOnlyList<UiBinding> Bindings => _bindings;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Binds an operation that receives the event's value.</summary>
    public void AddBinding(Component target, string method) =>
        _bindings.Add(new UiBinding(target, method, null, passesValue: true));

    /// <summary>Binds an operation with no argument or one fixed argument; the value is not passed.</summary>
    public void AddBinding(Component target, string method, object? argument) =>
        _bindings.Add(new UiBinding(target, method, argument, passesValue: false));

    public void ClearBindings() => _bindings.Clear();

    public void Invoke(T value)
    {
        foreach (var binding in _bindings.ToArray())
        {
            binding.Call(value, typeof(T));
        }

        foreach (var listener in _listeners.ToArray())
        {
            UiEventCalls.Run(() => listener(value));
        }
    }
}
