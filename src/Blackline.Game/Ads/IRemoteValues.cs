namespace Blackline.Game.Ads;

/// <summary>The analytics side of the remote values, as the screens call it.</summary>
public interface IRemoteValues
{
    /// <summary>A design event by name.</summary>
    void LogDesignEvent(string msg);

    /// <summary>A progression event named "Mode_{mode}_Env{env}_Mission_{state}_{levelNumber}".</summary>
    void LogDesignEvent(ProgressionStatus status, int levelNumber, int env, LevelState state, string mode);

    /// <summary>The weapon store opened.</summary>
    void LogGarageEvent();

    /// <summary>Coins earned (<paramref name="isAdd"/>) or spent, for <paramref name="ItemType"/>.</summary>
    void LogResourceEvent(bool isAdd, float Ammount, string ItemType);
}
