namespace Blackline.Engine.Tests.Core.Copies;

/// <summary>Private and readonly fields of a base class, which a copy takes over too.</summary>
internal abstract class CarrierBase : Component
{
    private double _charge;

    public readonly List<int> Rounds = [];

    public double Charge
    {
        get => _charge;
        set => _charge = value;
    }
}
