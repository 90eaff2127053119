namespace Framework;

/// <summary>The game's tip pop-up, as the screen helpers see it.</summary>
public interface ITipsPanel
{
    /// <summary>Shows the text; called right after the pop-up is opened.</summary>
    void ShowTips(string pTipStr);
}
