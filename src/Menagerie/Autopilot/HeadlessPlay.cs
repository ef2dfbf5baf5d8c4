using Menagerie.Content;
using Menagerie.Platform.Input;

namespace Menagerie.Autopilot;

/// <summary>
/// The level played by the bot without a window: a world on the given save at a fixed frame time, stepped as fast
/// as the machine allows. Disposing it and making a new one on the same save is a restart of the game.
/// </summary>
public sealed class HeadlessPlay : IDisposable
{
    /// <summary>One physics step per frame: the coarsest frame that plays exactly as a windowed game does.</summary>
    public const float FrameSeconds = 0.02f;

    public HeadlessPlay(IKeyValueStore save, int seed, GameLog? log = null)
    {
        World = new World(seed, save, log);

        // The level's builders and the game's accessors reach the world that is loading.
        World.MakeCurrent();
        Bot = new AutopilotBot(World, seed);
        World.Input().Source = Bot;
        GameScenes.Register(World);
        World.Scenes.Load(GameScenes.Level1);
    }

    public World World { get; }

    public AutopilotBot Bot { get; }

    /// <summary>Game time since this start of the game.</summary>
    public double Seconds => World.Time.GameTime;

    public void Step() => World.Step(FrameSeconds);

    public void Dispose() => World.Dispose();
}
