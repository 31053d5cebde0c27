/*
 * Checks the queue that delivers service results, the locally made account ids and the cloud save
 * store that works on a plain folder. Calls under test hand their callbacks to the static
 * ServiceQueue, so a result shows only after the host has stepped a frame and Run has been called.
 * Tests that read the queue clear it first, since entries from an earlier test would otherwise run
 * here.
 */
using Zuppets.Engine.Hosting;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Services;

[Collection(GameStateCollection.Name)]
public class StandInTests
{
    [Fact]
    public void Results_arrive_on_a_later_frame_never_inside_the_call()
    {
        using var host = new HeadlessHost();
        ServiceQueue.Clear();
        int ran = 0;
        ServiceQueue.Post(() => ran++);
        // A whole second passes in the frame of the Post, yet nothing runs: the frame must change
        // too, whatever the delay.
        ServiceQueue.Run(1f);
        Assert.Equal(0, ran);
        host.Step();
        ServiceQueue.Run(0f);
        Assert.Equal(1, ran);
        ServiceQueue.Post(() => ran++, 0.5f);
        host.Step();
        // Two quarters make exactly the 0.5 s delay, so the callback is due on the second Run and
        // not before.
        ServiceQueue.Run(0.25f);
        Assert.Equal(1, ran);
        ServiceQueue.Run(0.25f);
        Assert.Equal(2, ran);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(16)]
    [InlineData(40)]
    public void A_stand_in_account_id_has_its_length_and_is_the_same_in_two_folders_signed_in_to_one_account(int length)
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        string id = LocalAccounts.ProviderId(a.Path, LocalAccounts.GOOGLE, "player", length);
        Assert.Equal(length, id.Length);
        Assert.Equal(id, LocalAccounts.ProviderId(b.Path, LocalAccounts.GOOGLE, "player", length));
        Assert.NotEqual(id, LocalAccounts.ProviderId(a.Path, LocalAccounts.APPLE, "player", length));
        // The APPLE id was made in the same folder just before, so this also shows that one
        // provider's id does not overwrite another's.
        Assert.Equal(id, LocalAccounts.KeptId(a.Path, LocalAccounts.GOOGLE));
    }

    [Fact]
    public void A_saved_game_stays_in_the_cloud_folder_whatever_its_name()
    {
        using var cloud = new TempFolder();
        var store = new FolderCloudSaveStore(cloud.Path, new StandInSettings(), () => "g1", available: true);
        foreach (string name in new[] { "../../etc/passwd_data", "a/b\\c_data", "p0123_data" })
        {
            string path = Path.GetFullPath(store.PathOf(name, FolderCloudSaveStore.ContentExt));
            Assert.Equal(Path.GetFullPath(cloud.Path), Path.GetDirectoryName(path));
            Assert.DoesNotContain(name, Path.GetFileName(path));
        }
    }

    [Fact]
    public void Cloud_calls_set_to_not_start_report_nothing_and_a_store_without_sign_in_refuses_to_open()
    {
        using var host = new HeadlessHost();
        using var cloud = new TempFolder();
        ServiceQueue.Clear();
        var settings = new StandInSettings { cloud_open_status = CloudStatus.NOT_STARTED, delay_seconds = 0 };
        var store = new FolderCloudSaveStore(cloud.Path, settings, () => "g1", available: true);
        // The Step and Run further down would also deliver a callback queued by this refused call,
        // and so fail the test.
        Assert.False(store.Open("x_data", true, (_, _) => Assert.Fail("no result expected")));
        settings.cloud_open_status = CloudStatus.SUCCESS;
        CloudStatus? status = null;
        Assert.True(store.Open("x_data", true, (s, _) => status = s));
        host.Step();
        ServiceQueue.Run(0);
        // The settings say SUCCESS, but nobody has signed in, and that decides the result.
        Assert.Equal(CloudStatus.AUTHENTICATION_ERROR, status);

        var desktop = new FolderCloudSaveStore(cloud.Path, settings, () => "g1", available: false);
        bool? signed = null;
        desktop.SignIn(ok => signed = ok);
        host.Step();
        ServiceQueue.Run(0);
        // A null also fails this assert, so it proves that the callback ran.
        Assert.False(signed);
        Assert.Null(desktop.LocalUserId);
    }
}
