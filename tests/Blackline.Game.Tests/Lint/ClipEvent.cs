namespace Blackline.Game.Tests.Lint;

/// <summary>An event of a clip that plays on an object: the operation it names and the components that can take it.</summary>
internal sealed record ClipEvent(string Place, string Clip, string Function, Type? Argument, IReadOnlyList<Type> Components)
{
    public override string ToString() =>
        $"clip '{Clip}' at {Place} calls '{Function}'{(Argument is null ? string.Empty : $" with a {Argument.Name}")}, but none of its components ({string.Join(", ", Components.Select(c => c.Name))}) takes it";
}
