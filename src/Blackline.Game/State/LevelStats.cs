namespace Blackline.Game.State;

/// <summary>One episode mission: its label and how many enemies it holds.</summary>
[Serializable]
public sealed class LevelStats
{
    public string LevelNo;

    /// <summary>Enemy total; when <see cref="isRandonEnemies"/> is set the episode draws it at mission start and writes it back.</summary>
    public int enemiesInLevel;

    public bool isRandonEnemies;

    public LevelStats(string LevelNo, int enemiesInLevel, bool isRandonEnemies)
    {
        this.LevelNo = LevelNo;
        this.enemiesInLevel = enemiesInLevel;
        this.isRandonEnemies = isRandonEnemies;
    }

    public void FillInfo(int enemiesInLevel) => this.enemiesInLevel = enemiesInLevel;
}
