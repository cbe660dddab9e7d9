using System.Globalization;

namespace Pairfire.FrameMeter;

/// <summary>
/// Processor time of every thread of this process, from /proc (clock ticks of 10 ms): read at
/// the start and the end of a stretch, the difference tells which threads the time went to.
/// Threads of one pool (llvmpipe-0, llvmpipe-1, ...) are summed under one name.
/// </summary>
public static class ThreadTimes
{
    private const double TicksPerSecond = 100.0;

    /// <summary>Seconds of processor time by thread id, with each thread's name.</summary>
    public static Dictionary<int, (string name, double seconds)> Read()
    {
        var times = new Dictionary<int, (string, double)>();
        if (!Directory.Exists("/proc/self/task")) return times;
        foreach (string dir in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                times[int.Parse(Path.GetFileName(dir), CultureInfo.InvariantCulture)] = Parse(File.ReadAllText(Path.Combine(dir, "stat")));
            }
            catch (IOException)
            {
                // The thread ended while it was being read.
            }
        }
        return times;
    }

    /// <summary>A thread's name and its seconds of processor time (user and system) from its stat line.</summary>
    public static (string name, double seconds) Parse(string stat)
    {
        // The name is in parentheses and may hold spaces and parentheses of its own: it ends at the last one.
        int open = stat.IndexOf('(', StringComparison.Ordinal), close = stat.LastIndexOf(')');
        string name = stat[(open + 1)..close];
        string[] rest = stat[(close + 2)..].Split(' ');
        // After the name: the state (field 3), and so on; utime and stime are fields 14 and 15.
        double ticks = long.Parse(rest[11], CultureInfo.InvariantCulture) + long.Parse(rest[12], CultureInfo.InvariantCulture);
        return (name, ticks / TicksPerSecond);
    }

    /// <summary>Cores used by each kind of thread between two readings, the main thread as "main", busiest first.</summary>
    public static List<(string name, double cores)> Between(Dictionary<int, (string name, double seconds)> before,
        Dictionary<int, (string name, double seconds)> after, double wallSeconds)
    {
        int main = Environment.ProcessId;
        var byName = new Dictionary<string, double>();
        foreach ((int id, (string name, double seconds)) in after)
        {
            double used = seconds - (before.TryGetValue(id, out var b) ? b.seconds : 0);
            string key = id == main ? "main" : Pool(name);
            byName[key] = byName.GetValueOrDefault(key) + used;
        }
        return byName.Select(p => (p.Key, p.Value / wallSeconds)).Where(p => p.Item2 > 0).OrderByDescending(p => p.Item2).ToList();
    }

    /// <summary>A thread's name without its number in the pool.</summary>
    public static string Pool(string name)
    {
        string trimmed = name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9').TrimEnd('-', ' ', ':', '#');
        return (trimmed.Length == 0 ? name : trimmed).Replace(' ', '_');
    }
}
