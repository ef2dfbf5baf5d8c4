using System.Collections;
using Menagerie.Progression;

namespace Menagerie.Economy;

/// <summary>
/// Creates the customers: one at a time per unlocked store, only for an animal no other customer has claimed, and
/// within a limit per store and in total. Creation waits for the switch the tutorial turns on; the first customers
/// ever made are tutorial customers, who decide faster.
/// </summary>
public sealed class CustomerSpawner : Component
{
    private const float TutorialPause = 0.5f;
    private const float NormalPause = 2f;

    public Cashier? cashier;
    public int customerPerStore = 4;
    public int customerCount_max = 15;

    /// <summary>Customers created and not yet left.</summary>
    public int customersCount;

    /// <summary>The cash areas of all stores, in the order they are served.</summary>
    public List<CashArea> allStores = [];

    /// <summary>The cash areas already completed: the unlocked stores, in the order they opened.</summary>
    public readonly List<CashArea> liveStores = [];

    public Customer? customerPref;
    public MoneyStacker? moneyStacker;
    public MoneyStackHelper? moneyStackHelper;
    public int lifeTimeCustomerCreate_tutorialMax = 5;
    public string saveKey_LifeTimeCustomerCreate = "LifeTimeCustomerCreate";
    public string saveKey_CustomerCreateEnable = "CustomerCreateEnable";

    public int lifeTimeCustomerCreate
    {
        get => World.Store.GetInt(saveKey_LifeTimeCustomerCreate, 0);
        set => World.Store.SetInt(saveKey_LifeTimeCustomerCreate, value);
    }

    public bool isCustomerCreateEnable
    {
        get => World.Store.GetBool(saveKey_CustomerCreateEnable);
        set => World.Store.SetBool(saveKey_CustomerCreateEnable, value);
    }

    public bool isCustomerTutorial => lifeTimeCustomerCreate_tutorialMax >= lifeTimeCustomerCreate;

    public void AddStore(CashArea cashArea) => liveStores.Add(cashArea);

    public void OnCustomerLeft() => customersCount--;

    protected override void Awake()
    {
        foreach (var area in allStores)
        {
            if (area.IsDone)
            {
                liveStores.Add(area);
            }
            else
            {
                area.UnlockAction.Subscribe(AddStore);
            }
        }
    }

    protected override void Start() => StartRoutine(SpawnRoutine());

    private IEnumerator SpawnRoutine()
    {
        // One wait for the routine's life: it holds only its length, and a new one each pass would be garbage.
        var pause = new WaitForSeconds(lifeTimeCustomerCreate > lifeTimeCustomerCreate_tutorialMax ? NormalPause : TutorialPause);
        while (true)
        {
            for (var i = 0; i < liveStores.Count; i++)
            {
                if (CanServe(liveStores[i].Store!))
                {
                    CreateCustomer(liveStores[i].Store!);
                }
            }

            yield return pause;
        }
    }

    private bool CanServe(StoreArea store) =>
        customersCount < liveStores.Count * customerPerStore
        && customersCount < customerCount_max
        && store.animalCount > store.liveCustomerCount
        && isCustomerCreateEnable;

    private void CreateCustomer(StoreArea store)
    {
        lifeTimeCustomerCreate++;
        var customer = customerPref!.Create(Transform);
        customer.LeftEvent.Subscribe(OnCustomerLeft);
        customer.TargetStore = store;
        customer.cashier = cashier;
        customer.LeavePoint = Transform.Position;
        customer.moneyStacker = moneyStacker;
        customer.moneyStackHelper = moneyStackHelper;
        customer.isTutorialCustomer = lifeTimeCustomerCreate <= lifeTimeCustomerCreate_tutorialMax;
        store.liveCustomerCount++;
        customersCount++;
    }
}
