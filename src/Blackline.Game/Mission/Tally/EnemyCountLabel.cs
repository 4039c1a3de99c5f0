using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Mission;

/// <summary>The HUD's "kills/total" label, following the mission's tally.</summary>
internal sealed class EnemyCountLabel
{
    private readonly Text? _label;
    private readonly Action<MissionTally, TallyChange> _onChange;

    // The total the label's texts were written for: every "kills/total" of the mission is written as soon as the
    // total is known, so a kill makes no text.
    private int _textsFor = -1;

    public EnemyCountLabel(Text? label)
    {
        _label = label;
        _onChange = Show;
    }

    public void Observe(MissionTally tally)
    {
        tally.Changed += _onChange;
        Show(tally, TallyChange.Total);
    }

    public void Release(MissionTally tally) => tally.Changed -= _onChange;

    private void Show(MissionTally tally, TallyChange change)
    {
        if ((change & (TallyChange.Kills | TallyChange.Total)) == 0 || !EngineObject.Alive(_label))
        {
            return;
        }

        if (_textsFor != tally.Total)
        {
            _textsFor = tally.Total;
            for (var kills = 0; kills <= tally.Total; kills++)
            {
                NumberText.Pair(kills, '/', tally.Total);
            }
        }

        _label!.Value = NumberText.Pair(tally.Kills, '/', tally.Total);
    }
}
