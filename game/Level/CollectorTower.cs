/*
 * Shows each delivery on a beacon: CollectItem swallows the item first, which raises the count, so
 * FlashLight already sees whether this item filled the tower. One timer, made on the first Init,
 * serves each flash until the object is destroyed.
 */
using Engine;
using Framework;

namespace Game;

/// <summary>Swallows delivered items and flashes its beacon for five seconds after each; full, the beacon stays on.</summary>
public sealed class CollectorTower : CollectorBase
{
    private const float LightSeconds = 5f;

    public SceneObject? mGobLight;
    private TimerUnit? mLightTimer;

    public override void CollectItem(boxctr pItem, bool pImmediately)
    {
        Swallow(pItem);
        FlashLight();
    }

    protected override void OnInit()
    {
        mGobLight?.SetActive(false);
        mLightTimer ??= TimerManager.Instance.CreateTimerUnit();
    }

    protected override void OnDestroyed()
    {
        mLightTimer?.Destroy();
        mLightTimer = null;
    }

    private void FlashLight()
    {
        mGobLight?.SetActive(true);
        if (IsDone)
        {
            // A switch-off still pending from the item before would otherwise darken the full
            // tower.
            mLightTimer?.CancelTimer();
            return;
        }

        mLightTimer?.StartTimer(LightOff, LightSeconds, 1, false, false);
    }

    private void LightOff() => mGobLight?.SetActive(false);
}
