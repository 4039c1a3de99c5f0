/*
 * Keeps the latest cross-hair flags and a running list of crouch states and screen requests, so a
 * test can check them after stepping; the two other UI calls are ignored.
 */
using Blackline.Engine;
using Blackline.Game.Player;

namespace Blackline.Game.Tests.Player;

/// <summary>An in-game UI manager that records what the rig tells it.</summary>
internal sealed class RecordingHud : IInGameHud
{
    public bool isGamePause { get; set; }

    public GameObject[] controllerUI { get; set; } = [];

    /// <summary>
    /// Null until the rig first reports, so a test can tell no report from a report of false.
    /// </summary>
    public bool? CrossHairOnEnemy { get; private set; }

    public bool? CrossHairOnCompanion { get; private set; }

    public List<bool> CrouchStates { get; } = [];

    public List<(int Screen, float Delay)> Screens { get; } = [];

    public void SetCrossHairOnEnemy(bool toSet) => CrossHairOnEnemy = toSet;

    public void SetCrossHairOnCompanion(bool toSet) => CrossHairOnCompanion = toSet;

    public void SetBtnCrouchState(bool toSet) => CrouchStates.Add(toSet);

    public void ToSetTDMPlayerUI(bool toSet)
    {
    }

    public void ToSetOtherUI(bool toSet)
    {
    }

    public void TriggerScreen(int screen, float delay) => Screens.Add((screen, delay));
}
