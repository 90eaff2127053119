using System.Numerics;
using Engine;

namespace Game;

/// <summary>The result screen: a card with the win state (reward, multiplier, claims) or the lose state.</summary>
public static class ResultLayout
{
    public static SceneObject Build()
    {
        var root = UiKit.PanelRoot("PanelResult");
        var panel = root.SceneObject.AddComponent<PanelResult>();
        UiKit.Veil(root, "Veil");
        var card = UiKit.Card(root, "Body", Palette.Card, 56, out var body, 16f);
        body.Place(UiKit.Center, Vector2.Zero, new Vector2(900f, 1100f));

        var win = Ui.Rect(card, "Win");
        win.Stretch();
        UiKit.Ribbon(win, Const.Lang.ResultWin, 700f);
        panel.mGobWin = win.SceneObject;

        var lose = Ui.Rect(card, "Lose");
        lose.Stretch();
        UiKit.Ribbon(lose, Const.Lang.ResultLose, 700f);
        panel.mGobLose = lose.SceneObject;

        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
