using System.Numerics;
using Engine;

namespace Game;

/// <summary>Stacks delivered items: a 3 x 3 layer, a 2 x 2 layer on it, then one top spot.</summary>
public sealed class CollectorStack : CollectorBase
{
    private const float Spacing = 0.8f;

    /// <summary>Local slot of the item delivered after n others, h being its height.</summary>
    public static Vector3 GetSlotPos(int n, float h)
    {
        if (n <= 8)
        {
            return new Vector3(((n % 3) * Spacing) - Spacing, 0f, Spacing - ((n / 3) * Spacing));
        }

        if (n <= 12)
        {
            var k = n - 9;
            return new Vector3(((k % 2) * Spacing) - (Spacing * 0.5f), h, (Spacing * 0.5f) - ((k / 2) * Spacing));
        }

        return new Vector3(0f, 2f * h, 0f);
    }

    public override void CollectItem(boxctr pItem, bool pImmediately)
    {
        ArgumentNullException.ThrowIfNull(pItem);
        pItem.Transform.SetParent(mTsfRoot ?? Transform);
        var slot = GetSlotPos(mCount, pItem.ItemHeight);
        if (pImmediately)
        {
            pItem.mIsPlacing = false;
            pItem.Transform.LocalPosition = slot;
            pItem.Transform.LocalRotation = Quaternion.Identity;
        }
        else
        {
            pItem.SetPlaced(slot);
        }

        mCount++;
    }

    protected override void OnInit()
    {
    }
}
