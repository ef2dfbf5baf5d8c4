namespace Menagerie.Animals;

/// <summary>The level-up menu's turntable preview of one animal kind.</summary>
public sealed class AnimalRender : Component
{
    public Transform? animalParent;
    public float speedRotation = 45f;
    public BoundsComponent? boundsComponent;
    public Animal? currentAniaml;

    /// <summary>Replaces the preview with a still copy of <paramref name="animal"/>'s kind: no meter, outline, badge or collider.</summary>
    public void ShowAnimal(Animal animal)
    {
        if (currentAniaml is not null)
        {
            Destroy(currentAniaml.SceneObject);
        }

        currentAniaml = animal.Create(boundsComponent!, animalParent!);
        SetLayer(currentAniaml.Transform, animalParent!.SceneObject.Layer);
        var stateManager = currentAniaml.AnimalStateManager_script!;
        stateManager.animalCatchingUI?.Activation(false);
        stateManager.SetInitialState(stateManager.animalState_Idle!);
    }

    protected override void Update()
    {
        if (animalParent is not null)
        {
            animalParent.EulerAngles += Vector3.UnitY * World.Time.DeltaTime * speedRotation;
        }
    }

    // The copy takes the stage's layer, so only the cameras that draw the stage see it.
    private static void SetLayer(Transform node, int layer)
    {
        node.SceneObject.Layer = layer;
        foreach (var child in node.Children)
        {
            SetLayer(child, layer);
        }
    }
}
