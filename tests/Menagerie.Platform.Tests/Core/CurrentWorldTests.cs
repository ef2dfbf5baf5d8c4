/*
 * Checks which calls change the current world and that the platform's services work when there is
 * none. The current world is kept per thread, so each test hands its body to OnFreshThread, which
 * runs it on a new thread, waits for it and passes a failure back to the test.
 */
using System.Numerics;
using System.Runtime.ExceptionServices;
using Menagerie.Platform.Physics;
using Menagerie.Platform.Rendering;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.UI;

namespace Menagerie.Platform.Tests.Core;

public sealed class CurrentWorldTests
{
    [Fact]
    public void Only_stepping_a_world_or_making_it_current_changes_the_current_world()
    {
        OnFreshThread(() =>
        {
            using var first = new World(seed: 1);
            // Creating a world does not make it current.
            Assert.False(World.HasCurrent);

            first.Step(0.02f);
            using var second = new World(seed: 2);
            Assert.Same(first, World.Current);

            second.Step(0.02f);
            Assert.Same(second, World.Current);

            // Makes the older world current again without stepping it.
            first.MakeCurrent();
            Assert.Same(first, World.Current);
        });
    }

    [Fact]
    public void A_disposed_current_world_leaves_no_current_world_behind()
    {
        OnFreshThread(() =>
        {
            var world = new World(seed: 1);
            world.MakeCurrent();

            world.Dispose();

            Assert.False(World.HasCurrent);
            Assert.Throws<InvalidOperationException>(() => World.Current);
        });
    }

    [Fact]
    public void Scenes_copies_template_data_cameras_physics_and_the_UI_work_without_a_current_world()
    {
        OnFreshThread(() =>
        {
            var world = new World(seed: 1);
            // No step is taken in this test, because stepping would make the world current and
            // hide a service that depends on it.
            using var check = world.Checked();
            var template = new Template("crate", o => o.AddComponent(new BoxCollider { Size = Vector3.One }));
            world.Scenes.Register("yard", w =>
            {
                w.CreateObject("camera").AddComponent<Camera>().SceneObject.Tag = Camera.MainCameraTag;
                w.CreateObject("hud").AddComponent<Canvas>();
            });

            world.Scenes.Load("yard");
            var crate = world.Instantiate(template, new Vector3(0f, 0f, 5f));

            Assert.NotNull(template.Data<BoxCollider>(world));
            Assert.NotNull(world.Rendering().MainCamera);
            // The box has size 1 and its centre is 5 units along Z, so the ray meets it at 4.5,
            // within its reach of 10.
            Assert.True(world.Physics().Raycast(Vector3.Zero, Vector3.UnitZ, 10f, LayerMask.Everything, out var hit));
            Assert.Same(crate, hit.SceneObject);
            // The canvas has nothing on it, so no point counts as over the UI.
            Assert.False(world.UI().IsPointerOverUI(new Vector2(10f, 10f)));
            Assert.False(World.HasCurrent);
        });
    }

    // Each test thread keeps the current world of the tests before it, so these start on a thread of their own.
    private static void OnFreshThread(Action body)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                // An exception that leaves a thread unhandled ends the whole test process, so a
                // failed assertion is kept here for the calling thread.
                failure = ExceptionDispatchInfo.Capture(e);
            }
        });
        thread.Start();
        // Waiting for the thread makes sure that failure is set before it is read.
        thread.Join();
        // Throwing through the captured info keeps the stack trace of the line that failed in the
        // body.
        failure?.Throw();
    }
}
