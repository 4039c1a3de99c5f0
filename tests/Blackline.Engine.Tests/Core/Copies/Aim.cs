namespace Blackline.Engine.Tests.Core.Copies;

/// <summary>A struct with a reference in it: copied as one value, its reference shared.</summary>
internal struct Aim
{
    public float Spread;
    public long Shots;
    public GameObject? Target;
}
