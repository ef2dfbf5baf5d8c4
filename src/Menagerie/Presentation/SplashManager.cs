namespace Menagerie.Presentation;

/// <summary>A pool of self-moving splash objects that each fly once between two transforms and come back.</summary>
public class SplashManager : Component
{
    public Template splashSolo = null!;
    public readonly Stack<SplashSolo> splash_stack = new();
    public Transform? dummyStart;
    public Transform? dummyEnd;

    public void CreatSplash(Transform point_start, Transform point_end) => Stack_Pop().SetData(this, point_start, point_end);

    /// <summary>An idle splash object, made when the pool is empty.</summary>
    public SplashSolo Stack_Pop()
    {
        if (splash_stack.Count == 0)
        {
            Stack_Push(MakeSplash());
        }

        return splash_stack.Pop();
    }

    public void Stack_Push(SplashSolo targetObject)
    {
        targetObject.SceneObject.SetActive(false);
        splash_stack.Push(targetObject);
    }

    protected override void Start()
    {
        dummyStart?.SceneObject.SetActive(false);
        dummyEnd?.SceneObject.SetActive(false);
    }

    private SplashSolo MakeSplash()
    {
        var made = World.Instantiate(splashSolo, parent: Transform);
        made.Name = "choice_" + Transform.ChildCount;
        made.Transform.LocalScale = Vector3.One;
        return made.GetComponent<SplashSolo>()
            ?? throw new InvalidOperationException($"The splash template '{splashSolo.Name}' carries no SplashSolo.");
    }
}
