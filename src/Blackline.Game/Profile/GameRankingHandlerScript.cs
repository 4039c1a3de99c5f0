using System.Globalization;
using Blackline.Engine;
using Blackline.Engine.UI;

namespace Blackline.Game.Profile;

/// <summary>A fixed list of rows made from a template on its first frame (the board's placeholder rows while it loads).</summary>
public sealed class GameRankingHandlerScript : Component
{
    public const string RowPrefix = "Rank_";

    public ScrollRect? scrollView;

    public GameObject? scrollContent;

    public GameObject? rowTemplate;

    /// <summary>Rows to make.</summary>
    public int count;

    protected override void Start()
    {
        if (Alive(rowTemplate) && Alive(scrollContent))
        {
            for (var i = 0; i < count; i++)
            {
                var row = Instantiate(rowTemplate!, scrollContent!.Transform);
                row.Name = RowPrefix + i.ToString(CultureInfo.InvariantCulture);
                row.SetActive(true);
            }
        }

        if (Alive(scrollView))
        {
            scrollView!.VerticalNormalizedPosition = 1f;
        }
    }
}
