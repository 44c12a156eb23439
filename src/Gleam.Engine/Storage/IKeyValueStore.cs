namespace Gleam.Engine;

/// <summary>Persistent integers and strings by key. Reading a key as the other type gives the fallback.</summary>
public interface IKeyValueStore
{
    bool Has(string key);

    int GetInt(string key, int fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetString(string key, string value);

    void Delete(string key);

    /// <summary>Makes all writes since the last commit durable, together. The run calls it after each frame.</summary>
    void Commit();

    /// <summary>Why commits fail, while they keep failing; null while they work, or failed only once.</summary>
    SaveFailure? Failure { get; }
}
