namespace Blackline.Engine.Rendering;

public enum BillboardShape
{
    /// <summary>Soft round spot: smoke puffs, dust, glows.</summary>
    Disc,

    /// <summary>Star burst: muzzle flashes, sparks.</summary>
    Flash,

    /// <summary>Plain quad.</summary>
    Square,

    /// <summary>Ring: impact marks, shock waves.</summary>
    Ring,

    /// <summary>Solid outside a soft-edged round hole: the dark surround of a scope's view.</summary>
    Aperture,

    /// <summary>A crisp disc with a pressed rim: coins.</summary>
    Coin,
}
