using Menagerie.Platform.Scenes;

namespace Menagerie.Platform.Animation;

/// <summary>Finds a descendant by a path of child names separated by "/"; the empty path is the root itself.</summary>
internal static class TransformPath
{
    public static Transform? Resolve(Transform root, string path)
    {
        var current = root;
        var rest = path.AsSpan();
        while (current is not null && !rest.IsEmpty)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            current = FindChild(current, name);
        }

        return current;
    }

    // Clips resolve their paths every frame they play, so the children are walked by index, with no enumerator boxed.
    private static Transform? FindChild(Transform parent, ReadOnlySpan<char> name)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (name.SequenceEqual(children[i].SceneObject.Name))
            {
                return children[i];
            }
        }

        return null;
    }
}
