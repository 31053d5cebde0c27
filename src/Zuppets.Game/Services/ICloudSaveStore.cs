namespace Zuppets.Game.Services;

/// <summary>
/// The device's game platform with its cloud saved-games store. A call that returns false could not be started
/// and reports nothing; every other result arrives later, on the main thread.
/// </summary>
public interface ICloudSaveStore
{
    /// <summary>Starts the platform with saved games on and its debug log off, as the device's active platform.</summary>
    void Init();

    /// <summary>Signs the device's platform user in; <paramref name="done"/> says whether it worked.</summary>
    void SignIn(Action<bool> done);

    /// <summary>Whether this device has the game platform at all.</summary>
    bool IsAvailable { get; }

    bool IsSignedIn { get; }

    /// <summary>The platform user's id, or null while nobody is signed in.</summary>
    string LocalUserId { get; }

    void SignOut();

    /// <summary>Opens a saved game by name, creating it when absent; the newest write wins a conflict.</summary>
    bool Open(string name, bool forWriting, Action<CloudStatus, CloudSavedGame> opened);

    bool Write(CloudSavedGame game, byte[] content, TimeSpan playedTime, string description, Action<CloudStatus> written);

    bool Read(CloudSavedGame game, Action<CloudStatus, byte[]> read);

    void Delete(CloudSavedGame game);
}
