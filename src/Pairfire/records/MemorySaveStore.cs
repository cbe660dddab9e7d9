using Pairfire.Platform;

namespace Pairfire.Records;

/// <summary>
/// The typed store kept in memory only: what the game falls back to when its data folder cannot
/// be written, and a quick store for tests. It checks types exactly as the file store does.
/// </summary>
public sealed class MemorySaveStore : ISaveStore
{
    private readonly Dictionary<string, (string type, object value)> values = new();
    private readonly ISaveCatalogue? catalogue;

    public MemorySaveStore(ISaveCatalogue? catalogue = null) => this.catalogue = catalogue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string? TypeOf(string key) => values.TryGetValue(key, out var v) ? v.type : null;

    private T Get<T>(string key, string type)
    {
        if (!values.TryGetValue(key, out var v))
            throw new SaveStoreException($"Saved key \"{key}\" does not exist (asked for {type}).");
        if (v.type != type)
            throw new SaveStoreException($"Saved key \"{key}\" holds {v.type}, not {type}.");
        return (T)v.value;
    }

    private void Put(string key, string type, object value) => values[key] = (type, value);

    public int LoadInt(string key) => Get<int>(key, "int");
    public void SaveInt(string key, int value) => Put(key, "int", value);
    public float LoadFloat(string key) => Get<float>(key, "float");
    public void SaveFloat(string key, float value) => Put(key, "float", value);
    public bool LoadBool(string key) => Get<bool>(key, "bool");
    public void SaveBool(string key, bool value) => Put(key, "bool", value);
    public string LoadString(string key) => Get<string>(key, "string");
    public void SaveString(string key, string value) => Put(key, "string", value);
    public string[] LoadStrings(string key) => (string[])Get<string[]>(key, "strings").Clone();
    public void SaveStrings(string key, IReadOnlyList<string> value) => Put(key, "strings", value.ToArray());
    public bool[] LoadBools(string key) => (bool[])Get<bool[]>(key, "bools").Clone();
    public void SaveBools(string key, IReadOnlyList<bool> value) => Put(key, "bools", value.ToArray());

    public DateTime LoadDateTime(string key) => Get<DateTime>(key, "datetime");

    public void SaveDateTime(string key, DateTime value) =>
        Put(key, "datetime", new DateTime(value.Year, value.Month, value.Day, value.Hour, value.Minute, value.Second, DateTimeKind.Local));

    public List<Item>[] LoadItemLists(string key)
    {
        var saved = Get<(int number, bool selected, float bits)[][]>(key, "itemlists");
        var lists = new List<Item>[saved.Length];
        for (int c = 0; c < saved.Length; c++)
        {
            lists[c] = new List<Item>(saved[c].Length);
            foreach (var (number, selected, bits) in saved[c])
            {
                Item? item = catalogue?.ItemByNumber(number);
                if (item is null) continue; // an item the catalogue no longer has is dropped
                Item copy = item.Clone();
                copy.selected = selected;
                copy.currentUnlockNumber = bits;
                lists[c].Add(copy);
            }
        }
        return lists;
    }

    public void SaveItemLists(string key, IReadOnlyList<IReadOnlyList<Item>> lists) =>
        Put(key, "itemlists", lists.Select(l => l.Select(i => (i.aminoNumber, i.selected, i.currentUnlockNumber)).ToArray()).ToArray());

    public Assignment LoadAssignment(string key)
    {
        int index = Get<int>(key, "assignment");
        return catalogue?.AssignmentAt(index) ?? throw new SaveStoreException($"Saved key \"{key}\" names assignment {index}, which the pool does not have.");
    }

    public void SaveAssignment(string key, Assignment value)
    {
        int index = catalogue?.IndexOfAssignment(value) ?? -1;
        if (index < 0) throw new SaveStoreException($"Cannot save \"{key}\": the assignment is not in the pool.");
        Put(key, "assignment", index);
    }

    public void DeleteKey(string key) => values.Remove(key);
}
