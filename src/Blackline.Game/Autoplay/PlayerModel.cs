namespace Blackline.Game.Autoplay;

/// <summary>Who sits at the controls of a mission the bot plays: each is reachable by its autoplay plan.</summary>
public enum PlayerModel
{
    /// <summary>The full bot: quick, sure aim, strafes, heals behind cover.</summary>
    Full,

    /// <summary>A newcomer: slow to react, wide of the mark, stands in the open and never ducks into cover.</summary>
    Novice,

    /// <summary>Stands where the mission put it and never touches a control.</summary>
    Idle,
}
