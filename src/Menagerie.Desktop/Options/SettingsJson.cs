using System.Text.Json;
using System.Text.Json.Serialization;

namespace Menagerie.Desktop.Options;

/// <summary>
/// The settings file's JSON, written out at build time: reading it at start-up then costs no reflection, which took
/// tens of milliseconds before the window could open.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true)]
[JsonSerializable(typeof(DesktopSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
