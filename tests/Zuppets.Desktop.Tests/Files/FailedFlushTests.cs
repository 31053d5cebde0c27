using System.Diagnostics;
using Zuppets.Desktop.Tests.Window;

namespace Zuppets.Desktop.Tests.Files;

/// <summary>A flush to disk that the system reports as failed (here made to fail for the user file only) fails the save.</summary>
public sealed class FailedFlushTests : IDisposable
{
    // Makes fsync fail with EINVAL, an error the runtime's own flush lets pass, for "data.json.tmp" only.
    private const string Shim = """
        #define _GNU_SOURCE
        #include <dlfcn.h>
        #include <errno.h>
        #include <stdio.h>
        #include <string.h>
        #include <unistd.h>
        static int target(int fd) {
          char link[64], path[4096];
          snprintf(link, sizeof link, "/proc/self/fd/%d", fd);
          ssize_t n = readlink(link, path, sizeof path - 1);
          if (n < 0) return 0;
          path[n] = 0;
          return strstr(path, "data.json.tmp") != NULL;
        }
        int fsync(int fd) {
          if (target(fd)) { errno = EINVAL; return -1; }
          return ((int (*)(int))dlsym(RTLD_NEXT, "fsync"))(fd);
        }
        """;

    private readonly string folder = Path.Combine(Path.GetTempPath(), $"zuppets-flush-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task TheSaveFailsAndSaysSoOnce()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/gcc"))
            return;
        Directory.CreateDirectory(folder);
        string source = Path.Combine(folder, "shim.c"), shim = Path.Combine(folder, "shim.so");
        File.WriteAllText(source, Shim);
        using (Process gcc = Process.Start("/usr/bin/gcc", ["-shared", "-fPIC", "-o", shim, source, "-ldl"]))
        {
            gcc.WaitForExit();
            Assert.Equal(0, gcc.ExitCode);
        }

        string data = Path.Combine(folder, "data");
        using Process game = GameProcess.StartWith(new Dictionary<string, string> { ["LD_PRELOAD"] = shim }, "--data-dir", data, "--stage", "0", "0", "--frames", "1000000");
        Task<string> stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        // The settings file is written right after the first save of the user file was tried; a few seconds more of play.
        bool started = GameProcess.WaitUntil(game, () => File.Exists(Path.Combine(data, "setting.json")));
        Thread.Sleep(3000);
        game.Kill(entireProcessTree: true);
        await game.WaitForExitAsync();
        string said = await stderr;

        Assert.True(started, said);
        Assert.Single(said.Split('\n'), l => l.Contains("could not write data.json") && l.Contains("flushed to disk"));
        Assert.False(File.Exists(Path.Combine(data, "data.json")));
        Assert.False(File.Exists(Path.Combine(data, "data.json.tmp")));
    }
}
