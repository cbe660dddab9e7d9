using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pairfire.Records;

/// <summary>
/// The few calls about files that .NET does not offer on Linux, macOS and the BSDs: what kind of
/// file a path names, and a lock held on an open folder or checked on an open file. They go
/// through the runtime's own thin layer over the system (libSystem.Native, beside every .NET on
/// these systems), whose flags and file kinds are the same on each. Where that layer cannot be
/// reached, and on Windows, each says it cannot tell.
/// </summary>
internal static class PosixFiles
{
    public enum Kind { Missing, Regular, NotRegular, CannotTell }

    private const string Native = "libSystem.Native";

    // The runtime layer's own values, the same on every system it runs on.
    private const int TypeMask = 0xF000, RegularType = 0x8000;
    private const int OpenReadOnly = 0x0000, OpenCloseOnExec = 0x0010;
    private const int LockExclusive = 2, LockNoWait = 4;

    // The system's own error numbers, which the layer passes on as they are.
    private const int NoSuchFile = 2, NotAFolder = 20;

    /// <summary>What <paramref name="path"/> names, following symbolic links as opening it would.</summary>
    public static Kind KindOf(string path)
    {
        if (OperatingSystem.IsWindows()) return Kind.CannotTell;
        try
        {
            if (Stat(path, out FileStatus status) == 0)
                return (status.Mode & TypeMask) == RegularType ? Kind.Regular : Kind.NotRegular;
            return Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder ? Kind.Missing : Kind.CannotTell;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Kind.CannotTell;
        }
    }

    /// <summary>
    /// Opens <paramref name="folder"/> and takes an exclusive lock on it at once. A lock on the folder
    /// holds whatever becomes of the files in it; the system lets it go when the process ends.
    /// </summary>
    public static LockAttempt TryLockFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return LockAttempt.Unsupported;
        try
        {
            // Closed on exec: a program the game starts (a browser for a link) must not hold the lock on.
            var handle = new FolderHandle(Open(folder, OpenReadOnly | OpenCloseOnExec, 0));
            if (handle.IsInvalid)
            {
                int error = Marshal.GetLastPInvokeError();
                handle.Dispose();
                return LockAttempt.Failed($"the folder could not be opened ({Describe(error)})");
            }
            LockAttempt attempt = TryLock(handle);
            if (attempt.State == LockState.Taken) return LockAttempt.Taken(handle);
            handle.Dispose();
            return attempt.State == LockState.Failed ? LockAttempt.Failed("the folder's " + attempt.Failure) : attempt;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return LockAttempt.Unsupported;
        }
    }

    /// <summary>
    /// Takes an exclusive lock on an open file at once, or says why not. .NET's own lock behind
    /// FileShare.None gives up without a word where the file system refuses it; this says.
    /// </summary>
    public static LockAttempt TryLock(SafeHandle file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (OperatingSystem.IsWindows()) return LockAttempt.Unsupported;
        try
        {
            if (FLock(file, LockExclusive | LockNoWait) == 0) return LockAttempt.Taken(null);
            int error = Marshal.GetLastPInvokeError();
            return IsHeldElsewhere(error) ? LockAttempt.Held : LockAttempt.Failed($"lock was refused ({Describe(error)})");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return LockAttempt.Unsupported;
        }
    }

    /// <summary>The lock's own "would block" (EWOULDBLOCK): 11 on Linux, 35 on macOS and the BSDs.</summary>
    public static bool IsHeldElsewhere(int error) => error == (OperatingSystem.IsLinux() ? 11 : 35);

    private static string Describe(int error) => $"{Marshal.GetPInvokeErrorMessage(error)}, error {error}";

    [StructLayout(LayoutKind.Sequential, Size = 256)] // room to spare: the layer's status is about half of it
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
    }

    [DllImport(Native, EntryPoint = "SystemNative_Stat", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out FileStatus status);

    [DllImport(Native, EntryPoint = "SystemNative_Open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport(Native, EntryPoint = "SystemNative_FLock", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int FLock(SafeHandle file, int operation);

    [DllImport(Native, EntryPoint = "SystemNative_Close", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int CloseFile(nint file);

    /// <summary>An open folder; closing it lets its lock go.</summary>
    private sealed class FolderHandle : SafeHandleMinusOneIsInvalid
    {
        public FolderHandle(nint handle) : base(ownsHandle: true) => SetHandle(handle);

        protected override bool ReleaseHandle() => CloseFile(handle) == 0;
    }
}

/// <summary>How an attempt to take a lock ended.</summary>
internal enum LockState { Taken, Held, Failed, Unsupported }

/// <summary>What came of one attempt at a lock: what holds it when taken, why not when it failed.</summary>
internal readonly record struct LockAttempt(LockState State, IDisposable? Hold, string? Failure)
{
    public static LockAttempt Taken(IDisposable? hold) => new(LockState.Taken, hold, null);
    public static LockAttempt Held => new(LockState.Held, null, null);
    public static LockAttempt Unsupported => new(LockState.Unsupported, null, null);
    public static LockAttempt Failed(string why) => new(LockState.Failed, null, why);
}
