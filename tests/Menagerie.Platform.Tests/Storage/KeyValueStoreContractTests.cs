/*
 * Runs one set of expectations against each key-value store, so that the in-memory store and the
 * SQLite one can stand in for each other. Tests reach the store only through the Store property,
 * which asks the subclass for one on first use and keeps it for the rest of that test. Because
 * xunit makes a new instance of the class per test, tests share no values. Most reads pass a
 * default that differs from the stored value, so a lost write cannot pass for a correct read.
 */
using Menagerie.Platform.Core;
using Menagerie.Platform.Storage;

namespace Menagerie.Platform.Tests.Storage;

/// <summary>
/// The behaviour every <see cref="IKeyValueStore"/> shares. Each store gets a subclass that says how
/// to make one; xunit runs every test below once per subclass.
/// </summary>
public abstract class KeyValueStoreContractTests : IDisposable
{
    private IKeyValueStore? store;

    protected IKeyValueStore Store => store ??= CreateStore();

    /// <summary>
    /// Holds quotes, SQL fragments, parameter markers, wildcards, blanks, a nul and a very long
    /// key. The entries must differ from one another, or the collision test would fail by
    /// overwriting its own value.
    /// </summary>
    private static readonly string[] AwkwardKeyList =
    [
        "'",
        "\"",
        "a'b\"c",
        ";",
        "key; DELETE FROM kv; --",
        "'); DROP TABLE kv; --",
        "\" OR 1=1 --",
        "$key",
        "@key",
        ":key",
        "?",
        "%",
        "_",
        "*",
        "",
        " ",
        "line\nbreak\ttab",
        "ключ 🦊 ключ",
        "nul\0inside",
        new string('x', 10_000),
    ];

    public static TheoryData<string> AwkwardKeys => new(AwkwardKeyList);

