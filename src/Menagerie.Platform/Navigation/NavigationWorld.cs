using System.Numerics;
using Menagerie.Platform.Core;

namespace Menagerie.Platform.Navigation;

/// <summary>
/// The world's navigation: the level's grid and the agents walking on it. Agents move after the components'
/// Update, with the frame time, so a destination set in Update is walked the same frame.
/// </summary>
public sealed class NavigationWorld : IWorldSystem
{
    public const int SystemOrder = 100;

    private readonly List<NavAgent> agents = [];

    public int Order => SystemOrder;

    /// <summary>The level's walkable area; without one the ground is open everywhere and paths run straight.</summary>
    public NavigationGrid? Grid { get; set; }

    /// <summary>The enabled agents on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<NavAgent> Agents => agents;

    /// <summary>A path between two world points (heights ignored), or null when the grid has no walkable cell.</summary>
    public NavPath? FindPath(Vector3 start, Vector3 goal)
    {
        var from = GroundPlane.ToGround(start);
        var to = GroundPlane.ToGround(goal);
        return Grid is null ? new NavPath([from, to], isPartial: false) : Grid.FindPath(from, to);
    }

    void IWorldSystem.OnUpdate(float deltaSeconds)
    {
        for (var i = 0; i < agents.Count; i++)
        {
            agents[i].KeepPlanCurrent(Grid);
            agents[i].Move(deltaSeconds);
        }
    }

    internal void Add(NavAgent agent) => agents.Add(agent);

    internal void Remove(NavAgent agent) => agents.Remove(agent);
}
