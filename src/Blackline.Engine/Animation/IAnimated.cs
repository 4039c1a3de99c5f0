namespace Blackline.Engine.Animation;

/// <summary>What the animation system steps each frame.</summary>
internal interface IAnimated
{
    bool IsActiveAndEnabled { get; }

    AnimatorUpdateMode UpdateMode { get; }

    void Advance(float dt);
}
