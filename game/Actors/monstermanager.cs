#pragma warning disable CS8981 // the game's own lower-case class name
using Engine;

namespace Game;

/// <summary>Sits on a monster container and shows the level's number of its monsters, drawn at random.</summary>
public sealed class monstermanager : Behaviour
{
    public List<monsterctr> monsters = [];

    public void ShowMonster()
    {
    }
}
