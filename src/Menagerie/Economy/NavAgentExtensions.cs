using Menagerie.Platform.Navigation;

namespace Menagerie.Economy;

public static class NavAgentExtensions
{
    /// <summary>The agent has arrived: what is left of its path is no more than its stopping distance.</summary>
    public static bool IsReached(this NavAgent agent) => agent.RemainingDistance <= agent.StoppingDistance;
}
