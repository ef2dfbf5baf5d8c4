namespace Menagerie.Economy.VisitorStates;

/// <summary>Drops a tip beside itself and walks back to where it came from, where it disappears and the next visitor is sent for.</summary>
public sealed class VisitorState_PayAndLeave : VisitorState
{
    /// <summary>The tips a visitor may leave.</summary>
    public int[] cashAmountList = [10, 20, 30];

    public int randomCashAmount => cashAmountList[World.Random.Range(0, cashAmountList.Length)];

    protected override void OnEnter()
    {
        Agent.SetDestination(Spawner.Transform.Position);
        var beside = new Vector3(World.Random.Range(-1, 1), 0f, World.Random.Range(-1, 1));
        Manager.tipMoney!.Create(Manager.handTransform!, Transform.Position + beside, randomCashAmount);
        PlayAnimation(WalkState);
    }

    protected override void OnUpdate()
    {
        if (!HasArrived)
        {
            return;
        }

        Spawner.CreateDelay();
        Destroy(SceneObject);
    }
}
