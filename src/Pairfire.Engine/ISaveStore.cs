namespace Pairfire.Engine;

/// <summary>
/// The typed key-value store that outlives a run. It knows the value types of the save file
/// (<see cref="SaveTypes"/>); a game keeps values of its own under a type name of its own, as text
/// it encodes itself (<see cref="LoadEncoded"/>). Every save is written at once; saves that
/// belong together are made inside <see cref="Batch"/>, which keeps all of them or none.
/// Loading an absent key, a key saved with another type, or a value that does not parse
/// throws <see cref="SaveStoreException"/> naming the key and the types.
/// </summary>
public interface ISaveStore
{
    bool HasKey(string key);

    /// <summary>The stored type name of a key ("int", "float", ...), or null when absent.</summary>
    string? TypeOf(string key);

    int LoadInt(string key);
    void SaveInt(string key, int value);

    float LoadFloat(string key);
    void SaveFloat(string key, float value);

    bool LoadBool(string key);
    void SaveBool(string key, bool value);

    string LoadString(string key);
    void SaveString(string key, string value);

    string[] LoadStrings(string key);
    void SaveStrings(string key, IReadOnlyList<string> value);

    bool[] LoadBools(string key);
    void SaveBools(string key, IReadOnlyList<bool> value);

    /// <summary>A local date and time, to the second at least.</summary>
    DateTime LoadDateTime(string key);
    void SaveDateTime(string key, DateTime value);

    /// <summary>The text of a value the game encodes itself, stored under the type name
    /// <paramref name="type"/>; throws as the typed loads do when the key holds another type.</summary>
    string LoadEncoded(string key, string type);

    /// <summary>Stores text the game encoded itself under its own type name.</summary>
    void SaveEncoded(string key, string type, string text);

    void DeleteKey(string key);

    /// <summary>
    /// Runs <paramref name="write"/> as one transaction: when it returns, every save and deletion it
    /// made is stored together; when it throws, none of them is and every key holds what it held
    /// before, and the exception goes on to the caller. Loads inside see the batch's own saves. A
    /// batch inside a batch is part of the outer one; a throw out of the inner one undoes only
    /// what the inner one did.
    /// </summary>
    void Batch(Action write);
}

/// <summary>A load that cannot be answered: absent key, another type, or a value that does not parse.</summary>
public sealed class SaveStoreException : Exception
{
    public SaveStoreException(string message) : base(message) { }

    public SaveStoreException(string message, Exception inner) : base(message, inner) { }

    public SaveStoreException() { }

    public SaveStoreException(string key, string? storedType, string requestedType, string message, Exception? inner = null)
        : base(message, inner)
    {
        Key = key;
        StoredType = storedType;
        RequestedType = requestedType;
    }

    /// <summary>The key that was asked for, when the failure is about one key.</summary>
    public string? Key { get; }

    /// <summary>The type the key holds; null when the key is absent.</summary>
    public string? StoredType { get; }

    /// <summary>The type the caller asked for.</summary>
    public string? RequestedType { get; }
}
