using Menagerie.Platform;

namespace Menagerie.Tests;

internal static class WorldWaits
{
    /// <summary>Runs frames until <paramref name="done"/> holds; the game time it took, or fails after <paramref name="limit"/> seconds.</summary>
    public static float RunUntil(this World world, Func<bool> done, float frameSeconds, float limit)
    {
        var start = world.Time.GameTime;
        while (!done())
        {
            Assert.True(world.Time.GameTime - start < limit, "The awaited moment never came.");
            world.Step(frameSeconds);
        }

        return (float)(world.Time.GameTime - start);
    }
}
