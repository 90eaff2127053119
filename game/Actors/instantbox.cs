/*
 * Places an item at a random child spot, from a template chosen by level type and mIndex, and
 * registers it with the current game; a missing spot or template logs a warning and spawns
 * nothing.
 */
#pragma warning disable CS8981 // the game's own lower-case class name
using System.Numerics;
using Engine;
using Framework;

namespace Game;

/// <summary>An item point: spawns the level's item on one of its spots, chosen at random.</summary>
public sealed class instantbox : Behaviour
{
    private const float LieHeight = 0.4f;

    /// <summary>The item kind for level type 1.</summary>
    public int mIndex = 1;

    public void CreateItem(DataLevel pLevel)
    {
        ArgumentNullException.ThrowIfNull(pLevel);
        // Without children the random pick below would have no valid index.
        if (Transform.ChildCount == 0)
        {
            Log.Warning($"item point {SceneObject.Name} has no spot to spawn on");
            return;
        }

        var spot = Transform.GetChild(Rng.Range(0, Transform.ChildCount));
        var levelType = pLevel.LevelType;
        var template = ResourceManager.Instance.LoadRes<SceneObject>(Const.Path.GetItem(levelType, mIndex));
        if (template is null)
        {
            Log.Warning($"no item template for level type {levelType}, kind {mIndex}");
            return;
        }

        // The spot gives X and Z; its height is replaced by LieHeight.
        var at = spot.Position;
        var item = EngineObject.Instantiate(template, new Vector3(at.X, LieHeight, at.Z), Quaternion.Identity);
        item.Transform.EulerAngles = new Vector3(0f, Rng.Range(0, 360), 0f);
        GameManager.Instance.CurrentGame?.AddItem(item.Transform);
    }
}
