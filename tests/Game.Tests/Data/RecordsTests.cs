/*
 * Checks what the player and settings records hold at first, which operations write them to disk
 * and how damaged files are read. A test changes the records through their static instances, calls
 * Restart to begin a new run on the stored data, and reads the instances again. Whatever was
 * changed only in memory is gone after that, which is how the tests tell a saving operation from
 * one that doesn't save. Instances have to be fetched anew after a restart, as a reference taken
 * before belongs to the old run.
 */
using Engine;
using Framework;
using Sdk;
using TestSupport;

namespace Game.Tests.Data;

public sealed class RecordsTests : IDisposable
{
    private readonly TestWorld first = new();
    /// <summary>
    /// The run in progress; Restart replaces it, while first keeps the world the test began with.
    /// </summary>
    private TestWorld world;

    public RecordsTests() => world = first;

    /// <summary>
    /// Closes the latest world before the first one. The reference check keeps a test that never
    /// restarted from disposing the same world twice.
    /// </summary>
    public void Dispose()
    {
        world.Dispose();
        if (!ReferenceEquals(world, first))
        {
            first.Dispose();
        }
    }

    private void Restart() => world = world.Restart();

    [Fact]
    public void A_fresh_install_starts_with_the_defaults()
    {
        var p = PlayerData.Instance;
        Assert.Equal((0, 0, 1, 1, 0), (p.Coin, p.Diamond, p.PlayCount, p.CurrentSkinID, p.LoginCount));
        Assert.Equal([1], p.mUnlockedLevelIDs);
        Assert.Equal([1], p.mOwnedSkinIDs);
        Assert.Empty(p.mLevelWinCountDic);
        Assert.False(p.IsNoAds || p.UseIP || p.IsMMOUser || p.mHasRegister);
        Assert.True(p.IsLevelUnlocked(1) && !p.IsLevelUnlocked(2) && p.HasSkin(1));

        var s = SettingData.Instance;
        Assert.True(s.IsMusicOn && s.IsSoundOn && s.IsVibrateOn);
        Assert.Equal((5f, 3f), (s.CamHSpeed, s.CamVSpeed));
    }

    /// <summary>
    /// The first login sets the registration time, which must lie between the clock readings around
    /// it. A second login keeps that time, raises the count to 2 and turns UseIP on again although
    /// it had been switched off.
    /// </summary>
    [Fact]
    public void Login_registers_once_counts_every_start_and_always_turns_the_content_switch_on()
    {
        var before = Utils.DateToTimestamp(DateTime.Now);
        PlayerData.Instance.Login();
        var registered = PlayerData.Instance.mRegisterTimestamp;
        Assert.InRange(registered, before, Utils.DateToTimestamp(DateTime.Now));
        Assert.True(PlayerData.Instance.mHasRegister);

        PlayerData.Instance.UseIP = false;
        Restart();
        PlayerData.Instance.Login();
        Assert.Equal(registered, PlayerData.Instance.mRegisterTimestamp);
        Assert.Equal(2, PlayerData.Instance.LoginCount);
        Assert.True(PlayerData.Instance.UseIP);

        // No login in this run, so the values come from the file alone and show that Login had
        // stored them itself.
        Restart();
        Assert.Equal((2, true), (PlayerData.Instance.LoginCount, PlayerData.Instance.UseIP));
    }

    [Fact]
    public void Skin_and_level_operations_do_not_duplicate_ids_and_only_GetSkin_of_a_new_skin_saves()
    {
        var p = PlayerData.Instance;
        // Set through the field, as the Coin setter would save at once.
        p.mCoin = 111; // in memory only: shows whether an operation saved
        p.GetSkin(1);
        p.UnlockLevel(1);
        p.UnlockLevel(3);
        p.AddLevelWinCount(3);
        Assert.Equal(0, p.GetLevelWinCount(5));
        Assert.Equal([1], p.mOwnedSkinIDs);
        Assert.Equal([1, 3], p.mUnlockedLevelIDs);
        Assert.Equal(1, p.GetLevelWinCount(3));
        // Asking for the wins of level 5 returned 0 but also left an entry for it, so the getter
        // changes the dictionary.
        Assert.True(p.mLevelWinCountDic.ContainsKey(5));
        Restart();
        Assert.Equal(0, PlayerData.Instance.mCoin);
        Assert.Equal([1], PlayerData.Instance.mUnlockedLevelIDs);
        Assert.Empty(PlayerData.Instance.mLevelWinCountDic);

        PlayerData.Instance.mCoin = 222;
        // A skin not yet owned is stored at once and takes the rest of the record with it,
        // including the 222 coins.
        PlayerData.Instance.GetSkin(4);
        Restart();
        Assert.Equal(222, PlayerData.Instance.mCoin);
        Assert.Equal([1, 4], PlayerData.Instance.mOwnedSkinIDs);
    }

