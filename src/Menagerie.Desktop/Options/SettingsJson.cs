/*
 * Converts DesktopSettings to and from JSON text with a forward-only reader and writer. Read steps
 * onto the first token, then ReadObject loops over the fields and hands each value to
 * SettingsField or WindowField, which return a changed copy of the record. The reader is a struct
 * that holds the position, so every helper takes it by ref; a copy would advance alone and leave
 * the caller behind. A field reader starts on its value's first token and must leave the reader on
 * its last. Refused text raises JsonException, which SettingsFile.Load answers with the defaults
 * and a warning.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Menagerie.Desktop.Options;

/// <summary>
/// The settings file's JSON, read and written field by field. The file is read on the way to the first frame, and
/// the serializer's first use cost tens of milliseconds there (a hundred under load) for a dozen fields. Names are
/// camel case and matched in any case, a number may come as a string, unknown fields are passed over, and what the
/// game never writes (a wrong type, comments, trailing text) is refused as the serializer refused it.
/// </summary>
internal static class SettingsJson
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    /// <exception cref="JsonException">The text is not a settings file.</exception>
    public static DesktopSettings Read(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        Next(ref reader);
        // A file holding just the literal null counts as one with no fields set and gives the
        // defaults.
        var settings = reader.TokenType == JsonTokenType.Null ? new DesktopSettings() : ReadSettings(ref reader);
        // One more read must find the end of the text: whitespace after the closing brace passes,
        // anything else is refused, either by the reader itself or by this throw.
        return reader.Read() ? throw new JsonException("Text follows the settings.") : settings;
    }

    public static string Write(DesktopSettings settings)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its last bytes into the buffer,
        // before ToArray takes them; reading the buffer inside the block could lose the end of the
        // text.
        using (var writer = new Utf8JsonWriter(buffer, Indented))
        {
            writer.WriteStartObject();
            if (settings.Window is { } window)
            {
                writer.WriteStartObject("window");
                writer.WriteNumber("width", window.Width);
                writer.WriteNumber("height", window.Height);
                WriteNumber(writer, "x", window.X);
                WriteNumber(writer, "y", window.Y);
                writer.WriteBoolean("maximized", window.Maximized);
                writer.WriteBoolean("fullscreen", window.Fullscreen);
                writer.WriteEndObject();
            }
            else
            {
                writer.WriteNull("window");
            }

            writer.WriteNumber("uiScalePercent", settings.UiScalePercent);
            writer.WriteNumber("musicVolumePercent", settings.MusicVolumePercent);
            writer.WriteBoolean("reducedMotion", settings.ReducedMotion);
            writer.WriteBoolean("pauseOnFocusLoss", settings.PauseOnFocusLoss);
            writer.WriteBoolean("muteOnFocusLoss", settings.MuteOnFocusLoss);
            WriteNumber(writer, "renderScalePercent", settings.RenderScalePercent);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads one field's value, the reader on it, into a copy of <paramref name="read"/>.</summary>
    private delegate T FieldReader<T>(ref Utf8JsonReader reader, string upperName, T read);

    /// <summary>
    /// Starting from a default record means an absent field keeps its default:
    /// {"musicVolumePercent": 40} gives volume 40 and leaves the interface scale at 100.
    /// </summary>
    private static DesktopSettings ReadSettings(ref Utf8JsonReader reader) => ReadObject(ref reader, new DesktopSettings(), SettingsField);

    /// <summary>
    /// Width and height have no defaults of their own, so a window object that omits one reads it
    /// as 0.
    /// </summary>
    private static WindowPlacement ReadWindow(ref Utf8JsonReader reader) => ReadObject(ref reader, new WindowPlacement(0, 0), WindowField);

    /// <summary>
    /// Shared by both record types. If a name occurs twice, in whatever case, the later value wins,
    /// because each pass copies the result of the one before.
    /// </summary>
    private static T ReadObject<T>(ref Utf8JsonReader reader, T read, FieldReader<T> field)
    {
        ExpectObject(ref reader);
        while (NextName(ref reader) is { } name)
        {
            // Moves from the name to its value, where the field readers expect to start.
            Next(ref reader);
            read = field(ref reader, name.ToUpperInvariant(), read);
        }

        return read;
    }

    /// <summary>
    /// The labels must be upper case, since ReadObject raises each name before the match. Null is
    /// accepted only for the window and the render scale; for the other known fields it ends in
    /// JsonException.
    /// </summary>
    private static DesktopSettings SettingsField(ref Utf8JsonReader reader, string upperName, DesktopSettings settings) =>
        upperName switch
        {
            "WINDOW" => settings with { Window = reader.TokenType == JsonTokenType.Null ? null : ReadWindow(ref reader) },
            "UISCALEPERCENT" => settings with { UiScalePercent = Int(ref reader) },
            "MUSICVOLUMEPERCENT" => settings with { MusicVolumePercent = Int(ref reader) },
            "REDUCEDMOTION" => settings with { ReducedMotion = Bool(ref reader) },
            "PAUSEONFOCUSLOSS" => settings with { PauseOnFocusLoss = Bool(ref reader) },
            "MUTEONFOCUSLOSS" => settings with { MuteOnFocusLoss = Bool(ref reader) },
            "RENDERSCALEPERCENT" => settings with { RenderScalePercent = OptionalInt(ref reader) },
            _ => Skip(ref reader, settings),
        };

    private static WindowPlacement WindowField(ref Utf8JsonReader reader, string upperName, WindowPlacement window) =>
        upperName switch
        {
            "WIDTH" => window with { Width = Int(ref reader) },
            "HEIGHT" => window with { Height = Int(ref reader) },
            "X" => window with { X = OptionalInt(ref reader) },
            "Y" => window with { Y = OptionalInt(ref reader) },
            "MAXIMIZED" => window with { Maximized = Bool(ref reader) },
            "FULLSCREEN" => window with { Fullscreen = Bool(ref reader) },
            _ => Skip(ref reader, window),
        };

    /// <summary>From an object's start or a field's value, the next field's name; none at the object's end.</summary>
    private static string? NextName(ref Utf8JsonReader reader)
    {
        Next(ref reader);
        // Inside an object the token after a complete value is either a name or the closing brace,
        // so null can only mean the end. This relies on the previous field reader having consumed
        // its whole value.
        return reader.TokenType == JsonTokenType.EndObject ? null : reader.GetString();
    }

    private static void ExpectObject(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"An object was expected, not {reader.TokenType}.");
        }
    }

    private static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read())
        {
            throw new JsonException("The settings end too early.");
        }
    }

    /// <summary>
    /// Takes 70 or "70", the quoted form also with spaces around the digits. A fraction such as 1.5
    /// or a number too large for int fails its guard and falls through to the exception. No
    /// percentage range is checked here.
    /// </summary>
    private static int Int(ref Utf8JsonReader reader) =>
        reader.TokenType switch
        {
            JsonTokenType.Number when reader.TryGetInt32(out var number) => number,
            JsonTokenType.String when int.TryParse(reader.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
            _ => throw new JsonException($"A whole number was expected, not {reader.TokenType}."),
        };

    private static int? OptionalInt(ref Utf8JsonReader reader) => reader.TokenType == JsonTokenType.Null ? null : Int(ref reader);

    private static bool Bool(ref Utf8JsonReader reader) =>
        reader.TokenType switch
        {
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            _ => throw new JsonException($"true or false was expected, not {reader.TokenType}."),
        };

    /// <summary>
    /// On an object or array the reader jumps to its closing token, and on a simple value it stays
    /// put; either way NextName then continues with the following field. The record comes back
    /// unchanged so that the call fits as a switch arm.
    /// </summary>
    private static T Skip<T>(ref Utf8JsonReader reader, T unchanged)
    {
        reader.Skip();
        return unchanged;
    }

    /// <summary>
    /// Writes an absent number as an explicit null, which OptionalInt reads back as absent, so the
    /// field's name still shows in the file.
    /// </summary>
    private static void WriteNumber(Utf8JsonWriter writer, string name, int? number)
    {
        if (number is { } value)
        {
            writer.WriteNumber(name, value);
        }
        else
        {
            writer.WriteNull(name);
        }
    }
}
