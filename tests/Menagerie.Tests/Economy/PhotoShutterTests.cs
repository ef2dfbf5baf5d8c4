/*
 * Tests the limits on camera clicks: a least time between two clicks, a greatest distance from the
 * player, and the visitor state in which they may sound. Two tests call PhotoShutter.Click
 * directly and compare its result with the shutter voices recorded by a silent audio backend. The
 * last one hands the shutter to a visitor spawner and watches a real visitor from arrival to
 * departure, checking sound and flash at each look.
 */
using System.Numerics;
using Menagerie.Content.Sounds;
using Menagerie.Economy;
using Menagerie.Economy.VisitorStates;
using Menagerie.Platform.Audio;
using Menagerie.Platform.Storage;
using Menagerie.Tests.Core.Audio;

namespace Menagerie.Tests.Economy;

/// <summary>The visitors' cameras: a photo clicks as it is taken, never in a rattle, and only near the player.</summary>
public sealed class PhotoShutterTests : IDisposable
{
    private static readonly Vector3 StorePlace = new(0f, 0f, 6f);
    private readonly ShopWorld shop = new(new MemoryKeyValueStore());
    private readonly SilentAudioBackend speaker;

    public PhotoShutterTests() => speaker = Speaker.Listen(shop.World);

    public void Dispose() => shop.Dispose();

    /// <summary>
    /// With a gap of 0.6 s, the photo at 0.7 in the first row is 0.7 after the last click and is
    /// heard; counted from the silent try at 0.3 it would be 0.4 and stay silent. In the third row
    /// 0.8 clicks, so 1.0 comes just 0.2 later and is silent.
    /// </summary>
    public static TheoryData<float[], bool[]> Volleys => new()
    {
        // The gap counts from the last click heard, not from the last photo tried.
        { [0f, 0.3f, 0.7f, 1.5f], [true, false, true, true] },
        { [0f, 0f, 0f, 0f, 0f], [true, false, false, false, false] },
        { [0f, 0.2f, 0.4f, 0.8f, 1f], [true, false, false, true, false] },
    };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void Photos_taken_closer_together_than_the_gap_click_once(float[] times, bool[] heard)
    {
        var shutter = Shutter();
        shop.Player(StorePlace);
        var start = (float)shop.World.Time.GameTime;
        var results = new List<bool>();
        foreach (var time in times)
        {
            // The slack of 0.001 keeps rounding in the summed frame times from costing one more
            // frame.
            shop.RunUntil(() => shop.World.Time.GameTime - start >= time - 0.001f);
            results.Add(shutter.Click(StorePlace));
        }

        Assert.Equal(heard, results);
        Assert.Equal(heard.Count(h => h), ShutterClicks());
    }

    [Fact]
    public void A_photo_far_from_the_player_is_not_heard_and_keeps_no_one_nearer_from_being_heard()
    {
        var shutter = Shutter();
        var player = shop.Player(StorePlace + new Vector3(0f, 0f, 30f));

        Assert.False(shutter.Click(StorePlace));
        Assert.Equal(0, ShutterClicks());

        player.Transform.Position = StorePlace + new Vector3(0f, 0f, 10f);
        // No time passes between the two photos, so this click is heard only if the one out of
        // range did not start the gap.
        Assert.True(shutter.Click(StorePlace));
        Assert.Equal(1, ShutterClicks());
    }

    [Fact]
    public void A_visitor_with_a_camera_clicks_and_flashes_only_while_it_looks_at_the_animals()
    {
        // One animal already saved in the rare store is what draws the visitor.
        shop.Save.SetInt("storeRareCount_1", 1);
        shop.Player(StorePlace);
        var spawner = shop.Visitors(new Vector3(0f, 0f, -10f), shop.RareStore(1, StorePlace, "Narwhal"));
        spawner.photoShutter = Shutter();
        shop.World.Step(ShopWorld.Frame);
        var visitor = Assert.Single(shop.World.FindComponents<VisitorStateManager>());
        // Gives the visitor a flash object if it has none, so that there is always one to watch.
        var flash = visitor.cameraFlash ??= visitor.SceneObject.CreateChild("Flash");
        var clicksWhileLooking = 0;
        var flashedWhileLooking = false;
        var clicks = 0;

        // The condition also keeps the books. At each look, heard is what was added since the last
        // look and is credited to the visitor's current state, so a click in any other state fails
        // at once, with that state's name.
        shop.RunUntil(
            () =>
            {
                var looking = visitor.CurrentState is VisitorState_Visit;
                var heard = ShutterClicks() - clicks;
                clicks += heard;
                clicksWhileLooking += looking ? heard : 0;
                flashedWhileLooking |= looking && flash.ActiveSelf;
                Assert.True(looking || heard == 0, $"a click in {visitor.CurrentState?.GetType().Name}");
                Assert.True(looking || !flash.ActiveSelf, $"the flash lit in {visitor.CurrentState?.GetType().Name}");
                return !visitor.IsLive;
            },
            limit: 60f);

        Assert.InRange(clicksWhileLooking, 1, 3);
        Assert.True(flashedWhileLooking);
    }

    /// <summary>
    /// The expected results above rest on these numbers: 0.6 s between clicks, and a hearing
    /// distance of 18 that lies between the tested distances of 30 and 10.
    /// </summary>
    private PhotoShutter Shutter() =>
        shop.World.CreateObject("Shutter").AddComponent(new PhotoShutter { shutterSound = GameSounds.Shutter, minimumGapSeconds = 0.6f, hearingDistance = 18f });

    private int ShutterClicks() => speaker.Voices.Count(v => v.Clip == GameSounds.Shutter);
}
