/*
 * Feeds LoadUserData broken input at successive depths: raw bytes, cut cipher text, then properly
 * encrypted but cut or misshapen JSON. For loads that must fail, the state is serialised before
 * and after and compared; for edits that may load, the tests check sizes and ranges instead.
 * Random seeds are fixed, so a failing round can be repeated.
 */
using System.Text;
using System.Text.Json.Nodes;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Save;

/// <summary>Random, truncated, huge and foreign user files: no exception escapes and a failed load leaves the state as it was.</summary>
[Collection(GameStateCollection.Name)]
public class UserDataFuzzTests
{
    /// <summary>
    /// Rebuilds the table from the records before serialising, so the comparison does not rely on a
    /// table left over from an earlier save or load.
    /// </summary>
    static string Snapshot()
    {
        UserDataMgr.user_data_table = UserDataRecords.All();
        return UserDataMgr.GetJsonDataText(USERDATA_TYPE.USER);
    }

    static void AssertLoadLeavesState(GameState state, string fileText)
    {
        File.WriteAllText(state.UserFile, fileText);
        string before = Snapshot();
        UserDataMgr.LoadUserData();
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void RandomBytesAndRandomCipherTexts()
    {
        using var state = new GameState();
        // An unusual amount, so that a load which reset the items would show in the snapshot.
        GameMgr.item[ITEM.GOLD] = 321;
        var rng = new Random(99);
        for (int round = 0; round < 200; round++)
        {
            var bytes = new byte[rng.Next(0, 600)];
            rng.NextBytes(bytes);
            // Even rounds write text that is mostly not Base64; odd rounds write valid Base64,
            // which gets past decoding and tests the decryption. A length of 0 gives an empty
            // file.
            AssertLoadLeavesState(state, round % 2 == 0 ? Encoding.Latin1.GetString(bytes) : Convert.ToBase64String(bytes));
        }
    }

    [Fact]
    public void EveryTruncationOfAValidFile()
    {
        using var state = new GameState();
        UserDataMgr.SaveJsonData();
        string full = File.ReadAllText(state.UserFile);
        // Changed after saving, so a truncated file that was accepted would bring back the old
        // amount.
        GameMgr.item[ITEM.GOLD] = 5;
        // Starts with an empty file and never reaches the full length. As 7 and 4 share no factor,
        // the cuts fall at every position within a Base64 group of four.
        for (int cut = 0; cut < full.Length; cut += 7)
            AssertLoadLeavesState(state, full.Substring(0, cut));
    }

    [Fact]
    public void TruncatedAndForeignJsonUnderTheRightKey()
    {
        using var state = new GameState();
        string json = UserDataFiles.FreshJson().ToJsonString();
        GameMgr.item[ITEM.GOLD] = 8;
        for (int cut = 0; cut < json.Length; cut += 13)
            AssertLoadLeavesState(state, JsonAES.Encrypt(json.Substring(0, cut), GameState.UserId));
        // These decrypt and parse, so only the checks on shape and type can refuse them: first
        // values that are no object, then known fields holding the wrong type or a number too
        // large.
        foreach (string foreign in new[] { "[]", "null", "42", "\"text\"", "{\"chapter_data\": 5}", "{\"item_data\": {\"item_num\": \"many\"}}",
                     "{\"tutorial_cleard\": \"yes\"}", "{\"selected_char_id\": 1e99}", "{\"chapter_data\": {\"chapter_stars\": [1, 2]}}" })
            AssertLoadLeavesState(state, JsonAES.Encrypt(foreign, GameState.UserId));
    }

    [Fact]
    public void HugeArraysLoadWhatFits()
    {
        using var state = new GameState();
        JsonObject json = UserDataFiles.FreshJson();
        // Entry k holds k % 3, so item 1 must load as 1, while the surplus of the 200,000 entries
        // must not enlarge the 28 items.
        json["item_data"]["item_num"] = new JsonArray(Enumerable.Range(0, 200_000).Select(k => (JsonNode)(k % 3)).ToArray());
        UserDataFiles.WriteJson(state.UserFile, json);
        UserDataMgr.LoadUserData();
        Assert.Equal(28, GameMgr.item.Count);
        Assert.Equal(1, GameMgr.item[(ITEM)1]);
    }

    [Fact]
    public void RandomJsonEditsNeverThrowAndKeepTheStateShape()
    {
        using var state = new GameState();
        var rng = new Random(5);
        JsonNode[] values = { null, -1, 0, 1, 3, 255, 100000, true, "x", new JsonArray(), new JsonObject(), 2.5 };
        string[] paths = { "chapter_data", "item_data", "saw_ad_data", "coupon_data", "zuppet_dic_data", "selected_char_id", "tutorial_cleard" };
        // The state is not reset between rounds, so each load starts from whatever the previous
        // one left.
        for (int round = 0; round < 150; round++)
        {
            JsonObject json = UserDataFiles.FreshJson();
            string key = paths[rng.Next(paths.Length)];
            JsonNode value = values[rng.Next(values.Length)];
            // A JsonNode can have only one parent, so the shared value is cloned; adding it
            // directly would throw when it is drawn a second time.
            json[key] = value?.DeepClone();
            UserDataFiles.WriteJson(state.UserFile, json);
            UserDataMgr.LoadUserData();
            // Some edits load and others are refused; either way there must remain 28 items, three
            // chapters, and a chapter and character within range.
            Assert.Equal(28, GameMgr.item.Count);
            Assert.Equal(3, GameMgr.stage_stars.Length);
            Assert.InRange(GameMgr.cur_chapter, 0, 2);
            Assert.InRange((int)GameMgr.selected_char_id, 0, 21);
        }
    }
}
