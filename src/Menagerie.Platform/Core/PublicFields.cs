using System.Reflection;

namespace Menagerie.Platform.Core;

/// <summary>
/// Lists a type's public fields in declaration order. Reflection's own order is unspecified,
/// so fields are sorted by metadata token, base classes first.
/// </summary>
public static class PublicFields
{
    private const BindingFlags DeclaredPublic =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static IReadOnlyList<FieldInfo> InDeclarationOrder(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        var fields = new List<FieldInfo>();
        foreach (var declaring in chain)
        {
            fields.AddRange(declaring.GetFields(DeclaredPublic).OrderBy(f => f.MetadataToken));
        }

        return fields;
    }

    /// <summary>The values of the public fields of <paramref name="owner"/> in declaration order; static fields included.</summary>
    public static IEnumerable<object?> ValuesInDeclarationOrder(object owner) =>
        InDeclarationOrder(owner.GetType()).Select(f => f.GetValue(f.IsStatic ? null : owner));
}
