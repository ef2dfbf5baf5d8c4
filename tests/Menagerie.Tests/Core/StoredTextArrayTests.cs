/*
 * Checks how a list of strings is packed into one stored text and read back. The text has a
 * header, a bar, and then the entries run together without separators. Reading broken text logs
 * one error and gives an empty list; writing an unacceptable list logs one error, returns false
 * and leaves the store alone.
 */
using Menagerie.Core;
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Tests.Core;

public sealed class StoredTextArrayTests : IDisposable
{
    private const string Key = "storeRareList_2";
    private readonly MemoryKeyValueStore store = new();
    private readonly GameLog log = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void The_list_ab_cde_is_stored_as_AwID_bar_abcde_and_reads_back()
    {
        Assert.True(StoredTextArray.Write(store, Key, ["ab", "cde"], log));

        Assert.Equal("AwID|abcde", store.GetString(Key));
        Assert.Equal(["ab", "cde"], StoredTextArray.Read(store, Key, log));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(255)]
    public void Empty_lists_empty_entries_entries_holding_the_bar_and_entries_of_255_code_units_round_trip(int length)
    {
        // Length 0 stands for an empty list. Otherwise an empty entry comes first and one holding
        // the bar comes last, so splitting the text at bars would not restore the list; 255 is the
        // longest entry accepted.
        List<string> entries = length == 0 ? [] : ["", new string('x', length), "é|"];

        Assert.True(StoredTextArray.Write(store, Key, entries, log));

        Assert.Equal(entries, StoredTextArray.Read(store, Key, log));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Nothing_stored_reads_as_an_empty_list_without_a_log()
    {
        Assert.Empty(StoredTextArray.Read(store, Key, log));
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The cases include a missing bar, a bar in the wrong place and text one character short of
    /// abcde. A header that reads as another type gets its own message.
    /// </summary>
    [Theory]
    [InlineData("abcde", "Corrupt preference file for storeRareList_2")]
    [InlineData("AwI|Dabcde", "Corrupt preference file for storeRareList_2")]
    [InlineData("AwID|abcd", "Corrupt preference file for storeRareList_2")]
    [InlineData("BAID|abcde", "storeRareList_2 is not a string array")]
    [InlineData("A?ID|abcde", "Corrupt preference file for storeRareList_2")]
    public void A_broken_stored_text_reads_as_an_empty_list_with_its_error(string stored, string error)
    {
        store.SetString(Key, stored);

        Assert.Empty(StoredTextArray.Read(store, Key, log));

        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Equal(error, entry.Message);
    }

    [Theory]
    [InlineData(true, "Can't save null entries in the string array when setting storeRareList_2")]
    [InlineData(false, "Strings cannot be longer than 255 characters when setting storeRareList_2")]
    public void A_list_with_a_missing_or_too_long_entry_is_refused_and_nothing_is_stored(bool missing, string error)
    {
        store.SetString(Key, "AwID|abcde");

        // The bad entry follows a good one, so the check also shows that no partial list is
        // written and the earlier text survives. At 256 characters, the long entry is just one
        // over the limit.
        Assert.False(StoredTextArray.Write(store, Key, ["ok", missing ? null : new string('x', 256)], log));

        Assert.Equal("AwID|abcde", store.GetString(Key));
        Assert.Equal(error, Assert.Single(log.Entries).Message);
    }
}
