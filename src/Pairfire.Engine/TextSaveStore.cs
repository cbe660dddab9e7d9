namespace Pairfire.Engine;

/// <summary>
/// The typed side of a save store: every value is kept as a (type, text) pair, encoded the same
/// way whether it lives in memory or in the save file, so both stores accept and refuse exactly
/// the same things. Subclasses keep the pairs and open, keep and undo transactions; how deep
/// batches nest is kept here.
/// </summary>
public abstract class TextSaveStore : ISaveStore
{
    private int batchDepth;

    /// <summary>Whether a <see cref="Batch"/> is under way.</summary>
    protected bool InBatch => batchDepth > 0;

    /// <summary>The stored pair of a key, or false when the key is absent.</summary>
    protected abstract bool TryRead(string key, out string type, out string text);

    /// <summary>Stores the pair under the key, replacing any earlier one, before returning.</summary>
    protected abstract void Write(string key, string type, string text);

    protected abstract void Remove(string key);

    /// <summary>Opens a transaction: the outermost one, or one inside the transaction already open.</summary>
    protected abstract void BeginBatch(bool outermost);

    /// <summary>Keeps what the innermost open transaction did and closes it; the outermost one is
    /// stored before this returns.</summary>
    protected abstract void CommitBatch(bool outermost);

    /// <summary>Undoes what the innermost open transaction did and closes it.</summary>
    protected abstract void RollbackBatch(bool outermost);

    public void Batch(Action write)
    {
        ArgumentNullException.ThrowIfNull(write);
        bool outermost = batchDepth == 0;
        BeginBatch(outermost);
        batchDepth++;
        try
        {
            write();
        }
        catch
        {
            batchDepth--;
            RollbackBatch(outermost);
            throw;
        }
        batchDepth--;
        CommitBatch(outermost);
    }

    public bool HasKey(string key) => TryRead(key, out _, out _);

    public string? TypeOf(string key) => TryRead(key, out string type, out _) ? type : null;

    /// <summary>Reads a key of the given type and decodes its text; whatever a decoder throws on text it
    /// cannot read becomes a <see cref="SaveStoreException"/> naming the key.</summary>
    protected T Load<T>(string key, string type, Func<string, T> decode)
    {
        if (!TryRead(key, out string storedType, out string text))
            throw new SaveStoreException(key, null, type, $"Saved key \"{key}\" does not exist (asked for {type}).");
        if (storedType != type)
            throw new SaveStoreException(key, storedType, type, $"Saved key \"{key}\" holds {storedType}, not {type}.");
        try
        {
            return decode(text);
        }
        catch (Exception e) when (SaveValueCodec.IsUnreadable(e))
        {
            throw new SaveStoreException(key, storedType, type,
                $"Saved key \"{key}\" holds {storedType} \"{Shorten(text)}\" that does not read as {type}: {e.Message}.", e);
        }
    }

    private static string Shorten(string text) => text.Length <= 80 ? text : string.Concat(text.AsSpan(0, 77), "...");

    public int LoadInt(string key) => Load(key, SaveTypes.Int, SaveValueCodec.DecodeInt);
    public void SaveInt(string key, int value) => Write(key, SaveTypes.Int, SaveValueCodec.EncodeInt(value));

    public float LoadFloat(string key) => Load(key, SaveTypes.Float, SaveValueCodec.DecodeFloat);
    public void SaveFloat(string key, float value) => Write(key, SaveTypes.Float, SaveValueCodec.EncodeFloat(value));

    public bool LoadBool(string key) => Load(key, SaveTypes.Bool, SaveValueCodec.DecodeBool);
    public void SaveBool(string key, bool value) => Write(key, SaveTypes.Bool, SaveValueCodec.EncodeBool(value));

    public string LoadString(string key) => Load(key, SaveTypes.String, text => text);

    public void SaveString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, SaveTypes.String, value);
    }

    public string[] LoadStrings(string key) => Load(key, SaveTypes.Strings, SaveValueCodec.DecodeStrings);

    public void SaveStrings(string key, IReadOnlyList<string> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        for (int i = 0; i < value.Count; i++)
            if (value[i] is null)
                throw new SaveStoreException(key, null, SaveTypes.Strings, $"Cannot save \"{key}\": element {i} is null.");
        Write(key, SaveTypes.Strings, SaveValueCodec.EncodeStrings(value));
    }

    public bool[] LoadBools(string key) => Load(key, SaveTypes.Bools, SaveValueCodec.DecodeBools);

    public void SaveBools(string key, IReadOnlyList<bool> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, SaveTypes.Bools, SaveValueCodec.EncodeBools(value));
    }

    /// <summary>Kept to the second, as local calendar time.</summary>
    public DateTime LoadDateTime(string key) => Load(key, SaveTypes.DateTime, SaveValueCodec.DecodeDateTime);
    public void SaveDateTime(string key, DateTime value) => Write(key, SaveTypes.DateTime, SaveValueCodec.EncodeDateTime(value));

    public string LoadEncoded(string key, string type) => Load(key, type, text => text);

    public void SaveEncoded(string key, string type, string text)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(text);
        Write(key, type, text);
    }

    public void DeleteKey(string key) => Remove(key);
}
