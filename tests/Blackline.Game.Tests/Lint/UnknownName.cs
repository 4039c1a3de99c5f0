namespace Blackline.Game.Tests.Lint;

/// <summary>A value handed to a by-name call that the lint cannot follow to a written name.</summary>
internal sealed record UnknownName(string Expression, string Where, string Site)
{
    public override string ToString() => $"{Expression} at {Where} reaching {Site}";
}
