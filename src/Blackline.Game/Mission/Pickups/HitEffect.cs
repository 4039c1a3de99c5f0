using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Audio;

namespace Blackline.Game.Mission;

/// <summary>An effect object that plays one of its hit sounds as it appears and removes itself after its lifetime.</summary>
public sealed class HitEffect : Component
{
    public AudioClip?[] m_HitSounds = [];

    public float m_HitEffectLifeTime = 1f;

    public Vector3 m_Rot;

    protected override void Start()
    {
        if (m_HitSounds.Length > 0 && GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(m_HitSounds[Rng.Below(m_HitSounds.Length)]);
        }

        Destroy(GameObject, m_HitEffectLifeTime);
    }
}
