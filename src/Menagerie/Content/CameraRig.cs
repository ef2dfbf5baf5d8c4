/*
 * Builds a root that carries the CameraManager and a child that holds the camera at a fixed
 * offset, so moving the root moves the view along.
 */
using Menagerie.Platform.Rendering;
using Menagerie.Presentation;

namespace Menagerie.Content;

/// <summary>The rig that chases the player, with its camera looking down at the player from behind and above.</summary>
public static class CameraRig
{
    public static readonly Vector3 CameraOffset = new(0f, 18f, -14.5f);

    public static CameraManager Build(World world)
    {
        var rig = world.CreateObject("CameraRig");
        var manager = rig.AddComponent(new CameraManager { chaseLerpSpeed_normal = 4f });
        var cameraObject = rig.CreateChild("Main Camera", CameraOffset);
        cameraObject.Tag = Camera.MainCameraTag;
        // Aims at a point 1 above the rig's origin: from the offset (0, 18, -14.5) that is the
        // direction (0, -17, 14.5).
        cameraObject.Transform.LocalRotation = Rotations.LookRotation(-CameraOffset + new Vector3(0f, 1f, 0f));
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = 42f, ClearColor = Palette.Sea, CullingMask = LayerMask.Everything.Without(Layers.Preview) });
        manager.cam = camera;
        cameraObject.AddComponent(new CameraHelper { camera = camera, zoomAmount_In = 42f, zoomAmount_Out = 54f, lerpAmount = 0.08f });
        return manager;
    }
}
