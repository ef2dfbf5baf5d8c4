using System.Collections;
using Menagerie.Core.PlayerValues;

namespace Menagerie.Economy;

/// <summary>
/// Sends visitors to the rare showcase, one at a time and endlessly, once it holds an animal: each waits in line,
/// passes the turning point, looks from a viewing spot and tips; three seconds after one has gone the next comes.
/// </summary>
public sealed class VisitorSpawner : WaitingQueue<VisitorStateManager>
{
    public const string CreateDelayRoutine = "CreateDelay";
    private const float NextVisitorSeconds = 3f;

    public Visitor? visitorPref;
    public List<Transform> waitingPoints = [];
    public List<Transform> visitPoints = [];
    public StoreArea_Rare? storeArea;
    public Transform? turnPoint;

    /// <summary>Clicks for the photos the visitors take.</summary>
    public PhotoShutter? photoShutter;

    /// <summary>The visits have started in this run.</summary>
    public bool isCreateStarted;

    public bool IsRareAvailable() => World.Store.GetInt(storeArea!.saveCountKey, 0) > 0;

    /// <summary>Starts the visits once, when the showcase holds an animal.</summary>
    public void StartCreation()
    {
        if (isCreateStarted || !IsRareAvailable())
        {
            return;
        }

        CreateVisitor();
        foreach (var point in waitingPoints)
        {
            AddQueuePosition(point.Position);
        }

        isCreateStarted = true;
    }

    public Visitor CreateVisitor() => visitorPref!.Create(Transform, this);

    public void CreateDelay() => StartRoutine(CreateDelayRoutine, NextVisitor());

    public Vector3 GetWaitPoint(VisitorStateManager visitor)
    {
        GetWaitingPosition(visitor, out var position);
        return position;
    }

    /// <summary>One of the viewing spots, drawn anew on every call.</summary>
    public Vector3 GetVisitPoint() => visitPoints[World.Random.Range(0, visitPoints.Count)].Position;

    public override void OnQueuePositionUpdate(VisitorStateManager item, Vector3 newPosition) => item.agent!.SetDestination(newPosition);

    protected override void Start()
    {
        TipsOnGround.PayInLeftovers(World);
        StartCreation();
        SubscribeUntilDestroyed(PlayerInventory.instance.CapacityChangeEvent, StartCreation);
    }

    private IEnumerator NextVisitor()
    {
        yield return new WaitForSeconds(NextVisitorSeconds);
        CreateVisitor();
    }
}
