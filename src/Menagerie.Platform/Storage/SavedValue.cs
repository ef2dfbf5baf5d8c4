namespace Menagerie.Platform.Storage;

/// <summary>The kinds a save keeps apart: a value of one kind never reads as another.</summary>
internal enum SavedKind
{
    Int,
    Float,
    String,
}

/// <summary>One value of the save as the file holds it, kept in memory beside the file.</summary>
/// <remarks>An integer is kept as the file's 64-bit value, so one written by another program past the
/// 32-bit range still reads as the caller's default rather than wrapping.</remarks>
internal readonly record struct SavedValue(SavedKind Kind, long Integer, double Real, string? Text)
{
    public const string IntName = "int";
    public const string FloatName = "float";
    public const string StringName = "string";

    public static SavedValue Of(int value) => new(SavedKind.Int, value, 0d, null);

    public static SavedValue Of(float value) => new(SavedKind.Float, 0L, value, null);

    public static SavedValue Of(string value) => new(SavedKind.String, 0L, 0d, value);

    public string KindName => Kind switch
    {
        SavedKind.Int => IntName,
        SavedKind.Float => FloatName,
        _ => StringName,
    };

    /// <summary>What the file's value column holds: SQLite has no NaN, so a NaN float is kept as NULL.</summary>
    public object SqlValue => Kind switch
    {
        SavedKind.Int => Integer,
        SavedKind.Float => double.IsNaN(Real) ? DBNull.Value : Real,
        _ => Text ?? string.Empty,
    };
}
