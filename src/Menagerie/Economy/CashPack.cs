using Menagerie.Presentation;

namespace Menagerie.Economy;

/// <summary>A single money object thrown on an arc, as a cash area takes the player's cash.</summary>
public sealed class CashPack : Component
{
    private const float ArcHeight = 10f;
    private const float FlightSeconds = 0.7f;

    public SplashObjectMovemenet? splashObjectMovemenet;
    public CashTypeEnum cashTypeEnum;

    /// <summary>The template <see cref="Create"/> copies.</summary>
    public Template? template;

    /// <summary>What becomes of the pack when it lands.</summary>
    public enum CashTypeEnum
    {
        /// <summary>It is destroyed.</summary>
        oneTime = 0,

        /// <summary>It stays where it landed, its mover off.</summary>
        usable = 1,
    }

    public SplashObjectMovemenet SplashObjectMovemenet_script => splashObjectMovemenet!;

    /// <summary>A copy of this template at the top of the scene, thrown from <paramref name="startT"/> to <paramref name="endT"/>.</summary>
    public CashPack Create(Transform startT, Transform endT, CashTypeEnum cashTypeEnum)
    {
        var pack = World.Instantiate(template ?? throw new InvalidOperationException($"The cash pack '{Name}' has no template."))
            .GetComponent<CashPack>() ?? throw new InvalidOperationException($"The template '{template.Name}' makes no cash pack.");
        pack.ThrowCash(startT, endT, cashTypeEnum);
        return pack;
    }

    public void ThrowCash(Transform startT, Transform endT, CashTypeEnum cashTypeEnum)
    {
        this.cashTypeEnum = cashTypeEnum;
        Transform.Position = startT.Position;
        SplashObjectMovemenet_script.Enabled = true;
        SplashObjectMovemenet_script.StartData(EndAction, startT, endT, ArcHeight, FlightSeconds);
    }

    public void EndAction()
    {
        if (cashTypeEnum == CashTypeEnum.usable)
        {
            SplashObjectMovemenet_script.Enabled = false;
            return;
        }

        Destroy(SceneObject);
    }
}
