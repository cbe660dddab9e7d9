using System.Globalization;
using System.Text;
using System.Text.Json;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tools.SaveHammer;

/// <summary>
/// One save the hammer makes: a typed value under a key. The n-th save of a run is fixed by the
/// run and n, so a run can be told apart from every other. <see cref="Text"/> writes any value of
/// the store as one line of text, the same way whether it is about to be saved or was loaded back.
/// </summary>
public sealed record HammerSave(string Type, string Key, object Value)
{
    private static readonly DateTime Base = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);

    /// <summary>The n-th save of a run: new keys, overwrites of the game's own keys, every type,
    /// and one key that changes its type from save to save.</summary>
    public static HammerSave For(int run, long n)
    {
        ulong h = Mix((ulong)run * 0x9E3779B97F4A7C15UL ^ (ulong)n);
        int v = (int)(h >> 33);
        switch ((int)(h % 12))
        {
            case 0: return new(SaveTypes.Int, $"run{run}.n{n}", v); // a key of its own
            case 1: return new(SaveTypes.Int, Profile.LootboxNum.Name, (int)n);
            case 2: return new(SaveTypes.Int, Profile.HighScore.Name, v);
            case 3: return new(SaveTypes.Float, h % 2 == 0 ? Profile.MusicVol.Name : Profile.EffectsVol.Name, (v % 1000) / 999f);
            case 4: return new(SaveTypes.Bool, Profile.Tutorial.Name, (v & 1) == 0);
            case 5: return new(SaveTypes.String, $"name{v % 3}", $"Piñón «{run}.{n}» ¿sí?");
            case 6: return new(SaveTypes.Strings, Profile.ItemNamesES.Name, Enumerable.Range(0, 1 + v % 4).Select(i => $"Cañón {n} {i}").ToArray());
            case 7: return new(SaveTypes.Bools, Profile.ProgressClaims.Name, Enumerable.Range(0, 1 + v % 6).Select(i => ((v >> i) & 1) == 1).ToArray());
            case 8: return new(SaveTypes.DateTime, Profile.TimeTargetA.Name, Base.AddSeconds(v % 1_000_000));
            case 9: return new(RecordTypes.ItemLists, (v & 1) == 0 ? Profile.UnlockedLists.Name : Profile.LockedLists.Name, Lists(v));
            case 10: return new(RecordTypes.Assignment, Profile.DailyAssignment.Name, HammerCatalogue.Instance.Assignments[v & 1]);
            default:
                return (n % 3) switch
                {
                    0 => new(SaveTypes.Int, "shifting", v),
                    1 => new(SaveTypes.Float, "shifting", v / 7f),
                    _ => new(SaveTypes.String, "shifting", $"text {v}"),
                };
        }
    }

    // Each catalogue item is in the list of its category or left out, with some bits and sometimes selected.
    private static List<Item>[] Lists(int v)
    {
        var lists = new List<Item>[] { new(), new(), new() };
        int bits = v;
        foreach (Item item in HammerCatalogue.Instance.Items)
        {
            bits = (int)((uint)bits * 1103515245u + 12345u);
            if (((bits >> 16) & 3) == 3) continue;
            int where = item.type;
            Item copy = item.Clone();
            copy.selected = ((bits >> 20) & 1) == 1;
            copy.currentUnlockNumber = (bits >> 22) & 7;
            lists[where].Add(copy);
        }
        return lists;
    }

    private static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public void SaveTo(ISaveStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        switch (Value)
        {
            case int i: store.SaveInt(Key, i); break;
            case float f: store.SaveFloat(Key, f); break;
            case bool b: store.SaveBool(Key, b); break;
            case string s: store.SaveString(Key, s); break;
            case string[] ss: store.SaveStrings(Key, ss); break;
            case bool[] bs: store.SaveBools(Key, bs); break;
            case DateTime d: store.SaveDateTime(Key, d); break;
            case List<Item>[] l: store.SaveItemLists(Key, l); break;
            case Assignment a: store.SaveAssignment(Key, a); break;
            default: throw new InvalidOperationException($"no save for {Value.GetType()}");
        }
    }

    /// <summary>"type key value" as one line (tab-separated).</summary>
    public string Line => $"{Type}\t{Key}\t{Text(Value)}";

    /// <summary>What the store holds under a key, as <see cref="Line"/> would write it; null when absent.</summary>
    public static string? LineOf(ISaveStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        string? type = store.TypeOf(key);
        if (type is null) return null;
        object value = type switch
        {
            SaveTypes.Int => store.LoadInt(key),
            SaveTypes.Float => store.LoadFloat(key),
            SaveTypes.Bool => store.LoadBool(key),
            SaveTypes.String => store.LoadString(key),
            SaveTypes.Strings => store.LoadStrings(key),
            SaveTypes.Bools => store.LoadBools(key),
            SaveTypes.DateTime => store.LoadDateTime(key),
            RecordTypes.ItemLists => store.LoadItemLists(key),
            RecordTypes.Assignment => store.LoadAssignment(key),
            _ => throw new InvalidOperationException($"\"{key}\" holds an unknown type {type}"),
        };
        return $"{type}\t{key}\t{Text(value)}";
    }

    public static string Text(object value) => value switch
    {
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        string s => JsonSerializer.Serialize(s),
        string[] ss => string.Join(",", ss.Select(s => JsonSerializer.Serialize(s))),
        bool[] bs => string.Concat(bs.Select(b => b ? '1' : '0')),
        DateTime d => d.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture) + " " + d.Kind,
        List<Item>[] lists => string.Join("|", lists.Select(l => string.Join(",", l.Select(ItemText)))),
        Assignment a => "assignment " + HammerCatalogue.Instance.IndexOfAssignment(a),
        _ => throw new InvalidOperationException($"no text for {value.GetType()}"),
    };

    private static string ItemText(Item i) =>
        new StringBuilder().Append(i.aminoNumber).Append(i.selected ? "*" : "").Append('/')
            .Append(i.currentUnlockNumber.ToString("R", CultureInfo.InvariantCulture)).ToString();
}
