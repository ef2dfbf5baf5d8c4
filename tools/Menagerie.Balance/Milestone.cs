namespace Menagerie.Balance;

/// <summary>What a moment of a run marks on the chart and in the report.</summary>
public enum MilestoneKind
{
    FirstSale,
    Unlock,
    Upgrade,
    Tutorial,
    LevelEnd,

    /// <summary>The first ride in the ship, the first rare animal in the lagoon, the first tip picked up.</summary>
    FirstTime,
}

/// <summary>A moment of a run: when it came, what kind it is and what it is called in the report.</summary>
public sealed record Milestone(double Seconds, MilestoneKind Kind, string Name);
