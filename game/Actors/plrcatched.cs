#pragma warning disable CS8981 // the game's own lower-case class name
using Engine;

namespace Game;

/// <summary>The caught flag of a catchable actor, set by the monster that catches it and never cleared.</summary>
public sealed class plrcatched : Behaviour
{
    public bool catched;
}
