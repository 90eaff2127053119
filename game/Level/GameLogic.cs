using System.Numerics;
using Engine;
using Framework;
using Sdk;

namespace Game;

/// <summary>
/// Runs one level in the game scene: wires the in-game screen to the player, spawns the items,
/// shows the monsters, creates the collector, counts down 3-2-1, runs the clock and ends the
/// level exactly once, won when the collector is full, lost on a catch or when the clock runs out.
/// </summary>
public sealed class GameLogic : Behaviour
{
    public const int StartCount = 3;
    public const float ResultDelay = 2f;
    public const int TutorialPreCollected = 6;

    // Set in the scene.
    public Transform? CtnCollection;
    public Transform? mCtnPlayers;
    public Transform? mCtnMonsters;
    public Transform? mCtnFakeMonsters;
    public Transform? mCtnItems;

    public playerctr? CurrentPlayer;
    public List<monsterctr> Monsters = [];
    public List<secondplayer> mCompanions = [];
    public List<Transform> mItemPoints = [];

    /// <summary>Every spawned item not yet collected; the player holds this same list.</summary>
    public List<Transform> mFreeItems = [];

    /// <summary>The row this level plays, set by the scene's builder from what the load passed.</summary>
    public DataLevel? mLevel;

    private CollectorBase? mCollector;
    private PanelGame? mPanelGame;
    private int mStartCount = StartCount;
    private int mTimeLeft;
    private bool mIsEnded;
    private bool mIsWin;
    private bool mIsTimeUp;
    private TimerUnit? mTimer;

    // The clock's texts, made once at the start: a tick must not build a string every second.
    private string[] mTimeTexts = [];

    public CollectorBase? Collector => mCollector;

    public PanelGame? Panel => mPanelGame;

    public DataLevel? Level => mLevel;

    public int TimeLeft => mTimeLeft;

    public bool IsEnded => mIsEnded;

    public bool IsWin => mIsWin;

    /// <summary>The level was lost on the clock, not by a catch.</summary>
    public bool IsTimeUp => mIsTimeUp;

    /// <summary>Play has started: the count-down is over.</summary>
    public bool IsPlaying => mStartCount <= 0 && !mIsEnded;

    public void AddItem(Transform pItem) => mFreeItems.Add(pItem);

