using Menagerie.Economy;
using Menagerie.Platform.Animation;
using Menagerie.Progression;

namespace Menagerie.Content.Shop;

/// <summary>
/// Pops its object up through its opening clip with a burst of confetti at the moment its cash area opens it; at any
/// later start the object is simply there. The confetti waits switched off, since it bursts as it is switched on.
/// </summary>
public sealed class UnlockFanfare : Component
{
    public CashArea? cashArea;
    public ClipPlayer? clip;
    public SceneObject? confetti;

    // The cash area switches this object on just before it announces the unlock, so the subscription is in time.
    protected override void Awake()
    {
        if (cashArea is not null)
        {
            SubscribeUntilDestroyed(cashArea.UnlockAction, Play);
        }
    }

    private void Play(CashArea opened)
    {
        clip?.Play(StoreArea.OpenClip);
        confetti?.SetActive(true);
    }
}
