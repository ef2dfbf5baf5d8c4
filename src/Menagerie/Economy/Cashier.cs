using Menagerie.Player;

namespace Menagerie.Economy;

/// <summary>
/// The cash desk: customers holding an animal line up here and pay while the player stands in its trigger. It
/// counts, for the whole game, how many customers have paid.
/// </summary>
public sealed class Cashier : WaitingQueue<CustomerStateManager>
{
    public List<Transform> waitingPoints = [];

    /// <summary>The marker that tells the player a customer waits to pay.</summary>
    public SceneObject? particleObject;

    public string saveKey_LifeTimeCashIn = "LifeTimeCashIn";

    /// <summary>Customers that stand at their place in the line and have not yet paid.</summary>
    public int count_getInLine;

    /// <summary>True while the player stands in the trigger.</summary>
    public bool IsReadyToPay { get; private set; }

    public int lifeTimeCashIn
    {
        get => World.Store.GetInt(saveKey_LifeTimeCashIn, 0);
        set => World.Store.SetInt(saveKey_LifeTimeCashIn, value);
    }

    /// <summary>Puts the customer at the end of the line and returns its place.</summary>
    public Vector3 GetCustomerPoint(CustomerStateManager customer)
    {
        GetWaitingPosition(customer, out var position);
        return position;
    }

    public override void OnQueuePositionUpdate(CustomerStateManager item, Vector3 newPosition) => item.Agent!.SetDestination(newPosition);

    public void Customer_WaitForCashIn() => count_getInLine++;

    public void Customer_CashInDone()
    {
        lifeTimeCashIn++;
        count_getInLine--;
    }

    protected override void Start()
    {
        particleObject?.SetActive(false);
        foreach (var point in waitingPoints)
        {
            AddQueuePosition(point.Position);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != PlayerManager.PlayerTag)
        {
            return;
        }

        IsReadyToPay = true;
        particleObject?.SetActive(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == PlayerManager.PlayerTag)
        {
            IsReadyToPay = false;
        }
    }
}
