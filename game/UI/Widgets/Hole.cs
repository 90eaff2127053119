using System.Numerics;
using Engine;

namespace Game;

/// <summary>The cut-out of an overlay: it shapes the hole but never takes a press, so presses reach what lies behind.</summary>
public sealed class Hole : Mask
{
    public override bool AcceptsHit(Vector2 screenPoint, Camera? eventCamera) => false;
}
