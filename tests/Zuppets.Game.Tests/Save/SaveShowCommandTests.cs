/*
 * Runs the save-show command against files written by the real save code and checks its exit code
 * and both text streams. GameState supplies the folder and the id used for saving, and the command
 * must find or be given that same id to decrypt the file.
 */
using Zuppets.Game.Save;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Save;

[Collection(GameStateCollection.Name)]
public class SaveShowCommandTests
{
    static (int code, string output, string error) Run(string dir, string userId)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = SaveShowCommand.Run(dir, userId, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void PrintsTheDecryptedUserFile()
    {
        using var state = new GameState();
        UserDataMgr.SaveJsonData();
        var (code, output, error) = Run(state.Folder.Path, GameState.UserId);
        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.Equal(UserDataMgr.GetJsonDataText(Zuppets.Game.Core.USERDATA_TYPE.USER), output.TrimEnd('\n', '\r'));
    }

    /// <summary>
    /// Saves under the id belonging to the remembered account, then runs without one. Exit code 0
    /// is only possible if the command worked out the same id; with nothing remembered, it falls
    /// back to the guest id.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("GUEST")]
    [InlineData("GOOGLE")]
    public void UsesTheRememberedAccountsIdWhenNoneIsGiven(string remembered)
    {
        using var state = new GameState();
        string id = remembered == "GOOGLE"
            ? LocalAccounts.ProviderId(state.Folder.Path, LocalAccounts.GOOGLE, "player", 20)
            : LocalAccounts.GuestId(state.Folder.Path, create: true);
        if (remembered != null)
            File.WriteAllText(state.Folder.File(Zuppets.Engine.Storage.Prefs.FileName), $"{{\"LOCAL_LOGGEDIN\": 1, \"LOCAL_LOGGEDIN_TYPE\": \"{remembered}\"}}");
        UserDataMgr.uuid_provider = () => id;
        UserDataMgr.SaveJsonData();
        Assert.Equal(0, Run(state.Folder.Path, null).code);
    }

    /// <summary>
    /// The order matters: the missing-file case must run before the save, and the wrong-key case
    /// needs the saved file.
    /// </summary>
    [Fact]
    public void ExitsTwoWithAClearMessageWhenTheFileCannotBeRead()
    {
        using var state = new GameState();
        var missing = Run(state.Folder.Path, "id");
        Assert.Equal(2, missing.code);
        Assert.Contains("no user file", missing.error);

        UserDataMgr.SaveJsonData();
        var wrongKey = Run(state.Folder.Path, "someone-else");
        Assert.Equal(2, wrongKey.code);
        Assert.Contains("cannot be decrypted", wrongKey.error);
        Assert.Equal("", wrongKey.output);

        // Neither a remembered sign-in nor a guest id exists in this folder, so the message must
        // point to the option.
        var noId = Run(state.Folder.Path, null);
        Assert.Equal(2, noId.code);
        Assert.Contains("--user-id", noId.error);

        // Decrypts correctly and is valid JSON, but an array is no user record, so it is refused
        // as well.
        File.WriteAllText(state.UserFile, JsonAES.Encrypt("[1,2]", GameState.UserId));
        Assert.Equal(2, Run(state.Folder.Path, GameState.UserId).code);
        // Error messages must not reveal the id the file was saved under, since it is also the
        // key.
        Assert.DoesNotContain(GameState.UserId, wrongKey.error + noId.error);
    }
}
