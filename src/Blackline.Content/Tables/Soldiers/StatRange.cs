namespace Blackline.Content.Tables.Soldiers;

/// <summary>A number that follows a 0-to-1 stat: <paramref name="AtZero"/> at 0, <paramref name="AtOne"/> at 1, straight between.</summary>
public readonly record struct StatRange(float AtZero, float AtOne)
{
    public float At(float stat) => AtZero + ((AtOne - AtZero) * Math.Clamp(stat, 0f, 1f));
}
