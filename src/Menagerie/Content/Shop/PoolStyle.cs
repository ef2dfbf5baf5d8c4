using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop;

/// <summary>How one kind's pool looks: its rim, its fence and the props that say which animal lives there.</summary>
public sealed record PoolStyle(Color Rim, Color Fence, Color WaterTint, Action<ModelBuilder, SceneObject, Vector2> Props);
