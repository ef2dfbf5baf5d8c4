using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Showcase;

/// <summary>Once the scene runs, hangs a <see cref="ScreenRectLog"/> on each element named by a path of object names.</summary>
public sealed class ScreenPlaces : Component
{
    public IReadOnlyList<(string Path, string Label)> logged = [];

    protected override void Start()
    {
        var rects = World.FindComponents<UIRect>(includeInactive: true).ToList();
        foreach (var (path, label) in logged)
        {
            var names = path.Split('/');
            var element = names.Skip(1).Aggregate(rects.First(r => r.Name == names[0]).Transform, (node, name) => node.Find(name)!);
            element.SceneObject.AddComponent(new ScreenRectLog { Label = label });
        }
    }
}
