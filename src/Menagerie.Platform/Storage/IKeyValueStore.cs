namespace Menagerie.Platform.Storage;

/// <summary>
/// The save: integer, float and text values under text keys. Every write is durable when it returns,
/// except inside a batch, whose writes become durable together when the batch ends.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Groups the writes of one game change (a catch changes the backpack total and the kind's count) so
    /// that they reach the file together or not at all. Reads inside the batch see its writes at once; the
    /// writes commit when the returned scope is disposed. A batch begun inside another joins it, and the
    /// outermost one commits.
    /// </summary>
    IDisposable BeginBatch();
}
