using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop;

/// <summary>A bundle of green banknotes with a paper band round its middle, about 0.7 by 0.36 units.</summary>
public static class BanknoteModel
{
    public static readonly Vector3 Size = new(0.7f, 0.16f, 0.36f);

    public static void Build(ModelBuilder model, SceneObject parent)
    {
        model.Add("Notes", MeshDescription.Box, Palette.Banknote, Vector3.Zero, Size, parent: parent);
        model.Add("Edge", MeshDescription.Box, Palette.BanknoteEdge, Vector3.Zero, Size + new Vector3(0.02f, -0.06f, 0.02f), parent: parent);
        model.Add("Band", MeshDescription.Box, Palette.BanknoteBand, Vector3.Zero, new Vector3(0.14f, Size.Y + 0.02f, Size.Z + 0.02f), parent: parent);
    }
}