    public virtual void Dispose()
    {
        // Null when the test never touched Store, and then nothing is created just to be disposed.
        store?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Called at most once per test instance; the base class disposes what it returns.
    /// </summary>
    protected abstract IKeyValueStore CreateStore();

    [Fact]
    public void Missing_keys_read_as_the_given_default()
    {
        Assert.Equal(0, Store.GetInt("missing"));
        Assert.Equal(7, Store.GetInt("missing", 7));
        Assert.Equal(0f, Store.GetFloat("missing"));
        Assert.Equal(2.5f, Store.GetFloat("missing", 2.5f));
        Assert.Equal("", Store.GetString("missing"));
        Assert.Equal("none", Store.GetString("missing", "none"));
        Assert.False(Store.HasKey("missing"));
        Assert.False(Store.GetBool("missing"));
        Assert.True(Store.GetBool("missing", defaultValue: true));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(123_456)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_round_trip(int value)
    {
        Store.SetInt("n", value);
        Assert.Equal(value, Store.GetInt("n", 42));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(-3.75f)]
    [InlineData(1e-30f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Floats_round_trip_exactly(float value)
    {
        Store.SetFloat("f", value);
        var read = Store.GetFloat("f", 42f);
        // Comparing the bits demands the very same float, with no tolerance. It also works for
        // NaN, which is not equal to itself under the == operator.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Level_1")]
    [InlineData("  spaced  ")]
    [InlineData("it's \"quoted\"; DROP TABLE kv; --")]
    [InlineData("Ünïcödé 動物 🐟")]
    [InlineData("multi\nline\r\ntext")]
    [InlineData("nul\0inside")]
    public void Strings_round_trip(string value)
    {
        Store.SetString("s", value);
        Assert.Equal(value, Store.GetString("s", "default"));
    }

    [Fact]
    public void A_null_string_is_stored_as_empty()
    {
        Store.SetString("s", null!);
        // The key exists afterwards, so storing null is not a way to delete it.
        Assert.True(Store.HasKey("s"));
        Assert.Equal("", Store.GetString("s", "default"));
    }

    [Fact]
    public void Long_strings_round_trip()
    {
        // The letters repeat every 26 characters and the last one, at index 19,999, is 'f', so a
        // cut or shifted string would not match.
        var value = string.Concat(Enumerable.Range(0, 20_000).Select(i => (char)('a' + (i % 26))));
        Store.SetString("long", value);
        Assert.Equal(value, Store.GetString("long"));
    }

    [Fact]
    public void The_three_kinds_live_side_by_side()
    {
        Store.SetInt("i", 5);
        Store.SetFloat("f", 1.5f);
        Store.SetString("s", "five");
        Assert.Equal(5, Store.GetInt("i"));
        Assert.Equal(1.5f, Store.GetFloat("f"));
        Assert.Equal("five", Store.GetString("s"));
    }

    [Fact]
    public void A_read_of_another_kind_returns_the_default()
    {
        Store.SetInt("i", 5);
        Store.SetFloat("f", 1.5f);
        Store.SetString("s", "12");

        // Nothing is converted between kinds: the int 5 does not read as 5f, and the text "12"
        // does not read as the number 12.
        Assert.Equal(-1f, Store.GetFloat("i", -1f));
        Assert.Equal("d", Store.GetString("i", "d"));
        Assert.Equal(-1, Store.GetInt("f", -1));
        Assert.Equal("d", Store.GetString("f", "d"));
        Assert.Equal(-1, Store.GetInt("s", -1));
        Assert.Equal(-1f, Store.GetFloat("s", -1f));
    }

    [Fact]
    public void A_write_of_another_kind_replaces_the_value_and_its_kind()
    {
        Store.SetInt("k", 3);
        Store.SetString("k", "three");
        Assert.Equal("three", Store.GetString("k"));
        // The old int must be gone as well; a store that kept one value per kind would still
        // return 3.
        Assert.Equal(-1, Store.GetInt("k", -1));

        Store.SetFloat("k", 3.5f);
        Assert.Equal(3.5f, Store.GetFloat("k"));
        Assert.Equal("d", Store.GetString("k", "d"));
    }

    [Fact]
    public void Overwriting_keeps_the_last_value()
    {
        Store.SetInt("cash", 10);
        Store.SetInt("cash", 20);
        Store.SetInt("cash", 15);
        Assert.Equal(15, Store.GetInt("cash"));
    }

    [Fact]
    public void Bools_are_integers_one_and_zero()
    {
        Store.SetBool("yes", true);
        Store.SetBool("no", false);
        Assert.Equal(1, Store.GetInt("yes"));
        Assert.Equal(0, Store.GetInt("no"));
        Assert.True(Store.GetBool("yes"));
        Assert.False(Store.GetBool("no", defaultValue: true));

        // Only 1 counts as true. A stored 2 reads as false even though the default is true,
        // because the key exists and holds an int.
        Store.SetInt("two", 2);
        Assert.False(Store.GetBool("two", defaultValue: true));
        // The text "1" is of another kind, so the read falls back to the default, which is false
        // here.
        Store.SetString("text", "1");
        Assert.False(Store.GetBool("text"));
    }

    [Fact]
    public void HasKey_sees_every_kind()
    {
        // Zero and empty values are used because presence must not be judged by the value.
        Store.SetInt("i", 0);
        Store.SetFloat("f", 0f);
        Store.SetString("s", "");
        Assert.True(Store.HasKey("i"));
        Assert.True(Store.HasKey("f"));
        Assert.True(Store.HasKey("s"));
        Assert.False(Store.HasKey("I"));
    }

    [Fact]
    public void Keys_are_case_sensitive_and_exact()
    {
        Store.SetInt("Cash", 1);
        Store.SetInt("cash", 2);
        // The trailing space makes a third key, so a store that trimmed its keys would overwrite
        // the 2.
        Store.SetInt("cash ", 3);
        Assert.Equal(1, Store.GetInt("Cash"));
        Assert.Equal(2, Store.GetInt("cash"));
        Assert.Equal(3, Store.GetInt("cash "));
    }

    [Fact]
    public void DeleteKey_removes_only_that_key()
    {
        Store.SetInt("a", 1);
        Store.SetString("b", "two");
        Store.DeleteKey("a");
        Assert.False(Store.HasKey("a"));
        Assert.Equal(-1, Store.GetInt("a", -1));
        Assert.Equal("two", Store.GetString("b"));

        // Deleting a key that does not exist must pass without an exception.
        Store.DeleteKey("never there");
        Store.SetInt("a", 9);
        Assert.Equal(9, Store.GetInt("a"));
    }

    [Fact]
    public void DeleteAll_empties_the_store_and_it_stays_usable()
    {
        Store.SetInt("a", 1);
        Store.SetFloat("b", 2f);
        Store.SetString("c", "3");
        Store.DeleteAll();
        Assert.False(Store.HasKey("a"));
        Assert.False(Store.HasKey("b"));
        Assert.False(Store.HasKey("c"));

        // Clearing a store that is already empty is allowed too.
        Store.DeleteAll();
        Store.SetInt("a", 4);
        Assert.Equal(4, Store.GetInt("a"));
    }

    [Theory]
    [MemberData(nameof(AwkwardKeys))]
    public void Awkward_keys_are_stored_and_read_literally(string key)
    {
        // A second key shows whether the awkward one reaches beyond itself: if "%" or "*" acted as
        // a pattern, or a fragment ran as SQL, deleting it could take the sentinel along.
        Store.SetInt("sentinel", 99);
        Store.SetString(key, key);
        Assert.True(Store.HasKey(key));
        Assert.Equal(key, Store.GetString(key));

        // Overwrites the text with an int, so replacing a value is tried with the awkward key as
        // well.
        Store.SetInt(key, 7);
        Assert.Equal(7, Store.GetInt(key));
        Assert.Equal(99, Store.GetInt("sentinel"));

        Store.DeleteKey(key);
        Assert.False(Store.HasKey(key));
        Assert.Equal(99, Store.GetInt("sentinel"));
    }

    [Fact]
    public void Awkward_keys_do_not_collide()
    {
        var keys = AwkwardKeyList;
        for (var i = 0; i < keys.Length; i++)
        {
            // All keys are written before the first is read. If two were treated as one, the
            // earlier would return the later index: were " " trimmed to "", reading "" would give
            // 15 instead of 14.
            Store.SetInt(keys[i], i);
        }

        for (var i = 0; i < keys.Length; i++)
        {
            Assert.Equal(i, Store.GetInt(keys[i], -1));
        }
    }

    [Fact]
    public void A_null_key_is_refused()
    {
        // Null is refused on writing and on reading, unlike the empty string, which is a valid
        // key.
        Assert.Throws<ArgumentNullException>(() => Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => Store.GetInt(null!));
    }
}

public sealed class MemoryKeyValueStoreContractTests : KeyValueStoreContractTests
{
    protected override IKeyValueStore CreateStore() => new MemoryKeyValueStore();
}

/// <summary>
/// Runs the contract against a real database file, in a folder that belongs to one test instance.
/// </summary>
public sealed class SqliteKeyValueStoreContractTests : KeyValueStoreContractTests
{
    private readonly TempDirectory folder = new();

    public override void Dispose()
    {
        // The store has to close its file before the folder holding it is deleted.
        base.Dispose();
        folder.Dispose();
    }

    protected override IKeyValueStore CreateStore() => SqliteKeyValueStore.Open(folder.File("save.db"), new GameLog());
}
