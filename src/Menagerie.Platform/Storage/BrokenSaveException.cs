namespace Menagerie.Platform.Storage;

/// <summary>The file is not a usable save; it is moved aside.</summary>
internal sealed class BrokenSaveException(string message, Exception? inner = null) : Exception(message, inner);
