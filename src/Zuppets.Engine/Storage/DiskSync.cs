using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zuppets.Engine.Storage;

/// <summary>
/// Flushes a written file to the disk and reports every failure of it. The runtime's own flush lets a few errors of
/// the system call pass (it takes them for files that cannot be synchronised); a save whose flush failed must not
/// replace the good file.
/// </summary>
internal static class DiskSync
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl, SetLastError = true)]
    private delegate int FsyncCall(int fd);

    // The C library's call, found as the process finds it; null on Windows (where the runtime reports every error).
    private static readonly FsyncCall? fsync = Resolve();

    public static void Flush(FileStream stream)
    {
        if (fsync == null)
        {
            stream.Flush(flushToDisk: true);
            return;
        }
        stream.Flush(flushToDisk: false);
        SafeFileHandle handle = stream.SafeFileHandle;
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (fsync((int)handle.DangerousGetHandle()) != 0)
                throw new IOException($"{Path.GetFileName(stream.Name)} could not be flushed to disk (system error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    private static FsyncCall? Resolve()
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            return NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "fsync", out nint call)
                ? Marshal.GetDelegateForFunctionPointer<FsyncCall>(call)
                : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or NotSupportedException)
        {
            return null;
        }
    }
}
