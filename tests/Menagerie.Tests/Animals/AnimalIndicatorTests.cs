/*
 * Exercises the badges that float over animals and doors: when they appear, and how they go away.
 * Each test gets a fresh world with a player of level 3 and a level badge that starts hidden.
 * Showing takes effect at once, while hiding plays a clip that has to run in world time before the
 * object is switched off, so the tests step the world between calls. The last test puts an icon
 * badge through the same hiding.
 */
using Menagerie.Animals.Indicators;
using Menagerie.Content.Animals;
using Menagerie.Platform.Animation;
using Menagerie.Platform.UI;

namespace Menagerie.Tests.Animals;

public sealed class AnimalIndicatorTests : IDisposable
{
    private readonly CatchingWorld game = new(playerLevel: 3);
    private readonly AnimalLevelUI badge;

    public AnimalIndicatorTests() => badge = LevelBadgeContent.Build(game.World.CreateObject("door"), 2f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_level_badge_shows_only_a_level_above_the_player()
    {
        badge.ActiveUI(5);
        Assert.True(badge.SceneObject.ActiveSelf);
        Assert.Equal("5", badge.levelText!.Text);

        // Levels 3 and 2 do not exceed the player's 3, so both calls are ignored: the badge keeps
        // its text and stays activated rather than being hidden.
        badge.ActiveUI(3);
        badge.ActiveUI(2);
        Assert.Equal("5", badge.levelText.Text);
        Assert.True(badge.isActivated);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    [InlineData(0)]
    public void A_level_the_player_has_reached_leaves_a_hidden_badge_hidden_and_never_shown(int lockLevel)
    {
        badge.ActiveUI(lockLevel);

        Assert.False(badge.SceneObject.ActiveSelf);
        Assert.False(badge.isActivated);
        // Hiding a badge that was not shown must not start the clip, as there is nothing to
        // shrink.
        badge.DeactiveUI();
        Assert.False(badge.uiAnimation!.IsPlayingClip("AnimalLevel_hide"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_badge_never_shown_hides_at_once_and_one_shown_before_plays_its_hide_clip_to_the_end(bool shownBefore)
    {
        if (shownBefore)
        {
            badge.ActiveUI(5);
            // Switches the object off directly and leaves the badge marked as shown, so the next
            // hide call still starts the clip, even on an inactive object.
            badge.DeactiveObject();
        }

        badge.DeactiveUI();

        Assert.Equal(shownBefore, badge.uiAnimation!.IsPlayingClip("AnimalLevel_hide"));
        Assert.False(badge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hide_clip_shrinks_the_badge_and_hides_it_at_its_end()
    {
        badge.ActiveUI(5);
        badge.DeactiveUI();

        // After 0.1 seconds the badge has shrunk to almost nothing but is still active. The
        // switch-off comes later, within the next 0.3 seconds.
        game.Run(0.1f);
        Assert.True(badge.SceneObject.ActiveSelf);
        Assert.True(badge.Transform.LocalScale.X < 0.01f);
        game.Run(0.3f);

        Assert.False(badge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_badge_shown_again_while_hiding_stays_shown_at_its_full_size()
    {
        var shownScale = badge.Transform.LocalScale;
        badge.ActiveUI(5);
        badge.DeactiveUI();
        // Stops midway, with the scale already near zero, so showing the badge again has to
        // restore its size as well as cancel the hide.
        game.Run(0.1f);

        badge.ActiveUI(5);
        // Half a second goes past the moment at which the earlier clip would have switched the
        // badge off.
        game.Run(0.5f);

        Assert.True(badge.SceneObject.ActiveSelf);
        Assert.Equal(shownScale, badge.Transform.LocalScale);
    }

    [Fact]
    public void The_icon_badge_shows_the_kind_icon_and_hides_like_the_level_badge()
    {
        var owner = game.World.CreateObject("store");
        var iconObject = owner.CreateChild("Icon");
        // The initializer runs before the outer AddComponent call, so the image and the clip
        // player are already on the object when the icon badge joins it.
        var icon = iconObject.AddComponent(new AnimalIconUI
        {
            image = iconObject.AddComponent<UIImage>(),
            uiAnimation = iconObject.AddComponent<ClipPlayer>().AddClip(LevelBadgeContent.HideClip(1f)),
        });
        var fish = AnimalTemplates.Prefab(AnimalKinds.Fish, game.World);

        icon.ActiveUI(fish);
        Assert.Same(fish.AnimalIcon, icon.image!.Sprite);
        icon.DeactiveUI();
        game.Run(0.4f);

        Assert.False(iconObject.ActiveSelf);
    }
}
