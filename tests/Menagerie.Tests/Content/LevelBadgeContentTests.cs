/*
 * Builds a level badge on a bare object and checks that its single image and its number text are
 * both exactly as large as its canvas, which must itself have a size.
 */
using Menagerie.Content.Animals;
using Menagerie.Platform;
using Menagerie.Platform.UI;

namespace Menagerie.Tests.Content;

public sealed class LevelBadgeContentTests : IDisposable
{
    private readonly World world = new(seed: 1);

    public void Dispose() => world.DisposeAndCheckFaults();

    [Fact]
    public void The_level_badge_draws_its_tile_and_number_over_the_whole_badge()
    {
        var badge = LevelBadgeContent.Build(world.CreateObject("animal"), 2f);
        badge.SceneObject.SetActive(true);
        var canvas = badge.GetComponent<Canvas>()!;
        var tile = Assert.Single(canvas.Graphics.OfType<UIImage>());

        // Two zero sizes would also be equal, so the canvas must be shown to have an extent first.
        Assert.True(canvas.Rect.Size is { X: > 0f, Y: > 0f }, $"badge size {canvas.Rect.Size}");
        Assert.Equal(canvas.Rect.Size, tile.Rect.Size);
        Assert.Equal(canvas.Rect.Size, badge.levelText!.Rect.Size);
    }
}
