namespace Blackline.Game.Mission;

/// <summary>What shows a weapon on a stand (the weapon store): the stand's entrance ends by firing the weapon shown.</summary>
public interface IWeaponShowcase
{
    void WeaponFireTesterClick();
}
