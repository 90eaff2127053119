/*
 * Gives the top bar one counter by forwarding to its ResShower, which draws and animates the
 * number. InitBar comes first, as it hands over the cameras and the refresh callback.
 */
using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>One currency counter of the top bar: an icon and the number display it owns.</summary>
public sealed class ResBar : Behaviour, IResCounter
{
    public Action? DelResRefresh;

    public ResShower? mResShower;
    public Image? mImgResIcon;
    public Sprite? mSprNormal;
    public Sprite? mSprAlt;
    public int mFlyDelta = 1;
    public int mFlyMin = 1;
    public int mFlyMax = 20;

    public ResShower Shower => mResShower ?? throw new InvalidOperationException($"{SceneObject.Name} has no number display");

    public void InitBar(int pRes, bool pShowAlt, Camera? pMainCam, Camera? pUICam)
    {
        // Set before RefreshRes, so the first number shown is already reported through
        // DelResRefresh.
        Shower.DelResRefresh = ForwardRefresh;
        Shower.Init(pMainCam, pUICam);
        Shower.RefreshRes(pRes);
        if (mImgResIcon is not null)
        {
            mImgResIcon.Sprite = pShowAlt ? mSprAlt : mSprNormal;
            mImgResIcon.SetNativeSize();
        }
    }

    /// <summary>
    /// With the default limits, adding 50 flies 20 icons and pops +50, and adding 0 still flies
    /// one. The inner Max keeps Clamp from throwing when mFlyMax is below mFlyMin; the other one
    /// prevents a division by zero.
    /// </summary>
    public void FlyRes(Vector3 pPos, int pAdd, int pFinal) =>
        Shower.FlyRes(pPos, Math.Clamp(pAdd, mFlyMin, Math.Max(mFlyMin, mFlyMax)), pAdd / Math.Max(1, mFlyDelta), pFinal);

    public void RefreshRes(int pDiamond) => Shower.RefreshRes(pDiamond);

    public void PopRes(int pDelta, int pFinalDiamond)
    {
        Shower.PopResChange(pDelta);
        Shower.RefreshRes(pFinalDiamond);
    }

    private void ForwardRefresh() => DelResRefresh?.Invoke();
}
