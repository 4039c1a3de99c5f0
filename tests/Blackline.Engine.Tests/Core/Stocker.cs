namespace Blackline.Engine.Tests.Core;

/// <summary>Prewarms copies of a template for later, in its start hook or on a given frame of play.</summary>
internal sealed class Stocker : Component
{
    public GameObject? Template { get; set; }

    public int Copies { get; set; }

    /// <summary>Frames after its start at which it prewarms; 0 prewarms in the start hook itself.</summary>
    public int AfterFrames { get; set; }

    private int _frames;

    protected override void Start()
    {
        if (AfterFrames == 0)
        {
            Pool.Prewarm(Template!, Copies);
        }
    }

    protected override void Update()
    {
        if (++_frames == AfterFrames)
        {
            Pool.Prewarm(Template!, Copies);
        }
    }
}
