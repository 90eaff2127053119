namespace Game;

/// <summary>The game's text constants, one nested holder per kind (paths, text keys, ...).</summary>
public static partial class Const
{
}
