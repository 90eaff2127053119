using System.Globalization;
using System.Numerics;
using Engine;
using Framework;
using Sdk;

namespace Game;

/// <summary>
/// The skin shop: type tabs over a grid of skins, the chosen skin turning as a 3D model, and the
/// button that buys it with coins or unlocks it by a rewarded advert. Choosing an owned skin wears it.
/// </summary>
public sealed class PanelSkin : PanelPop
{
    /// <summary>The layer of the preview's models; only the preview camera draws it.</summary>
    public const int PreviewLayer = 10;

    public static readonly Color PriceShort = Palette.ReduceRed;
    public static readonly Color PriceEnough = Color.White;

    public SkinList? mSkinList;
    public TabButton[] mTbtTypes = [];
    public Label? mTxtPrice;
    public Button? mBtnCoin;
    public Button? mBtnAd;
    public Transform? mCtnAvatar;

    /// <summary>The preview's camera and models; it moves out of the UI to the scene's root at the first opening.</summary>
    public SceneObject? mGobStage;

    /// <summary>Shown in place of the buttons while the skin on show is owned.</summary>
    public SceneObject? mGobOwned;

    private int shownSkinID;
    private int shownType;
    private DataSkin? shownSkin;
    private SceneObject? previewModel;

    public int ShownSkinID => shownSkinID;

    public int ShownType => shownType;

    public DataSkin? ShownSkin => shownSkin;

    public SceneObject? PreviewModel => previewModel;

    protected internal override void OnInit()
    {
        base.OnInit();
        if (mSkinList is not null)
        {
            mSkinList.DelChooseSkin = ShowSkin;
        }

        foreach (var tab in mTbtTypes)
        {
            tab.DelClick = SelectType;
        }

        if (mBtnCoin is not null)
        {
            UIUtils.BindBtn(mBtnCoin, BuyWithCoins, AudioClipType.Click);
        }

        if (mBtnAd is not null)
        {
            UIUtils.BindBtn(mBtnAd, UnlockByAdvert, AudioClipType.Click);
        }
    }

    protected internal override void OnOpen()
    {
        base.OnOpen();
        if (mGobStage is not null)
        {
            // The canvas measures in screen pixels; the preview's camera wants metres.
            if (mGobStage.Transform.Parent is not null)
            {
                mGobStage.Transform.SetParent(null, worldPositionStays: false);
            }

            mGobStage.SetActive(true);
        }

        if (mTbtTypes.Length > 1)
        {
            mTbtTypes[1].SceneObject.SetActive(PlayerData.Instance.UseIP);
        }

        ShowSkin(PlayerData.Instance.CurrentSkinID);
        SelectType(OpeningType());
        SetDiamondBarShown(false);
    }

    protected internal override void OnClose()
    {
        base.OnClose();
        mGobStage?.SetActive(false);
        SetDiamondBarShown(true);
    }

    protected override void OnDestroyed() => Destroy(mGobStage);

    /// <summary>Shows a skin: its buttons and its model; an owned skin is worn at once.</summary>
    public void ShowSkin(int skinID)
    {
        shownSkinID = skinID;
        shownSkin = TableSkin.Instance?.GetData(skinID);
        RefreshButtons();
        ShowPreview();
    }

    public void SelectType(int type)
    {
        shownType = type;
        for (var i = 0; i < mTbtTypes.Length; i++)
        {
            mTbtTypes[i].SetOn(i == type);
        }

        mSkinList?.LoadByType(type);
    }

    public void BuyWithCoins()
    {
        var player = PlayerData.Instance;
        // The coins may have changed since the buttons were set: check again, never go below zero.
        if (shownSkin is not { UnlockType: DataSkin.UnlockByCoins } skin || player.HasSkin(skin.SkinID) || player.Coin < skin.Price)
        {
            RefreshButtons();
            return;
        }

        player.Coin -= skin.Price;
        UIUtils.DropCoin(skin.Price);
        UnlockSkin(skin.SkinID);
    }

