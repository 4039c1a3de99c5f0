using Blackline.Engine;

namespace Blackline.Game.Player;

/// <summary>The in-game UI manager as the player rig sees it; it registers itself in <see cref="PlayerLinks"/>.</summary>
public interface IInGameHud
{
    bool isGamePause { get; }

    /// <summary>The touch controls that vanish when the player dies.</summary>
    GameObject[] controllerUI { get; }

    void SetCrossHairOnEnemy(bool toSet);

    void SetCrossHairOnCompanion(bool toSet);

    void SetBtnCrouchState(bool toSet);

    void ToSetTDMPlayerUI(bool toSet);

    void ToSetOtherUI(bool toSet);

    /// <summary>Opens one of the <see cref="InGameScreens"/> after <paramref name="delay"/> seconds of real time.</summary>
    void TriggerScreen(int screen, float delay);
}
