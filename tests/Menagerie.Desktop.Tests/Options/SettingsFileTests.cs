/*
 * Checks how desktop settings travel to a JSON file and back, and how they turn into Preferences.
 * A missing file gives the defaults silently, broken text gives them with one warning, and a
 * failed write is logged, not thrown. PreferenceSettings converts between the file's whole
 * percentages and the game's fractions. xUnit builds the class anew for each case, so the folder
 * and the log start empty each time.
 */
using Menagerie.Desktop.Options;
using Menagerie.Platform.Core;

namespace Menagerie.Desktop.Tests.Options;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly GameLog log = new();

    [Fact]
    public void Settings_come_back_as_they_were_written_beside_the_save()
    {
        var file = SettingsFile.BesideSave(temp.File("save.db"), log);
        var settings = new DesktopSettings
        {
            Window = new WindowPlacement(900, 540, 120, 90, Maximized: true),
            UiScalePercent = 150,
            MusicVolumePercent = 20,
            ReducedMotion = true,
            PauseOnFocusLoss = false,
        };

        file.Save(settings);

        Assert.Equal(temp.File(SettingsFile.FileName), file.FilePath);
        // A second SettingsFile does the reading, so the values must come from the disk and not
        // from anything the first one holds.
        Assert.Equal(settings, new SettingsFile(file.FilePath, log).Load());
        Assert.Empty(log.Entries);
        // The temporary name beside the settings must be gone once Save returns.
        Assert.False(File.Exists(file.FilePath + ".tmp"));
    }

    // The file as the game has always written it: camel-case names, the window nested, nothing left out.
    private const string KeptFile = """
        {
          "window": {
            "width": 1024,
            "height": 600,
            "x": 320,
            "y": 180,
            "maximized": false,
            "fullscreen": true
          },
          "uiScalePercent": 120,
          "musicVolumePercent": 35,
          "reducedMotion": true,
          "pauseOnFocusLoss": true,
          "muteOnFocusLoss": false,
          "renderScalePercent": 75
        }
        """;

    /// <summary>
    /// PauseOnFocusLoss and Maximized are not set here because their defaults already match the
    /// kept file.
    /// </summary>
    private static readonly DesktopSettings KeptSettings = new()
    {
        Window = new WindowPlacement(1024, 600, 320, 180, Fullscreen: true),
        UiScalePercent = 120,
        MusicVolumePercent = 35,
        ReducedMotion = true,
        MuteOnFocusLoss = false,
        RenderScalePercent = 75,
    };

    [Fact]
    public void A_file_kept_from_an_earlier_run_reads_as_it_was_written_and_is_written_the_same_way()
    {
        var file = new SettingsFile(temp.File(SettingsFile.FileName), log);
        File.WriteAllText(file.FilePath, KeptFile);

        Assert.Equal(KeptSettings, file.Load());

        file.Save(KeptSettings);
        // Only line endings are evened out. Names, their order, the indentation and the lack of a
        // final line break must match exactly, so renaming or reordering what is written fails
        // here.
        Assert.Equal(KeptFile, File.ReadAllText(file.FilePath).ReplaceLineEndings("\n"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_file_written_before_a_setting_existed_keeps_that_settings_default()
    {
        var file = new SettingsFile(temp.File(SettingsFile.FileName), log);
        File.WriteAllText(file.FilePath, """{ "window": { "width": 800, "height": 600 }, "uiScalePercent": 150 }""");

        // The nested window is filled in the same way: x and y are absent and take
        // WindowPlacement's defaults.
        Assert.Equal(new DesktopSettings { Window = new WindowPlacement(800, 600), UiScalePercent = 150 }, file.Load());
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_quietly()
    {
        Assert.Equal(new DesktopSettings(), new SettingsFile(temp.File(SettingsFile.FileName), log).Load());
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_hand_edited_file_is_read_with_names_in_any_case_numbers_in_quotes_and_unknown_fields_passed_over()
    {
        var file = new SettingsFile(temp.File(SettingsFile.FileName), log);
        // The unknown "theme" must be skipped with all its nesting for "Window" after it to be
        // read. Null is accepted for x and renderScalePercent, which may be unset, whereas null
        // for uiScalePercent counts as broken in the cases below.
        File.WriteAllText(file.FilePath, """
            { "UISCALEPERCENT": "150", "theme": { "dark": [1, 2, { "x": 3 }] }, "Window": { "Width": 800, "height": 600, "x": null, "extra": true },
              "renderScalePercent": null, "reducedmotion": true }
            """);

        Assert.Equal(new DesktopSettings { Window = new WindowPlacement(800, 600), UiScalePercent = 150, ReducedMotion = true }, file.Load());

        File.WriteAllText(file.FilePath, "null");
        Assert.Equal(new DesktopSettings(), file.Load());
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// One bad value or a cut-off end discards the whole file: the last case has already given 150,
    /// yet the result is the plain defaults. An empty file counts as broken and warns, unlike a
    /// missing one.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"uiScalePercent\": \"huge\"}")]
    [InlineData("")]
    [InlineData("{\"uiScalePercent\": 1.5}")]
    [InlineData("{\"uiScalePercent\": null}")]
    [InlineData("{\"reducedMotion\": \"yes\"}")]
    [InlineData("{\"window\": 800}")]
    [InlineData("[]")]
    [InlineData("{} {}")]
    [InlineData("{\"uiScalePercent\": 150 // bigger\n}")]
    [InlineData("{\"uiScalePercent\": 150")]
    public void A_broken_file_gives_the_defaults_with_one_warning_and_no_crash(string text)
    {
        File.WriteAllText(temp.File(SettingsFile.FileName), text);

        var settings = new SettingsFile(temp.File(SettingsFile.FileName), log).Load();

        Assert.Equal(new DesktopSettings(), settings);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }

    [Fact]
    public void Settings_that_cannot_be_written_warn_once_and_throw_nothing()
    {
        // The parent folder does not exist, so both saves fail. The second must stay quiet because
        // this same SettingsFile has already warned.
        var file = new SettingsFile(temp.File("no-such-folder/settings.json"), log);

        file.Save(new DesktopSettings());
        file.Save(new DesktopSettings { ReducedMotion = true });

        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Preferences_go_to_the_file_in_whole_percent_and_come_back_within_their_ranges()
    {
        // A scale of 1.234 is 123.4 percent and is stored as 123, so the fraction of a percent is
        // lost.
        var preferences = new Preferences { UiScale = 1.234f, MusicVolume = 0.5f, ReducedMotion = true, MuteOnFocusLoss = false, RenderScale = 0.75f };
        var window = new WindowPlacement(800, 600);

        var settings = PreferenceSettings.Read(preferences, window);
        var again = new Preferences();
        // 900 percent lies above the allowed range, so Apply must bring it down to LargestUiScale,
        // as checked below.
        PreferenceSettings.Apply(settings with { UiScalePercent = 900 }, again);

        Assert.Equal(new DesktopSettings { Window = window, UiScalePercent = 123, MusicVolumePercent = 50, ReducedMotion = true, MuteOnFocusLoss = false, RenderScalePercent = 75 }, settings);
        Assert.Equal((Preferences.LargestUiScale, 0.5f, true, false, true, 0.75f), (again.UiScale, again.MusicVolume, again.ReducedMotion, again.MuteOnFocusLoss, again.PauseOnFocusLoss, again.RenderScale));

        // Applied to the same Preferences, which still hold 0.75, to show that null clears an
        // earlier render scale instead of leaving it in place.
        PreferenceSettings.Apply(settings with { RenderScalePercent = null }, again);
        Assert.Null(again.RenderScale);
        Assert.Null(PreferenceSettings.Read(again, window).RenderScalePercent);
    }

    public void Dispose() => temp.Dispose();
}
