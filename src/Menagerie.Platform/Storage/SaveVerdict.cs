namespace Menagerie.Platform.Storage;

/// <summary>What a look at a save file found.</summary>
internal enum SaveState
{
    /// <summary>No file yet, or an empty one: a fresh save starts there.</summary>
    Fresh,

    /// <summary>A save of ours, or a database with nothing in it yet.</summary>
    Usable,

    /// <summary>Not a readable database, or ours and damaged: moved aside, never deleted.</summary>
    Broken,

    /// <summary>A readable database of another program: refused and left where it is.</summary>
    Foreign,

    /// <summary>A save of a newer layout than this game reads: refused and left where it is.</summary>
    Newer,

    /// <summary>A rollback journal waits to be replayed, which only a connection that may write can do.</summary>
    HotJournal,
}

/// <param name="Detail">Why the file is broken or refused; for a broken file, the whole report, one problem a line.</param>
internal readonly record struct SaveVerdict(SaveState State, string Detail = "")
{
    /// <summary>The first line of the report, and how many lines follow it.</summary>
    public string Summary
    {
        get
        {
            var lines = Detail.Split('\n');
            return lines.Length == 1 ? lines[0] : $"{lines[0]} (and {lines.Length - 1} more problems)";
        }
    }
}
