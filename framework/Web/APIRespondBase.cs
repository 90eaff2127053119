namespace Framework;

/// <summary>An answer of the game's web service: public fields named like the answer's JSON keys.</summary>
public abstract class APIRespondBase
{
    protected APIRespondBase() { }
}
