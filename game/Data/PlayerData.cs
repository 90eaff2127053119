using System.Text.Json.Serialization;
using Framework;
using Sdk;

namespace Game;

/// <summary>The player's progress: currencies, skins, unlocked levels, win counts, counters and user flags.</summary>
public sealed class PlayerData : StorageBase<PlayerData>, IJsonOnDeserialized
{
    public bool mIsMMOUser;
    public bool mUseIP;
    public int mCoin;
    public int mDiamond;
    public int mPlayCount = 1;
    public bool mIsNoAds;
    public int mCurrentSkinID = 1;
    public List<int> mUnlockedLevelIDs = [1];
    public Dictionary<int, int> mLevelWinCountDic = [];
    public List<int> mOwnedSkinIDs = [1];
    public long mRegisterTimestamp;
    public bool mHasRegister;
    public int mLoginCount;

    [JsonIgnore]
    public bool IsMMOUser
    {
        get => mIsMMOUser;
        set
        {
            mIsMMOUser = value;
            Save();
        }
    }

    /// <summary>Content switch: full monster set, companion skins from every row, second skin tab.</summary>
    [JsonIgnore]
    public bool UseIP
    {
        get => mUseIP;
        set
        {
            mUseIP = value;
            Save();
        }
    }

    [JsonIgnore]
    public int Coin
    {
        get => mCoin;
        set
        {
            mCoin = value;
            Save();
        }
    }

    [JsonIgnore]
    public int Diamond
    {
        get => mDiamond;
        set
        {
            mDiamond = value;
            Save();
        }
    }

    [JsonIgnore]
    public int PlayCount
    {
        get => mPlayCount;
        set
        {
            mPlayCount = value;
            Save();
        }
    }

    /// <summary>The no-ads purchase; the SDK facade follows the stored value.</summary>
    [JsonIgnore]
    public bool IsNoAds
    {
        get => mIsNoAds;
        set
        {
            mIsNoAds = value;
            QorSDKManager.Instance.IsRemoveAds = mIsNoAds;
            Save();
        }
    }

    [JsonIgnore]
    public int CurrentSkinID => mCurrentSkinID;

    [JsonIgnore]
    public int LoginCount => mLoginCount;

    /// <summary>Once per start of the game, after the SDK is up.</summary>
    public void Login()
    {
        if (!mHasRegister)
        {
            mHasRegister = true;
            mRegisterTimestamp = Utils.DateToTimestamp(DateTime.Now);
        }

        mLoginCount++;
        Save();
        UseIP = true;
    }

    public bool HasSkin(int pSkinID) => mOwnedSkinIDs.Contains(pSkinID);

    /// <summary>Adds a skin to the owned ones (and saves) unless it is owned already.</summary>
    public void GetSkin(int pSkinID)
    {
        if (HasSkin(pSkinID))
        {
            return;
        }

        mOwnedSkinIDs.Add(pSkinID);
        Save();
    }

    /// <summary>Wears the skin; ownership is the caller's business.</summary>
    public void UseSkin(int pSkinID)
    {
        mCurrentSkinID = pSkinID;
        Save();
    }

    public bool IsLevelUnlocked(int pLevelID) => mUnlockedLevelIDs.Contains(pLevelID);

    /// <summary>Not saved here: the diamond payment that follows saves it.</summary>
    public void UnlockLevel(int pLevelID)
    {
        if (!mUnlockedLevelIDs.Contains(pLevelID))
        {
            mUnlockedLevelIDs.Add(pLevelID);
        }
    }

    /// <summary>A stored null list or map (a hand-edited or damaged save) reads as the new record's default.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        mUnlockedLevelIDs ??= [1];
        mLevelWinCountDic ??= [];
        mOwnedSkinIDs ??= [1];
    }

    /// <summary>Wins of the level; a level without an entry gets one of 0. Not saved.</summary>
    public int GetLevelWinCount(int pLevelID)
    {
        if (!mLevelWinCountDic.TryGetValue(pLevelID, out var wins))
        {
            mLevelWinCountDic[pLevelID] = wins = 0;
        }

        return wins;
    }

    /// <summary>Not saved here: the coin reward that follows a win saves it.</summary>
    public void AddLevelWinCount(int pLevelID) => mLevelWinCountDic[pLevelID] = GetLevelWinCount(pLevelID) + 1;
}
