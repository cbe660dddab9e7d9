/*
 * Sound effects and then music are read one clip at a time, measured, reported on the console and
 * saved as WAV files named after the clip. A clip needs at least one sample, since the peak, the
 * mean and the end values all fail on an empty array.
 */
using System.Diagnostics;
using Pairfire.Content.Sound;
using Pairfire.Engine;

namespace Pairfire.Bench.Tools;

/// <summary>Synthesises every sound, reports length, level and time, and writes WAV files: `-- sounds outDir`.</summary>
internal static class SoundCheck
{
    public static void Run(string outDir)
    {
        Directory.CreateDirectory(outDir);
        foreach (AudioClip clip in Sounds.All.Concat(Music.All))
        {
            var sw = Stopwatch.StartNew();
            float[] s = clip.Samples;
            double ms = sw.Elapsed.TotalMilliseconds;
            float peak = s.Max(MathF.Abs);
            double rms = Math.Sqrt(s.Average(x => (double)x * x));
            Console.WriteLine($"{clip.name,-16} {clip.length,6:0.00} s  peak {peak:0.00}  rms {rms:0.000}  ends {s[0]:0.000}/{s[^1]:0.000}  {ms,6:0} ms");
            WriteWav(System.IO.Path.Combine(outDir, clip.name + ".wav"), s);
        }
    }

    private static void WriteWav(string path, float[] s)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // The RIFF size counts everything after itself: 36 header bytes plus two per sample.
        w.Write(36 + s.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(AudioClip.SampleRate);
        w.Write(AudioClip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(s.Length * 2);
        // Clamping makes an over-range sample flatten at the limit: 1.5 is stored as 32767 instead
        // of overflowing the short.
        foreach (float x in s) w.Write((short)Math.Clamp(x * 32767f, -32768f, 32767f));
    }
}
