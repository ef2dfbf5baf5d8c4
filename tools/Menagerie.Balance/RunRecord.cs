namespace Menagerie.Balance;

/// <summary>One seed's game: cash once a second, its milestones, and how long it took to play.</summary>
public sealed class RunRecord(int seed)
{
    public int Seed { get; } = seed;

    public List<(double Seconds, int Cash)> Cash { get; } = [];

    public List<Milestone> Milestones { get; } = [];

    /// <summary>Moments of income (a payment, cash collected) or progress, in order.</summary>
    public List<double> Activity { get; } = [];

    public double Seconds { get; set; }

    public double WallSeconds { get; set; }

    /// <summary>How many times a hook threw during the game; the barrier only logs them, so the game played on broken.</summary>
    public int Faults { get; set; }

    public string? FirstFault { get; set; }

    public double? When(string name) => Milestones.FirstOrDefault(m => m.Name == name)?.Seconds;
}