    /// <summary>Some spawned item still lies free in the level, carried by nobody.</summary>
    public bool HasAvailableItem()
    {
        foreach (var item in mFreeItems)
        {
            if (item && item.Parent is null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Volume of a sound at a point: full near the player, fading to a tenth 45 units away.</summary>
    public float GetVolumeOfPos(Vector3 pPos)
    {
        if (CurrentPlayer is null)
        {
            return 1f;
        }

        var distance = Vector3.Distance(pPos, CurrentPlayer.Transform.Position);
        return Math.Clamp((50f - distance) * 0.02f, 0.1f, 1f);
    }

    public void PlayerDie(int pIndex) => mPanelGame?.SetPlayerDead(pIndex, true);

    /// <summary>Hands an item to the collector; the level is won when it is full. Nothing changes once the level has ended.</summary>
    public void CollectItem(boxctr pItem, bool pImmediately)
    {
        if (mIsEnded || pItem is null)
        {
            return;
        }

        // A carrier touching with two colliders delivers twice in one pass; an item counts once.
        if (mCollector is not null && pItem.Transform.IsChildOf(mCollector.Transform))
        {
            return;
        }

        if (mCollector is null)
        {
            Log.Warning("the level has no collector; the item stays where it is");
            return;
        }

        mCollector.CollectItem(pItem, pImmediately);
        mFreeItems.Remove(pItem.Transform);
        mPanelGame?.SetTaskProgress(mCollector.CurrentCount, mLevel?.ItemCount ?? 0);
        if (mCollector.IsDone)
        {
            WinLevel();
        }
    }

    protected override void OnCreate()
    {
        if (mCtnPlayers is not null)
        {
            foreach (var player in Utils.GetChildList<playerctr>(mCtnPlayers))
            {
                if (player.SceneObject.ActiveInHierarchy)
                {
                    CurrentPlayer = player;
                    break;
                }
            }

            mCompanions = Utils.GetChildList<secondplayer>(mCtnPlayers);
        }

        if (MonsterSet() is { } set)
        {
            Monsters = Utils.GetChildList<monsterctr>(set);
        }

        if (mCtnItems is not null)
        {
            for (var i = 0; i < mCtnItems.ChildCount; i++)
            {
                mItemPoints.Add(mCtnItems.GetChild(i));
            }
        }

        mFreeItems = [];
    }

    protected override void OnStart()
    {
        GameManager.Instance.CurrentGame = this;
        if (mLevel is null)
        {
            Log.Error("no level row to play: the level table is missing");
            return;
        }

        mPanelGame = UIManager.Instance?.OpenUI<PanelGame>();
        BindScreen();
        ShowHeads();
        mPanelGame?.SetTaskProgress(0, mLevel.ItemCount);
        CurrentPlayer?.SetActive(false);
        SpawnItems();
        ShowMonsters();
        CreateCollector();

        // The timer comes first: a pre-collection that fills the collector must find it.
        mTimer ??= TimerManager.Instance.CreateTimerUnit();
        if (mLevel.LevelID == 1 && mLevel.LevelType == 1)
        {
            PreCollect();
        }

        mTimeLeft = mLevel.TotalSeconds;
        mTimeTexts = new string[Math.Max(mTimeLeft, 0) + 1];
        for (var i = 0; i < mTimeTexts.Length; i++)
        {
            mTimeTexts[i] = UIUtils.TimeFormatMinute(i);
        }

        mPanelGame?.SetTime(TimeText(mTimeLeft));
        mPanelGame?.SetStartCount(mStartCount);
        mTimer.StartTimer(TickStartCount, 1f, mStartCount, false, false);
        AudioManager.Instance.PlaySound(AudioClipType.CountDown, 1f);
        AudioManager.Instance.PlayBGMusic(AudioClipType.BGM_Game, 1f);
        QorSDKManager.Instance.LevelStart(PlayerData.Instance.PlayCount);
    }

    protected override void OnDestroyed()
    {
        mTimer?.Destroy();
        mTimer = null;
    }

    private Transform? MonsterSet() => PlayerData.Instance.UseIP ? mCtnMonsters : mCtnFakeMonsters;

    private void BindScreen()
    {
        if (mPanelGame is null || CurrentPlayer is null)
        {
            return;
        }

        if (CurrentPlayer.Inputs is { } inputs)
        {
            mPanelGame.DelMove = inputs.MoveInput;
            mPanelGame.DelLook = inputs.LookInput;
        }

        mPanelGame.DelHide = CurrentPlayer.SwitchHiden;
    }

    private void ShowHeads()
    {
        if (mPanelGame is null)
        {
            return;
        }

        mPanelGame.SetPlayerIcon(0, PlayerData.Instance.CurrentSkinID);
        mPanelGame.SetPlayerDead(0, false);
        for (var i = 0; i < mCompanions.Count; i++)
        {
            mPanelGame.SetPlayerIcon(i + 1, mCompanions[i].SkinID);
            mPanelGame.SetPlayerDead(i + 1, false);
        }
    }

    private void SpawnItems()
    {
        foreach (var point in mItemPoints)
        {
            if (point.SceneObject.GetComponent<instantbox>() is { } spawner)
            {
                spawner.CreateItem(mLevel!);
            }
            else
            {
                Log.Warning($"item point {point.SceneObject.Name} has no spawner");
            }
        }
    }

    private void ShowMonsters()
    {
        if (MonsterSet() is not { } set)
        {
            return;
        }

        set.SceneObject.SetActive(true);
        set.SceneObject.GetComponent<monstermanager>()?.ShowMonster(mLevel!);
    }

    private void CreateCollector()
    {
        var template = ResourceManager.Instance.LoadRes<SceneObject>(Const.Path.GetCollector(mLevel!.LevelType));
        if (template is null || CtnCollection is null)
        {
            Log.Warning($"no collector for level type {mLevel.LevelType}");
            return;
        }

        var copy = EngineObject.Instantiate(template, CtnCollection);
        mCollector = copy.GetComponent<CollectorBase>();
        if (mCollector is null)
        {
            Log.Warning($"the collector of level type {mLevel.LevelType} has no collector component");
            return;
        }

        mCollector.Init(mLevel.ItemCount);
    }

    // The tutorial starts part-way: some items already stand in the collector. Never all of
    // them (the level would be won before it began) and never more than lie free.
    private void PreCollect()
    {
        var count = Math.Min(TutorialPreCollected, Math.Min(mLevel!.ItemCount - 1, mFreeItems.Count));
        for (var i = 0; i < count; i++)
        {
            var item = mFreeItems[Rng.Range(0, mFreeItems.Count)];
            if (item.SceneObject.GetComponent<boxctr>() is not { } box)
            {
                mFreeItems.Remove(item);
                continue;
            }

            box.StopRotating();
            item.SceneObject.Tag = Const.Model.TagCarried;
            item.SceneObject.Layer = Const.Model.LayerDefault;
            CollectItem(box, true);
        }
    }

    private void TickStartCount()
    {
        mStartCount--;
        mPanelGame?.SetStartCount(mStartCount);
        if (mStartCount <= 0)
        {
            StartPlay();
            AudioManager.Instance.PlaySound(AudioClipType.CountFinal, 1f);
        }
    }

    private void StartPlay()
    {
        if (CurrentPlayer is not null)
        {
            CurrentPlayer.DelLose = LoseLevel;
            CurrentPlayer.SetActive(true);
            CurrentPlayer.SetItemRealTranses(mFreeItems);
        }

        foreach (var monster in Monsters)
        {
            monster.SetItemPoses(mItemPoints);
            monster.SetActive(true);
        }

        foreach (var companion in mCompanions)
        {
            companion.SetItemPoses(mItemPoints);
            companion.SetActive(true);
        }

        AudioManager.Instance.PlaySound(AudioClipType.Game_Start, 1f);

        // Started inside the count-down's last tick, which the timer counts after this returns:
        // one repeat is spent at once, so the clock ticks exactly mTimeLeft times.
        mTimer?.StartTimer(TickLevelTime, 1f, mTimeLeft + 1, false, false);
    }

    private void TickLevelTime()
    {
        mTimeLeft--;
        mPanelGame?.SetTime(TimeText(mTimeLeft));
        if (mTimeLeft <= 0 && !mIsEnded)
        {
            mIsTimeUp = true;
            LoseLevel();
        }
    }

    private string TimeText(int pSeconds) =>
        pSeconds >= 0 && pSeconds < mTimeTexts.Length ? mTimeTexts[pSeconds] : UIUtils.TimeFormatMinute(pSeconds);

    private void WinLevel() => EndLevel(true);

    private void LoseLevel() => EndLevel(false);

    private void EndLevel(bool pIsWin)
    {
        if (mIsEnded)
        {
            return;
        }

        mIsEnded = true;
        mIsWin = pIsWin;
        StopActors();
        AudioManager.Instance.PlaySound(pIsWin ? AudioClipType.Game_Win : AudioClipType.Game_Lose, 1f);
        mPanelGame?.Close();

        // A pop-up left open would cover the result.
        if (UIManager.Instance?.GetUI<PanelSettings>() is { IsOpened: true } settings)
        {
            settings.Close();
        }

        mTimer?.StartTimer(ShowResult, ResultDelay, 1, false, false);
    }

    private void StopActors()
    {
        if (CurrentPlayer is not null)
        {
            CurrentPlayer.SetActive(false);
            if (mIsWin)
            {
                CurrentPlayer.Win();
            }
        }

        foreach (var monster in Monsters)
        {
            monster.SetActive(false);
        }

        foreach (var companion in mCompanions)
        {
            companion.SetActive(false);
            if (mIsWin)
            {
                companion.Win();
            }
        }

        var player = PlayerData.Instance;
        QorSDKManager.Instance.LevelEnd(player.PlayCount, mIsWin ? StageResult.StageSucc : StageResult.StageFail);
        player.PlayCount++;
    }

    private void ShowResult()
    {
        if (mIsWin && mLevel is not null)
        {
            PlayerData.Instance.AddLevelWinCount(mLevel.LevelID);
        }

        UIManager.Instance?.OpenUI<PanelTopBar>();
        if (UIManager.Instance?.OpenUI<PanelResult>() is { } result)
        {
            result.SetWin(mIsWin);
            if (!mIsWin)
            {
                result.SetLoseTitle(mIsTimeUp);
            }
        }
    }
}
