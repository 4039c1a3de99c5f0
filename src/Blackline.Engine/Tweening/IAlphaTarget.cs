namespace Blackline.Engine.Tweening;

/// <summary>Something with an opacity in [0, 1]: a group's alpha or a picture's colour alpha.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
