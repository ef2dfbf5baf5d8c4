using System.Numerics;
using Menagerie.Platform.Core;
using Menagerie.Platform.Input;

namespace Menagerie.Platform.Rendering;

/// <summary>
/// What there is to draw: the live renderers, effects and cameras of the world, kept as they enable and disable,
/// and the particle simulation. The desktop renderer reads these lists each frame.
/// </summary>
public sealed class RenderSystem : IWorldSystem
{
    /// <summary>Late in every phase: particles follow where LateUpdate left their emitters.</summary>
    public const int SystemOrder = 900;

    private readonly World world;

    public RenderSystem(World world)
    {
        this.world = world;

        // Effects draw from their own stream, so adding a puff of smoke leaves the game's random sequence alone.
        EffectsRandom = new GameRandom(unchecked((world.Random.Seed * 31) + 7));
    }

    public int Order => SystemOrder;

    /// <summary>The window's drawable size in pixels, as the input last sampled it.</summary>
    public Vector2 ScreenSize => world.Input().ScreenSize;

    public MaterialLibrary Materials { get; } = new();

    public GameRandom EffectsRandom { get; }

    public LiveSet<MeshRenderer> MeshRenderers { get; } = new();

    public LiveSet<SpriteRenderer> SpriteRenderers { get; } = new();

    public LiveSet<LineRenderer> LineRenderers { get; } = new();

    public LiveSet<ParticleEmitter> ParticleEmitters { get; } = new();

    public LiveSet<Outline> Outlines { get; } = new();

    public LiveSet<Camera> Cameras { get; } = new();

    /// <summary>The first live camera tagged "MainCamera", else the first live camera, else none; cameras that draw into a target never count.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in Cameras)
            {
                if (camera.TargetTexture is not null)
                {
                    continue;
                }

                if (camera.SceneObject.Tag == Camera.MainCameraTag)
                {
                    return camera;
                }

                first ??= camera;
            }

            return first;
        }
    }

    public void OnLateUpdate(float deltaSeconds)
    {
        foreach (var emitter in ParticleEmitters)
        {
            emitter.Simulate(deltaSeconds, EffectsRandom);
        }
    }
}
