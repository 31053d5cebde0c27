namespace Zuppets.Game.Save;

/// <summary>The developer command that prints the decrypted user file, for support and tests.</summary>
public static class SaveShowCommand
{
    public const int EXIT_OK = 0;
    public const int EXIT_UNREADABLE = 2;

    /// <summary>Prints the user file of <paramref name="dataDir"/> decrypted with <paramref name="userId"/> (or the kept guest id).</summary>
    public static int Run(string dataDir, string userId, TextWriter output, TextWriter error)
    {
        if (string.IsNullOrEmpty(dataDir))
            return Fail(error, "no data folder given.");
        string path = Path.Combine(dataDir, UserDataMgr.USER_FILE);
        if (!File.Exists(path))
            return Fail(error, $"there is no user file at {path}.");
        string key = string.IsNullOrEmpty(userId) ? LocalGuestAccount.ReadUserId(dataDir) : userId;
        if (string.IsNullOrEmpty(key))
            return Fail(error, $"no user id: give --user-id, or sign in as guest once so that {LocalGuestAccount.FILE} exists.");
        switch (UserDataMgr.ReadUserFile(path, key, out string json, out string readError))
        {
            case UserFileStatus.CANNOT_READ:
                return Fail(error, $"{path} cannot be read: {readError}");
            case UserFileStatus.CANNOT_DECRYPT:
                return Fail(error, $"{path} cannot be decrypted with this user id (a damaged file, or another account's).");
            case UserFileStatus.NOT_USER_DATA:
                return Fail(error, $"{path} decrypts, but not to a user file.");
        }
        output.WriteLine(json);
        return EXIT_OK;
    }

    static int Fail(TextWriter error, string message)
    {
        error.WriteLine("save show: " + message);
        return EXIT_UNREADABLE;
    }
}
