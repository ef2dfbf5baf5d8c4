namespace Menagerie.Core;

/// <summary>
/// How the managers find the asset objects they hold: their own public fields, so adding a kind of asset
/// means adding a field and nothing else.
/// </summary>
internal static class RegisteredAssets
{
    /// <summary>The assets held by the public fields of <paramref name="owner"/>, stably sorted by init order.</summary>
    public static List<TAsset> Collect<TAsset>(object owner, Func<TAsset, int> initOrder)
        where TAsset : class =>
        [.. PublicFields.ValuesInDeclarationOrder(owner).OfType<TAsset>().OrderBy(initOrder)];

    /// <summary>The first asset whose class is exactly <paramref name="type"/>; a subclass does not match.</summary>
    public static TAsset? FindByExactType<TAsset>(IEnumerable<TAsset> assets, Type type)
        where TAsset : class =>
        assets.FirstOrDefault(a => a.GetType() == type);
}