    public void UnlockByAdvert()
    {
        if (shownSkin is not { UnlockType: DataSkin.UnlockByAdvert } || PlayerData.Instance.HasSkin(shownSkinID))
        {
            return;
        }

        // The reward may come after the player has moved on to another skin: it unlocks the one asked for.
        var asked = shownSkinID;
        AdsUtils.PlayReward(QorRVPositionName.RV_Get_Skin, () => OnAdvertReward(asked));
    }

    private static void SetDiamondBarShown(bool shown)
    {
        if (UIManager.Instance?.GetUI<PanelTopBar>() is { mDiamondBar: { } bar } && !bar.IsDestroyed)
        {
            bar.SceneObject.SetActive(shown);
        }
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++)
        {
            SetLayer(t.GetChild(i), layer);
        }
    }

    // The tab of the worn skin's type, unless that tab is hidden or missing: then the first shown tab.
    private int OpeningType()
    {
        if (shownSkin is { } skin && skin.SkinType >= 0 && skin.SkinType < mTbtTypes.Length && mTbtTypes[skin.SkinType].SceneObject.ActiveSelf)
        {
            return skin.SkinType;
        }

        for (var i = 0; i < mTbtTypes.Length; i++)
        {
            if (mTbtTypes[i].SceneObject.ActiveSelf)
            {
                return i;
            }
        }

        return 0;
    }

    private void RefreshButtons()
    {
        var player = PlayerData.Instance;
        var owned = shownSkin is not null && player.HasSkin(shownSkinID);
        mGobOwned?.SetActive(owned);
        if (shownSkin is null || owned)
        {
            mBtnCoin?.SceneObject.SetActive(false);
            mBtnAd?.SceneObject.SetActive(false);
            if (owned)
            {
                player.UseSkin(shownSkinID);
            }

            return;
        }

        var skin = shownSkin;
        mBtnCoin?.SceneObject.SetActive(skin.UnlockType == DataSkin.UnlockByCoins);
        mBtnAd?.SceneObject.SetActive(skin.UnlockType == DataSkin.UnlockByAdvert);
        if (skin.UnlockType != DataSkin.UnlockByCoins)
        {
            return;
        }

        var enough = player.Coin >= skin.Price;
        if (mTxtPrice is not null)
        {
            mTxtPrice.Text = skin.Price.ToString(CultureInfo.InvariantCulture);
            mTxtPrice.Color = enough ? PriceEnough : PriceShort;
        }

        if (mBtnCoin is not null)
        {
            mBtnCoin.Enabled = enough;
        }
    }

    private void ShowPreview()
    {
        if (previewModel is not null)
        {
            // Off at once, so the old model is not drawn beside the new one before it is gone.
            previewModel.SetActive(false);
            Destroy(previewModel);
            previewModel = null;
        }

        // The game's models are made on first need; the first opening of the shop may be it.
        MapBuilder.EnsureModels();
        if (mCtnAvatar is null || ResourceManager.Instance.LoadRes<SceneObject>(Const.Path.GetAvatar(shownSkinID)) is not { } template)
        {
            return;
        }

        var model = Instantiate(template, mCtnAvatar);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = template.Transform.LocalScale;
        SetLayer(model.Transform, PreviewLayer);
        previewModel = model;
    }

    private void UnlockSkin(int skinID)
    {
        var player = PlayerData.Instance;
        player.GetSkin(skinID);
        player.UseSkin(skinID);
        if (skinID == shownSkinID)
        {
            mSkinList?.LoadByType(shownType);
            RefreshButtons();
        }
        else
        {
            // Show what was bought: the skin, worn, on its own tab.
            ShowSkin(skinID);
            SelectType(OpeningType());
        }
    }

    // Paid first; whatever the screen then does never reaches the SDK layer, which would keep the
    // handler and pay again on its next answer.
    private void OnAdvertReward(int skinID)
    {
        var player = PlayerData.Instance;
        player.GetSkin(skinID);
        player.UseSkin(skinID);
        try
        {
            if (!IsDestroyed && IsOpened)
            {
                UnlockSkin(skinID);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
