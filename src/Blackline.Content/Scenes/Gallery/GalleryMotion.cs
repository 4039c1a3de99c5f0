using System.Numerics;
using Blackline.Engine;
using Blackline.Engine.Rendering;
using Blackline.Engine.UI;

namespace Blackline.Content.Scenes.Gallery;

/// <summary>Keeps the gallery alive: cycles the fills, turns the showcase, and fires the muzzle effect on the button.</summary>
public sealed class GalleryMotion : Component
{
    private int _shots;
    private float _flash;
    private int _frames;
    private float _since;

    public Image[] Fills { get; set; } = [];
    public Transform? Turntable { get; set; }
    public ParticleSystem? Sparks { get; set; }
    public Billboard? Flash { get; set; }
    public LineRenderer? Trace { get; set; }

    /// <summary>Shows frames per second, refreshed twice a second (the text stays cached in between).</summary>
    public Text? FrameRate { get; set; }

    /// <summary>The fire button's handler: one shot of sparks, flash and trace.</summary>
    public void Fire()
    {
        _shots++;
        World.Log.Line($"Gallery: fire {_shots}");
        Sparks?.Emit(40);
        _flash = 0.12f;
    }

    protected override void Update()
    {
        var t = Time.UnscaledTime;
        for (var i = 0; i < Fills.Length; i++)
        {
            Fills[i].FillAmount = 0.55f + (0.45f * MathF.Sin((t * 0.8f) + (i * 1.7f)));
        }

        _frames++;
        _since += Time.UnscaledDeltaTime;
        if (FrameRate is not null && _since >= 0.5f)
        {
            FrameRate.Value = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{_frames / _since:0} fps  ·  {1000f * _since / _frames:0.0} ms");
            _frames = 0;
            _since = 0f;
        }

        Turntable?.Rotate(new Vector3(0, 20f * Time.DeltaTime, 0), Space.World);
        _flash -= Time.DeltaTime;
        if (Flash is not null)
        {
            Flash.Color = Flash.Color with { A = _flash > 0f ? 1f : 0.35f + (0.25f * MathF.Sin(t * 6f)) };
            Flash.Rotation = t * 40f;
        }
    }
}
