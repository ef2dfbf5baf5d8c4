namespace Menagerie.Platform.Navigation;

public static class NavAgentArrival
{
    /// <summary>The agent has arrived: its remaining distance is at most its stopping distance.</summary>
    public static bool IsReached(this NavAgent agent) => agent.RemainingDistance <= agent.StoppingDistance;
}
