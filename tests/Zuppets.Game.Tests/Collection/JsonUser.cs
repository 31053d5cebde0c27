/*
 * Reads the user file back from disk through UserDataMgr, so tests compare what was saved and not
 * what GameMgr holds in memory; each Read is a snapshot of that moment, and it fails the test if
 * no table comes back.
 */
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Collection;

/// <summary>The user file as written, read back as a reopened game would read it.</summary>
public sealed class JsonUser
{
    readonly UserDataTable table;

    JsonUser(UserDataTable table) => this.table = table;

    public static JsonUser Read()
    {
        UserDataMgr.ReadUserFile(UserDataMgr.data_path[(int)USERDATA_TYPE.USER], GameState.UserId, out UserDataTable table, out _, out _);
        Assert.NotNull(table);
        return new JsonUser(table);
    }

    public int Item(ITEM id) => table.item_data.item_num[(int)id];

    public bool DicClaimed(int group) => table.zuppet_dic_data.zuppet_dic_group_reward_get[group];

    public int SelectedChar => (int)table.selected_char_id;
}
