using System.Numerics;

namespace Framework;

/// <summary>One currency counter of the game's top bar, as the screen helpers see it.</summary>
public interface IResCounter
{
    /// <summary>Icons fly from the world position into the counter, which counts up to the final total.</summary>
    void FlyRes(Vector3 pPos, int pAdd, int pFinal);

    /// <summary>Shows the signed change and sets the counter to the final total.</summary>
    void PopRes(int pDelta, int pFinal);
}
