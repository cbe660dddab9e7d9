using System.Runtime.InteropServices;

namespace Pairfire.Records;

/// <summary>What SQLite knows and Microsoft.Data.Sqlite does not pass on, asked of the library it loads.</summary>
internal static class NativeSqlite
{
    /// <summary>The file system layer SQLite uses (null: the default one).</summary>
    [DllImport("e_sqlite3", ExactSpelling = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    public static extern nint sqlite3_vfs_find(nint name);
}
