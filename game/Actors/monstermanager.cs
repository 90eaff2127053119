#pragma warning disable CS8981 // the game's own lower-case class name
using Engine;
using Framework;

namespace Game;

/// <summary>Sits on a monster container and shows the level's number of its monsters, drawn at random.</summary>
public sealed class monstermanager : Behaviour
{
    public List<monsterctr> monsters = [];

    /// <summary>Shows as many distinct monsters, drawn uniformly, as the level asks for (at most all of them).</summary>
    public void ShowMonster(DataLevel pLevel)
    {
        ArgumentNullException.ThrowIfNull(pLevel);
        var wanted = pLevel.MonsterCount;
        if (wanted > monsters.Count)
        {
            Log.Warning($"the level asks for {wanted} monsters; {SceneObject.Name} has {monsters.Count}");
            wanted = monsters.Count;
        }

        var left = new List<int>(monsters.Count);
        for (var i = 0; i < monsters.Count; i++)
        {
            left.Add(i);
        }

        for (var n = 0; n < wanted; n++)
        {
            var at = Rng.Range(0, left.Count);
            monsters[left[at]].SceneObject.SetActive(true);
            left.RemoveAt(at);
        }
    }

    protected override void OnCreate()
    {
        monsters = [];
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<monsterctr>() is { } monster)
            {
                monsters.Add(monster);
                monster.SceneObject.SetActive(false);
            }
        }
    }
}
