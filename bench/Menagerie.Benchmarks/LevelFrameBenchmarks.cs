using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Menagerie.Content;
using Menagerie.Content.Animals;
using Menagerie.Platform;
using Menagerie.Platform.Input;

namespace Menagerie.Benchmarks;

/// <summary>
/// One headless frame of "Level_1" in steady play (past the start screen, the player idle on the island, the sea's
/// animals swimming), and the same with a crowd of extra fish: in one dense pen off the north shore, or spread
/// over five pens.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LevelFrameBenchmarks
{
    private const float Frame = 1f / 60f;
    private const float PenHalfSide = 26f;

    private World world = null!;

    /// <summary>Extra fish and the pens they swim in.</summary>
    [Params("none", "1000/1", "5000/1", "5000/5")]
    public string Crowd { get; set; } = "none";

    [GlobalSetup]
    public void Setup()
    {
        world = new World(seed: 5);
        world.MakeCurrent();
        var script = new ScriptedInput(new Vector2(1280f, 720f));
        world.Input().Source = script;
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Level1);
        world.Run(10, Frame);

        // Steady play starts past the start screen, which a tap anywhere closes.
        script.Press(new Vector2(640f, 360f)).Release();
        world.Run(10, Frame);
        AddPens();

        // Long enough for every animal to have chosen a destination and for the first allocations to settle.
        world.Run(120, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void OneFrame() => world.Step(Frame);

    private void AddPens()
    {
        if (Crowd == "none")
        {
            return;
        }

        var parts = Crowd.Split('/');
        var animals = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var pens = int.Parse(parts[1], CultureInfo.InvariantCulture);

        // Several pens hold the same crowd at the same density as one, side by side.
        var halfSide = PenHalfSide / MathF.Sqrt(pens);
        for (var pen = 0; pen < pens; pen++)
        {
            var center = new Vector3((pen - ((pens - 1) / 2f)) * halfSide * 3f, AnimalZonesContent.SwimHeight, 90f);
            new AnimalZonesContent.ZonePlacement(AnimalKinds.Fish, center, new Vector3(halfSide, 0.05f, halfSide), animals / pens, 5f).Build(world);
        }

        world.Step(Frame);
    }
}
