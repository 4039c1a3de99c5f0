namespace Blackline.Engine;

/// <summary>A world's value for one <see cref="WorldLocal{T}"/>, held by reference so it can change in place.</summary>
internal sealed class LocalBox<T>(T value)
{
    public T Value { get; set; } = value;
}
