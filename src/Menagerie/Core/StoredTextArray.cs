namespace Menagerie.Core;

/// <summary>
/// A list of texts kept as one text in the save: a header of bytes in Base64 (3, the mark of a text array, then each
/// entry's length in UTF-16 code units), "|", then the entries joined with nothing between them. The list (ab, cde)
/// is stored as AwID|abcde.
/// </summary>
public static class StoredTextArray
{
    public const byte ArrayMark = 3;
    public const int MaxEntryLength = 255;

    /// <summary>The stored text of <paramref name="entries"/>.</summary>
    public static string Encode(IReadOnlyList<string> entries)
    {
        var header = new byte[entries.Count + 1];
        header[0] = ArrayMark;
        for (var i = 0; i < entries.Count; i++)
        {
            header[i + 1] = (byte)entries[i].Length;
        }

        return Convert.ToBase64String(header) + "|" + string.Concat(entries);
    }

    /// <summary>Stores the list under <paramref name="key"/>; a missing entry or one over 255 code units stores nothing and logs why.</summary>
    public static bool Write(IKeyValueStore store, string key, IReadOnlyList<string?> entries, GameLog log)
    {
        if (entries.Any(e => e is null))
        {
            log.Error("Can't save null entries in the string array when setting " + key);
            return false;
        }

        if (entries.Any(e => e!.Length > MaxEntryLength))
        {
            log.Error("Strings cannot be longer than 255 characters when setting " + key);
            return false;
        }

        store.SetString(key, Encode([.. entries.Select(e => e!)]));
        return true;
    }

    /// <summary>The list under <paramref name="key"/>: empty when nothing is stored, and empty with an error log when what is stored is broken.</summary>
    public static List<string> Read(IKeyValueStore store, string key, GameLog log) =>
        store.HasKey(key) ? Decode(store.GetString(key), key, log) : [];

    public static List<string> Decode(string text, string key, GameLog log)
    {
        // Any header takes at least four Base64 characters, so a missing "|" or one among the first four is as broken as
        // a header that is not Base64 at all.
        var bar = text.IndexOf('|', StringComparison.Ordinal);
        if (bar < 0 || !TryHeader(text[..bar], out var header))
        {
            return Corrupt(key, log);
        }

        if (header[0] != ArrayMark)
        {
            log.Error(key + " is not a string array");
            return [];
        }

        var joined = text.AsSpan(bar + 1);
        var entries = new List<string>(header.Length - 1);
        var at = 0;
        foreach (var length in header.AsSpan(1))
        {
            if (at + length > joined.Length)
            {
                return Corrupt(key, log);
            }

            entries.Add(joined.Slice(at, length).ToString());
            at += length;
        }

        return entries;
    }

    private static bool TryHeader(string base64, out byte[] header)
    {
        var buffer = new byte[base64.Length];
        var decoded = Convert.TryFromBase64String(base64, buffer, out var written) && written > 0;
        header = buffer[..written];
        return decoded;
    }

    private static List<string> Corrupt(string key, GameLog log)
    {
        log.Error("Corrupt preference file for " + key);
        return [];
    }
}
