namespace Blackline.Engine.Audio;

/// <summary>The ears of the world, usually on the camera: placed sounds are heard from here. The first enabled
/// listener counts; with none, every sound plays flat.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => World.GetSystem<AudioSystem>().AddListener(this);

    protected override void OnDisable() => World.GetSystem<AudioSystem>().RemoveListener(this);
}
