namespace Blackline.Engine.Tests.Core.Copies;

/// <summary>No fields at all: the baseline a copy of <see cref="Ballast"/> is measured against.</summary>
internal sealed class Bare : Component
{
}
