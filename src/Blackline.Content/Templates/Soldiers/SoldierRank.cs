namespace Blackline.Content.Templates.Soldiers;

/// <summary>How a soldier is marked out from the ranks it leads.</summary>
public enum SoldierRank
{
    Trooper,

    /// <summary>A band round the helmet and epaulettes in the mark colour.</summary>
    MiniBoss,

    /// <summary>A crest on the helmet, heavy shoulder plates and a striped chest plate.</summary>
    Boss,
}
