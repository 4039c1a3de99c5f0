using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Audio;

namespace Blackline.Game.Mission;

/// <summary>
/// The sound of a hit on an effect object: it plays one of its hit sounds as the object appears and takes the
/// object away after its lifetime, back to the pool it came from or switched off, so hits in play make nothing new.
/// Everything re-arms when the object is switched on again.
/// </summary>
public sealed class HitEffect : Component
{
    public AudioClip?[] m_HitSounds = [];

    public float m_HitEffectLifeTime = 1f;

    public Vector3 m_Rot;

    /// <summary>How loud the hit sounds.</summary>
    public float volume = 1f;

    [NonSerialized]
    private bool _played;

    [NonSerialized]
    private double _due;

    protected override void OnEnable() => _played = false;

    protected override void Update()
    {
        var now = World.Time.GameTimeAsDouble;
        if (!_played)
        {
            _played = true;
            _due = now + m_HitEffectLifeTime;
            if (m_HitSounds.Length > 0 && GetComponent<AudioSource>() is { } source && m_HitSounds[Rng.Below(m_HitSounds.Length)] is { } clip)
            {
                source.PlayOneShot(clip, volume);
            }
        }

        if (now >= _due && !Pool.GiveBack(GameObject))
        {
            GameObject.SetActive(false);
        }
    }
}
