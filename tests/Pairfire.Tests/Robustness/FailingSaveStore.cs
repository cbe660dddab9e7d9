using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// A store in memory whose writes can be made to fail as a full disk does: once <see cref="Failing"/>
/// is set, every save, deletion and commit throws and changes nothing. Batches keep a copy of the
/// values so that a failure undoes all of them.
/// </summary>
internal sealed class FailingSaveStore(ISaveCatalogue? catalogue) : TextSaveStore, IRecordStore
{
    private Dictionary<string, (string type, string text)> values = new();
    private readonly Stack<Dictionary<string, (string type, string text)>> before = new();

    public ISaveCatalogue? Catalogue { get; } = catalogue;

    public bool Failing { get; set; }

    /// <summary>Writes refused so far.</summary>
    public int Refused { get; private set; }

    /// <summary>Every key written (or removed) so far, in order.</summary>
    public List<string> Written { get; } = new();

    /// <summary>What is really stored, as the file would hold it.</summary>
    public IReadOnlyDictionary<string, (string type, string text)> Stored => values;

    /// <summary>Writes of this key alone are refused (with <see cref="Failing"/> off): a batch that writes it fails part-way.</summary>
    public string? RefusedKey { get; set; }

    private void Check(string key)
    {
        if (!Failing && key != RefusedKey) return;
        Refused++;
        throw new IOException("No space left on device");
    }

    protected override bool TryRead(string key, out string type, out string text)
    {
        bool found = values.TryGetValue(key, out var v);
        (type, text) = found ? v : (string.Empty, string.Empty);
        return found;
    }

    protected override void Write(string key, string type, string text)
    {
        Check(key);
        Written.Add(key);
        values[key] = (type, text);
    }

    protected override void Remove(string key)
    {
        Check(key);
        Written.Add(key);
        values.Remove(key);
    }

    protected override void BeginBatch(bool outermost) => before.Push(new Dictionary<string, (string, string)>(values));

    protected override void CommitBatch(bool outermost) => before.Pop();

    protected override void RollbackBatch(bool outermost) => values = before.Pop();
}