    /// <summary>
    /// UnlockLevel and AddLevelWinCount change memory only and rely on the next currency setter,
    /// which writes the whole record. A caller that pays or earns nothing afterwards would lose
    /// them. UseSkin comes after the last setter here and is still stored, so it saves by itself.
    /// </summary>
    [Fact]
    public void An_unlock_and_a_win_are_stored_by_the_currency_setter_that_follows_them()
    {
        PlayerData.Instance.Diamond = 45;
        PlayerData.Instance.UnlockLevel(2);
        PlayerData.Instance.Diamond -= 30;
        PlayerData.Instance.AddLevelWinCount(2);
        PlayerData.Instance.Coin += 200;
        PlayerData.Instance.UseSkin(3);
        Restart();

        var p = PlayerData.Instance;
        Assert.Equal((15, 200, 3), (p.Diamond, p.Coin, p.CurrentSkinID));
        Assert.True(p.IsLevelUnlocked(2));
        Assert.Equal(1, p.GetLevelWinCount(2));
    }

    [Fact]
    public void Setting_no_ads_tells_the_sdk_facade_and_is_stored()
    {
        PlayerData.Instance.IsNoAds = true;
        Assert.True(QorSDKManager.Instance.IsRemoveAds);
        Restart();
        Assert.True(PlayerData.Instance.IsNoAds);
    }

    [Fact]
    public void Both_records_written_by_one_run_are_read_back_by_the_next()
    {
        PlayerData.Instance.Coin = 1234;
        PlayerData.Instance.PlayCount = 9;
        PlayerData.Instance.IsMMOUser = true;
        SettingData.Instance.IsMusicOn = false;
        SettingData.Instance.CamHSpeed = 7.5f;
        // Both records share this file, and values are stored under their field names, not under
        // the property names.
        var saved = File.ReadAllText(SaveData.FilePath);
        Assert.Contains("\"mCoin\":1234", saved, StringComparison.Ordinal);
        Assert.DoesNotContain("\"Coin\"", saved, StringComparison.Ordinal);

        // Opens a second world on the same folder, so its values can come only from the file. The
        // sound switch, never touched, keeps its default.
        using var next = new TestWorld(first.DataFolder);
        Assert.Equal((1234, 9, true), (PlayerData.Instance.Coin, PlayerData.Instance.PlayCount, PlayerData.Instance.IsMMOUser));
        Assert.Equal((false, true, 7.5f), (SettingData.Instance.IsMusicOn, SettingData.Instance.IsSoundOn, SettingData.Instance.CamHSpeed));
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void A_stored_record_with_null_lists_reads_them_as_the_defaults()
    {
        // Written before the test first uses PlayerData.Instance, so the record is loaded from
        // this text.
        File.WriteAllText(SaveData.FilePath, "{\"PlayerData\":{\"mCoin\":5,\"mUnlockedLevelIDs\":null,\"mLevelWinCountDic\":null,\"mOwnedSkinIDs\":null}}");

        var p = PlayerData.Instance;
        Assert.Equal(5, p.Coin);
        Assert.True(p.IsLevelUnlocked(1) && p.HasSkin(1));
        Assert.Equal(0, p.GetLevelWinCount(2));
        p.UnlockLevel(2);
        // GetSkin saves for UnlockLevel too, which would not have reached the file alone.
        p.GetSkin(3);
        Restart();
        Assert.Equal([1, 2], PlayerData.Instance.mUnlockedLevelIDs);
        Assert.Equal([1, 3], PlayerData.Instance.mOwnedSkinIDs);
    }

    /// <summary>
    /// One unreadable field must not cost the player the record: the diamonds fall back to 0 and
    /// the unlocks to level 1, while coins, skins and login count survive. Both fields are named in
    /// one single error.
    /// </summary>
    [Fact]
    public void A_wrongly_typed_diamond_count_and_null_unlocks_cost_only_those_fields_and_are_reported()
    {
        File.WriteAllText(SaveData.FilePath,
            "{\"PlayerData\":{\"mCoin\":250,\"mDiamond\":\"lots\",\"mUnlockedLevelIDs\":null,\"mOwnedSkinIDs\":[1,4],\"mLoginCount\":6}}");

        var p = PlayerData.Instance;
        Assert.Equal((250, 0, 6), (p.Coin, p.Diamond, p.LoginCount));
        Assert.Equal([1, 4], p.mOwnedSkinIDs);
        Assert.Equal([1], p.mUnlockedLevelIDs);
        var error = Assert.Single(world.Errors);
        Assert.Contains("mDiamond", error, StringComparison.Ordinal);
        Assert.Contains("mUnlockedLevelIDs", error, StringComparison.Ordinal);
    }
}
