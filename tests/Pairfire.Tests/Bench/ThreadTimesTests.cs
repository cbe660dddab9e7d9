using Pairfire.FrameMeter;

namespace Pairfire.Tests.Bench;

public class ThreadTimesTests
{
    /// <summary>
    /// Stat lines as the kernel writes them: a name with spaces, and one with a parenthesis and
    /// a space after it, which would shift every field if the name ended at the first one.
    /// </summary>
    [Theory]
    [InlineData("4242 (llvmpipe-10) S 4200 4200 1 0 -1 4194368 12 0 0 0 250 31 0 0 20 0 16 0 900 1 2", "llvmpipe-10", 2.81, "llvmpipe")]
    [InlineData("4243 (.NET Tiered Com) S 4200 4200 1 0 -1 1077936192 0 0 0 0 7 2 0 0 20 0 16 0 901 1 2", ".NET Tiered Com", 0.09, ".NET_Tiered_Com")]
    [InlineData("4244 (odd) name) R 4200 4200 1 0 -1 0 0 0 0 0 100 100 0 0 20 0 1 0 902 1 2", "odd) name", 2.0, "odd)_name")]
    public void A_stat_line_gives_the_name_its_processor_time_and_its_pool(string stat, string name, double seconds, string pool)
    {
        (string read, double used) = ThreadTimes.Parse(stat);
        Assert.Equal(name, read);
        Assert.Equal(seconds, used, 6);
        Assert.Equal(pool, ThreadTimes.Pool(read));
    }
}
