using Engine;
using Framework;

namespace Game;

/// <summary>The screen that closes a level: the reward and multiplier after a win, the way on after a loss.</summary>
public sealed class PanelResult : BasePanel
{
    public SceneObject? mGobWin;
    public SceneObject? mGobLose;

    public bool mIsWin;

    /// <summary>Called once by the level logic right after opening the screen.</summary>
    public void SetWin(bool pIsWin)
    {
        mIsWin = pIsWin;
        mGobWin?.SetActive(pIsWin);
        mGobLose?.SetActive(!pIsWin);
    }
}
