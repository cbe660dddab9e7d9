namespace Pairfire.Records;

/// <summary>
/// One key of the saved state: its name in the save file and the type of value it holds. Every
/// key is declared once, in <see cref="Profile"/>; the game reads and writes through these, so a
/// key can neither be misspelt nor read as the wrong type.
/// </summary>
public abstract class SavedKey
{
    private protected SavedKey(string name, string type)
    {
        Name = name;
        Type = type;
    }

    /// <summary>The key as the save file stores it.</summary>
    public string Name { get; }

    /// <summary>The type name the value is saved under (<see cref="SaveTypes"/>, <see cref="RecordTypes"/>).</summary>
    public string Type { get; }

    /// <summary>Whether a value has ever been saved under the key.</summary>
    public bool Has(ISaveStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.HasKey(Name);
    }

    /// <summary>Whether the key holds a value saved as its own type (not one another tool wrote as another).</summary>
    public bool Holds(ISaveStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.TypeOf(Name) == Type;
    }

    /// <summary>The value, boxed, for checks that go over every key; throws as <see cref="SavedKey{T}.Load"/> does.</summary>
    public abstract object LoadBoxed(ISaveStore store);

    /// <summary>Whether a value loaded under the key is one the game can hold (a count is never below
    /// zero); one that is not is as bad as one that does not read.</summary>
    public abstract bool IsSound(object value);

    public override string ToString() => Name;
}

/// <summary>A key holding values of type <typeparamref name="T"/>.</summary>
public class SavedKey<T> : SavedKey
    where T : notnull
{
    private readonly Func<ISaveStore, string, T> load;
    private readonly Action<ISaveStore, string, T> save;
    private readonly Func<T, bool>? sound;

    public SavedKey(string name, string type, Func<ISaveStore, string, T> load, Action<ISaveStore, string, T> save, Func<T, bool>? sound = null)
        : base(name, type)
    {
        this.load = load;
        this.save = save;
        this.sound = sound;
    }

    /// <summary>The saved value; throws <see cref="SaveStoreException"/> when the key is absent or
    /// does not read as its type.</summary>
    public T Load(ISaveStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return load(store, Name);
    }

    /// <summary>Stores the value, replacing any earlier one.</summary>
    public void Save(ISaveStore store, T value)
    {
        ArgumentNullException.ThrowIfNull(store);
        save(store, Name, value);
    }

    public override object LoadBoxed(ISaveStore store) => Load(store);

    public override bool IsSound(object value) => value is T v && (sound?.Invoke(v) ?? true);
}

/// <summary>A key with a value that holds while nothing has been saved under it.</summary>
public sealed class DefaultedKey<T> : SavedKey<T>
    where T : notnull
{
    public DefaultedKey(string name, string type, T defaultValue, Func<ISaveStore, string, T> load, Action<ISaveStore, string, T> save,
        Func<T, bool>? sound = null)
        : base(name, type, load, save, sound) => Default = defaultValue;

    /// <summary>What holds while the key is absent.</summary>
    public T Default { get; }

    /// <summary>The saved value, or <see cref="Default"/> when nothing has been saved.</summary>
    public T LoadOrDefault(ISaveStore store) => Has(store) ? Load(store) : Default;
}
